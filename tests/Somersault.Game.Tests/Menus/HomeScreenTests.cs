/*
 * Drives the home screen through a MenuFixture: each test loads the scene, uses buttons, pointer
 * strokes or the back key, and then reads static menu state, labels and the in-memory preferences.
 * Values that the screen picks up while starting, such as stored coins or the master volume, have
 * to be set before Load, because Load also runs the first frame. Several of the values read are
 * static and outlive a scene, so each test begins with a new fixture, whose constructor resets the
 * run state and unbinds the host and the prize wheel.
 */
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Economy;
using Somersault.Game.Tests.Ads;
using Somersault.Game.Menus;
using Somersault.Game.Scenes;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Menus;

public class HomeScreenTests
{
    [Fact]
    public void TheSoundButtonTogglesTheVolumeAndRemembersIt()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);
        var label = f.Home.soundText;
        Assert.Equal("声音: 开", label.Text);

        f.Home.Sound();
        Assert.Equal(0f, f.World.Services.Audio.MasterVolume);
        Assert.Equal("声音: 关", label.Text);
        // The default of -1 tells a missing key from a stored 0, so this proves that the mute was
        // written.
        Assert.Equal(0, f.Preferences.GetInt(PrefKeys.KeySound, -1));

        f.Named("SettingsButton").Click();
        f.Named("Sound").Click();
        Assert.Equal(1f, f.World.Services.Audio.MasterVolume);
        Assert.Equal("声音: 开", label.Text);
        Assert.Equal(1, f.Preferences.GetInt(PrefKeys.KeySound, -1));
    }

    [Fact]
    public void TheSoundLabelFollowsAVolumeThatIsNotFull()
    {
        var f = new MenuFixture();
        f.World.Services.Audio.MasterVolume = 0.5f;
        f.Load(NewLvlSelectScene.Name);

        Assert.Equal("声音: 关", f.Home.soundText.Text);
        // The caption counts a volume of 0.5 as off, but the press still takes it for sound that
        // can be muted and goes to 0, not up to 1.
        f.Home.Sound();
        Assert.Equal(0f, f.World.Services.Audio.MasterVolume);
    }

    [Fact]
    public void ALeftSwipeBrowsesOneStageRightAndOnlyOncePerPress()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);

        // Distances are fractions of the window width. From 0.6 to 0.57 is too short a stroke,
        // 0.55 is far enough, and the long drag on to 0.3 changes nothing because this press has
        // already browsed once.
        f.Press(0.6f, 0.3f);
        f.MoveTo(0.57f, 0.3f);
        Assert.Equal(0, LvlModels.activeStage);
        f.MoveTo(0.55f, 0.3f);
        Assert.Equal(1, LvlModels.activeStage);
        f.MoveTo(0.3f, 0.3f);
        Assert.Equal(1, LvlModels.activeStage);
        f.Release();

        // A new press may browse again: 0.06 to the right leads from stage 1 back to 0.
        f.Press(0.3f, 0.3f);
        f.MoveTo(0.36f, 0.3f);
        Assert.Equal(0, LvlModels.activeStage);
    }

    [Fact]
    public void AnOpenPanelStopsSwipesUntilItIsClosed()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);

        f.Named("SettingsButton").Click();
        Assert.True(f.Home.settingsMenu.ActiveSelf);
        // This stroke of 0.2 is well over the distance that browses, so only the open panel can
        // hold the stage at 0. The same stroke after Back moves it to 1.
        f.Press(0.6f, 0.9f);
        f.MoveTo(0.4f, 0.9f);
        f.Release();
        Assert.Equal(0, LvlModels.activeStage);

        f.Home.Back();
        Assert.False(f.Home.settingsMenu.ActiveSelf);
        f.Press(0.6f, 0.9f);
        f.MoveTo(0.4f, 0.9f);
        Assert.Equal(1, LvlModels.activeStage);
    }

    [Fact]
    public void ThePressThatOpenedAPanelIsNoSwipeWhenThePanelCloses()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);
        // the ad bridge, made on the title, is what hands the back key to the screens
        ADManager.EnsureIn(f.World);
        // Raised before the press, so that a stage left at 0 is not merely the result of swiping
        // having been off from the start.
        LevelMain.canSwipe = true;

        // the settings button, top left (viewport y runs up): pressed and let go there, which opens the panel
        f.Press(120f / 1920f, 1f - 60f / 1080f);
        f.Release();
        Assert.True(f.Home.settingsMenu.ActiveSelf);
        // the mouse goes over to the panel's rows and the panel is closed with the back key
        f.MoveTo(0.5f, 0.5f);
        // The pointer is now at x 0.5 and the press was at 0.0625. A press position kept after the
        // release could therefore pass for a long swipe as soon as the panel is gone.
        f.World.Input.PressBack();
        f.Tick();
        Assert.False(f.Home.settingsMenu.ActiveSelf);
        f.Run(0.5f);

        Assert.Equal(0, LvlModels.activeStage);
    }

    [Fact]
    public void TheShopsVideoPaysTwentyFiveCoinsOnceWatched()
    {
        var f = new MenuFixture();
        var host = new RecordingHost();
        // The fixture's constructor binds null, so the recording host has to be bound after it.
        HostBridge.Bind(host);
        f.Preferences.SetInt(PrefKeys.KeyCoinsAdded, 10);
        f.Load(NewLvlSelectScene.Name);

        f.Named("ShopButton").Click();
        Assert.True(f.Home.shopMenu.ActiveSelf);
        f.Named("CoinVideo").Click();
        var coins = f.World.Find("Coins")!.GetComponent<Label>()!;
        Assert.Equal("10", coins.Text);

        // Calling the recorded callback plays the part of a watched video: 10 stored coins and 25
        // paid make 35, in the state and in the label already on screen.
        Assert.Single(host.Videos)[0].onReceiveScreenData();

        Assert.Equal(35, f.State.GetCoins());
        Assert.Equal("35", coins.Text);
        // The binding is static and would otherwise stay in place after this test.
        HostBridge.Bind(null);
    }

    [Fact]
    public void WithoutAWheelTheFreePrizeOnlyLogsAndABoundOneIsAsked()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);

        f.Named("FreePrize").Click();
        Assert.Contains(f.Log.Lines, l => l.Contains("not available"));

        var asked = new List<Transform>();
        PrizeWheelLink.Bind(asked.Add);
        f.Named("FreePrize").Click();
        // The wheel is handed the transform of the pressed button itself, and the home screen
        // stays loaded.
        Assert.Equal("FreePrize", Assert.Single(asked).GameObject.Name);
        Assert.Equal(NewLvlSelectScene.Name, f.ActiveScene);
    }

    [Fact]
    public void TheHomeScreenRestoresTheHatShowsTheCoinsAndCountsVisits()
    {
        var f = new MenuFixture();
        f.Preferences.SetInt(PrefKeys.KeyActiveHatNum, 7);
        f.Preferences.SetInt(PrefKeys.KeyCoinsAdded, 130);
        f.Preferences.SetInt(PrefKeys.KeyCoinsRemoved, 40);

        var counts = new List<int>();
        for (var visit = 0; visit < 6; visit++)
        {
            f.Load(NewLvlSelectScene.Name);
            counts.Add(LevelMain.counter);
        }

        Assert.Equal(7, Spinner.activeHatNum);
        // 130 coins added less 40 removed leaves 90.
        Assert.Equal(90, Currency.coinAmount);
        Assert.Equal("90", f.World.Find("Coins")!.GetComponent<Label>()!.Text);
        // Each load counts one visit, and the fifth brings the counter back to 0 instead of 5.
        Assert.Equal([1, 2, 3, 4, 0, 1], counts);
    }

    [Fact]
    public void NoHatIsWornWhenNoneWasChosen()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);
        Assert.Equal(-1, Spinner.activeHatNum);
    }

    [Fact]
    public void ThePrivacyButtonOpensOnePrivacyScreenOnTopHoweverOftenItIsPressed()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);
        // A bare object under the name of the privacy screen is enough here, as only its number
        // and its place among the canvas's children are checked.
        f.World.Templates.Register(LevelMain.PrivacyResource, () => new GameObject("Privacy"));
        f.Named("SettingsButton").Click();
        f.Named("Privacy").Click();
        f.World.Tick(GameTime.FixedStep);
        f.Named("Privacy").Click();
        f.World.Tick(GameTime.FixedStep);

        var canvas = f.Home.settingsMenu.Transform.Parent!;
        Assert.Single(canvas.Children, c => c.GameObject.Name == "Privacy");
        // The last child is the one on top, so the place in the list proves the drawing order.
        Assert.Equal("Privacy", canvas.Children[^1].GameObject.Name);
    }

    [Theory]
    [InlineData("Outfit", "Customization")]
    [InlineData("FreePlay", "LevelSelect")]
    public void TheEdgeButtonsOpenTheirScreens(string button, string scene)
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);

        f.Named(button).Click();
        f.Tick();

        Assert.Equal(scene, f.ActiveScene);
    }
}
