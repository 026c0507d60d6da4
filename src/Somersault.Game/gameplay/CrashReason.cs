using System.Globalization;

namespace Somersault.Game.Gameplay;

/// <summary>
/// Why a jump crashed, with the angle the judgement measured where an angle decided it. <see cref="Text"/> is the
/// line the player reads beside the result; empty for a clean landing.
/// </summary>
public readonly record struct CrashReason(CrashCause Cause, float AngleDegrees = 0f, float LimitDegrees = 0f)
{
    public static readonly CrashReason None = new(CrashCause.None);

    public bool IsCrash => Cause != CrashCause.None;

    public string Text => Cause switch
    {
        CrashCause.None => "",
        CrashCause.LandingAngle => $"落地角度 {Degrees(AngleDegrees)}°，超过了 {Degrees(LimitDegrees)}° 的极限",
        CrashCause.StillTucked when AngleDegrees > 0f => $"落地时还抱着膝（角度 {Degrees(AngleDegrees)}°）",
        CrashCause.StillTucked => "落地时还抱着膝",
        CrashCause.HeadFirst => "头先着地",
        CrashCause.BodyFirst => "身体先于双脚着地",
        CrashCause.Obstacle => "撞到了障碍物",
        CrashCause.EarlyTuck => "抱膝按得太早：起跳发力前的按下不算",
        CrashCause.Stuck => "卡住不动了",
        _ => "摔倒了",
    };

    // whole degrees, rounded up: a crash at 40.3° past a 40° limit reads 41°, never 40°
    private static string Degrees(float degrees) =>
        float.IsFinite(degrees) ? ((int)MathF.Ceiling(degrees)).ToString(CultureInfo.InvariantCulture) : "?";
}
