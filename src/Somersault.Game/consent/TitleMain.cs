using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Menus;

namespace Somersault.Game.Consent;

/// <summary>
/// The title's start: the layout flags from the window's aspect and shadows off; then the consent dialog the
/// first time the game is played, while later starts only take in the stored answers.
/// </summary>
public sealed partial class TitleMain : Component, IConsentDialog
{
    public const float TabletFieldOfView = 100f;
    public const string MainCameraName = "Main Camera";

    public GameObject gdpr = null!;
    public GameObject firstScreen = null!;
    public GameObject secondScreen = null!;
    public GameObject thirdScreen = null!;
    public GameObject fourthScreen = null!;
    public GameObject[] analyticsToggles = [];
    public GameObject[] AdToggles = [];
    public GameObject issueBanner = null!;
    public Image[] ayCs = [];
    public Image[] adCs = [];
    public Color red;

    private ConsentFlow? _dialog;

    /// <summary>The dialog, made on first use from the objects above (so its on tint is the one it starts with).</summary>
    public ConsentFlow Dialog => _dialog ??= ConsentFlow.For(gdpr, [firstScreen, secondScreen, thirdScreen, fourthScreen],
        analyticsToggles, ayCs, AdToggles, adCs, red, issueBanner, () => World.Services.Browser);

    /// <summary>Opens the dialog the first time; afterwards takes in the stored answers.</summary>
    public void GDPR()
    {
        if (!ConsentAnswers.IsDone)
        {
            GamePlatform.Log.Info("Showing GDPR dialog...");
            Dialog.Open();
            return;
        }
        GamePlatform.Log.Info("GDPR Already completed");
        ConsentAnswers.LoadStored();
    }

    public static void ApplyShadowSettings() => ShadowQuality.Enabled = false;

    public void Awesome() => Dialog.Awesome();
    public void ManageData() => Dialog.ManageData();
    public void Next() => Dialog.Next();
    public void Back() => Dialog.Back();
    public void SwitchAnalytics() => Dialog.SwitchAnalytics();
    public void SwitchAds() => Dialog.SwitchAds();
    public void Accept() => Dialog.Accept();
    public void FixSettings() => Dialog.FixSettings();
    public void Understand() => Dialog.Understand();
    public void FixIssue() => Dialog.FixIssue();
    public void ALPrivacy() => Dialog.ALPrivacy();
    public void MPPrivacy() => Dialog.MPPrivacy();
    public void AMPrivacy() => Dialog.AMPrivacy();
    public void AFPrivacy() => Dialog.AFPrivacy();

    protected override void Start()
    {
        // Flags are only ever raised here: a later, wider window keeps the layout it started with.
        var (width, height) = (World.Screen.Width, World.Screen.Height);
        if (AspectLayout.IsTablet(width, height))
        {
            if (World.Find(MainCameraName)?.GetComponent<Camera>() is { } camera) camera.FieldOfView = TabletFieldOfView;
            LvlModels.onIpad = true;
        }
        if (AspectLayout.IsTallPhone(width, height)) oniPhoneX = true;
        ApplyShadowSettings();
    }
}
