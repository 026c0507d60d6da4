using System.Runtime.InteropServices;
using NAudio.Wave;
using Raylib_cs;
using Somersault.Desktop.Audio;
using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>
/// Sound through Raylib. The library's sounds take seconds of synthesis, so they are made on worker threads once
/// the first frame is on the screen (<see cref="BeginMaking"/>), and each is loaded into the device on the game's
/// thread as it comes (a few a frame, in <see cref="Update"/>); a sound asked for before it is there stays silent,
/// and a loop asked for then starts once it is loaded. Playing a loaded sound never loads anything. Without a ready
/// device (a machine without a sound card, as under CI) it says so in one log line, reports itself unavailable and
/// does nothing.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    // copies of each effect that share its samples, so that quick repeats overlap instead of cutting each other off
    private const int VoicesPerEffect = 4;

    // enough to have everything in within the first second, few enough that no frame waits for them
    private const int LoadsPerFrame = 4;

    private readonly ILog _log;
    private readonly Dictionary<string, Sound[]> _effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _nextVoice = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LoadedLoop> _loops = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly SoundMaker<Made> _maker;
    private readonly Action<string, Made> _loadMade;
    private (string Name, float Volume)? _wantedLoop;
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
        // without a device nothing is made
        _maker = new SoundMaker<Made>(IsAvailable ? library : [], Made.From);
        _loadMade = LoadMade;
        if (!IsAvailable) log.Warning("No audio device is ready; the game runs silent.");
    }

    public bool IsAvailable { get; }

    /// <summary>Starts making the sounds, once; called when the first frame is on the screen, so the synthesis does not hold up the start.</summary>
    public void BeginMaking() => _maker.Begin();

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
            if (!_maker.IsComing(clipName)) ReportMissing(clipName);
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
        // a loop still being made starts when it is loaded; until then the one before stops
        _wantedLoop = clipName is not null && _maker.IsComing(clipName) ? (clipName, volume) : null;
        if (clipName is not null && !_loops.TryGetValue(clipName, out wanted) && _wantedLoop is null) ReportMissing(clipName);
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

    /// <summary>
    /// Once a frame: loads the next sounds made, keeps the playing loop's stream fed, or holds it while the game is paused.
    /// </summary>
    public void Update(bool paused)
    {
        if (_maker.Making is not null && _maker.HasComing) LoadMade();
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

    private void LoadMade()
    {
        _maker.Take(LoadsPerFrame, _loadMade);
        // a recipe that failed leaves its sound silent; the game plays on
        if (_maker.TakeFailure() is { } failed)
            _log.Error($"Some sounds could not be made and stay silent ({string.Join(", ", failed.Names)}): {failed.Reason}");
    }

    private void LoadMade(string name, Made clip)
    {
        Load(clip);
        if (_wantedLoop is { } wanted && wanted.Name == name) Loop(wanted.Name, wanted.Volume);
        if (!_maker.HasComing) _log.Info($"The sounds are ready: {_effects.Count} effects and {_loops.Count} loops.");
    }

    private void Load(Made clip)
    {
        if (clip.WavImage is { } image)
        {
            if (LoadedLoop.Load(image) is { } loop) _loops[clip.Name] = loop;
            else _log.Error($"The loop '{clip.Name}' could not be loaded; it stays silent.");
            return;
        }
        var pcm = clip.Pcm;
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

        /// <summary>The clip as the bytes of a mono 16-bit WAV file.</summary>
        public static byte[] WavOf(PcmClip clip)
        {
            using var stream = new MemoryStream();
            using (var writer = new WaveFileWriter(stream, new WaveFormat(clip.SampleRate, 16, 1)))
            {
                var pcm = clip.ToPcm16();
                writer.WriteSamples(pcm, 0, pcm.Length);
            }
            return stream.ToArray();
        }

        public static LoadedLoop? Load(byte[] bytes)
        {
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

    /// <summary>A sound made on a worker thread, in the form the device takes: 16-bit samples, or a loop's WAV image.</summary>
    private sealed record Made(string Name, int SampleRate, short[] Pcm, byte[]? WavImage)
    {
        public static Made From(PcmClip clip) =>
            clip.Loops ? new(clip.Name, clip.SampleRate, [], LoadedLoop.WavOf(clip)) : new(clip.Name, clip.SampleRate, clip.ToPcm16(), null);
    }
}
