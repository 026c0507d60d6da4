using System.Runtime.InteropServices;
using NAudio.Wave;
using Raylib_cs;
using Somersault.Desktop.Audio;
using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>
/// Sound through Raylib. Every sound of the library is built and loaded when the device opens, so playing one
/// never loads anything. Without a ready device (a machine without a sound card, as under CI) it says so in one
/// log line, reports itself unavailable and does nothing.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    // copies of each effect that share its samples, so that quick repeats overlap instead of cutting each other off
    private const int VoicesPerEffect = 4;

    private readonly ILog _log;
    private readonly Dictionary<string, Sound[]> _effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _nextVoice = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LoadedLoop> _loops = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private LoadedLoop? _playing;
    private float _masterVolume = 1f;
    private bool _paused;

    public RaylibAudioDevice(ILog log, IEnumerable<(string Name, Func<PcmClip> Build)> library)
    {
        _log = log;
        // the device's own warnings would repeat the one line below
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaErrors.Quiet(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable)
        {
            log.Warning("No audio device is ready; the game runs silent.");
            return;
        }
        // the recipes are independent of each other, so they build side by side; the device loads them in order
        foreach (var clip in library.AsParallel().AsOrdered().Select(recipe => recipe.Build()).ToList()) Load(clip);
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
        if (!IsAvailable) return;
        if (!_effects.TryGetValue(clipName, out var voices))
        {
            ReportMissing(clipName);
            return;
        }
        var next = _nextVoice.GetValueOrDefault(clipName);
        _nextVoice[clipName] = (next + 1) % voices.Length;
        var voice = voices[next];
        Raylib.SetSoundVolume(voice, float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(voice, float.IsFinite(pitch) && pitch > 0f ? pitch : 1f);
        Raylib.PlaySound(voice);
    }

    public void Loop(string? clipName, float volume)
    {
        if (!IsAvailable) return;
        volume = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        LoadedLoop? wanted = null;
        if (clipName is not null && !_loops.TryGetValue(clipName, out wanted)) ReportMissing(clipName);
        if (wanted != _playing)
        {
            if (_playing is { } old) Raylib.StopMusicStream(old.Music);
            _playing = wanted;
            if (wanted is not null)
            {
                Raylib.PlayMusicStream(wanted.Music);
                if (_paused) Raylib.PauseMusicStream(wanted.Music);
            }
        }
        if (_playing is { } playing) Raylib.SetMusicVolume(playing.Music, volume);
    }

    /// <summary>Once a frame: keeps the playing loop's stream fed, or holds it while the game is paused.</summary>
    public void Update(bool paused)
    {
        if (_playing is not { } playing) return;
        if (paused != _paused)
        {
            _paused = paused;
            if (paused) Raylib.PauseMusicStream(playing.Music);
            else Raylib.ResumeMusicStream(playing.Music);
        }
        if (!paused) Raylib.UpdateMusicStream(playing.Music);
    }

    public void Dispose()
    {
        if (!IsAvailable) return;
        foreach (var voices in _effects.Values)
        {
            for (var i = voices.Length - 1; i > 0; i--) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        _effects.Clear();
        foreach (var loop in _loops.Values) loop.Dispose();
        _loops.Clear();
        _playing = null;
        Raylib.CloseAudioDevice();
    }

    private void Load(PcmClip clip)
    {
        if (clip.Loops)
        {
            if (LoadedLoop.Load(clip) is { } loop) _loops[clip.Name] = loop;
            else _log.Error($"The loop '{clip.Name}' could not be loaded; it stays silent.");
            return;
        }
        var pcm = clip.ToPcm16();
        Sound sound;
        fixed (short* data = pcm)
        {
            // the device copies the samples
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound))
        {
            _log.Error($"The sound '{clip.Name}' could not be loaded; it stays silent.");
            return;
        }
        var voices = new Sound[VoicesPerEffect];
        voices[0] = sound;
        for (var i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
        _effects[clip.Name] = voices;
    }

    private void ReportMissing(string clipName)
    {
        if (_reportedMissing.Add(clipName)) _log.Warning($"No sound is named '{clipName}'; it stays silent.");
    }

    /// <summary>A loop streamed from a WAV image in native memory, which must outlive the stream that reads it.</summary>
    private sealed class LoadedLoop : IDisposable
    {
        private byte* _image;

        private LoadedLoop(Music music, byte* image)
        {
            Music = music;
            _image = image;
        }

        public Music Music { get; }

        public static LoadedLoop? Load(PcmClip clip)
        {
            using var stream = new MemoryStream();
            using (var writer = new WaveFileWriter(stream, new WaveFormat(clip.SampleRate, 16, 1)))
            {
                var pcm = clip.ToPcm16();
                writer.WriteSamples(pcm, 0, pcm.Length);
            }
            var bytes = stream.ToArray();
            var image = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(image, bytes.Length));
            var music = LoadFrom(image, bytes.Length);
            if (!Raylib.IsMusicValid(music))
            {
                NativeMemory.Free(image);
                return null;
            }
            music.Looping = true;
            return new LoadedLoop(music, image);
        }

        public void Dispose()
        {
            Raylib.UnloadMusicStream(Music);
            NativeMemory.Free(_image);
            _image = null;
        }

        private static Music LoadFrom(byte* image, int length)
        {
            fixed (byte* fileType = ".wav\0"u8) return Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, image, length);
        }
    }
}
