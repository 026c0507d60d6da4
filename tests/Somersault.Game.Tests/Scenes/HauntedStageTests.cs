using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Scenes.Haunted;
using Somersault.Game.Scenes.Island;
using Somersault.Game.Tests.Gameplay;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Scenes;

/// <summary>Every level of the haunted house can be won, special challenge and all, by a jump a player can make.</summary>
[Collection(GameStateCollection.Name)]
public sealed class HauntedStageTests
{
    // the gainer's quick squat: the only flipless clean landing
    private const string NoFlip = "1:down,1.10:up";

    public static TheoryData<int, int, string, bool> ChallengeJumps => new()
    {
        // no flip, onto the tomb slab
        { 1, 1, NoFlip, true },
        // no flip, from the window sill onto the balcony
        { 2, 1, NoFlip, true },
        // a late squat and a short flip onto the pumpkins
        { 3, 0, "1:down,1.7:up,1.95:down,2.05:up", true },
        // the tuck held into the landing, feet first on the graves
        { 4, 0, "1:down,1.40:up,1.80:down,3.20:up", false },
        // one flip: a foot reaches the graves in the very step the body crashes
        { 4, 0, "1:down,1.4:up,1.8:down,1.92:up", false },
        // two flips onto the east balcony
        { 5, 0, "1:down,1.2:up,1.6:down,2.38:up", true },
        // no flip off the tomb
        { 6, 1, NoFlip, true },
    };

    [Theory]
    [MemberData(nameof(ChallengeJumps))]
    public void A_jump_wins_each_levels_special_challenge(int level, int stance, string script, bool clean)
    {
        var jump = ScriptedAttempt.Play(HauntedStage.Id, level, stance, script).First;

        Assert.True(jump.SpecialWon == true, $"level {level}: the special challenge was not won ({jump.Landing}, {jump.Flips} flips, zone {jump.Zone})");
        Assert.Equal(clean, jump.IsClean);
    }

    /// <summary>Near misses: a flip onto the tomb slab, the zones past the pumpkins, and a head-first fall on the graves.</summary>
    [Theory]
    [InlineData(1, 0, "1:down,1.40:up,1.80:down,2.00:up", true)]
    [InlineData(3, 0, "1:down,1.40:up,1.80:down,2.50:up", true)]
    [InlineData(4, 0, "1:down,1.40:up,1.80:down,2.20:up", false)]
    public void A_jump_that_misses_the_point_wins_no_special_challenge(int level, int stance, string script, bool clean)
    {
        var jump = ScriptedAttempt.Play(HauntedStage.Id, level, stance, script).First;

        Assert.Equal(clean, jump.IsClean);
        Assert.False(jump.SpecialWon);
    }

    public static TheoryData<int, string, bool[]> FullStageRuns => new()
    {
        // six falls and five flips off the bell tower
        { 0, "1:down,1.40:up;1:down,1.40:up;1:down,1.40:up;1:down,1.40:up;1:down,1.40:up;1:down,1.40:up;1:down,1.4:up,1.65:down,3.75:up", [true, false, false] },
        // every jump a clean two-flip gainer off a short squat, aimed at the ×2 zone
        { 1, "1:down,1.20:up,1.45:down,2.43:up;1:down,1.20:up,1.45:down,2.35:up;1:down,1.20:up,1.45:down,2.27:up;1:down,1.20:up,1.45:down,2.19:up;"
            + "1:down,1.20:up,1.45:down,2.27:up;1:down,1.20:up,1.45:down,2.39:up;1:down,1.2:up,1.45:down,2.25:up", [false, true, true] },
    };

    [Theory]
    [MemberData(nameof(FullStageRuns))]
    public void Full_stage_runs_win_the_three_stage_wide_challenges_between_them(int stance, string script, bool[] won)
    {
        var report = ScriptedAttempt.Play(HauntedStage.Id, 7, stance, script);

        Assert.True(report.Run!.Completed);
        Assert.Equal(won, report.Run.SpecialWon!);
    }

    [Fact]
    public void The_islands_full_stage_run_leads_on_to_the_first_haunted_level()
    {
        var island = GymWorld.Load(level: 7, stage: IslandStage.Id, scene: IslandStage.Definition.SceneName);

        island.Main.NextStage();
        island.Run(2);

        Assert.Equal(HauntedStage.Definition.SceneName, island.World.Scenes.ActiveName);
        Assert.Equal((HauntedStage.Id, 1), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
        Assert.NotNull(island.World.Find("Player"));
    }
}
