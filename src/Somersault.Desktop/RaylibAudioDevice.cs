using Raylib_cs;
using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>
/// Sound through Raylib. Without a ready device (as on a CI machine) it reports itself unavailable and
/// does nothing. Clips load once from Assets/Audio/{name}.wav or .ogg; a missing one is logged once.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private static readonly string[] Extensions = [".wav", ".ogg"];

    private readonly ILog _log;
    private readonly Dictionary<string, Sound?> _clips = new(StringComparer.Ordinal);
    private float _masterVolume = 1f;

    public RaylibAudioDevice(ILog log)
    {
        _log = log;
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable) log.Warning("No audio device is ready; the game runs silent.");
    }

    public bool IsAvailable { get; }

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (IsAvailable) Raylib.SetMasterVolume(_masterVolume);
        }
    }

    public void Play(string clipName, float volume, float pitch)
    {
        if (!IsAvailable || !TryGet(clipName, out var sound)) return;
        Raylib.SetSoundVolume(sound, float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, float.IsFinite(pitch) && pitch > 0f ? pitch : 1f);
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        if (!IsAvailable) return;
        foreach (var sound in _clips.Values)
        {
            if (sound is { } loaded) Raylib.UnloadSound(loaded);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private bool TryGet(string clipName, out Sound sound)
    {
        if (!_clips.TryGetValue(clipName, out var cached))
        {
            cached = Load(clipName);
            _clips[clipName] = cached;
        }
        sound = cached.GetValueOrDefault();
        return cached is not null;
    }

    private Sound? Load(string clipName)
    {
        foreach (var extension in Extensions)
        {
            var path = AssetPaths.FileOf("Audio", clipName, extension);
            if (path is null || !File.Exists(path)) continue;
            var sound = Raylib.LoadSound(path);
            if (Raylib.IsSoundValid(sound)) return sound;
            _log.Error($"Sound '{path}' could not be loaded.");
            return null;
        }
        _log.Warning($"Sound '{clipName}' has no file in {Path.Combine(AssetPaths.Root, "Audio")} (.wav or .ogg); it stays silent.");
        return null;
    }
}
