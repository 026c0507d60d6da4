namespace Somersault.Desktop.Audio;

/// <summary>How a noise layer is filtered: a band that may sweep from one centre to another over the layer.</summary>
internal enum NoiseFilter
{
    LowPass,
    HighPass,
    BandPass,
}
