/*
 * Checks what GameContent.Start restores and sets up for the first scene: sound volume, host ads,
 * the worn hat and the ad bridge. xUnit builds a new instance for each case, so the constructor
 * resets the process state and makes a new world every time. The tests write to the same
 * _preferences object that was handed to ProcessState, and do so before Start, because the
 * assertions read the result straight after it with no frame run in between.
 */
using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Game.Scenes.Gym;
using Somersault.Game.Ads;
using Somersault.Game.Gameplay;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Scenes;

public class GameStartTests
{
    private readonly MemoryPreferences _preferences = new();
    private readonly World _world;

    public GameStartTests()
    {
        ProcessState.StartFresh(new Services { Preferences = _preferences, Log = new MemoryLog() });
        _world = new World(Services.Headless(), GameContent.CreateScenes(), GameContent.CreateTemplates());
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    public void The_sound_setting_of_the_last_run_is_restored(int? stored, float expectedVolume)
    {
        // A null row leaves the key unset, so it checks the default: full volume, the same as a
        // stored 1.
        if (stored is { } value) _preferences.SetInt(PrefKeys.KeySound, value);
        Assert.True(GameContent.Start(_world, DemoScene.Name));
        Assert.Equal(expectedVolume, _world.Services.Audio.MasterVolume);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_run_that_starts_past_the_title_starts_the_host_ads_if_the_player_agreed_before(int agreed, bool started)
    {
        var host = new Somersault.Game.Tests.Ads.RecordingHost();
        HostBridge.Bind(host);
        try
        {
            _preferences.SetInt(PrefKeys.KeyPrivacyAgreed, agreed);
            Assert.True(GameContent.Start(_world, NewLvlSelectScene.Name));
            Assert.Equal(started, host.Calls.Contains(HostMethods.InitSdk));
        }
        finally
        {
            // The binding outlives the test instance, so it is cleared even when an assertion
            // throws; otherwise later tests would meet this recorder.
            HostBridge.Bind(null);
        }
    }

    [Theory]
    [InlineData(null, -1)]
    [InlineData(4, 4)]
    public void A_run_that_starts_in_a_level_wears_the_hat_the_store_says_is_worn(int? worn, int expected)
    {
        if (worn is { } hat) _preferences.SetInt(PrefKeys.KeyActiveHatNum, hat);
        Assert.True(GameContent.Start(_world, GymStage.Definition.SceneName));
        Assert.Equal(expected, Somersault.Game.Economy.Spinner.activeHatNum);
    }

    [Fact]
    public void Any_first_scene_gets_the_ad_bridge_and_an_unknown_one_is_refused()
    {
        Assert.False(GameContent.Start(_world, "Nowhere"));
        Assert.True(GameContent.Start(_world, NewLvlSelectScene.Name));
        Assert.NotNull(ADManager.Instance);
        Assert.Same(_world, ADManager.Instance!.GameObject.World);
    }
}
