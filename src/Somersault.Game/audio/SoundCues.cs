namespace Somersault.Game.Audio;

/// <summary>How the moment shapes a sound: the pitch of a tuck by the spin, of a zone by its multiplier, and a crash by its impact.</summary>
public static class SoundCues
{
    // a tuck from a standstill sounds low, one into a fast spin high; the spin is the hips' in radians a second,
    // which a tucked figure holds at about 4.5
    private const float SlowSpin = 0f;
    private const float FastSpin = 8f;
    private const float LowTuckPitch = 0.85f;
    private const float HighTuckPitch = 1.35f;

    // a soft crash is a bump, one at full speed (a figure falls onto the mats at up to about 8 m/s) the loudest and deepest thud
    private const float SoftImpact = 1f;
    private const float HardImpact = 9f;

    /// <summary>The whoosh of a tuck rises with the spin the figure already has.</summary>
    public static float TuckPitch(float spinRate)
    {
        var t = Fraction(MathF.Abs(spinRate), SlowSpin, FastSpin);
        return LowTuckPitch + (HighTuckPitch - LowTuckPitch) * t;
    }

    /// <summary>
    /// A zone's chime climbs a major chord with its multiplier: the outer zones at the root, the next at a third,
    /// the centre at a fifth. A multiplier between steps takes the step below.
    /// </summary>
    public static float ZonePitch(float multiplier) => multiplier switch
    {
        >= 2f => Semitones(7),
        >= 1.5f => Semitones(4),
        _ => 1f,
    };

    /// <summary>A crash: the take picked by <paramref name="take"/>, louder and deeper the faster the body hit.</summary>
    public static (string Name, float Volume, float Pitch) Crash(float impactSpeed, int take)
    {
        var t = Fraction(impactSpeed, SoftImpact, HardImpact);
        var name = Sounds.Crashes[(int)((uint)take % Sounds.Crashes.Length)];
        return (name, 0.35f + 0.65f * t, 1.15f - 0.3f * t);
    }

    private static float Semitones(int count) => MathF.Pow(2f, count / 12f);

    private static float Fraction(float value, float low, float high) =>
        float.IsFinite(value) ? Math.Clamp((value - low) / (high - low), 0f, 1f) : 0f;
}
