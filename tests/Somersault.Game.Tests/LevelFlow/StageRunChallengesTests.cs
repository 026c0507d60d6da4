/*
 * Checks the stage-wide challenges at both ends of a run: what StartRun resets or raises, and
 * which of a stage's flags 5, 6 and 7 are up once EndRun has read the counters. Counters and flags
 * are static fields of Challenges, so the class joins the game-state collection and starts from a
 * reset run state. Counters have to be written between StartRun and EndRun, because StartRun
 * zeroes four of them.
 */
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>The run-start flags and the end-of-run tests of the stage-wide challenges, stage by stage.</summary>
[Collection(Progress.GameStateCollection.Name)]
public sealed class StageRunChallengesTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so this clears the static state that the previous
    /// case left behind.
    /// </summary>
    public StageRunChallengesTests() => RunState.ResetAll();

    [Fact]
    public void A_run_starts_with_fresh_run_counters_and_its_standing_challenges_raised()
    {
        (Challenges.yellowZoneCount, Challenges.flipCount, Challenges.targetCount, Challenges.noTuckCount) = (4, 5, 6, 7);
        (Challenges.crashCount, Challenges.redZoneCount) = (2, 3);
        // Raised beforehand so that the last assertion shows StartRun lowering it.
        Challenges.islandSpecial[5] = true;

        StageRunChallenges.StartRun();

        Assert.Equal((0, 0, 0, 0), (Challenges.yellowZoneCount, Challenges.flipCount, Challenges.targetCount, Challenges.noTuckCount));
        // Crashes and red zones are not zeroed by StartRun; the 2 and 3 set above survive it.
        Assert.Equal((2, 3), (Challenges.crashCount, Challenges.redZoneCount));
        Assert.True(Challenges.houseSpecial[7] && Challenges.shipSpecial[5] && Challenges.shipSpecial[6]);
        Assert.True(Challenges.islandSpecial[6] && Challenges.islandSpecial[7] && Challenges.hauntedSpecial[6] && Challenges.winterSpecial[6]);
        Assert.False(Challenges.islandSpecial[5]);
    }

    // counters: flips, yellow, red, target, no-tuck, crashes; flags 5, 6, 7 after the run ended (all lowered before it, raised where the run starts them)
    [Theory]
    [InlineData(2, 12, 4, 0, 0, 0, 0, false, true, true)]
    [InlineData(2, 11, 3, 0, 0, 0, 0, false, false, false)]
    [InlineData(3, 6, 0, 3, 0, 0, 0, true, true, false)]
    [InlineData(3, 5, 0, 2, 0, 0, 0, false, false, false)]
    [InlineData(4, 0, 0, 3, 3, 0, 0, true, true, true)]
    [InlineData(5, 7, 0, 0, 0, 0, 0, false, false, false)]
    [InlineData(5, 6, 0, 0, 0, 0, 0, false, true, false)]
    [InlineData(6, 6, 6, 0, 0, 0, 0, true, true, true)]
    [InlineData(7, 3, 0, 0, 0, 0, 0, false, true, false)]
    [InlineData(8, 0, 0, 4, 0, 0, 0, false, true, true)]
    [InlineData(9, 0, 0, 5, 0, 4, 0, true, true, true)]
    [InlineData(9, 0, 0, 4, 0, 3, 1, false, false, false)]
    [InlineData(10, 2, 0, 4, 0, 0, 0, true, true, false)]
    [InlineData(10, 2, 0, 3, 0, 0, 1, false, false, false)]
    [InlineData(11, 17, 0, 0, 6, 0, 0, true, true, true)]
    public void The_end_of_a_run_tests_its_counters(int stage, int flips, int yellow, int red, int target, int noTuck, int crashes, bool first, bool second, bool third)
    {
        // The flag array is shared between cases, so a flag left up by an earlier row would pass
        // for a result of this one.
        Array.Clear(Challenges.SpecialFlagsOf(stage)!);
        // the first rig of a run raises these two
        if (stage is 3 or 5) Challenges.SpecialFlagsOf(stage)![stage == 3 ? 5 : 6] = true;
        StageRunChallenges.StartRun();
        (Challenges.flipCount, Challenges.yellowZoneCount, Challenges.redZoneCount) = (flips, yellow, red);
        (Challenges.targetCount, Challenges.noTuckCount, Challenges.crashCount) = (target, noTuck, crashes);

        // In stage 5, flag 6 is raised above and holds with 6 flips but is down after 7, so this
        // call can lower a standing flag as well as raise one.
        StageRunChallenges.EndRun(stage);

        var flags = Challenges.SpecialFlagsOf(stage)!;
        Assert.Equal((first, second, third), (flags[5], flags[6], flags[7]));
    }
}
