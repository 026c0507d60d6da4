namespace Somersault.Engine.Platform;

public interface INetworkStatus
{
    /// <summary>True when some network interface other than loopback is up.</summary>
    bool IsReachable { get; }
}
