namespace Somersault.Engine.Platform;

/// <summary>Sound output; every member is a no-op when the machine has no audio device.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }

    /// <summary>The listener's volume, 0 to 1: what the sound toggle switches between 0 and 1.</summary>
    float MasterVolume { get; set; }

    /// <summary>Plays a clip once over whatever else is playing; volume 0 to 1, pitch 1 as recorded.</summary>
    void Play(string clipName, float volume, float pitch);

    /// <summary>
    /// Keeps one clip looping at a volume: a new name replaces the loop that plays, the same name only changes its
    /// volume, and null stops it.
    /// </summary>
    void Loop(string? clipName, float volume);
}
