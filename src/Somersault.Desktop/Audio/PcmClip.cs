namespace Somersault.Desktop.Audio;

/// <summary>A finished mono clip of float samples at the library's rate; a loop plays from its end straight into its start.</summary>
internal sealed record PcmClip(string Name, float[] Samples, int SampleRate, bool Loops)
{
    public double Seconds => Samples.Length / (double)SampleRate;

    /// <summary>16-bit samples, as the audio device plays them.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[Samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Round(Math.Clamp(Samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }
}
