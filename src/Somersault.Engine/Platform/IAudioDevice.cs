namespace Somersault.Engine.Platform;

/// <summary>Sound output; every member is a no-op when the machine has no audio device.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }

    /// <summary>Master volume, 0 to 1.</summary>
    float MasterVolume { get; set; }

    void Play(string clipName, float volume, float pitch);
}
