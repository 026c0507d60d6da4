using Somersault.Engine.Platform;

namespace Somersault.Engine.Tests.Audio;

/// <summary>An audio device that writes down what it was asked to play.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public List<(string Clip, float Volume, float Pitch)> Played { get; } = [];
    public List<(string? Clip, float Volume)> Loops { get; } = [];
    public bool IsAvailable => true;
    public float MasterVolume { get; set; } = 1f;

    public void Play(string clipName, float volume, float pitch) => Played.Add((clipName, volume, pitch));

    public void Loop(string? clipName, float volume) => Loops.Add((clipName, volume));
}
