using NAudio.Dsp;

namespace Somersault.Desktop.Audio;

/// <summary>
/// The loudness of a layer over time: a rise, an optional hold at full, a fall toward the sustain level, and a
/// release once the gate closes. Falls are exponential and their seconds are those of a fall of 100 dB, so a decay
/// of 1 s is 20 dB down after 0.2 s.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Hold = 0, float Sustain = 0f, double Gate = double.PositiveInfinity, double Release = 0.05)
{
    /// <summary>A quick knock: near-instant rise, then the fall.</summary>
    public static Envelope Hit(double decay) => new(0.002, decay);

    /// <summary>Rises over <paramref name="attack"/> seconds and holds at full to the end: the bed under a loop.</summary>
    public static Envelope Steady(double attack = 0.5) => new(attack, 0.01, Sustain: 1f);

    /// <summary>Swells in and out over <paramref name="seconds"/>, peaking at <paramref name="peakAt"/> (0..1).</summary>
    public static Envelope Swell(double seconds, double peakAt = 0.5) =>
        new(seconds * peakAt, seconds * (1 - peakAt) * 4, Sustain: 0f);

    /// <summary>Writes the envelope's gain for each sample of <paramref name="into"/>.</summary>
    public void Render(Span<float> into, int sampleRate)
    {
        var envelope = new DahdsrEnvelope(sampleRate)
        {
            AttackSeconds = (float)Math.Max(Attack, 1e-4),
            HoldSeconds = (float)Hold,
            DecaySeconds = (float)Math.Max(Decay, 1e-4),
            SustainLevel = Sustain,
            ReleaseSeconds = (float)Math.Max(Release, 1e-4),
        };
        envelope.Gate(true);
        var gateFrame = double.IsFinite(Gate) ? (long)(Gate * sampleRate) : long.MaxValue;
        for (var i = 0; i < into.Length; i++)
        {
            if (i == gateFrame) envelope.Gate(false);
            into[i] = envelope.Process();
        }
    }
}
