namespace Somersault.Game.Gameplay;

/// <summary>
/// What the player is told about a jump: why it crashed, and how each press was taken, so the press button can
/// show the rhythm of squat, take-off and tuck.
/// </summary>
public sealed partial class PlayerBF
{
    /// <summary>Why this rig crashed; <see cref="CrashReason.None"/> until it does.</summary>
    public CrashReason crashReason;

    /// <summary>Presses that squatted or tucked.</summary>
    public int pressesTaken;

    /// <summary>Presses the rules ignored while squatting or during the take-off.</summary>
    public int pressesIgnored;

    /// <summary>The last ignored press came during the take-off rather than while squatting.</summary>
    public bool ignoredInTakeOff;

    // a press during the take-off is dropped; if no tuck follows, that press is why the figure never tucked
    private bool _pressedInTakeOff;

    private long _crashStep = -1;

    /// <summary>
    /// Another part's contact in the step of the crash: the crash is told by the weightiest contact of that step
    /// (a prop over the head over the rest of the body), whichever of them the physics reported first.
    /// </summary>
    public void TellCrashContact(CrashReason seen)
    {
        if (!fallen || _crashStep != Time.FixedStepCount) return;
        if (Weight(seen.Cause) > Weight(crashReason.Cause)) crashReason = Explain(seen);
    }

    private static int Weight(CrashCause cause) => cause switch
    {
        CrashCause.Obstacle => 3,
        CrashCause.HeadFirst => 2,
        CrashCause.BodyFirst or CrashCause.StillTucked => 1,
        _ => 0,
    };

    private void NoteIgnoredPress()
    {
        pressesIgnored++;
        ignoredInTakeOff = _tookOff;
        if (_tookOff) _pressedInTakeOff = true;
    }

    /// <summary>
    /// The cause the crash is told by: a take-off press that never became a tuck outweighs what the landing saw, and
    /// a body that hits the ground while still tucked was brought down by the tuck.
    /// </summary>
    private CrashReason Explain(CrashReason seen)
    {
        if (seen.Cause == CrashCause.Obstacle) return seen;
        if (_pressedInTakeOff && tuckCount == 0) return seen with { Cause = CrashCause.EarlyTuck };
        if (seen.Cause == CrashCause.BodyFirst && spinning) return seen with { Cause = CrashCause.StillTucked };
        return seen;
    }
}
