namespace Somersault.Game.Ads;

/// <summary>
/// The host application's side of the ad bridge, called by method name. Only <see cref="HostBridge"/> calls it,
/// and only with the names of <see cref="HostMethods"/>; answers come back through the listener proxies.
/// </summary>
public interface IHostActivity
{
    /// <summary>A method without result; "loadVideo" passes its success proxy first and its failure proxy second.</summary>
    void Call(string methodName, IReadOnlyList<NativeListenerCallback> listeners);

    /// <summary>A method with a boolean result ("checkInitState").</summary>
    bool CallBoolean(string methodName);
}
