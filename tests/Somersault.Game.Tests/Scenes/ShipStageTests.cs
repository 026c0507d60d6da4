using Somersault.Game.Play;
using Somersault.Game.Scenes.Ship;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Scenes;

/// <summary>Every level of the ship can be won, special challenge and all, by a jump a player can make.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ShipStageTests
{
    // the quick squat of the gainer comes down before the figure has turned over: the only flipless clean landing
    private const string NoFlip = "1:down,1.10:up";

    public static TheoryData<int, int, string> ChallengeJumps => new()
    {
        // no flip
        { 1, 1, NoFlip },
        // a short flip onto the lifeboat
        { 2, 0, "1:down,1.40:up,1.65:down,1.80:up" },
        // two flips in the switched stance
        { 3, 1, "1:down,1.40:up,1.80:down,2.66:up" },
        // three flips off the container stack
        { 4, 0, "1:down,1.40:up,1.80:down,3.04:up" },
        // opened too late onto the containers
        { 5, 0, "1:down,1.40:up,1.80:down,2.50:up" },
        // two flips, down head first: a foot reaches the containers in the very step the body crashes
        { 5, 0, "1:down,1.4:up,1.8:down,2.6:up" },
        // no flip, into a zone of the boat deck
        { 6, 1, NoFlip },
    };

    [Theory]
    [MemberData(nameof(ChallengeJumps))]
    public void A_jump_wins_each_levels_special_challenge(int level, int stance, string script)
    {
        var report = ScriptedAttempt.Play(ShipStage.Id, level, stance, script);

        Assert.True(report.First.SpecialWon == true, $"level {level}: the special challenge was not won ({report.First.Landing}, {report.First.Flips} flips)");
        Assert.Equal(level != 5, report.First.IsClean);
    }

    /// <summary>Clean landings that miss the point: a flip on the flipless levels, and the containers landed clean on level 5.</summary>
    [Theory]
    [InlineData(1, 0, "1:down,1.40:up,1.80:down,2.00:up")]
    [InlineData(6, 1, "1:down,1.40:up,1.80:down,2.04:up")]
    [InlineData(5, 0, "1:down,1.40:up,1.80:down,3.04:up")]
    public void A_clean_jump_that_misses_the_point_wins_no_special_challenge(int level, int stance, string script)
    {
        var jump = ScriptedAttempt.Play(ShipStage.Id, level, stance, script).First;

        Assert.True(jump.IsClean, $"level {level}: {jump.Landing}");
        Assert.False(jump.SpecialWon);
    }

    [Fact]
    public void The_full_stage_run_in_the_switched_stance_wins_its_three_stage_wide_challenges()
    {
        // six flips in all, every jump a gainer, six landings in the ×1.5 and ×2 zones (the lifeboat's is in none)
        const string script = NoFlip + ";1:down,1.40:up,1.80:down,2.06:up;" + NoFlip + ";1:down,1.2:up,1.45:down,1.47:up;"
            + "1:down,1.2:up,1.45:down,2.13:up;" + NoFlip + ";1:down,1.7:up,2.1:down,2.48:up";

        var report = ScriptedAttempt.Play(ShipStage.Id, 7, 1, script);

        Assert.True(report.Run!.Completed);
        Assert.Equal([true, true, true], report.Run.SpecialWon!);
    }
}
