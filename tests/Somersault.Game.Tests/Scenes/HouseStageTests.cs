using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.City;
using Somersault.Game.Scenes.House;
using Somersault.Game.Tests.Gameplay;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Scenes;

/// <summary>Every level of the funhouse can be won, special challenge and all, by a jump a player can make; its lava and wheel do what they say.</summary>
[Collection(GameStateCollection.Name)]
public sealed class HouseStageTests
{
    private const string FiveTucks = "1:down,1.40:up,1.65:down,1.73:up,1.81:down,1.89:up,1.97:down,2.05:up,2.13:down,2.21:up,2.29:down,2.66:up";

    public static TheoryData<int, string> ChallengeJumps => new()
    {
        // two flips from a long squat, released early: past the last line, onto the lava
        { 1, "1:down,1.4:up,1.8:down,2.58:up" },
        // across the boardwalk, one flip short of the first line
        { 2, "1:down,1.2:up,1.45:down,1.65:up" },
        // four quick taps and a held tuck off the slide tower
        { 3, FiveTucks },
        // three flips
        { 4, "1:down,1.40:up,1.65:down,3.01:up" },
        // two flips onto the red room's floor
        { 5, "1:down,1.40:up,1.65:down,2.35:up" },
        // a tuck held 1.7 s off the helter-skelter: four flips
        { 6, "1:down,1.4:up,1.65:down,3.37:up" },
    };

    [Theory]
    [MemberData(nameof(ChallengeJumps))]
    public void A_clean_jump_wins_each_levels_special_challenge(int level, string script)
    {
        var report = ScriptedAttempt.Play(HouseStage.Id, level, 0, script);

        Assert.True(report.First.IsClean, $"level {level}: {report.First.Landing}");
        Assert.True(report.First.SpecialWon == true, $"level {level}: the special challenge was not won ({report.First.Flips} flips, {report.First.Tucks} tucks)");
    }

    [Theory]
    // the centre zone is not past the last line; past the far end is not short of the first; four tucks are not five
    [InlineData(1, "1:down,1.2:up,1.6:down,1.82:up")]
    [InlineData(2, "1:down,1.4:up,1.8:down,2.58:up")]
    [InlineData(3, "1:down,1.40:up,1.65:down,1.73:up,1.81:down,1.89:up,1.97:down,2.05:up,2.13:down,2.56:up")]
    public void A_clean_jump_that_misses_the_levels_point_wins_no_special_challenge(int level, string script)
    {
        var report = ScriptedAttempt.Play(HouseStage.Id, level, 0, script);

        Assert.True(report.First.IsClean, $"level {level}: {report.First.Landing}");
        Assert.False(report.First.SpecialWon);
    }

    [Fact]
    public void A_full_stage_run_of_clean_jumps_with_four_in_the_centre_zone_wins_all_three_stage_wide_challenges()
    {
        var report = ScriptedAttempt.Play(HouseStage.Id, 7, 0, FullRun);

        Assert.True(report.Run!.Completed);
        Assert.Equal([true, true, true], report.Run.SpecialWon!);
    }

    [Fact]
    public void A_foot_in_the_lava_on_the_full_stage_run_loses_the_third_challenge_however_clean()
    {
        // the first jump lands past the target, in the lava; the rest as above
        var script = "1:down,1.4:up,1.8:down,2.58:up" + FullRun[FullRun.IndexOf(';')..];

        var report = ScriptedAttempt.Play(HouseStage.Id, 7, 0, script);

        Assert.True(report.Run!.Completed);
        Assert.All(report.Jumps, j => Assert.True(j.IsClean));
        Assert.False(report.Run.SpecialWon![2]);
    }

    [Fact]
    public void The_citys_full_stage_run_leads_on_to_the_first_funhouse_level()
    {
        var city = GymWorld.Load(level: 7, stage: CityStage.Id, scene: CityStage.Definition.SceneName);

        city.Main.NextStage();
        city.Run(2);

        Assert.Equal(HouseStage.Definition.SceneName, city.World.Scenes.ActiveName);
        Assert.Equal((HouseStage.Id, 1), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
        Assert.NotNull(city.World.Find("Player"));
    }

    [Fact]
    public void The_spin_wheel_turns_on_its_own_forward_axis_and_the_bouncers_pump()
    {
        var house = GymWorld.Load(level: 1, stage: HouseStage.Id, scene: HouseStage.Definition.SceneName);
        var wheel = house.World.Find(Rotater.SpinWheelName)!;
        var forward = wheel.Transform.Forward;
        var up = wheel.Transform.Up;

        house.Run(45);

        Assert.True(Vector3Angle(forward, wheel.Transform.Forward) < 0.01f);
        // 46 steps of 4°: 184° round, the up axis about upside down
        Assert.True(Vector3Angle(up, wheel.Transform.Up) > 170f);
        var bouncers = house.World.FindObjectsOfType<Squish>();
        Assert.NotEmpty(bouncers);
        Assert.All(bouncers, b => Assert.True(b.Transform.LocalScale.X > 0f));
    }

    private static float Vector3Angle(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        MathF.Acos(Math.Clamp(System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(a), System.Numerics.Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    private const string FullRun = "1:down,1.2:up,1.6:down,1.82:up;1:down,1.2:up,1.45:down,1.65:up;1:down,1.2:up,1.6:down,1.72:up;"
        + "1:down,1.2:up,1.6:down,1.70:up;1:down,1.2:up,1.6:down,1.66:up;1:down,1.2:up,1.45:down,1.83:up;1:down,1.2:up,1.45:down,1.79:up";
}
