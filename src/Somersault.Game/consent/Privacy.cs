using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Game.Consent;

/// <summary>
/// The consent dialog reopened as the privacy settings, on the dialog's own root object: it opens on the
/// toggles with the stored answers and closes itself once the player has answered.
/// </summary>
public sealed class Privacy : Component, IConsentDialog
{
    public GameObject firstScreen = null!;
    public GameObject secondScreen = null!;
    public GameObject thirdScreen = null!;
    public GameObject fourthScreen = null!;
    public GameObject[] analyticsToggles = [];
    public GameObject[] adToggles = [];
    public Image[] ayCs = [];
    public Image[] adCs = [];
    public Color red;

    private ConsentFlow? _dialog;

    /// <summary>The screen's own object.</summary>
    public GameObject gdpr => GameObject;

    public ConsentFlow Dialog => _dialog ??= ConsentFlow.For(gdpr, [firstScreen, secondScreen, thirdScreen, fourthScreen],
        analyticsToggles, ayCs, adToggles, adCs, red, issueBanner: null, () => World.Services.Browser);

    public bool analyticsOn => Dialog.Analytics.On;
    public bool adsOn => Dialog.Ads.On;

    public void Awesome() => Dialog.Awesome();
    public void ManageData() => Dialog.ManageData();
    public void Next() => Dialog.Next();
    public void Back() => Dialog.Back();
    public void SwitchAnalytics() => Dialog.SwitchAnalytics();
    public void SwitchAds() => Dialog.SwitchAds();
    public void Accept() => Dialog.Accept();
    public void FixSettings() => Dialog.FixSettings();
    public void Understand() => Dialog.Understand();

    /// <summary>The settings entry: shows the screen on its toggles.</summary>
    public void FixIssue() => Dialog.FixIssue();

    public void ALPrivacy() => Dialog.ALPrivacy();
    public void MPPrivacy() => Dialog.MPPrivacy();
    public void AMPrivacy() => Dialog.AMPrivacy();
    public void AFPrivacy() => Dialog.AFPrivacy();

    /// <summary>Each time the screen is shown it starts on its toggles.</summary>
    protected override void OnEnable() => Dialog.ShowToggles();

    protected override void Start()
    {
        var ads = ConsentAnswers.StoredAds;
        var analytics = ConsentAnswers.StoredAnalytics;
        GamePlatform.Log.Info(ads.ToString());
        GamePlatform.Log.Info(analytics.ToString());
        Dialog.Ads.Set(ads);
        Dialog.Analytics.Set(analytics);
    }
}
