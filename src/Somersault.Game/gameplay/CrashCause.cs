namespace Somersault.Game.Gameplay;

/// <summary>What ended a jump as a crash, as the judgement saw it.</summary>
public enum CrashCause
{
    /// <summary>No crash: a clean landing, or the jump is not over.</summary>
    None,

    /// <summary>The feet came down, but the body lay too far off the landing line.</summary>
    LandingAngle,

    /// <summary>The feet came down too far off the line while the figure was still tucked.</summary>
    StillTucked,

    HeadFirst,

    /// <summary>A body part other than the feet, the shins and the head touched the ground first.</summary>
    BodyFirst,

    /// <summary>A killer prop was hit.</summary>
    Obstacle,

    /// <summary>The press for the tuck came during the take-off, where the rules ignore it, and no tuck followed.</summary>
    EarlyTuck,

    /// <summary>The figure stopped moving without a judged touchdown.</summary>
    Stuck,

    /// <summary>A crash whose caller told no cause.</summary>
    Fell,
}
