/*
 * Checks the privacy settings screen apart from the title, in a bare scene with a canvas. Store
 * writes the earlier answers, Open adds a copy of the template that reads them, and Press and Look
 * reach its buttons and switch pictures by path. The answers live in three places that must agree:
 * the fields of the copy, the preferences and the static flags of TitleMain.
 */
using Somersault.Engine;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Engine.UI;
using Somersault.Game.Consent;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;
using Somersault.Game.Tests.Ads;
using Somersault.Game.UI;

namespace Somersault.Game.Tests.Consent;

/// <summary>The settings screen as the home screen opens it: a copy of its template over the settings panel.</summary>
public sealed class PrivacyScreenTests : HostedTestBase
{
    private readonly World _world;
    private readonly GameObject _canvas;

    public PrivacyScreenTests()
    {
        // Marks the consent dialog as answered, the state in which a player comes to the settings.
        Preferences.SetInt(PrefKeys.KeyGDPRDone, 1);
        _world = NewWorld(new SceneCatalogue().Add("Home", _ => { }), templates: GameContent.CreateTemplates());
        _world.LoadSceneNow("Home");
        _canvas = Ui.Canvas(_world).GameObject;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void It_opens_on_the_toggles_with_the_stored_answers(int ads, int analytics)
    {
        Store(ads, analytics);

        var privacy = Open();

        Assert.Equal(3, privacy.Dialog.ShownScreen);
        Assert.Equal(ads == 1, privacy.adsOn);
        Assert.Equal(analytics == 1, privacy.analyticsOn);
        Assert.Equal(ads == 1, Look(privacy, "Ads/Switch/On"));
        Assert.Equal(ads == 0, Look(privacy, "Ads/Switch/Off"));
        Assert.Equal(analytics == 1, Look(privacy, "Analytics/Switch/On"));
        // Opening the screen logs the ads answer and then the analytics answer, as "True" or
        // "False".
        Assert.Equal([(ads == 1).ToString(), (analytics == 1).ToString()], Log.Lines);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 0)]
    public void Accepting_everything_there_turns_both_switches_on_stores_three_ones_and_closes(int ads, int analytics)
    {
        Store(ads, analytics);
        var privacy = Open();

        Press(privacy, "ThirdScreen/Awesome");

        // ActiveSelf is an object's own flag, so the switches can still be read although the panel
        // around them has closed.
        Assert.True(Look(privacy, "Ads/Switch/On") && Look(privacy, "Analytics/Switch/On"));
        Assert.False(Look(privacy, "Ads/Switch/Off") || Look(privacy, "Analytics/Switch/Off"));
        Assert.Equal(1, Preferences.GetInt(PrefKeys.KeyAds));
        Assert.Equal(1, Preferences.GetInt(PrefKeys.KeyAnalytics));
        Assert.False(privacy.gdpr.ActiveSelf);
        Assert.True(TitleMain.adConsent && TitleMain.analyticsConsent && TitleMain.gdprFinished);
    }

    [Fact]
    public void Shown_again_after_an_answer_it_starts_on_its_toggles_and_a_new_copy_reads_the_new_answer()
    {
        Store(1, 1);
        var privacy = Open();
        // With ads off, Accept leads to the fourth screen, and Understand there closes the dialog
        // with 0 stored for ads.
        Press(privacy, "ThirdScreen/Ads/Switch");
        Press(privacy, "ThirdScreen/Accept");
        Press(privacy, "FourthScreen/Understand");
        Assert.False(privacy.gdpr.ActiveSelf);
        Assert.Equal(0, Preferences.GetInt(PrefKeys.KeyAds));

        // Reopens the copy that was just closed, while Open makes a second one; the first keeps
        // its answer and the second has to read it from the store.
        privacy.FixIssue();
        var fresh = Open();

        Assert.Equal(3, privacy.Dialog.ShownScreen);
        Assert.False(privacy.adsOn);
        Assert.False(fresh.adsOn);
        Assert.True(fresh.analyticsOn);
    }

    [Fact]
    public void The_buttons_of_each_copy_act_on_that_copy()
    {
        Store(1, 1);
        // Both copies start from the same stored answers, so a difference after the press can only
        // come from the button's own copy.
        var first = Open();
        var second = Open();

        Press(second, "ThirdScreen/Ads/Switch");

        Assert.True(first.adsOn);
        Assert.False(second.adsOn);
    }

    private void Store(int ads, int analytics)
    {
        Preferences.SetInt(PrefKeys.KeyAds, ads);
        Preferences.SetInt(PrefKeys.KeyAnalytics, analytics);
    }

    private Privacy Open()
    {
        // The template must be in the library given to the world in the constructor, or Load has
        // nothing to copy.
        var copy = _world.Instantiate(_world.Templates.Load(PrivacyTemplate.Resource)!, _canvas.Transform);
        // Lets the new copy start and take in the stored answers before a test looks at it, so
        // Store has to be called before Open.
        Tick(_world);
        return copy.GetComponent<Privacy>()!;
    }

    private static void Press(Privacy privacy, string path) =>
        privacy.gdpr.Transform.Find("Card/" + path)!.GameObject.GetComponent<Button>()!.Click();

    /// <summary>
    /// Paths here start at the third screen, whereas those of Press start at the card and name
    /// their screen.
    /// </summary>
    private static bool Look(Privacy privacy, string path) =>
        privacy.gdpr.Transform.Find("Card/ThirdScreen/" + path)!.GameObject.ActiveSelf;
}
