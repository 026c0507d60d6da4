using Somersault.Engine.Mathematics;
using Somersault.Engine.Platform;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Game.Consent;

/// <summary>
/// The four-screen consent dialog shared by the title and the privacy settings: introduction, explanation,
/// toggles and warning. Accepting everything, or understanding the warning, stores the answers and closes
/// it; after a partial answer the issue banner, where there is one, reopens it on the toggles.
/// </summary>
public sealed class ConsentFlow
{
    private readonly GameObject _root;
    private readonly GameObject[] _screens;
    private readonly GameObject? _issueBanner;
    private readonly Func<IBrowser> _browser;

    /// <param name="screens">The introduction, explanation, toggles and warning, in that order.</param>
    public ConsentFlow(GameObject root, GameObject[] screens, ConsentSwitch analytics, ConsentSwitch ads,
        GameObject? issueBanner, Func<IBrowser> browser)
    {
        if (screens.Length != 4) throw new ArgumentException("The consent dialog has four screens.", nameof(screens));
        _root = root;
        _screens = screens;
        Analytics = analytics;
        Ads = ads;
        _issueBanner = issueBanner;
        _browser = browser;
    }

    /// <summary>The flow of a dialog laid out in the scene: its root, screens, toggle pairs and tinted images.</summary>
    public static ConsentFlow For(GameObject root, GameObject[] screens, GameObject[] analyticsToggles, Image[] ayCs,
        GameObject[] adToggles, Image[] adCs, Color red, GameObject? issueBanner, Func<IBrowser> browser) =>
        new(root, screens, new ConsentSwitch(analyticsToggles, ayCs, red), new ConsentSwitch(adToggles, adCs, red), issueBanner, browser);

    public ConsentSwitch Analytics { get; }
    public ConsentSwitch Ads { get; }

    /// <summary>The screen now shown: 1 to 4, or 0 when the dialog is closed.</summary>
    public int ShownScreen => !_root.ActiveSelf ? 0 : Array.FindIndex(_screens, screen => screen.ActiveSelf) + 1;

    /// <summary>Opens the dialog on the introduction.</summary>
    public void Open()
    {
        ShowOnly(0);
        _root.SetActive(true);
    }

    public void Awesome()
    {
        Ads.Set(true);
        Analytics.Set(true);
        ConsentAnswers.AcceptAll();
        _root.SetActive(false);
    }

    public void ManageData() => ShowOnly(1);

    public void Next() => ShowOnly(2);

    public void Back() => ShowOnly(1);

    public void SwitchAnalytics() => Analytics.Flip();

    public void SwitchAds() => Ads.Flip();

    public void Accept()
    {
        if (Analytics.On && Ads.On) Awesome();
        else ShowOnly(3);
    }

    public void FixSettings() => ShowOnly(2);

    public void Understand()
    {
        ConsentAnswers.Store(Ads.On, Analytics.On);
        _issueBanner?.SetActive(true);
        _root.SetActive(false);
    }

    /// <summary>Reopens the dialog on the toggles, with the switches as they were left.</summary>
    public void FixIssue()
    {
        ShowOnly(2);
        _root.SetActive(true);
        _issueBanner?.SetActive(false);
    }

    /// <summary>Shows the toggles and hides the other screens, leaving the dialog's own visibility alone.</summary>
    public void ShowToggles() => ShowOnly(2);

    public void ALPrivacy() => _browser().OpenUrl(PrivacyPolicyPages.AppLovin);

    public void MPPrivacy() => _browser().OpenUrl(PrivacyPolicyPages.MoPub);

    public void AMPrivacy() => _browser().OpenUrl(PrivacyPolicyPages.Google);

    public void AFPrivacy() => _browser().OpenUrl(PrivacyPolicyPages.AppsFlyer);

    private void ShowOnly(int index)
    {
        for (var i = 0; i < _screens.Length; i++) _screens[i].SetActive(i == index);
    }
}
