/*
 * Checks that a rewarded video pays coins, from the button press to the stored amount and the
 * label on screen. The constructor stores 100 coins before it builds the world and opens a scene
 * made by BuildShop. A test then presses the video button, which leaves a pair of proxies with the
 * fake host, and calls Answer to play the host's reply.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Scenes;
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Economy;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;
using Somersault.Game.UI;

namespace Somersault.Game.Tests.Ads;

public sealed class AdObjectTests : HostedTestBase
{
    private readonly World _world;

    public AdObjectTests()
    {
        Preferences.SetInt(PrefKeys.KeyStateMigratedV1, 1);
        Preferences.SetInt(PrefKeys.KeyCoinsAdded, 100);
        // Both scenes use the same builder, so after a change to Home there is a fresh coin label
        // to find, again starting at "100".
        _world = NewWorld(new SceneCatalogue().Add("Shop", BuildShop).Add("Home", BuildShop));
        _world.LoadSceneNow("Shop");
        Tick(_world);
    }

    [Fact]
    public void A_watched_video_pays_25_coins_into_the_store_and_the_label()
    {
        PressVideoButton();

        Answer(success: true);

        Assert.Equal(125, Currency.coinAmount);
        Assert.Equal(125, Preferences.GetInt(PrefKeys.KeyCoinsAdded));
        Assert.Equal("125", CoinLabel().Text);
    }

    [Fact]
    public void A_failed_video_pays_nothing()
    {
        PressVideoButton();

        Answer(success: false);

        Assert.Equal(100, GameState.Instance.GetCoins());
        Assert.Equal("100", CoinLabel().Text);
    }

    [Fact]
    public void An_answer_after_the_screen_has_gone_still_pays_and_shows_on_the_new_screen()
    {
        PressVideoButton();
        // The scene changes between request and answer, so the AdObject that asked is gone from
        // the screen. The payment must not depend on it, and the new label must still go from 100
        // to 125.
        _world.Scenes.LoadScene("Home");
        Tick(_world);

        Answer(success: true);

        Assert.Equal("125", CoinLabel().Text);
    }

    private void PressVideoButton() => _world.Find("VideoButton")!.GetComponent<Button>()!.Click();

    /// <summary>
    /// Single also checks that exactly one video was requested. Index 0 is the success proxy and
    /// index 1 the failure proxy.
    /// </summary>
    private void Answer(bool success) => Assert.Single(Host.Videos)[success ? 0 : 1].onReceiveScreenData();

    private Label CoinLabel() => _world.Find("Coins")!.GetComponent<Label>()!;

    private static void BuildShop(World world)
    {
        var canvas = Ui.Canvas(world).GameObject;
        Ui.Text(canvas, "Coins", "100", 40, new Vector2(200, 60));
        var button = Ui.Button(canvas, "VideoButton", "看视频", new Vector2(200, 80), Engine.Mathematics.Color.White);
        var ad = button.GameObject.AddComponent<AdObject>();
        button.AddClick(ad.AddCoinsByAd);
    }
}
