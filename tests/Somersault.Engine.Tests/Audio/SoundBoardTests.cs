/*
 * Checks how a world's sound board turns requests into calls on the audio device. The constructor
 * gives the world a recording device and also listens to the board's Played event, so a test can
 * set what the device was told against what the game asked for; the two differ when the levels
 * silence a sound or only a loop's volume changes. The test framework builds a new instance for
 * each case, so both records start empty.
 */
using Somersault.Engine.Audio;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Engine.UI;

namespace Somersault.Engine.Tests.Audio;

public sealed class SoundBoardTests
{
    private readonly RecordingAudioDevice _device = new();
    private readonly List<PlayedSound> _heard = [];
    private readonly World _world;

    public SoundBoardTests()
    {
        // Hall and HallAgain name the same loop, Quiet names none, and Broken fails in the middle
        // of a load.
        var scenes = new SceneCatalogue()
            .Add("Hall", w => w.Sound.PlayAmbience("Hall"))
            .Add("HallAgain", w => w.Sound.PlayAmbience("Hall"))
            .Add("Quiet", _ => { })
            .Add("Broken", _ => throw new InvalidOperationException("the scene's builder failed"));
        _world = new World(new Services { Audio = _device }, scenes);
        _world.Sound.Played += _heard.Add;
    }

    /// <summary>
    /// The device gets master × effects × volume: 0.5 · 0.8 · 1 = 0.4. A level below zero or NaN
    /// counts as silence.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.8f, 1f, 0.4f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, 1f, 1f, 0f)]
    [InlineData(2f, -1f, 1f, 0f)]
    [InlineData(float.NaN, 1f, 1f, 0f)]
    public void An_effect_reaches_the_device_scaled_by_the_master_and_effects_levels_and_not_at_all_when_silent(float master, float effects, float volume, float expected)
    {
        _world.Sound.Levels = new AudioLevels(master, effects, 1f);
        _world.Sound.Play("Thud", volume, 1.2f);

        // Silence means no call to the device at all, not a call at volume 0.
        if (expected == 0f) Assert.Empty(_device.Played);
        else Assert.Equal(("Thud", expected, 1.2f), Assert.Single(_device.Played), Tolerant);
        // the game still asked for it, whatever the player's levels
        Assert.Equal("Thud", Assert.Single(_heard).Name);
    }

    [Fact]
    public void The_same_effect_twice_in_a_frame_plays_once_and_again_in_the_next_frame()
    {
        // The second "Pop" is dropped from both records, while "Ding" passes because names are
        // counted separately. Tick moves the board on to frame 1, where "Pop" may sound again and
        // the NaN pitch becomes 1.
        _world.Sound.Play("Pop");
        _world.Sound.Play("Pop");
        _world.Sound.Play("Ding");
        _world.Tick(0.016f);
        _world.Sound.Play("Pop", pitch: float.NaN);

        Assert.Equal(["Pop", "Ding", "Pop"], _device.Played.Select(p => p.Clip));
        Assert.Equal(1f, _device.Played[^1].Pitch);
        Assert.Equal([0L, 0L, 1L], _heard.Select(h => h.Frame));
    }

    [Fact]
    public void A_scene_names_its_loop_a_scene_naming_the_same_lets_it_play_on_and_a_scene_naming_none_is_quiet()
    {
        _world.Sound.Levels = new AudioLevels(0.5f, 1f, 0.5f);
        _world.LoadSceneNow("Hall");
        _world.LoadSceneNow("HallAgain");
        Assert.Equal("Hall", _world.Sound.Ambience);
        _world.Sound.Levels = new AudioLevels(1f, 1f, 0.5f);
        _world.LoadSceneNow("Quiet");

        // one start, a change of level, and the stop
        Assert.Equal(["Hall", "Hall", null], _device.Loops.Select(l => l.Clip));
        // A loop's volume is master × the third level: 0.5 · 0.5 = 0.25, then 1 · 0.5 = 0.5. The
        // change sends the same name to the device again but raises no Played event.
        Assert.Equal([0.25f, 0.5f], _device.Loops.Take(2).Select(l => l.Volume));
        Assert.Equal([("Hall", true), (null, true)], _heard.Select(h => (h.Name, h.IsAmbience)));
        Assert.Null(_world.Sound.Ambience);
    }

    [Fact]
    public void A_scene_whose_build_fails_leaves_the_board_taking_loops_again()
    {
        _world.LoadSceneNow("Hall");
        // Accepts any exception type, so the load may wrap the builder's own error.
        Assert.ThrowsAny<Exception>(() => _world.LoadSceneNow("Broken"));
        _world.Sound.PlayAmbience("Menu");
        Assert.Equal("Menu", _world.Sound.Ambience);
        Assert.Equal("Menu", _device.Loops[^1].Clip);
    }

    [Fact]
    public void A_button_with_a_click_action_clicks_and_a_held_button_does_not()
    {
        _world.Sound.ButtonClick = "Click";
        var clicked = new GameObject("Clicked", _world).AddComponent<Button>();
        clicked.AddClick(() => { });
        var held = new GameObject("Held", _world).AddComponent<Button>();
        // Only AddClick earns the sound; a button with just a pointer-down action stays silent
        // even when Click is called on it.
        held.AddPointerDown(() => { });
        _world.Tick(0.016f);

        clicked.Click();
        held.Click();
        Assert.Equal(["Click"], _device.Played.Select(p => p.Clip));
    }

    /// <summary>
    /// Names must match exactly, but products of floats such as 0.5 · 0.8 may be off in the last
    /// digits.
    /// </summary>
    private static readonly IEqualityComparer<(string, float, float)> Tolerant = EqualityComparer<(string, float, float)>.Create(
        (a, b) => a.Item1 == b.Item1 && MathF.Abs(a.Item2 - b.Item2) < 1e-5f && MathF.Abs(a.Item3 - b.Item3) < 1e-5f);
}
