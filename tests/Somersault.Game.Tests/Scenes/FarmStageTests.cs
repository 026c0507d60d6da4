using Somersault.Game.Gameplay;
using Somersault.Game.Play;
using Somersault.Game.Scenes.Farm;
using Somersault.Game.Tests.Gameplay;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Scenes;

/// <summary>The farm's levels can be won, special challenge and all, by jumps a player can make.</summary>
[Collection(GameStateCollection.Name)]
public sealed class FarmStageTests
{
    // the gainer's quick squat comes down before the figure has turned over: no tuck, no flip, and clean
    private const string QuickGainer = "1:down,1.10:up";

    public static TheoryData<int, int, string> ChallengeJumps => new()
    {
        // two flips onto the threshing floor's boards
        { 1, 0, "1:down,1.40:up,1.65:down,2.39:up" },
        // no tuck
        { 2, 1, QuickGainer },
        // two flips onto the grass, clear of the cow and the straw
        { 3, 0, "1:down,1.40:up,1.65:down,2.39:up" },
        // the quick squat onto the hay wagon's bed
        { 4, 1, "1:down,1.08:up" },
        // two flips onto the loft landing
        { 5, 0, "1:down,1.40:up,1.65:down,2.09:up" },
        // two flips onto the farm track
        { 6, 0, "1:down,1.40:up,1.65:down,2.39:up" },
    };

    [Theory]
    [MemberData(nameof(ChallengeJumps))]
    public void A_clean_jump_wins_each_levels_special_challenge(int level, int stance, string script)
    {
        var report = ScriptedAttempt.Play(FarmStage.Id, level, stance, script);

        Assert.True(report.First.IsClean, $"level {level}: {report.First.Landing}");
        Assert.True(report.First.SpecialWon == true, $"level {level}: the special challenge was not won");
    }

    [Fact]
    public void A_landing_on_the_cows_head_is_on_an_obstacle_and_so_misses_the_third_level()
    {
        var farm = GymWorld.Load(level: 3, stage: FarmStage.Id, scene: FarmStage.Definition.SceneName);

        Assert.Equal(ContactNames.Environment, farm.World.Find("CowHead")!.Tag);
        Assert.Equal(ContactNames.Untagged, farm.World.Find("Hay")!.Tag);
        Assert.Equal(ContactNames.Untagged, farm.World.Find("FarmRoof")!.Tag);
        Assert.All(farm.World.Find("FatPen")!.Transform.Children, rail => Assert.Equal(ContactNames.Untagged, rail.GameObject.Tag));
    }

    [Fact]
    public void Four_landings_in_the_red_zone_win_the_second_stage_wide_challenge_and_a_gold_run()
    {
        const string script = "1:down,1.2:up,1.6:down,2.46:up;1:down,1.4:up,1.8:down,1.96:up;1:down,1.2:up,1.6:down,1.76:up;"
            + "1:down,1.4:up,1.8:down,1.88:up;1:down,1.4:up,1.8:down,2.92:up;1:down,1.4:up,1.8:down,1.92:up;1:down,1.2:up,1.6:down,2.56:up";

        var report = ScriptedAttempt.Play(FarmStage.Id, 7, 0, script);

        Assert.True(report.Run!.Completed);
        Assert.Equal(4, Challenges.redZoneCount);
        Assert.True(report.Run.SpecialWon![1]);
        Assert.Equal(2, report.Run.Medal);
    }

    [Fact]
    public void Two_flips_in_all_without_a_crash_win_the_first_stage_wide_challenge()
    {
        // a flip off the first stack, the quick squat off the other low spots, a short tuck's flip off the low loft and
        // an untucked gainer off the high loft that comes round to its feet without turning over
        const string script = "1:down,1.50:up,2.05:down,2.59:up;" + QuickGainer + ";" + QuickGainer + ";1:down,1.08:up;1:down,2:up,2.4:down,2.46:up;"
            + QuickGainer + ";1:down,1.51:up";

        var report = ScriptedAttempt.Play(FarmStage.Id, 7, 1, script);

        Assert.True(report.Run!.Completed);
        Assert.Equal((2, 0), (Challenges.flipCount, Challenges.crashCount));
        Assert.True(report.Run.SpecialWon![0]);
    }

    /// <summary>Six clean jumps, then four flips off the high loft: a tuck of 1.49 to 1.61 s lands it, in the run as on its own.</summary>
    [Theory]
    [InlineData(3.16)]
    [InlineData(3.20)]
    [InlineData(3.24)]
    public void Four_flips_off_the_high_loft_late_in_the_run_win_the_third_stage_wide_challenge(double release)
    {
        var script = "1:down,1.2:up,1.6:down,2.46:up;1:down,1.4:up,1.8:down,1.96:up;1:down,1.2:up,1.6:down,1.76:up;"
            + "1:down,1.4:up,1.8:down,1.88:up;1:down,1.4:up,1.8:down,2.92:up;1:down,1.4:up,1.8:down,1.92:up;"
            + FormattableString.Invariant($"1:down,1.4:up,1.65:down,{release:0.00}:up");

        var report = ScriptedAttempt.Play(FarmStage.Id, 7, 0, script);

        Assert.True(report.Run!.Completed);
        Assert.Equal(0, Challenges.crashCount);
        Assert.True(report.Run.SpecialWon![2]);
    }

    [Fact]
    public void The_moon_bases_full_stage_run_leads_on_to_the_first_farm_level()
    {
        var space = GymWorld.Load(level: 7, stage: Somersault.Game.Scenes.Space.SpaceStage.Id, scene: Somersault.Game.Scenes.Space.SpaceStage.Definition.SceneName);

        space.Main.NextStage();
        space.Run(2);

        Assert.Equal(FarmStage.Definition.SceneName, space.World.Scenes.ActiveName);
        Assert.Equal((FarmStage.Id, 1), (Somersault.Game.Menus.LvlBtnHandler.activeStage, Somersault.Game.Menus.LvlBtnHandler.activeLevel));
        Assert.NotNull(space.World.Find("Player"));
    }

    [Fact]
    public void The_sheep_walks_in_its_pen_and_the_windmills_sails_turn()
    {
        var farm = GymWorld.Load(level: 1, stage: FarmStage.Id, scene: FarmStage.Definition.SceneName);
        var sails = farm.World.Find("MillSails")!.Transform;
        var turned = sails.Rotation;

        farm.RunSeconds(1f);

        Assert.NotEqual(turned, sails.Rotation);
        Assert.Contains(farm.World.FindObjectsOfType<Somersault.Game.Scenery.SheepHandler>(), h => h.t > 0.9f);
    }
}
