namespace Somersault.Game.Consent;

/// <summary>The privacy-policy pages of the ad and analytics partners, opened in the player's browser.</summary>
public static class PrivacyPolicyPages
{
    public const string AppLovin = "https://www.applovin.com/privacy/";
    public const string MoPub = "https://www.mopub.com/en/legal/privacy";
    public const string Google = "https://policies.google.com/privacy";
    public const string AppsFlyer = "https://www.appsflyer.com/legal/privacy-policy/";

    /// <summary>Every page the game opens: the browser opens these and nothing else.</summary>
    public static IReadOnlyList<string> All { get; } = [AppLovin, MoPub, Google, AppsFlyer];
}
