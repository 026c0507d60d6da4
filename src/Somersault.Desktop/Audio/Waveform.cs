namespace Somersault.Desktop.Audio;

/// <summary>The shapes an oscillator of the sound library makes.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
