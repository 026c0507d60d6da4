namespace Somersault.Game.Ads;

/// <summary>The host application's methods that the game may call by name; no other name gets through.</summary>
public static class HostMethods
{
    public const string InitSdk = "initSdk";
    public const string InitPrivacy = "initPrivacy";
    public const string CheckInitState = "checkInitState";
    public const string LoadNative = "loadNative";
    public const string LoadBanner = "loadBanner";
    public const string LoadVideo = "loadVideo";
    public const string ExitGame = "exitGame";

    /// <summary>The method the host calls on a listener proxy when it answers.</summary>
    public const string ListenerMethod = "onReceiveScreenData";

    private static readonly HashSet<string> _known = new(StringComparer.Ordinal)
    {
        InitSdk, InitPrivacy, CheckInitState, LoadNative, LoadBanner, LoadVideo, ExitGame,
    };

    public static bool IsKnown(string? methodName) => methodName is not null && _known.Contains(methodName);
}
