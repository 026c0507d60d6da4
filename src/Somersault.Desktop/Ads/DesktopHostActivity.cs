using Somersault.Engine;
using Somersault.Game;
using Somersault.Game.Ads;
using Somersault.Game.Ads.Host;

namespace Somersault.Desktop.Ads;

/// <summary>
/// The desktop in place of the Android host application: its "ads" are the game's own, drawn as overlays in
/// the world, and nothing goes to a network. Ads are ready once "initSdk" has run.
/// </summary>
internal sealed class DesktopHostActivity(World world) : IHostActivity
{
    public bool SdkStarted { get; private set; }
    public bool PrivacyAgreed { get; private set; }

    public void Call(string methodName, IReadOnlyList<NativeListenerCallback> listeners)
    {
        switch (methodName)
        {
            case HostMethods.InitSdk:
                SdkStarted = true;
                break;
            case HostMethods.InitPrivacy:
                PrivacyAgreed = true;
                break;
            case HostMethods.LoadNative:
                HouseAdCard.Show(world);
                break;
            case HostMethods.LoadBanner:
                BannerAd.Show(world);
                break;
            case HostMethods.LoadVideo:
                RewardedVideoAd.Show(world, listeners.ElementAtOrDefault(0), listeners.ElementAtOrDefault(1));
                break;
            case HostMethods.ExitGame:
                ExitConfirmation.Show(world);
                break;
            default:
                GamePlatform.Log.Error($"The desktop host has no method '{methodName}'.");
                break;
        }
    }

    public bool CallBoolean(string methodName)
    {
        if (methodName == HostMethods.CheckInitState) return SdkStarted;
        GamePlatform.Log.Error($"The desktop host's '{methodName}' has no boolean result.");
        return false;
    }
}
