namespace Somersault.Engine.Physics;

/// <summary>
/// The hinge spring-damper as the softness and bias of a soft angular constraint solved with the joint, so that its
/// accumulated impulse balances gravity, contacts and the other joints within the substep instead of being undone by
/// them. Jitter solves such a constraint as J·v + (bias / H)·C + (softness / h)·λ = 0, with the angle error C, the
/// substep's accumulated impulse λ, the substep h and — for the bias — the whole step H. The implicit (backward Euler)
/// spring-damper, whose torque k·(e − h·ω') − c·ω' acts on the end-of-substep speed ω', takes that form with
/// softness 1 / (c + h·k) and bias H·k / (c + h·k). At rest under a load τ the impulse is τ·h and the error τ / k.
/// </summary>
internal static class HingeSpring
{
    /// <summary>Whether (k, c) make any torque at all; with both zero the constraint would be infinitely soft.</summary>
    /// <param name="stiffness">k, N·m/rad; negative counts as zero.</param>
    /// <param name="damping">c, N·m·s/rad; negative counts as zero.</param>
    /// <param name="substep">The substep h, seconds.</param>
    public static bool Acts(float stiffness, float damping, float substep)
    {
        var resistance = Resistance(stiffness, damping, substep);
        return resistance > 0f && float.IsFinite(resistance);
    }

    /// <summary>Jitter's softness: 1 / (c + h·k).</summary>
    /// <param name="stiffness">k, N·m/rad; negative counts as zero.</param>
    /// <param name="damping">c, N·m·s/rad; negative counts as zero.</param>
    /// <param name="substep">The substep h, seconds.</param>
    public static float Softness(float stiffness, float damping, float substep) =>
        1f / Resistance(stiffness, damping, substep);

    /// <summary>Jitter's bias: H·k / (c + h·k), for H = h × <paramref name="substeps"/>.</summary>
    /// <param name="stiffness">k, N·m/rad; negative counts as zero.</param>
    /// <param name="damping">c, N·m·s/rad; negative counts as zero.</param>
    /// <param name="substep">The substep h, seconds.</param>
    /// <param name="substeps">Substeps per step: Jitter divides the bias by the whole step, not the substep.</param>
    public static float Bias(float stiffness, float damping, float substep, int substeps) =>
        substeps * substep * MathF.Max(0f, stiffness) / Resistance(stiffness, damping, substep);

    private static float Resistance(float stiffness, float damping, float substep) =>
        MathF.Max(0f, damping) + substep * MathF.Max(0f, stiffness);
}
