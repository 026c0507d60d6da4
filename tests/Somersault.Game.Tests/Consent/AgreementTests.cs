/*
 * Checks the privacy agreement that stands in front of the title. Until it is accepted, the SDK
 * calls do not reach the host and the consent dialog stays closed; accepting it, or having
 * accepted it in an earlier run, sends InitSdk and then InitPrivacy. Each test starts the title
 * with agreed: false, presses the dialog's buttons and reads Host.Requests, the store and the
 * active scene.
 */
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Consent;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Consent;

public sealed class AgreementTests : TitleTestBase
{
    [Fact]
    public void After_an_earlier_agreement_the_sdks_start_at_once_and_the_dialog_never_shows()
    {
        Preferences.SetInt(PrefKeys.KeyPrivacyAgreed, 1);

        StartTitle(agreed: false);

        Assert.Equal([HostMethods.InitSdk, HostMethods.InitPrivacy], Host.Requests);
        Assert.False(Agreement.ActiveSelf);
        // The agreement is already stored, so the start has nothing to save.
        Assert.Equal(0, Preferences.SaveCount);
    }

    [Fact]
    public void Without_an_agreement_the_dialog_waits_and_nothing_reaches_the_host()
    {
        StartTitle(agreed: false);
        Tick(World, 120);

        Assert.True(Agreement.ActiveSelf);
        Assert.Empty(Host.Requests);
    }

    [Fact]
    public void The_consent_dialog_comes_up_only_once_the_agreement_is_given()
    {
        StartTitle(agreed: false);
        // Ten frames pass first, to show that the consent dialog is held back by the missing
        // agreement and not merely late.
        Tick(World, 10);
        Assert.Equal(0, Dialog.ShownScreen);

        ButtonAt(Agreement, "Card/Agree").Click();
        Tick(World);

        Assert.Equal(1, Dialog.ShownScreen);
    }

    [Fact]
    public void Agreeing_starts_the_sdks_reports_the_agreement_and_saves_it_at_once()
    {
        StartTitle(agreed: false);

        ButtonAt(Agreement, "Card/Agree").Click();

        Assert.Equal([HostMethods.InitSdk, HostMethods.InitPrivacy], Host.Requests);
        Assert.Equal(1, Preferences.GetInt(PrefKeys.KeyPrivacyAgreed));
        // One explicit save, made with the click itself: no frame is ticked in between.
        Assert.Equal(1, Preferences.SaveCount);
        Assert.False(Agreement.ActiveSelf);
    }

    [Fact]
    public void Disagreeing_asks_the_host_to_end_the_game_and_stores_nothing()
    {
        StartTitle(agreed: false);

        ButtonAt(Agreement, "Card/Disagree").Click();

        Assert.Equal([HostMethods.ExitGame], Host.Requests);
        Assert.True(Agreement.ActiveSelf);
        Assert.False(Preferences.HasKey(PrefKeys.KeyPrivacyAgreed));
    }

    [Fact]
    public void The_privacy_button_shows_the_agreement_again()
    {
        StartTitle(agreed: false);
        ButtonAt(Agreement, "Card/Agree").Click();

        World.Find("PrivacyButton")!.GetComponent<Button>()!.Click();

        Assert.True(Agreement.ActiveSelf);
    }

    [Fact]
    public void The_play_button_cannot_be_reached_until_both_dialogs_are_answered()
    {
        StartTitle(agreed: false);
        var play = World.Find("Play")!.GetComponent<Image>()!;

        // A direct Click on the button would not show whether a dialog covers it, so this test
        // taps the images instead.
        Tap(play);
        Assert.Equal(TitleScene.Name, World.Scenes.ActiveName);

        Tap(ButtonAt(Agreement, "Card/Agree").GetComponent<Image>()!);
        Tap(play);
        // The agreement is gone, but the consent dialog now keeps the tap from Play.
        Assert.Equal(TitleScene.Name, World.Scenes.ActiveName);

        Tap(ButtonAt(Title.gdpr, "Card/FirstScreen/Awesome").GetComponent<Image>()!);
        Tap(play);
        Assert.Equal(MainMenu.TutorialScene, World.Scenes.ActiveName);
    }
}
