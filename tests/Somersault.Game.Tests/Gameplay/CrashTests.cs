/*
 * Checks what CrashLanded does to a rig: limp joints, stopped scoring, the crash count, stage
 * flags and the call it schedules next. Score, PlayerBF and Challenges hold static state, so the
 * tests rely on the base constructor starting fresh before each case. A test builds a RigFixture
 * for a stage and level, sets the state that the crash should change or leave alone, calls
 * CrashLanded, then reads the flags or lets simulated time run. The flag rules sit in one table
 * whose delegates do the arranging and checking inside the test, not while the table is built.
 */
using Somersault.Engine.Physics;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Tests.Gameplay;

public sealed class CrashTests : GameplayTestBase
{
    [Fact]
    public void A_crash_goes_limp_stops_the_points_and_ends_the_attempt_2_s_later()
    {
        var f = new RigFixture(1, 2, Log);
        // Raised by hand so that the later check for false proves that the crash lowered it.
        Score.scoringPoints = true;

        f.Rig.CrashLanded();

        Assert.True(PlayerBF.fallen);
        Assert.True(PlayerBF.freeplay);
        Assert.False(Score.scoringPoints);
        Assert.Equal(1, Challenges.crashCount);
        Assert.All(Drives(f.Rig), drive => Assert.Equal(PlayerBF.LimpSpring, drive.Spring));
        // The two runs bracket the 2 s delay: nothing has ended at 1.9 s, and one attempt has
        // ended by 2.1 s.
        f.Run(1.9f);
        Assert.Equal(0, f.AttemptsEnded);
        f.Run(0.2f);
        Assert.Equal(1, f.AttemptsEnded);
    }

    [Fact]
    public void A_rig_crashes_only_once()
    {
        var f = new RigFixture(1, 2, Log);

        f.Rig.CrashLanded();
        f.Rig.CrashLanded();
        // Runs well past the 2 s delay, so an end scheduled by the second call would show up as a
        // second ended attempt.
        f.Run(5f);

        Assert.Equal(1, Challenges.crashCount);
        Assert.Equal(1, f.AttemptsEnded);
    }

    [Fact]
    public void Nothing_crashes_a_rig_after_a_good_landing()
    {
        // Gym level 5 is chosen because a crash there raises gymSpecial[4]; on another level that
        // flag would stay false anyway and prove nothing.
        var f = new RigFixture(1, 5, Log);
        f.Rig.nailedIt = true;

        f.Rig.CrashLanded();

        Assert.False(PlayerBF.fallen);
        Assert.False(PlayerBF.freeplay);
        Assert.Equal(0, Challenges.crashCount);
        Assert.False(Challenges.gymSpecial[4]);
        Assert.False(f.Rig.IsInvoking());
    }

    [Fact]
    public void On_the_tutorial_stage_a_crash_asks_for_a_retry_instead_of_ending_the_attempt()
    {
        var f = new RigFixture(0, 0, Log);

        f.Rig.CrashLanded();

        // Both outcomes are scheduled calls, so the pending one tells which path the crash took.
        // The rig still enters free play on this path.
        Assert.True(f.Rig.IsInvoking(f.Rig.RetryStage));
        Assert.False(f.Rig.IsInvoking(f.Rig.NextStage));
        Assert.True(PlayerBF.freeplay);
    }

    /// <summary>Flags a crash changes; the arrange step sets the opposite first.</summary>
    public static TheoryData<string, int, int, bool, Action, Func<bool>> CrashFlags => new()
    {
        { "gym 5 is won by any crash", 1, 5, false, () => { }, () => Challenges.gymSpecial[4] },
        { "gym 4 is not", 1, 4, false, () => { }, () => !Challenges.gymSpecial[4] },
        { "gym 7 loses flag 6", 1, 7, false, () => Challenges.gymSpecial[6] = true, () => !Challenges.gymSpecial[6] },
        { "gym 6 keeps flag 6", 1, 6, false, () => Challenges.gymSpecial[6] = true, () => Challenges.gymSpecial[6] },
        { "any stage loses gym flag 7", 9, 1, false, () => Challenges.gymSpecial[7] = true, () => !Challenges.gymSpecial[7] },
        { "gallery 1 loses its stance flag", 5, 1, false, () => Challenges.gallerySpecial[0] = true, () => !Challenges.gallerySpecial[0] },
        { "gallery 2 keeps flag 0", 5, 2, false, () => Challenges.gallerySpecial[0] = true, () => Challenges.gallerySpecial[0] },
        { "gallery 5 on an obstacle is won", 5, 5, true, () => { }, () => Challenges.gallerySpecial[4] },
        { "gallery 5 off obstacles is not", 5, 5, false, () => { }, () => !Challenges.gallerySpecial[4] },
        { "gallery 6 on an obstacle is not", 5, 6, true, () => { }, () => !Challenges.gallerySpecial[4] },
        { "gallery 7 loses flags 6 and 7", 5, 7, false, SetGallery67, () => !Challenges.gallerySpecial[6] && !Challenges.gallerySpecial[7] },
        { "gallery 6 keeps flag 6", 5, 6, false, SetGallery67, () => Challenges.gallerySpecial[6] },
        { "city 7 loses flag 5", 3, 7, false, () => Challenges.citySpecial[5] = true, () => !Challenges.citySpecial[5] },
        { "city 6 keeps flag 5", 3, 6, false, () => Challenges.citySpecial[5] = true, () => Challenges.citySpecial[5] },
        { "any stage loses the crash-free run flags", 2, 3, false, SetRunFlags, NoRunFlagRaised },
    };

    [Theory]
    [MemberData(nameof(CrashFlags))]
    public void A_crash_raises_or_lowers_stage_flags(string rule, int stage, int level, bool onObstacle, Action arrange, Func<bool> holds)
    {
        var f = new RigFixture(stage, level, Log);
        // Runs after the fixture is built and before the crash, so a flag expected to fall is
        // really up when CrashLanded reads the state.
        arrange();
        PlayerBF.landedOnObs = onObstacle;

        f.Rig.CrashLanded();

        Assert.True(holds(), rule);
    }

    /// <summary>
    /// Raises both flags because level 7 must lower the pair, while the level 6 row checks that
    /// flag 6 survives.
    /// </summary>
    private static void SetGallery67() => Challenges.gallerySpecial[6] = Challenges.gallerySpecial[7] = true;

    /// <summary>
    /// Evaluated anew on each access, so it reads the arrays that Challenges holds at that moment.
    /// Setup and check share this list; a flag added here is covered by both.
    /// </summary>
    private static IEnumerable<(bool[] Flags, int Index)> RunFlags =>
    [
        (Challenges.citySpecial, 7), (Challenges.houseSpecial, 7), (Challenges.shipSpecial, 6), (Challenges.shipSpecial, 5),
        (Challenges.islandSpecial, 6), (Challenges.islandSpecial, 7), (Challenges.hauntedSpecial, 6),
    ];

    private static void SetRunFlags()
    {
        foreach (var (flags, index) in RunFlags) flags[index] = true;
    }

    /// <summary>
    /// One flag left up is enough to make this false, so the row passes only when the crash has
    /// lowered the whole list.
    /// </summary>
    private static bool NoRunFlagRaised() => RunFlags.All(f => !f.Flags[f.Index]);

    /// <summary>
    /// The joints that must go limp. The test compares only the drives listed here, so a joint
    /// added to the rig goes unchecked until it joins them.
    /// </summary>
    private static JointSpring[] Drives(PlayerBF rig) =>
        [rig.JS_hip, rig.JS_ulr, rig.JS_dlr, rig.JS_fr, rig.JS_sr, rig.JS_ull, rig.JS_dll, rig.JS_fl, rig.JS_sl];
}
