/*
 * Plays the end of an attempt for stages 1 to 11, levels 1 to 6, and checks which special
 * challenge flags it raises. Each Catalogue row gives outcomes that win and outcomes that lose;
 * EndAttempt writes one outcome onto a new rig and the static game state, calls NextStage and
 * collects the raised flags of all stages. A win must raise exactly the level's own flag and a
 * loss none. Separate tests cover a flag that is already up and the font choice on stage 5.
 */
using Somersault.Game.Gameplay;

namespace Somersault.Game.Tests.Gameplay;

public sealed class SpecialChallengeTests : GameplayTestBase
{
    /// <summary>A clean attempt with no flip, no tuck and nothing else, changed as named.</summary>
    private static AttemptOutcome O(
        bool crashed = false, int flips = 0, int tucks = 0, bool waited = false, bool stopped = false,
        bool obs = false, int stance = 0, int targets = 0, int reds = 0) =>
        new(crashed, flips, tucks, waited, stopped, obs, stance, targets, reds);

    /// <summary>
    /// Empty on purpose: such a challenge is won by something that happens during the attempt, so
    /// the end of the attempt has no winning outcome to try. The row still runs its losing
    /// outcomes, which prove that NextStage alone does not raise the flag.
    /// </summary>
    private static readonly AttemptOutcome[] RaisedByEvents = [];

    /// <summary>Outcomes that would win most end-of-attempt challenges; none of them wins an event-raised one.</summary>
    private static readonly AttemptOutcome[] Generous =
    [
        O(flips: 2, tucks: 1, waited: true, stopped: true, obs: true, stance: 1, targets: 1, reds: 1),
        O(crashed: true, obs: true),
        O(),
    ];

    /// <summary>Stage, level, outcomes that win its special challenge at the end of the attempt, outcomes that do not.</summary>
    public static TheoryData<int, int, AttemptOutcome[], AttemptOutcome[]> Catalogue => new()
    {
        { 1, 1, RaisedByEvents, Generous },
        { 1, 2, [O(tucks: 1)], [O(tucks: 2), O(crashed: true, tucks: 1)] },
        { 1, 3, [O(obs: true)], [O(), O(crashed: true, obs: true)] },
        { 1, 4, [O(waited: true)], [O(), O(crashed: true, waited: true)] },
        { 1, 5, RaisedByEvents, Generous },
        { 1, 6, [O(flips: 2)], [O(flips: 3), O(crashed: true, flips: 2)] },
        { 2, 1, RaisedByEvents, Generous },
        { 2, 2, [O(flips: 2)], [O(flips: 1)] },
        { 2, 3, [O(tucks: 3)], [O(crashed: true, tucks: 3), O(tucks: 4)] },
        { 2, 4, RaisedByEvents, Generous },
        { 2, 5, [O(waited: true)], [O(crashed: true, waited: true)] },
        { 2, 6, [O(obs: true)], [O()] },
        { 3, 1, RaisedByEvents, Generous },
        { 3, 2, [O(obs: true)], [O(), O(crashed: true, obs: true)] },
        { 3, 3, [O(obs: true)], [O()] },
        { 3, 4, [O(obs: true)], [O()] },
        { 3, 5, [O(obs: true)], [O()] },
        { 3, 6, [O(flips: 2, stance: 1)], [O(flips: 2), O(flips: 1, stance: 1)] },
        { 4, 1, RaisedByEvents, Generous },
        { 4, 2, RaisedByEvents, Generous },
        { 4, 3, [O(tucks: 5)], [O(tucks: 4)] },
        { 4, 4, [O(flips: 3)], [O(crashed: true, flips: 3)] },
        { 4, 5, [O(obs: true)], [O()] },
        { 4, 6, [O(flips: 4)], [O(flips: 5)] },
        { 5, 1, RaisedByEvents, Generous },
        { 5, 2, RaisedByEvents, Generous },
        { 5, 3, [O(flips: 2, obs: true)], [O(flips: 2), O(flips: 3, obs: true)] },
        { 5, 4, [O(waited: true)], [O()] },
        { 5, 5, RaisedByEvents, Generous },
        { 5, 6, [O(stopped: true)], [O(), O(crashed: true, stopped: true)] },
        { 6, 1, [O()], [O(flips: 1), O(crashed: true)] },
        { 6, 2, [O(obs: true)], [O(crashed: true, obs: true)] },
        { 6, 3, [O(flips: 2, stance: 1)], [O(flips: 2)] },
        { 6, 4, [O(flips: 3)], [O(flips: 2)] },
        { 6, 5, [O(crashed: true, obs: true)], [O(crashed: true), O(obs: true)] },
        { 6, 6, [O(obs: true)], [O(flips: 1, obs: true), O()] },
        { 7, 1, [O(obs: true)], [O(flips: 1, obs: true)] },
        { 7, 2, [O(flips: 1, stance: 1), O(flips: 3, stance: 1)], [O(stance: 1), O(flips: 1)] },
        { 7, 3, [O(crashed: true, obs: true)], [O(obs: true)] },
        { 7, 4, [O(obs: true, stance: 1)], [O(obs: true), O(stance: 1)] },
        { 7, 5, [O(obs: true)], [O()] },
        { 7, 6, [O(flips: 1)], [O(flips: 2)] },
        { 8, 1, [O(obs: true)], [O(flips: 1, obs: true)] },
        { 8, 2, [O(obs: true)], [O(flips: 1, obs: true)] },
        { 8, 3, [O(obs: true)], [O(crashed: true, obs: true)] },
        { 8, 4, [O(crashed: true, obs: true)], [O(crashed: true)] },
        { 8, 5, [O(obs: true)], [O()] },
        { 8, 6, [O()], [O(flips: 1)] },
        { 9, 1, [O(obs: true, targets: 1)], [O(obs: true, targets: 2), O(targets: 1)] },
        { 9, 2, [O()], [O(tucks: 1)] },
        { 9, 3, [O(reds: 1)], [O(flips: 1, reds: 1), O(reds: 2)] },
        { 9, 4, [O(crashed: true, obs: true)], [O(obs: true)] },
        { 9, 5, [O(obs: true)], [O(crashed: true, obs: true)] },
        { 9, 6, [O(flips: 1)], [O(flips: 1, tucks: 1), O()] },
        { 10, 1, [O(obs: true)], [O()] },
        { 10, 2, [O()], [O(tucks: 1)] },
        { 10, 3, [O()], [O(obs: true), O(crashed: true)] },
        { 10, 4, [O(obs: true)], [O()] },
        { 10, 5, [O(obs: true)], [O()] },
        { 10, 6, [O(obs: true)], [O()] },
        { 11, 1, [O()], [O(tucks: 1)] },
        { 11, 2, [O(crashed: true, obs: true), O(obs: true)], [O(crashed: true), O()] },
        { 11, 3, [O(obs: true)], [O()] },
        { 11, 4, [O(flips: 3)], [O(flips: 4)] },
        { 11, 5, [O(crashed: true, obs: true)], [O(obs: true)] },
        { 11, 6, [O(crashed: true, obs: true)], [O(crashed: true)] },
    };

    /// <summary>
    /// Many conditions are exact counts, not minimums. On 1-2 one tuck wins and two lose; on 1-6
    /// two flips win and three lose. Others need a crash, such as 6-5, where landing on the
    /// obstacle counts only when crashed. Changing a comparison from equal to at least would
    /// therefore fail the losing outcomes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Catalogue))]
    public void The_end_of_an_attempt_raises_only_the_level_flag_whose_condition_holds(int stage, int level, AttemptOutcome[] wins, AttemptOutcome[] loses)
    {
        foreach (var outcome in wins)
        {
            var raised = EndAttempt(stage, level, outcome);
            // Levels count from 1 and flags from 0, so a win on 5-4 must give the single pair (5,
            // 3). Comparing the whole sequence also catches an extra flag on this or another
            // stage. The message lists what was raised, as one row holds several outcomes.
            Assert.True(raised.SequenceEqual([(stage, level - 1)]), $"{stage}-{level} {outcome} raised {string.Join(", ", raised)}");
        }
        foreach (var outcome in loses)
        {
            var raised = EndAttempt(stage, level, outcome);
            Assert.True(raised.Count == 0, $"{stage}-{level} {outcome} raised {string.Join(", ", raised)}");
        }
    }

    /// <summary>
    /// Level 1-2 is won by exactly one tuck, so four tucks miss its condition. The flag at index 1
    /// is already up and has to stay up, which means a failed condition must be skipped and not
    /// written back as false.
    /// </summary>
    [Fact]
    public void An_end_of_attempt_test_never_lowers_a_flag()
    {
        var f = new RigFixture(1, 2, Log);
        Challenges.gymSpecial[1] = true;
        f.Rig.tuckCount = 4;

        f.Rig.NextStage();

        Assert.True(Challenges.gymSpecial[1]);
        Assert.Equal(1, f.AttemptsEnded);
    }

    /// <summary>
    /// Stage and level both matter: 5-6 and 5-7 set the flag, 5-5 is one level too early and 4-6 is
    /// the right level on the wrong stage.
    /// </summary>
    [Theory]
    [InlineData(5, 6, true)]
    [InlineData(5, 7, true)]
    [InlineData(5, 5, false)]
    [InlineData(4, 6, false)]
    public void The_factory_stage_uses_the_smaller_challenge_font_on_its_last_two_levels(int stage, int level, bool smaller)
    {
        // Building the fixture is the whole action here. Its setup chooses the font flag, so the
        // instance itself is not needed.
        _ = new RigFixture(stage, level, Log);

        Assert.Equal(smaller, Challenges.bigtext);
    }

    /// <summary>Ends an attempt with the outcome in a fresh process; the flags raised, as (stage, index).</summary>
    private List<(int Stage, int Index)> EndAttempt(int stage, int level, AttemptOutcome outcome)
    {
        // The flags are static and outlive a fixture, and a test calls this once per outcome.
        // Without the reset, a flag won by the first outcome would be counted again for the next
        // one.
        RunState.ResetAll();
        var f = new RigFixture(stage, level, Log);
        // The outcome is written after the fixture is built and before NextStage reads it, so
        // building the fixture cannot overwrite it. Flips, tucks, waiting and the stopped tuck
        // live on the rig; the rest is static state.
        f.Rig.flips = outcome.Flips;
        f.Rig.tuckCount = outcome.Tucks;
        f.Rig.waited = outcome.Waited;
        f.Rig.stoppedTuck = outcome.StoppedTuck;
        PlayerBF.landedOnObs = outcome.OnObstacle;
        // A crash is expressed through the static freeplay flag, so a crashed outcome sets it and
        // a clean landing leaves it false.
        PlayerBF.freeplay = outcome.Crashed;
        Stages.stance = outcome.Stance;
        Challenges.targetCount = outcome.TargetCount;
        Challenges.redZoneCount = outcome.RedZoneCount;

        f.Rig.NextStage();

        // Guards the result: if NextStage returned early, no flag would be raised and each losing
        // outcome would pass for the wrong reason.
        Assert.Equal(1, f.AttemptsEnded);
        var raised = new List<(int, int)>();
        // Goes through all eleven stages, not just the one played, so a condition that fires for
        // the wrong stage shows up too. Arrays may differ in length, hence the loop to
        // flags.Length. Pairs come out ordered by stage, then index.
        for (var s = 1; s <= 11; s++)
        {
            var flags = Challenges.SpecialFlagsOf(s)!;
            for (var i = 0; i < flags.Length; i++)
            {
                if (flags[i]) raised.Add((s, i));
            }
        }
        return raised;
    }
}
