using Somersault.Game.Gameplay;
using Somersault.Game.Play;
using Somersault.Game.Scenes.Space;
using Somersault.Game.Tests.Gameplay;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Scenes;

/// <summary>The moon base's levels can be won, special challenge and all, by jumps a player can make.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SpaceStageTests
{
    // the gainer's quick squat comes down before the figure has turned over: no tuck, no flip, and clean
    private const string QuickGainer = "1:down,1.10:up";

    public static TheoryData<int, int, string, bool> ChallengeJumps => new()
    {
        // two flips onto the hangar's window, in a zone
        { 1, 0, "1:down,1.40:up,1.65:down,2.39:up", true },
        // no tuck
        { 2, 1, QuickGainer, true },
        // no flip, into the red zone
        { 3, 1, QuickGainer, true },
        // a short tuck falls back into the mast: a crash on the named obstacle
        { 4, 0, "1:down,1.40:up,1.65:down,1.90:up", false },
        // a longer tuck: the crash and the body's touch of the mast come in the same step
        { 4, 0, "1:down,1.4:up,1.8:down,2.6:up", false },
        // two flips onto the landing pad
        { 5, 0, "1:down,1.40:up,1.65:down,2.09:up", true },
        // off the launch tower without a tuck: the slow spin turns the figure over once on the way down
        { 6, 0, "1:down,1.40:up", true },
    };

    [Theory]
    [MemberData(nameof(ChallengeJumps))]
    public void A_scripted_jump_wins_each_levels_special_challenge(int level, int stance, string script, bool clean)
    {
        var report = ScriptedAttempt.Play(SpaceStage.Id, level, stance, script);

        Assert.True(report.First.IsClean == clean, $"level {level}: {report.First.Landing}");
        Assert.True(report.First.SpecialWon == true, $"level {level}: the special challenge was not won");
    }

    /// <summary>Level 3 is not a one-frame squat: every squat from 0.06 to 0.10 s comes down clean, unturned, in the ×2 zone.</summary>
    [Theory]
    [InlineData("1:down,1.06:up")]
    [InlineData("1:down,1.07:up")]
    [InlineData("1:down,1.08:up")]
    [InlineData("1:down,1.09:up")]
    [InlineData("1:down,1.10:up")]
    public void The_red_zone_without_a_flip_takes_a_range_of_quick_squats(string script)
    {
        var jump = ScriptedAttempt.Play(SpaceStage.Id, 3, 1, script).First;

        Assert.True(jump.IsClean, jump.Landing);
        Assert.Equal((0, (int?)2), (jump.Flips, jump.Zone));
        Assert.True(jump.SpecialWon);
    }

    [Fact]
    public void Four_quick_squats_without_a_tuck_win_the_first_stage_wide_challenge()
    {
        // the gainer's quick squat from the four low gantries; the towers then crash it
        var script = string.Join(';', new[] { QuickGainer, QuickGainer, QuickGainer, "1:down,1.08:up", QuickGainer, QuickGainer, QuickGainer });

        var report = ScriptedAttempt.Play(SpaceStage.Id, 7, 1, script);

        Assert.True(report.Run!.Completed);
        Assert.True(Challenges.noTuckCount > 3, $"{Challenges.noTuckCount} clean jumps without a tuck");
        Assert.True(report.Run.SpecialWon![0]);
    }

    [Fact]
    public void Five_landings_in_the_red_zone_win_the_third_and_a_gold_run()
    {
        // the red zone from every spot but the second gantry's and the service deck's
        const string script = "1:down,1.2:up,1.6:down,2.46:up;1:down,1.4:up,1.8:down,1.96:up;1:down,1.4:up,1.8:down,1.92:up;"
            + "1:down,1.2:up,1.6:down,2.38:up;1:down,1.4:up,1.8:down,2.24:up;1:down,1.40:up,1.65:down,2.39:up;1:down,1.2:up,1.6:down,2.66:up";

        var report = ScriptedAttempt.Play(SpaceStage.Id, 7, 0, script);

        Assert.True(report.Run!.Completed);
        Assert.Equal(5, Challenges.redZoneCount);
        Assert.True(report.Run.SpecialWon![2]);
        Assert.Equal(2, report.Run.Medal);
    }

    [Fact]
    public void A_run_without_a_flip_or_a_crash_wins_the_second_stage_wide_challenge()
    {
        // quick squats off the gantries and the service deck, untucked gainers off the service towers that come
        // round to their feet before they turn over
        var script = string.Join(';', new[] { QuickGainer, QuickGainer, QuickGainer, "1:down,1.08:up", "1:down,2.00:up", "1:down,1.08:up", "1:down,1.48:up" });

        var report = ScriptedAttempt.Play(SpaceStage.Id, 7, 1, script);

        Assert.True(report.Run!.Completed);
        Assert.Equal((0, 0), (Challenges.flipCount, Challenges.crashCount));
        Assert.All(report.Jumps, jump => Assert.True(jump.IsClean, $"spawn {jump.Spawn}: {jump.Landing}"));
        Assert.True(report.Run.SpecialWon![1]);
    }

    [Theory]
    [InlineData(6, 46.5f)]
    [InlineData(7, 2.0f)]
    public void Level_six_jumps_off_the_launch_towers_top_and_the_full_stage_run_off_its_service_deck(int level, float height)
    {
        var world = GymWorld.Load(level: level, stage: SpaceStage.Id, scene: SpaceStage.Definition.SceneName).World;

        var spawns = world.Find("MAIN")!.GetComponent<Stages>()!.spawns;
        Assert.Equal(SpaceProps.Ground + height, spawns[5].Transform.Position.Y, 1e-3f);
        // the tower stands either way
        Assert.NotNull(world.Find("Tower6"));
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(4, false)]
    public void Off_a_tower_the_cameras_look_point_rides_down_with_the_figure_but_not_below_the_target(int level, bool tower)
    {
        var space = GymWorld.Load(level: level, stage: SpaceStage.Id, scene: SpaceStage.Definition.SceneName);
        var camera = space.World.Find("Main Camera")!.GetComponent<CameraFollow>()!;
        // where the kit put the pointer: the target's surface, over its middle, for a tower
        var piece = SpaceStage.Definition.SetPieces[level - 1];
        var placed = tower ? camera.pointer!.Parent!.Position + new System.Numerics.Vector3(0f, piece.Surface, -piece.TargetMiddle) : camera.pointer!.Position;
        var rig = space.Rig;

        rig.ActionButtonPress();
        space.RunSeconds(0.4f);
        rig.ActionButtonRelease();
        var lowest = float.MaxValue;
        for (var i = 0; i < 300; i++)
        {
            space.Run();
            var pointer = camera.pointer.Position;
            Assert.Equal(placed.X, pointer.X, 1e-3f);
            Assert.Equal(placed.Z, pointer.Z, 1e-3f);
            if (tower) Assert.Equal(MathF.Max(camera.player!.Position.Y - 6f, placed.Y - 3f), pointer.Y, 1e-3f);
            else Assert.Equal(placed, pointer);
            lowest = MathF.Min(lowest, pointer.Y);
        }

        if (tower) Assert.Equal(placed.Y - 3f, lowest, 1e-3f);
    }

    [Fact]
    public void The_moon_base_leaves_gravity_as_it_is()
    {
        var world = GymWorld.Load(level: 1, stage: SpaceStage.Id, scene: SpaceStage.Definition.SceneName).World;

        Assert.NotNull(world.Find("Gravity")!.GetComponent<Somersault.Game.Scenery.GravityController>());
        Assert.Equal(-9.81f, world.Physics.Gravity.Y, 1e-4f);
    }
}
