/*
 * Checks that the master, effects and music levels are restored from the preferences when the game
 * starts, and that the settings panel's step buttons, tracks and mute change them. StartGame
 * builds a whole game over a given store, so calling it with a store already in use stands for a
 * restart. The other tests open the panel through MenuFixture and read the outcome from
 * World.Sound.Levels. The store holds whole percents, while the levels are fractions from 0 to 1.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Audio;
using Somersault.Engine.Platform;
using Somersault.Engine.UI;
using Somersault.Game.Audio;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;
using Somersault.Game.Tests.Menus;

namespace Somersault.Game.Tests.Audio;

public sealed class VolumeSettingsTests
{
    /// <summary>
    /// A stored percent becomes a fraction held to 0..1: 35 gives 0.35, -20 gives 0 and 250 gives
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, 1f, 1f, 1f)]
    [InlineData(80, 35, 0, 0.8f, 0.35f, 0f)]
    // a damaged save is held to the range, never a crash or a deafening level
    [InlineData(-20, 250, int.MinValue, 0f, 1f, 0f)]
    public void The_levels_of_the_last_run_are_restored_when_the_game_starts(int? master, int? effects, int? music, float expectedMaster, float expectedEffects, float expectedMusic)
    {
        var preferences = new MemoryPreferences();
        // A null leaves its key out of the store, so the first case shows that a missing level
        // means full volume.
        if (master is { } m) preferences.SetInt(PrefKeys.KeyMasterVolume, m);
        if (effects is { } e) preferences.SetInt(PrefKeys.KeyEffectsVolume, e);
        if (music is { } u) preferences.SetInt(PrefKeys.KeyMusicVolume, u);

        var world = StartGame(preferences);

        Assert.Equal(new AudioLevels(expectedMaster, expectedEffects, expectedMusic), world.Sound.Levels);
        Assert.Equal(Sounds.Click, world.Sound.ButtonClick);
    }

    [Fact]
    public void Levels_set_in_the_settings_panel_and_the_mute_survive_a_restart()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);
        f.Named("SettingsButton").Click();
        var effects = Slider(f, VolumeChannel.Effects);
        Assert.Equal("100%", effects.valueText.Text);

        // Levels start at 1 and a step is 0.1, so two presses take effects to 0.8, while the press
        // up on master has no room and leaves it at 1.
        Row(f, "EffectsVolume", "Down").Click();
        Row(f, "EffectsVolume", "Down").Click();
        Row(f, "MusicVolume", "Down").Click();
        Row(f, "MasterVolume", "Up").Click();
        f.Named("Sound").Click();

        Assert.Equal("80%", effects.valueText.Text);
        Assert.Equal(new AudioLevels(1f, 0.8f, 0.9f), f.World.Sound.Levels, Tolerant);
        var restarted = StartGame(f.Preferences);
        Assert.Equal(new AudioLevels(1f, 0.8f, 0.9f), restarted.Sound.Levels, Tolerant);
        // The mute shows in the audio service's master volume and not in Levels, which still reads
        // 1 for master just above.
        Assert.Equal(0f, restarted.Services.Audio.MasterVolume);
    }

    [Fact]
    public void A_press_on_the_track_sets_the_level_where_it_lands_and_a_drag_follows_the_pointer()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);
        f.Named("SettingsButton").Click();
        f.Tick();
        var music = Slider(f, VolumeChannel.Music);

        PressTrackAt(f, music, 0.25f);
        Assert.Equal(0.25f, f.World.Sound.Levels.Music, 0.02f);
        // Half a track length before the start: the drag goes on outside the track and the level
        // stops at 0.
        MoveTrackTo(f, music, -0.5f);
        Assert.Equal(0f, f.World.Sound.Levels.Music);
        Assert.False(music.fill.GameObject.ActiveSelf);
        MoveTrackTo(f, music, 0.6f);
        f.Release();
        // The pointer has been released, so this move must leave the level at 0.6.
        MoveTrackTo(f, music, 0.9f);

        Assert.Equal(0.6f, f.World.Sound.Levels.Music, 0.02f);
        Assert.InRange(f.Preferences.GetInt(PrefKeys.KeyMusicVolume), 58, 62);
        Assert.Equal(music.track.Size.X * f.World.Sound.Levels.Music, music.fill.Size.X, 0.01f);
    }

    /// <summary>
    /// A step from 0.05 ends at 0, not at -0.05.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.9f)]
    [InlineData(0.05f, 0f)]
    [InlineData(0f, 0f)]
    public void Stepping_down_lands_on_tenths_and_stops_at_silence(float from, float expected)
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);
        f.Named("SettingsButton").Click();
        var effects = Slider(f, VolumeChannel.Effects);
        effects.Set(from);
        effects.StepDown();
        Assert.Equal(expected, f.World.Sound.Levels.Effects, 0.001f);
    }

    private static World StartGame(IPreferences preferences)
    {
        var services = new Services { Preferences = preferences };
        ProcessState.StartFresh(services);
        var world = new World(services, GameContent.CreateScenes(), GameContent.CreateTemplates());
        Assert.True(GameContent.Start(world, DemoScene.Name));
        return world;
    }

    private static VolumeSlider Slider(MenuFixture f, VolumeChannel channel) =>
        f.World.FindObjectsOfType<VolumeSlider>().Single(s => s.channel == channel);

    private static Button Row(MenuFixture f, string row, string button) =>
        f.World.Find(row + "Row")!.Transform.Find(button)!.GameObject.GetComponent<Button>()!;

    private static Vector2 TrackPixel(MenuFixture f, VolumeSlider slider, float along)
    {
        // The point runs from corners[0] towards corners[1] and is moved half the way to
        // corners[3], which puts it on the centre line. Vector2.Lerp does not clamp, so an along
        // of -0.5 gives a point outside the track.
        var corners = slider.track.CanvasCorners(f.World.Screen);
        var point = Vector2.Lerp(corners[0], corners[1], along) + (corners[3] - corners[0]) / 2f;
        return slider.track.Canvas!.CanvasToScreen(point, f.World.Screen);
    }

    private static void PressTrackAt(MenuFixture f, VolumeSlider slider, float along)
    {
        f.World.Input.MovePointer(TrackPixel(f, slider, along));
        f.World.Input.SetPointer(true);
        f.Tick();
    }

    private static void MoveTrackTo(MenuFixture f, VolumeSlider slider, float along)
    {
        f.World.Input.MovePointer(TrackPixel(f, slider, along));
        f.Tick();
    }

    /// <summary>
    /// Steps of 0.1 leave small float errors, so exact equality would be too strict here.
    /// </summary>
    private static readonly IEqualityComparer<AudioLevels> Tolerant = EqualityComparer<AudioLevels>.Create(
        (a, b) => MathF.Abs(a.Master - b.Master) < 1e-4f && MathF.Abs(a.Effects - b.Effects) < 1e-4f && MathF.Abs(a.Music - b.Music) < 1e-4f);
}
