using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Scenes.Island;
using Somersault.Game.Scenes.Ship;
using Somersault.Game.Tests.Gameplay;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Scenes;

/// <summary>Every level of the island can be won, special challenge and all, by a jump a player can make.</summary>
[Collection(GameStateCollection.Name)]
public sealed class IslandStageTests
{
    // the gainer's quick squat: the only flipless clean landing
    private const string NoFlip = "1:down,1.10:up";

    public static TheoryData<int, int, string, bool> ChallengeJumps => new()
    {
        // no flip, into the longtail boat in the shallows
        { 1, 1, NoFlip, true },
        // a flip in the switched stance
        { 2, 1, "1:down,1.2:up,1.6:down,1.86:up", true },
        // no tuck at all: a fall in the shallows
        { 3, 0, "1:down,1.40:up", false },
        // a long gainer past the lines across the beach, into the shallows
        { 4, 1, "1:down,2.0:up,2.25:down,2.69:up", true },
        // short, onto the boat on the sand
        { 5, 0, "1:down,1.4:up,1.65:down,1.80:up", true },
        // one flip
        { 6, 0, "1:down,1.2:up,1.45:down,1.55:up", true },
    };

    [Theory]
    [MemberData(nameof(ChallengeJumps))]
    public void A_jump_wins_each_levels_special_challenge(int level, int stance, string script, bool clean)
    {
        var jump = ScriptedAttempt.Play(IslandStage.Id, level, stance, script).First;

        Assert.True(jump.SpecialWon == true, $"level {level}: the special challenge was not won ({jump.Landing}, {jump.Flips} flips, zone {jump.Zone})");
        Assert.Equal(clean, jump.IsClean);
    }

    /// <summary>
    /// Near misses: a zone on level 5 takes the boat's landing away, a flip in the zones of level 4 is no obstacle, and a
    /// clean landing in the shallows of level 3 is no fall.
    /// </summary>
    [Theory]
    [InlineData(5, 1, NoFlip)]
    [InlineData(4, 1, "1:down,1.4:up,1.8:down,2.0:up")]
    [InlineData(3, 0, "1:down,1.40:up,1.80:down,2.60:up")]
    public void A_clean_jump_that_misses_the_point_wins_no_special_challenge(int level, int stance, string script)
    {
        var jump = ScriptedAttempt.Play(IslandStage.Id, level, stance, script).First;

        Assert.True(jump.IsClean, $"level {level}: {jump.Landing}");
        Assert.False(jump.SpecialWon);
    }

    public static TheoryData<int, string, bool[]> FullStageRuns => new()
    {
        // clear of every zone, the last off the cliff with four flips
        { 0, "1:down,1.4:up,1.95:down,2.13:up;1:down,1.4:up,1.8:down,1.88:up;1:down,1.7:up,1.95:down,2.13:up;1:down,2.0:up,2.25:down,3.11:up;"
            + "1:down,1.7:up,1.95:down,2.11:up;1:down,1.7:up,1.95:down,3.51:up;1:down,1.4:up,1.8:down,3.4:up", [true, true, false] },
        // six flipless gainers and two flips off the cliff
        { 1, $"{NoFlip};{NoFlip};{NoFlip};{NoFlip};{NoFlip};{NoFlip};1:down,2.0:up,2.4:down,3.04:up", [false, false, true] },
    };

    [Theory]
    [MemberData(nameof(FullStageRuns))]
    public void Full_stage_runs_win_the_three_stage_wide_challenges_between_them(int stance, string script, bool[] won)
    {
        var report = ScriptedAttempt.Play(IslandStage.Id, 7, stance, script);

        Assert.True(report.Run!.Completed);
        Assert.Equal(won, report.Run.SpecialWon!);
    }

    [Fact]
    public void The_ships_full_stage_run_leads_on_to_the_first_island_level()
    {
        var ship = GymWorld.Load(level: 7, stage: ShipStage.Id, scene: ShipStage.Definition.SceneName);

        ship.Main.NextStage();
        ship.Run(2);

        Assert.Equal(IslandStage.Definition.SceneName, ship.World.Scenes.ActiveName);
        Assert.Equal((IslandStage.Id, 1), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
        Assert.NotNull(ship.World.Find("Player"));
    }
}
