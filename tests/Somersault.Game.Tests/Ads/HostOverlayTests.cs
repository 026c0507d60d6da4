/*
 * Checks the overlays the host side draws over the game: the rewarded video, the banner, the house
 * card and the exit question. Each test opens one on a shared world, lets frames pass with Tick
 * and clicks buttons by their path in the hierarchy. Video answers collect in _answers, in the
 * order they arrive. The video, banner and exit question are looked up among the roots that
 * survive scene loads, while the house card sits in a slot of the current scene and is found
 * through HouseAdCard.Showing.
 */
using Somersault.Engine;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Ads.Host;
using Somersault.Game.Scenes;
using Somersault.Game.UI;

namespace Somersault.Game.Tests.Ads;

public sealed class HostOverlayTests : HostedTestBase
{
    private const string Home = "Home";

    private readonly List<string> _answers = [];
    private readonly World _world;

    public HostOverlayTests()
    {
        // Level has no slot for the house card, while Home and the shop both have one. A card
        // missing from the shop is therefore a rule of the card and not a lack of room.
        _world = NewWorld(new SceneCatalogue()
            .Add("Level", _ => { })
            .Add(Home, world => Ui.Group(Ui.Canvas(world).GameObject, HouseAdCard.SlotName, HouseAdCard.SlotSize))
            .Add(HouseAdCard.ShopScene, world => Ui.Group(Ui.Canvas(world).GameObject, HouseAdCard.SlotName, HouseAdCard.SlotSize)));
        _world.LoadSceneNow(Home);
    }

    [Fact]
    public void A_video_watched_to_the_end_answers_success_once_and_closes()
    {
        RewardedVideoAd.Show(_world, Proxy("success"), Proxy("failure"));

        // Frames count as sixtieths of a second. After 4 seconds the video must still be running
        // without an answer, and 2 seconds later it must have answered and closed.
        Tick(_world, 60 * 4);
        Assert.Empty(_answers);
        Assert.NotNull(Overlay(RewardedVideoAd.Name));

        Tick(_world, 60 * 2);
        Assert.Equal(["success"], _answers);
        Assert.Null(Overlay(RewardedVideoAd.Name));
    }

    /// <summary>
    /// 299 frames, one short of five seconds, still counts as closing early.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(60 * 5 - 1)]
    public void A_video_closed_early_answers_failure_and_never_success(int framesWatched)
    {
        RewardedVideoAd.Show(_world, Proxy("success"), Proxy("failure"));
        Tick(_world, framesWatched);

        Click(RewardedVideoAd.Name, "Close");
        // Ten more seconds run past the video's full length, so a success that was still pending
        // after the close would show up in the answers.
        Tick(_world, 60 * 10);

        Assert.Equal(["failure"], _answers);
        Assert.Null(Overlay(RewardedVideoAd.Name));
    }

    [Fact]
    public void A_video_plays_on_while_the_game_is_frozen()
    {
        // A time scale of zero stops scaled game time, so the video has to count real frame time
        // or it would never end.
        _world.Time.TimeScale = 0f;
        RewardedVideoAd.Show(_world, Proxy("success"), Proxy("failure"));

        Tick(_world, 60 * 6);

        Assert.Equal(["success"], _answers);
    }

    [Fact]
    public void A_second_video_while_one_plays_fails_at_once_and_leaves_the_first_playing()
    {
        RewardedVideoAd.Show(_world, Proxy("first success"), Proxy("first failure"));
        RewardedVideoAd.Show(_world, Proxy("second success"), Proxy("second failure"));
        Tick(_world, 60 * 6);

        // The order matters: the second request fails before a single frame runs, and the first
        // then plays to its end undisturbed.
        Assert.Equal(["second failure", "first success"], _answers);
    }

    [Fact]
    public void A_video_stays_on_screen_across_a_scene_load()
    {
        RewardedVideoAd.Show(_world, Proxy("success"), Proxy("failure"));
        _world.Scenes.LoadScene(HouseAdCard.ShopScene);
        Tick(_world, 60 * 6);

        Assert.Equal(["success"], _answers);
    }

    /// <summary>
    /// The empty path clicks the card itself and "Go" its button, so both ways must lead to the
    /// shop.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Go")]
    public void The_house_card_opens_the_hat_shop_and_goes(string path)
    {
        HouseAdCard.Show(_world);

        ClickCard(path);
        Tick(_world);

        Assert.Equal(HouseAdCard.ShopScene, _world.Scenes.ActiveName);
        Assert.Null(HouseAdCard.Showing(_world));
    }

    [Fact]
    public void Closing_the_banner_leaves_the_player_where_they_are()
    {
        BannerAd.Show(_world);

        Click(BannerAd.Name, "Strip/Close");
        Tick(_world);

        Assert.Equal(Home, _world.Scenes.ActiveName);
        Assert.Null(Overlay(BannerAd.Name));
    }

    [Fact]
    public void A_closed_house_card_stays_closed_for_three_minutes_and_may_come_back_after()
    {
        HouseAdCard.Show(_world);
        ClickCard("Close");
        Tick(_world);
        Assert.Equal(Home, _world.Scenes.ActiveName);
        Assert.Null(HouseAdCard.Showing(_world));

        Tick(_world, 60 * 60);
        // One minute after closing, neither a new request nor a reload of the scene may bring the
        // card back, and it must still be absent a minute later.
        HouseAdCard.Show(_world);
        _world.Scenes.LoadScene(Home);
        Tick(_world, 60 * 60);
        Assert.Null(HouseAdCard.Showing(_world));

        // Two minutes have passed, so this waits out the rest plus one second. With ClosedSeconds
        // at 180 that is 60 * 60 + 60 = 3660 frames.
        Tick(_world, (int)(60 * (HouseAdCard.ClosedSeconds - 120f)) + 60);
        HouseAdCard.Show(_world);
        Assert.NotNull(HouseAdCard.Showing(_world));
    }

    [Fact]
    public void The_house_card_waits_for_a_screen_with_room_and_never_shows_in_the_shop()
    {
        _world.Scenes.LoadScene("Level");
        Tick(_world);
        HouseAdCard.Show(_world);
        Tick(_world, 10);
        Assert.Null(HouseAdCard.Showing(_world));

        _world.Scenes.LoadScene(HouseAdCard.ShopScene);
        Tick(_world, 10);
        Assert.Null(HouseAdCard.Showing(_world));

        // Show is not called again: the request made in Level is still waiting, and Home is the
        // first scene that may take it.
        _world.Scenes.LoadScene(Home);
        Tick(_world, 2);
        var card = HouseAdCard.Showing(_world);
        Assert.NotNull(card);
        Assert.Equal(HouseAdCard.SlotName, card.Transform.Parent!.GameObject.Name);
    }

    [Fact]
    public void Asking_again_while_an_ad_shows_keeps_one()
    {
        HouseAdCard.Show(_world);
        HouseAdCard.Show(_world);
        BannerAd.Show(_world);
        BannerAd.Show(_world);
        Tick(_world);

        // The card is counted among the scene's images and the banner among the surviving roots,
        // because that is where each of them lives.
        Assert.Single(_world.FindObjectsOfType<Image>(), image => image.GameObject.Name == HouseAdCard.CardName);
        Assert.Single(_world.SurvivorRoots, root => root.Name == BannerAd.Name);
    }

    [Fact]
    public void Confirming_the_exit_saves_and_asks_the_host_to_quit()
    {
        ExitConfirmation.Show(_world);
        Assert.False(_world.QuitRequested);

        Click(ExitConfirmation.Name, "Panel/Quit");

        Assert.Equal(1, Preferences.SaveCount);
        Assert.True(_world.QuitRequested);
    }

    [Fact]
    public void Staying_or_pressing_back_again_closes_the_question_without_quitting()
    {
        ExitConfirmation.Show(_world);
        Click(ExitConfirmation.Name, "Panel/Stay");
        Tick(_world);
        Assert.Null(Overlay(ExitConfirmation.Name));

        // Show acts as a toggle, so calling it while the question is open closes it, as a second
        // press of the back key should. The frame in between keeps the two calls apart.
        ExitConfirmation.Show(_world);
        Tick(_world);
        ExitConfirmation.Show(_world);
        Tick(_world);

        Assert.Null(Overlay(ExitConfirmation.Name));
        Assert.False(_world.QuitRequested);
        Assert.Equal(0, Preferences.SaveCount);
    }

    private void ClickCard(string path)
    {
        var card = HouseAdCard.Showing(_world) ?? throw new InvalidOperationException("The house card is not showing.");
        // The throw belongs to the Find branch alone, since ?? binds tighter than the conditional.
        // An empty path takes the card's own transform.
        var target = path.Length == 0 ? card.Transform : card.Transform.Find(path) ?? throw new InvalidOperationException($"The card has no {path}.");
        target.GameObject.GetComponent<Button>()!.Click();
    }

    private NativeListenerCallback Proxy(string answer) => new(() => _answers.Add(answer));

    /// <summary>
    /// Gives null when no such root exists, which tests use as the sign that an overlay has closed.
    /// </summary>
    private GameObject? Overlay(string name) => _world.SurvivorRoots.FirstOrDefault(root => root.Name == name);

    private void Click(string overlay, string path)
    {
        var root = Overlay(overlay) ?? throw new InvalidOperationException($"{overlay} is not showing.");
        var target = root.Transform.Find(path) ?? throw new InvalidOperationException($"{overlay} has no {path}.");
        // Runs the button's click directly, without a pointer or a frame, so effects that need a
        // frame show after the next Tick.
        target.GameObject.GetComponent<Button>()!.Click();
    }
}
