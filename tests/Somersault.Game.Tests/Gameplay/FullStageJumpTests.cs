/*
 * Calls NextStage directly, as if a jump had just ended, and checks what it leaves behind. The
 * tests put the jump's facts (flips, tuck, stance, centre hits, crash) straight into the rig and
 * the static state instead of playing a jump. NextStage then updates the challenge flags and
 * counters, books the score, and schedules StageNext for the next spawn. PlayerBF.freeplay stands
 * for a crashed jump throughout, since that is what the tests set for one.
 */
using Somersault.Game.Gameplay;

namespace Somersault.Game.Tests.Gameplay;

/// <summary>The end of a jump that is not a single level: full-stage counters and flags, the next spawn, the booking.</summary>
public sealed class FullStageJumpTests : GameplayTestBase
{
    /// <summary>Stage, flips, crashed, tucked, stance, centre-zone hits; the arrange step sets the flag's opposite first.</summary>
    public static TheoryData<string, int, int, bool, bool, int, int, Action, Func<bool>> Jumps => new()
    {
        { "gym: two centre hits", 1, 0, false, false, 0, 2, () => { }, () => Challenges.gymSpecial[5] },
        { "gym: one centre hit", 1, 0, false, false, 0, 1, () => { }, () => !Challenges.gymSpecial[5] },
        { "mountain: 3 flips", 2, 3, false, false, 0, 0, () => { }, () => Challenges.mountSpecial[5] },
        { "mountain: 3 flips, crashed", 2, 3, true, false, 0, 0, () => { }, () => !Challenges.mountSpecial[5] },
        { "flips of a clean jump add up", 4, 4, false, false, 0, 0, () => Challenges.flipCount = 5, () => Challenges.flipCount == 9 },
        { "flips of a crashed jump do not", 4, 4, true, false, 0, 0, () => Challenges.flipCount = 5, () => Challenges.flipCount == 5 },
        { "gallery: three centre hits", 5, 0, false, false, 0, 3, () => { }, () => Challenges.gallerySpecial[5] },
        { "gallery: two centre hits", 5, 0, false, false, 0, 2, () => { }, () => !Challenges.gallerySpecial[5] },
        { "ship: a jump in stance 0", 6, 0, false, false, 0, 0, () => Challenges.shipSpecial[6] = true, () => !Challenges.shipSpecial[6] },
        { "ship: a jump in stance 1", 6, 0, false, false, 1, 0, () => Challenges.shipSpecial[6] = true, () => Challenges.shipSpecial[6] },
        { "island: 4 flips, even crashed", 7, 4, true, false, 0, 0, () => { }, () => Challenges.islandSpecial[5] },
        { "island: 3 flips", 7, 3, false, false, 0, 0, () => { }, () => !Challenges.islandSpecial[5] },
        { "haunted: 5 flips", 8, 5, false, false, 1, 0, () => { }, () => Challenges.hauntedSpecial[5] },
        { "haunted: a jump in stance 0", 8, 0, false, false, 0, 0, () => Challenges.hauntedSpecial[6] = true, () => !Challenges.hauntedSpecial[6] },
        { "space: a clean jump without a tuck", 9, 0, false, false, 0, 0, () => { }, () => Challenges.noTuckCount == 1 },
        { "space: a tucked jump", 9, 0, false, true, 0, 0, () => { }, () => Challenges.noTuckCount == 0 },
        { "space: a crashed jump", 9, 0, true, false, 0, 0, () => { }, () => Challenges.noTuckCount == 0 },
        { "farm: 4 flips", 10, 4, false, false, 0, 0, () => { }, () => Challenges.farmSpecial[7] },
        { "farm: 4 flips, crashed", 10, 4, true, false, 0, 0, () => { }, () => !Challenges.farmSpecial[7] },
        { "winter: a jump in stance 0", 11, 0, false, false, 0, 0, () => Challenges.winterSpecial[6] = true, () => !Challenges.winterSpecial[6] },
        { "winter: a clean jump in stance 1", 11, 0, false, false, 1, 0, () => Challenges.winterSpecial[6] = true, () => Challenges.winterSpecial[6] },
        { "winter: a crashed jump in stance 1", 11, 0, true, false, 1, 0, () => Challenges.winterSpecial[6] = true, () => !Challenges.winterSpecial[6] },
    };

    /// <summary>
    /// Each row is one end of a jump. For example, flipCount starts at 5 and a clean jump with 4
    /// flips makes it 9, while the same jump crashed leaves it at 5. Some rules ignore the crash:
    /// on the island 4 flips still win.
    /// </summary>
    [Theory]
    [MemberData(nameof(Jumps))]
    public void The_end_of_a_full_stage_jump_updates_the_run_challenges(string jump, int stage, int flips, bool crashed, bool tucked, int stance, int reds, Action arrange, Func<bool> holds)
    {
        // Level 7 is the full-stage run, where the end of a jump leads to another spawn rather
        // than to the end of the attempt.
        var f = new RigFixture(stage, 7, Log);
        // Comes after the fixture and before NextStage, so the flag or counter already holds its
        // starting value when the end of the jump is judged.
        arrange();
        f.Rig.flips = flips;
        f.Rig.tucked = tucked;
        PlayerBF.freeplay = crashed;
        Stages.stance = stance;
        Challenges.redZoneCount = reds;

        f.Rig.NextStage();

        Assert.True(holds(), jump);
        // These two hold for all rows, crashed or not: the run goes on to its next spawn, and no
        // attempt has ended.
        Assert.True(f.Rig.IsInvoking(f.Rig.StageNext), jump);
        Assert.Equal(0, f.AttemptsEnded);
    }

    /// <summary>Level, crashed: whether the jump's score reaches the booking; a crash is booked as nothing, so its points never join the next jump.</summary>
    [Theory]
    [InlineData(7, false, 150)]
    [InlineData(7, true, 0)]
    [InlineData(0, false, 150)]
    [InlineData(0, true, 0)]
    public void The_end_of_a_jump_books_its_score(int level, bool crashed, int total)
    {
        var f = new RigFixture(1, level, Log);
        // The half point shows that the booking keeps whole points only: 150.5 is booked as 150.
        Score.score = 150.5f;
        PlayerBF.freeplay = crashed;

        f.Rig.NextStage();

        // The keeper's total and the static final score must agree, and the running score returns
        // to 0 even when a crash books nothing, so the next jump starts from zero.
        Assert.Equal(total, f.Score!.total);
        Assert.Equal(total, Score.finalScore);
        Assert.Equal(0f, Score.score);
    }

    [Fact]
    public void The_next_spawn_follows_0_1_s_after_the_end_of_a_jump()
    {
        var f = new RigFixture(1, 7, Log);

        f.Rig.NextStage();
        // The ticks bracket the delay: the call is still pending after 5 and has gone after 7. A
        // change to the step length or the delay means choosing these counts again.
        f.Tick(5);
        Assert.True(f.Rig.IsInvoking(f.Rig.StageNext));
        f.Tick(2);

        Assert.False(f.Rig.IsInvoking(f.Rig.StageNext));
    }
}
