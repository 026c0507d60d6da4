/*
 * Follows the consent dialog on the title through its screens and checks what each way out stores.
 * Screens are numbered 1 for the introduction, 2 for managing data, 3 for the toggles and 4 for
 * the warning after a refusal; 0 means closed. An answer has to reach both the preferences, which
 * a later start reads, and the static flags of TitleMain. Further tests cover the partners' policy
 * links and the layout flags and camera lens that the title sets from the window's size.
 */
using Somersault.Engine.Rendering;
using Somersault.Engine.UI;
using Somersault.Game.Consent;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Consent;

public sealed class TitleConsentTests : TitleTestBase
{
    [Fact]
    public void The_first_start_opens_the_dialog_on_its_introduction()
    {
        StartTitle();

        Assert.Equal(1, Dialog.ShownScreen);
        Assert.False(TitleMain.gdprFinished || TitleMain.analyticsConsent || TitleMain.adConsent);
        Assert.False(Title.issueBanner.ActiveSelf);
    }

    [Fact]
    public void Accepting_everything_stores_three_ones_and_the_next_start_only_loads_them()
    {
        StartTitle();

        Press("FirstScreen/Awesome");

        Assert.Equal(0, Dialog.ShownScreen);
        AssertStored(done: 1, ads: 1, analytics: 1);
        Assert.True(TitleMain.gdprFinished && TitleMain.analyticsConsent && TitleMain.adConsent);

        // The new start must find the dialog already answered and fill the flags from the stored
        // ones.
        Restart();

        Assert.Equal(0, Dialog.ShownScreen);
        Assert.True(TitleMain.gdprFinished && TitleMain.analyticsConsent && TitleMain.adConsent);
    }

    /// <summary>
    /// Both switches start on. One flip before Accept leads to the warning on screen 4, while two
    /// flips cancel out and Accept closes the dialog.
    /// </summary>
    [Theory]
    [InlineData(2, "FirstScreen/ManageData")]
    [InlineData(3, "FirstScreen/ManageData", "SecondScreen/Next")]
    [InlineData(2, "FirstScreen/ManageData", "SecondScreen/Next", "ThirdScreen/Back")]
    [InlineData(4, "FirstScreen/ManageData", "SecondScreen/Next", "ThirdScreen/Ads/Switch", "ThirdScreen/Accept")]
    [InlineData(4, "FirstScreen/ManageData", "SecondScreen/Next", "ThirdScreen/Analytics/Switch", "ThirdScreen/Accept")]
    [InlineData(3, "FirstScreen/ManageData", "SecondScreen/Next", "ThirdScreen/Ads/Switch", "ThirdScreen/Accept", "FourthScreen/FixSettings")]
    [InlineData(0, "FirstScreen/ManageData", "SecondScreen/Next", "ThirdScreen/Ads/Switch", "ThirdScreen/Ads/Switch", "ThirdScreen/Accept")]
    public void The_dialog_moves_between_its_screens(int expectedScreen, params string[] presses)
    {
        StartTitle();

        foreach (var press in presses) Press(press);

        Assert.Equal(expectedScreen, Dialog.ShownScreen);
        // Accepting with a switch off does not finish the dialog yet: on screen 4 IsDone is still
        // false, and FixSettings can lead back to the toggles.
        Assert.Equal(expectedScreen == 0, ConsentAnswers.IsDone);
    }

    [Fact]
    public void Declining_ads_stores_the_partial_answer_and_the_banner_reopens_the_toggles_with_ads_still_off()
    {
        StartTitle();
        foreach (var press in (string[])["FirstScreen/ManageData", "SecondScreen/Next", "ThirdScreen/Ads/Switch", "ThirdScreen/Accept"])
            Press(press);

        // Understand is the step that confirms the refusal and stores it.
        Press("FourthScreen/Understand");

        Assert.Equal(0, Dialog.ShownScreen);
        // Done is 1 even though ads were declined: it records that the player answered, not that
        // they agreed.
        AssertStored(done: 1, ads: 0, analytics: 1);
        Assert.True(TitleMain.gdprFinished && TitleMain.analyticsConsent);
        Assert.False(TitleMain.adConsent);
        Assert.True(Title.issueBanner.ActiveSelf);

        Title.issueBanner.GetComponent<Button>()!.Click();

        Assert.Equal(3, Dialog.ShownScreen);
        // The banner gives way while the toggles are open.
        Assert.False(Title.issueBanner.ActiveSelf);
        Assert.False(Dialog.Ads.On);
        AssertLook("Ads", on: false);
        AssertLook("Analytics", on: true);
    }

    [Fact]
    public void A_flipped_switch_shows_its_off_look_in_red_and_flipping_back_restores_it()
    {
        StartTitle();
        Press("FirstScreen/ManageData");
        Press("SecondScreen/Next");

        // Flipping one switch must leave the other row's look alone.
        Press("ThirdScreen/Analytics/Switch");
        AssertLook("Analytics", on: false);
        AssertLook("Ads", on: true);

        Press("ThirdScreen/Analytics/Switch");
        AssertLook("Analytics", on: true);
    }

    [Fact]
    public void A_later_start_takes_in_partial_answers_and_shows_nothing()
    {
        // The same partial answer as in the banner test, but given in an earlier run: neither the
        // dialog nor the banner comes up.
        Preferences.SetInt(PrefKeys.KeyGDPRDone, 1);
        Preferences.SetInt(PrefKeys.KeyAds, 0);
        Preferences.SetInt(PrefKeys.KeyAnalytics, 1);

        StartTitle();

        Assert.Equal(0, Dialog.ShownScreen);
        Assert.False(Title.issueBanner.ActiveSelf);
        Assert.True(TitleMain.gdprFinished && TitleMain.analyticsConsent);
        Assert.False(TitleMain.adConsent);
    }

    [Fact]
    public void A_player_who_never_finishes_has_no_consent_and_sees_the_dialog_again()
    {
        StartTitle();
        Press("FirstScreen/ManageData");

        // The dialog was left on screen 2, and the new start begins again at screen 1 because
        // progress between screens is not kept.
        Restart();

        Assert.Equal(1, Dialog.ShownScreen);
        Assert.False(TitleMain.analyticsConsent || TitleMain.gdprFinished);
        // The key must be missing altogether, not stored as 0.
        Assert.False(Preferences.HasKey(PrefKeys.KeyGDPRDone));
    }

    [Fact]
    public void The_dialog_logs_whether_it_is_shown_or_already_done()
    {
        StartTitle();
        // StartTitle has already shown the dialog once, so the log is switched on only now and the
        // two GDPR calls below account for both expected lines.
        Log.Enabled = true;

        Title.GDPR();
        Press("FirstScreen/Awesome");
        // Everything has been accepted in between, so this call reports completion instead of
        // showing the dialog.
        Title.GDPR();

        Assert.Equal(["Showing GDPR dialog...", "GDPR Already completed"], Log.Lines);
    }

    [Theory]
    [InlineData("AppLovin", PrivacyPolicyPages.AppLovin)]
    [InlineData("MoPub", PrivacyPolicyPages.MoPub)]
    [InlineData("Google", PrivacyPolicyPages.Google)]
    [InlineData("AppsFlyer", PrivacyPolicyPages.AppsFlyer)]
    public void Each_link_opens_its_partners_policy_in_the_browser(string link, string address)
    {
        StartTitle();
        Press("FirstScreen/ManageData");

        Press("SecondScreen/" + link);

        Assert.Equal([address], Browser.Requested);
    }

    /// <summary>
    /// Only the tablet shapes get the wide lens of 100 degrees; a tall phone sets its flag but
    /// keeps 60, like 16:9.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, true, false, 100f)]
    [InlineData(1280, 800, true, false, 100f)]
    [InlineData(1920, 1080, false, false, 60f)]
    [InlineData(2532, 1170, false, true, 60f)]
    public void The_title_sets_the_layout_flags_and_the_tablet_lens_from_the_windows_aspect(int width, int height, bool tablet, bool tallPhone, float fieldOfView)
    {
        StartTitle(width, height);

        Assert.Equal(tablet, LvlModels.onIpad);
        Assert.Equal(tallPhone, TitleMain.oniPhoneX);
        Assert.Equal(fieldOfView, World.Find(TitleMain.MainCameraName)!.GetComponent<Camera>()!.FieldOfView);
        Assert.False(ShadowQuality.Enabled);
    }

    [Fact]
    public void The_title_never_lowers_a_layout_flag()
    {
        // Set before the title starts. A 1920 x 1080 window is neither a tablet nor a tall phone,
        // so a start that assigned the flags outright would clear them.
        LvlModels.onIpad = true;
        TitleMain.oniPhoneX = true;

        StartTitle(1920, 1080);

        Assert.True(LvlModels.onIpad && TitleMain.oniPhoneX);
    }

    private void AssertStored(int done, int ads, int analytics)
    {
        // The fallback of -1 tells a missing key from a stored 0, so a refusal that was never
        // written fails the check.
        Assert.Equal(done, Preferences.GetInt(PrefKeys.KeyGDPRDone, -1));
        Assert.Equal(ads, Preferences.GetInt(PrefKeys.KeyAds, -1));
        Assert.Equal(analytics, Preferences.GetInt(PrefKeys.KeyAnalytics, -1));
    }

    private void AssertLook(string row, bool on)
    {
        // Exactly one of the On and Off pictures may be active, and the switch, stripe and
        // underline must share the colour of that state.
        var rowObject = Title.gdpr.Transform.Find("Card/ThirdScreen/" + row)!;
        Assert.Equal(on, rowObject.Find("Switch/On")!.GameObject.ActiveSelf);
        Assert.Equal(!on, rowObject.Find("Switch/Off")!.GameObject.ActiveSelf);
        var expected = on ? ConsentDialogBuilder.OnColor : ConsentDialogBuilder.OffColor;
        foreach (var tinted in (string[])["Switch", "Stripe", "Underline"])
            Assert.Equal(expected, rowObject.Find(tinted)!.GameObject.GetComponent<Image>()!.Color);
    }
}
