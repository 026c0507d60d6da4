using Somersault.Engine.Physics;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.City;
using Somersault.Game.Scenes.Mountains;
using Somersault.Game.Scenes.StageKit;
using Somersault.Game.Tests.Gameplay;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Scenes;

/// <summary>Every level of the city can be won, special challenge and all, by a jump a player can make; its traffic keeps to the street.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CityStageTests
{
    public static TheoryData<int, int, string, bool> ChallengeJumps => new()
    {
        // no tuck at all: the figure falls back past the target, head first into the street bin
        { 1, 0, "1:down,1.40:up", false },
        // onto the road
        { 2, 0, "1:down,1.40:up,1.65:down,1.77:up", true },
        // an early tuck lands short, on the container
        { 3, 0, "1:down,2.0:up,2.25:down,2.45:up", true },
        // onto the balcony
        { 4, 0, "1:down,1.40:up,1.65:down,2.39:up", true },
        // into the street, short of its last line
        { 5, 0, "1:down,1.40:up,1.65:down,2.35:up", true },
        // two flips in the gainer
        { 6, 1, "1:down,1.40:up,1.65:down,2.43:up", true },
    };

    [Theory]
    [MemberData(nameof(ChallengeJumps))]
    public void A_jump_wins_each_levels_special_challenge(int level, int stance, string script, bool clean)
    {
        var report = ScriptedAttempt.Play(CityStage.Id, level, stance, script);

        Assert.Equal(clean, report.First.IsClean);
        Assert.True(report.First.SpecialWon == true, $"level {level}: the special challenge was not won ({report.First.Landing}, {report.First.Flips} flips)");
    }

    [Theory]
    // a clean jump past the bin wins nothing on level 1; two flips facing away do not count on level 6
    [InlineData(1, 0, "1:down,1.40:up,1.65:down,1.77:up")]
    [InlineData(6, 0, "1:down,1.40:up,1.65:down,2.39:up")]
    public void A_clean_jump_that_misses_the_levels_point_wins_no_special_challenge(int level, int stance, string script)
    {
        var report = ScriptedAttempt.Play(CityStage.Id, level, stance, script);

        Assert.True(report.First.IsClean, $"level {level}: {report.First.Landing}");
        Assert.False(report.First.SpecialWon);
    }

    public static TheoryData<int, string, bool[]> StageRuns => new()
    {
        // seven clean jumps, the first without a flip in the gainer: six flips in all
        { 1, "1:down,1.1:up;1:down,1.40:up,1.65:down,1.90:up;1:down,1.40:up,1.65:down,1.85:up;1:down,1.40:up,1.65:down,1.82:up;"
            + "1:down,1.40:up,1.65:down,1.77:up;1:down,1.40:up,1.65:down,1.76:up;1:down,1.40:up,1.65:down,1.72:up", [true, false, false] },
        // one flip into the ×2 zone from every perch
        { 0, "1:down,1.2:up,1.6:down,1.82:up;1:down,1.2:up,1.6:down,1.78:up;1:down,1.2:up,1.6:down,1.76:up;1:down,1.2:up,1.6:down,1.74:up;"
            + "1:down,1.2:up,1.6:down,1.70:up;1:down,1.2:up,1.6:down,1.68:up;1:down,1.2:up,1.6:down,1.64:up", [false, true, false] },
        // one flip short of every target: clean, and never in a zone
        { 0, "1:down,1.2:up,1.45:down,1.65:up;1:down,1.2:up,1.45:down,1.63:up;1:down,1.2:up,1.45:down,1.61:up;1:down,1.2:up,1.45:down,1.57:up;"
            + "1:down,1.2:up,1.45:down,1.53:up;1:down,1.2:up,1.45:down,1.51:up;1:down,1.4:up,1.65:down,1.67:up", [false, false, true] },
    };

    [Theory]
    [MemberData(nameof(StageRuns))]
    public void Each_stage_wide_challenge_is_won_by_a_full_stage_run(int stance, string script, bool[] won)
    {
        var report = ScriptedAttempt.Play(CityStage.Id, 7, stance, script);

        Assert.True(report.Run!.Completed);
        Assert.Equal(won, report.Run.SpecialWon!);
    }

    [Fact]
    public void The_mountains_full_stage_run_leads_on_to_the_first_city_level()
    {
        var mountains = GymWorld.Load(level: 7, stage: MountainStage.Id, scene: MountainStage.Definition.SceneName);

        mountains.Main.NextStage();
        mountains.Run(2);

        Assert.Equal(CityStage.Definition.SceneName, mountains.World.Scenes.ActiveName);
        Assert.Equal((CityStage.Id, 1), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
        Assert.NotNull(mountains.World.Find("Player"));
    }

    [Fact]
    public void Traffic_runs_in_every_lane_at_its_speed_clear_of_the_jumps()
    {
        var city = GymWorld.Load(level: 1, stage: CityStage.Id, scene: CityStage.Definition.SceneName);

        city.RunSeconds(12f);

        var cars = city.World.FindObjectsOfType<Car>();
        foreach (var (x, _) in CityScenery.Lanes)
        {
            var lane = cars.Where(c => MathF.Abs(c.Transform.Position.X - x) < 0.01f).ToList();
            Assert.True(lane.Count >= 3, $"{lane.Count} cars in the lane at x = {x}");
            Assert.All(lane, c => Assert.Equal(CarLane.Speed(x), c.speed));
        }
        // the widest set piece is 5 m across its plane: a car never comes near it, so it needs nothing to meet the figure with
        Assert.All(cars, c => Assert.True(c.Transform.Position.X < -3.5f));
        Assert.All(cars, c => Assert.Null(c.GetComponentInChildren<Collider>()));
    }
}
