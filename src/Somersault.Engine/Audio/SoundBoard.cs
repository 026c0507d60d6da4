using Somersault.Engine.Platform;
using Somersault.Engine.Timing;

namespace Somersault.Engine.Audio;

/// <summary>
/// The game's sound: it raises named effects and keeps one ambience loop, scaled by the player's levels, on the
/// world's audio device. The names are the game's; the device knows what each one sounds like. Nothing here loads
/// anything, so a cue costs the same in any frame.
/// <para>
/// A scene names its ambience while it is built (<see cref="PlayAmbience"/>); a scene that names none is quiet, and
/// a scene that names the loop already playing lets it play on without a restart.
/// </para>
/// </summary>
public sealed class SoundBoard
{
    private readonly IAudioDevice _device;
    private readonly GameTime _time;
    private readonly HashSet<string> _playedThisFrame = new(StringComparer.Ordinal);
    private long _frameOfPlayed = -1;
    private AudioLevels _levels = AudioLevels.Full;
    private float _ambienceVolume = 1f;
    private bool _sceneLoading;
    private string? _sceneAmbience;
    private float _sceneAmbienceVolume = 1f;

    public SoundBoard(IAudioDevice device, GameTime time)
    {
        _device = device;
        _time = time;
    }

    /// <summary>Every effect and ambience change the game asks for, with its frame; for debugging and tests.</summary>
    public event Action<PlayedSound>? Played;

    /// <summary>The player's levels; changing them changes the loop that plays at once.</summary>
    public AudioLevels Levels
    {
        get => _levels;
        set
        {
            _levels = value.Clamped();
            if (Ambience is not null) _device.Loop(Ambience, LoopVolume);
        }
    }

    /// <summary>The effect every button with a click action plays when clicked; null for silent buttons.</summary>
    public string? ButtonClick { get; set; }

    /// <summary>The ambience loop that plays, or null.</summary>
    public string? Ambience { get; private set; }

    /// <summary>
    /// Plays an effect once. The same effect asked for twice in one frame plays once, so a burst of fifty
    /// objects that each ask does not play fifty times as loud.
    /// </summary>
    public void Play(string name, float volume = 1f, float pitch = 1f)
    {
        if (name.Length == 0) return;
        if (_frameOfPlayed != _time.FrameCount)
        {
            _playedThisFrame.Clear();
            _frameOfPlayed = _time.FrameCount;
        }
        if (!_playedThisFrame.Add(name)) return;
        volume = AudioLevels.Clamp(volume);
        pitch = float.IsFinite(pitch) && pitch > 0f ? pitch : 1f;
        Played?.Invoke(new PlayedSound(_time.FrameCount, name, volume, pitch, IsAmbience: false));
        var level = volume * _levels.Effects * _levels.Master;
        if (level > 0f) _device.Play(name, level, pitch);
    }

    /// <summary>Starts an ambience loop (null for none); while a scene is built, names that scene's loop.</summary>
    public void PlayAmbience(string? name, float volume = 1f)
    {
        if (name is { Length: 0 }) name = null;
        volume = AudioLevels.Clamp(volume);
        if (_sceneLoading)
        {
            _sceneAmbience = name;
            _sceneAmbienceVolume = volume;
            return;
        }
        if (name == Ambience && volume == _ambienceVolume) return;
        var changed = name != Ambience;
        Ambience = name;
        _ambienceVolume = volume;
        if (changed) Played?.Invoke(new PlayedSound(_time.FrameCount, name, volume, 1f, IsAmbience: true));
        _device.Loop(name, LoopVolume);
    }

    private float LoopVolume => _ambienceVolume * _levels.Music * _levels.Master;

    /// <summary>A scene is about to be built: the loop it names replaces the one that plays.</summary>
    internal void BeginSceneLoad()
    {
        _sceneLoading = true;
        _sceneAmbience = null;
        _sceneAmbienceVolume = 1f;
    }

    internal void EndSceneLoad()
    {
        _sceneLoading = false;
        PlayAmbience(_sceneAmbience, _sceneAmbienceVolume);
    }
}
