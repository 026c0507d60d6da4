using NAudio.Dsp;
using NAudio.Effects;
using NAudio.Wave;

namespace Somersault.Desktop.Audio;

/// <summary>
/// Builds one mono clip from layers of tones and noise, each under its own envelope, then runs room effects over
/// the whole. Every random choice comes from the seeds the caller gives, so the same recipe makes the same samples
/// on every machine and in every run.
/// </summary>
internal sealed class ClipBuilder
{
    public const int SampleRate = 44100;

    // filters are retuned this often while they sweep
    private const int SweepBlock = 32;
    private const double EndFadeSeconds = 0.005;
    private const int EffectBlock = 1024;

    private readonly string _name;
    private readonly float[] _samples;
    private readonly float[] _layer;
    private readonly float[] _gain;

    public ClipBuilder(string name, double seconds)
    {
        _name = name;
        _samples = new float[Frames(seconds)];
        _layer = new float[_samples.Length];
        _gain = new float[_samples.Length];
    }

    public static int Frames(double seconds) => (int)Math.Round(Math.Max(0, seconds) * SampleRate);

    public static double Note(double midiNote) => SynthMath.MidiNoteToFrequency(midiNote);

    /// <summary>
    /// A tone starting at <paramref name="at"/> seconds whose pitch glides from one frequency to the other (evenly in
    /// octaves) over <paramref name="glide"/> seconds, or over the rest of the clip.
    /// </summary>
    public ClipBuilder Tone(Waveform shape, double fromHz, double toHz, Envelope envelope, float gain, double at = 0, double? glide = null)
    {
        var layer = Layer(at, out var start);
        var glideFrames = Math.Max(1, Frames(glide ?? (layer.Length / (double)SampleRate)));
        // a glide even in octaves is a fixed factor per sample
        var perSample = Math.Pow(toHz / fromHz, 1.0 / glideFrames);
        var hz = fromHz;
        var phase = 0.0;
        for (var i = 0; i < layer.Length; i++)
        {
            layer[i] = Shape(shape, phase);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            if (i < glideFrames) hz *= perSample;
        }
        return Mix(start, layer, envelope, gain);
    }

    /// <summary>A tone held at one pitch through the whole clip, rising in over <paramref name="attack"/> seconds: a hum under a loop.</summary>
    public ClipBuilder Hum(Waveform shape, double hz, float gain, double attack = 0.5) => Tone(shape, hz, hz, Envelope.Steady(attack), gain);

    /// <summary>
    /// Noise through a filter whose frequency sweeps from one value to the other over the layer; resonance
    /// <paramref name="q"/> narrows a band pass into a whistle.
    /// </summary>
    public ClipBuilder Noise(uint seed, NoiseFilter filter, double fromHz, double toHz, Envelope envelope, float gain, double at = 0, float q = 0.707f)
    {
        var layer = Layer(at, out var start);
        var random = new NoiseSource(seed);
        var biquad = Filter(filter, fromHz, q);
        var ratio = Math.Log2(toHz / fromHz);
        for (var i = 0; i < layer.Length; i++)
        {
            if (i % SweepBlock == 0 && i > 0 && fromHz != toHz)
            {
                var hz = (float)Math.Min(fromHz * Math.Pow(2, ratio * i / layer.Length), SampleRate * 0.45);
                Retune(biquad, filter, hz, q);
            }
            layer[i] = biquad.Transform(random.Next());
        }
        return Mix(start, layer, envelope, gain);
    }

    /// <summary>
    /// Noise through a filter held at one frequency through the whole clip, rising in over <paramref name="attack"/>
    /// seconds: the air or the rumble under a loop.
    /// </summary>
    public ClipBuilder Bed(uint seed, NoiseFilter filter, double hz, float gain, float q = 0.707f, double attack = 0.5) =>
        Noise(seed, filter, hz, hz, Envelope.Steady(attack), gain, q: q);

    /// <summary>A room around the whole clip: <paramref name="size"/> and <paramref name="damping"/> 0 to 1, <paramref name="wet"/> the share of echo.</summary>
    public ClipBuilder Room(float size, float damping, float wet)
    {
        var reverb = new ReverbEffect { RoomSize = size, Damping = damping, Width = 0f, Mix = wet };
        return Through(reverb);
    }

    /// <summary>A big hall's long tail, for the stage loops.</summary>
    public ClipBuilder Hall(float decaySeconds, float wet, float preDelayMs = 40f)
    {
        var reverb = new FdnReverbEffect { DecaySeconds = decaySeconds, Size = 1.6f, Damping = 0.55f, PreDelayMs = preDelayMs, Width = 0f, Mix = wet };
        return Through(reverb);
    }

    /// <summary>The clip scaled so that its loudest sample reaches <paramref name="peak"/> (of full scale), its end faded to silence.</summary>
    public PcmClip Build(float peak)
    {
        var fade = Math.Min(Frames(EndFadeSeconds), _samples.Length);
        for (var i = 0; i < fade; i++) _samples[_samples.Length - 1 - i] *= i / (float)fade;
        Normalise(_samples, peak);
        return new PcmClip(_name, _samples, SampleRate, Loops: false);
    }

    /// <summary>
    /// A loop of the clip's length less <paramref name="seamSeconds"/>: the tail past the loop's end is blended into its
    /// start, so the end runs on into the start without a seam.
    /// </summary>
    public PcmClip BuildLoop(double seamSeconds, float peak)
    {
        var seam = Math.Clamp(Frames(seamSeconds), 1, _samples.Length / 2);
        var length = _samples.Length - seam;
        var loop = new float[length];
        Array.Copy(_samples, loop, length);
        for (var i = 0; i < seam; i++)
        {
            var t = i / (float)seam;
            loop[i] = _samples[i] * MathF.Sqrt(t) + _samples[length + i] * MathF.Sqrt(1f - t);
        }
        Normalise(loop, peak);
        return new PcmClip(_name, loop, SampleRate, Loops: true);
    }

    private ClipBuilder Through(IAudioEffect effect)
    {
        effect.Configure(WaveFormat.CreateIeeeFloatWaveFormat(SampleRate, 1));
        // in blocks the size a player would hand it: effects may keep a block's dry copy on the stack
        for (var start = 0; start < _samples.Length; start += EffectBlock)
            effect.Process(_samples.AsSpan(start, Math.Min(EffectBlock, _samples.Length - start)));
        return this;
    }

    private Span<float> Layer(double at, out int start)
    {
        start = Math.Min(Frames(at), _samples.Length);
        var layer = _layer.AsSpan(start);
        layer.Clear();
        return layer;
    }

    private ClipBuilder Mix(int start, Span<float> layer, Envelope envelope, float gain)
    {
        var shape = _gain.AsSpan(start);
        envelope.Render(shape, SampleRate);
        var target = _samples.AsSpan(start);
        for (var i = 0; i < layer.Length; i++) target[i] += layer[i] * shape[i] * gain;
        return this;
    }

    private static float Shape(Waveform shape, double phase) => shape switch
    {
        Waveform.Sine => (float)Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        Waveform.Square => phase < 0.5 ? 0.7f : -0.7f,
        _ => (float)(2 * phase - 1) * 0.8f,
    };

    private static BiQuadFilter Filter(NoiseFilter filter, double hz, float q) => filter switch
    {
        NoiseFilter.LowPass => BiQuadFilter.LowPassFilter(SampleRate, (float)hz, q),
        NoiseFilter.HighPass => BiQuadFilter.HighPassFilter(SampleRate, (float)hz, q),
        _ => BiQuadFilter.BandPassFilterConstantPeakGain(SampleRate, (float)hz, q),
    };

    private static void Retune(BiQuadFilter biquad, NoiseFilter filter, float hz, float q)
    {
        switch (filter)
        {
            case NoiseFilter.LowPass: biquad.UpdateLowPassFilter(SampleRate, hz, q); break;
            case NoiseFilter.HighPass: biquad.UpdateHighPassFilter(SampleRate, hz, q); break;
            default: biquad.UpdateBandPassFilter(SampleRate, hz, q); break;
        }
    }

    private static void Normalise(Span<float> samples, float peak)
    {
        var loudest = 0f;
        foreach (var s in samples) loudest = Math.Max(loudest, Math.Abs(s));
        if (loudest <= 0f || !float.IsFinite(loudest)) return;
        var scale = peak / loudest;
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
    }
}
