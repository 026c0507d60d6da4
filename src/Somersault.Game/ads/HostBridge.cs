namespace Somersault.Game.Ads;

/// <summary>
/// The game's one way to the host application. The host binds its side at start; a call by any name outside
/// <see cref="HostMethods"/> is refused and logged as an error, and without a host every call is dropped.
/// </summary>
public static class HostBridge
{
    private static IHostActivity? _host;

    public static void Bind(IHostActivity? host) => _host = host;

    public static void Call(string methodName, params NativeListenerCallback[] listeners)
    {
        if (Reach(methodName) is { } host) host.Call(methodName, listeners);
    }

    /// <summary>The host's answer; false when the call is refused or no host is bound.</summary>
    public static bool CallBoolean(string methodName) => Reach(methodName)?.CallBoolean(methodName) ?? false;

    private static IHostActivity? Reach(string methodName)
    {
        if (!HostMethods.IsKnown(methodName))
        {
            GamePlatform.Log.Error($"Refused host call '{methodName}': not a host method.");
            return null;
        }
        if (_host is null) GamePlatform.Log.Error($"Host call '{methodName}' dropped: no host application is bound.");
        return _host;
    }
}
