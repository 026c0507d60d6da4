namespace Somersault.Engine.Physics;

/// <summary>
/// The hinge spring-damper, integrated implicitly (backward Euler) over each substep so that stiff springs on light
/// bodies stay stable at 60 Hz: the torque is evaluated at the end of the substep, where the angle has already moved by
/// the new speed.
/// </summary>
internal static class HingeSpring
{
    /// <summary>
    /// The angular impulse about the axis, for an effective inertia <paramref name="inertia"/>, that takes the relative
    /// speed ω to ω' = (I·ω + h·k·e) / (I + h·c + h²·k): the solution of I·(ω' − ω) = h·(k·(e − h·ω') − c·ω').
    /// </summary>
    /// <param name="inertia">The inertia of the two bodies about the axis, 1 / (a·(I₁⁻¹ + I₂⁻¹)·a).</param>
    /// <param name="angleError">Target minus current angle, radians.</param>
    /// <param name="relativeSpeed">The second body's angular speed about the axis relative to the first, rad/s.</param>
    /// <param name="stiffness">k, N·m/rad.</param>
    /// <param name="damping">c, N·m·s/rad.</param>
    /// <param name="seconds">The substep h.</param>
    public static float Impulse(float inertia, float angleError, float relativeSpeed, float stiffness, float damping, float seconds)
    {
        var next = (inertia * relativeSpeed + seconds * stiffness * angleError)
            / (inertia + seconds * damping + seconds * seconds * stiffness);
        return inertia * (next - relativeSpeed);
    }
}
