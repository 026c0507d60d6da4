namespace Somersault.Engine.Platform;

/// <summary>A network status that says what it is told: for tests and offline runs.</summary>
public sealed class FixedNetworkStatus(bool reachable) : INetworkStatus
{
    public bool IsReachable { get; set; } = reachable;
}
