/*
 * Runs the game's ad bridge against the desktop host in a small world, with preferences and log
 * kept in memory. xUnit makes a new instance for each test, so the constructor resets the process
 * state, loads a scene with an ad slot, binds the host and creates the bridge. Tests then call the
 * bridge or host, step frames with Tick, and look for overlays by name among the roots that
 * survive scene changes.
 */
using Somersault.Desktop.Ads;
using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Engine.Scenes;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game;
using Somersault.Game.Ads;
using Somersault.Game.Ads.Host;
using Somersault.Game.Gameplay;
using Somersault.Game.UI;

namespace Somersault.Desktop.Tests.Ads;

[Collection(GameProcessCollection.Name)]
public sealed class DesktopHostActivityTests
{
    private readonly MemoryPreferences _preferences = new();
    private readonly MemoryLog _log = new();
    private readonly World _world;
    private readonly DesktopHostActivity _host;
    private readonly ADManager _bridge;

    public DesktopHostActivityTests()
    {
        // Comes first, so that what an earlier test left in the process-wide state is gone before
        // the world is built.
        ProcessState.StartFresh(new Services { Preferences = _preferences, Log = _log });
        // "Level" holds the slot the native ad needs; "Other" is empty and serves as a scene to
        // change to.
        _world = new World(new Services { Log = _log }, new SceneCatalogue()
            .Add("Level", world => Somersault.Game.UI.Ui.Group(Somersault.Game.UI.Ui.Canvas(world).GameObject, HouseAdCard.SlotName, HouseAdCard.SlotSize))
            .Add("Other", _ => { }));
        _world.LoadSceneNow("Level");
        _host = new DesktopHostActivity(_world);
        HostBridge.Bind(_host);
        _bridge = ADManager.EnsureIn(_world);
        Tick();
    }

    [Fact]
    public void Ads_are_ready_only_after_the_sdks_were_started()
    {
        // Asked for before InitSdk, the ad must not appear; the same call after it must show the
        // card.
        _bridge.ShowCustom();
        Assert.Null(HouseAdCard.Showing(_world));

        _bridge.InitSdk();
        HostBridge.Call(HostMethods.InitPrivacy);
        _bridge.ShowCustom();

        Assert.True(_host.SdkStarted && _host.PrivacyAgreed);
        Assert.NotNull(HouseAdCard.Showing(_world));
    }

    [Fact]
    public void Native_ads_banners_and_videos_each_show_their_overlay()
    {
        // No privacy call follows, so this also shows that InitSdk alone is enough for the
        // overlays.
        _bridge.InitSdk();

        _bridge.ShowCustom();
        _bridge.ShowBanner();
        _bridge.ShowVideo(null);

        Assert.NotNull(HouseAdCard.Showing(_world));
        Assert.All([BannerAd.Name, RewardedVideoAd.Name], name => Assert.NotNull(Overlay(name)));
    }

    [Fact]
    public void A_watched_video_runs_the_success_action_and_a_closed_one_the_failure_action()
    {
        _bridge.InitSdk();
        var answers = new List<string>();

        _bridge.ShowVideo(() => answers.Add("paid"), () => answers.Add("failed"));
        // 360 fixed steps let the first video play to its end, so its success action runs before
        // the second one opens.
        Tick(60 * 6);
        _bridge.ShowVideo(() => answers.Add("paid"), () => answers.Add("failed"));
        Tick();
        Overlay(RewardedVideoAd.Name)!.Transform.Find("Close")!.GameObject.GetComponent<Button>()!.Click();
        Tick();

        // Comparing the whole list also proves that each video gave one answer, in order, and not
        // both.
        Assert.Equal(["paid", "failed"], answers);
    }

    [Fact]
    public void The_back_key_asks_before_it_saves_and_ends_the_game_from_any_scene()
    {
        // Leaves "Level" first, to show that the back key does not depend on the scene the host
        // started in.
        _world.Scenes.LoadScene("Other");
        Tick();

        _world.Input.PressBack();
        Tick();
        Assert.False(_world.QuitRequested);

        Overlay(ExitConfirmation.Name)!.Transform.Find("Panel/Quit")!.GameObject.GetComponent<Button>()!.Click();

        // Counts saves since construction, so neither the setup nor the back key may save before
        // Quit is clicked.
        Assert.Equal(1, _preferences.SaveCount);
        Assert.True(_world.QuitRequested);
    }

    [Fact]
    public void A_method_the_desktop_does_not_have_is_logged_and_does_nothing()
    {
        _host.Call("loadInterstitial", []);

        Assert.False(_host.CallBoolean(HostMethods.ExitGame));
        // One error for the unknown name and one for ExitGame asked as a boolean, which also
        // answers false.
        Assert.Equal(2, _log.Errors.Count);
        // The bridge is the only surviving root, so neither call opened an overlay.
        Assert.Equal([_bridge.GameObject], _world.SurvivorRoots);
    }

    private Engine.Scene.GameObject? Overlay(string name) => _world.SurvivorRoots.FirstOrDefault(root => root.Name == name);

    private void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // The world ticks before the next input frame begins, because tests press keys before
            // calling Tick and that tick has to see them.
            _world.Tick(GameTime.FixedStep);
            _world.Input.BeginFrame();
        }
    }
}
