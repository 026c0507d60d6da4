using Somersault.Engine;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Progress;

namespace Somersault.Game.Consent;

/// <summary>
/// The store channel's privacy agreement, on the dialog's own object. Agreeing starts the host's ad SDKs and
/// reports the agreement; disagreeing asks the host to end the game. Once agreed, later starts do the same
/// host calls at once and never show the dialog.
/// </summary>
public sealed class PrivaceManager(Button? privacyBtn, Button agreeBtn, Button disagreeBtn) : Component
{
    private bool _agreed;

    public static void AgreeTamuPrivacy() => HostBridge.Call(HostMethods.InitPrivacy);

    protected override void Start()
    {
        // Read once: this dialog keeps acting on what the store said when it started.
        _agreed = GamePlatform.Preferences.GetInt(PrefKeys.KeyPrivacyAgreed) == 1;
        privacyBtn?.AddClick(() => GameObject.SetActive(true));
        agreeBtn.AddClick(Agree);
        disagreeBtn.AddClick(() => ADManager.EnsureIn(World).ExitGame());
        if (_agreed)
        {
            StartHostAds();
            GameObject.SetActive(false);
        }
    }

    private void Agree()
    {
        if (!_agreed)
        {
            StartHostAds();
            GamePlatform.Preferences.SetInt(PrefKeys.KeyPrivacyAgreed, 1);
            GamePlatform.Preferences.Save();
        }
        GameObject.SetActive(false);
    }

    private void StartHostAds() => StartHostAds(World);

    private static void StartHostAds(World world)
    {
        ADManager.EnsureIn(world).InitSdk();
        AgreeTamuPrivacy();
    }

    /// <summary>For a run that starts past the title: the host's ads start as the title would have started them.</summary>
    public static void StartHostAdsIfAgreed(World world)
    {
        if (GamePlatform.Preferences.GetInt(PrefKeys.KeyPrivacyAgreed) == 1) StartHostAds(world);
    }
}
