namespace Somersault.Engine.Platform;

/// <summary>The audio device of a machine without sound: it keeps the volume setting and plays nothing.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private float _masterVolume = 1f;

    /// <inheritdoc />
    public bool IsAvailable => false;

    /// <inheritdoc />
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <inheritdoc />
    public void Play(string clipName, float volume, float pitch)
    {
        // No device, nothing to play.
    }

    /// <inheritdoc />
    public void Loop(string? clipName, float volume)
    {
        // No device, nothing to loop.
    }
}
