/*
 * Answers from the operating system's interface list, read afresh on each query, so an interface
 * that is up counts even without internet access.
 */
using System.Net.NetworkInformation;

namespace Somersault.Engine.Platform;

/// <summary>Asks the operating system whether any real network interface is up.</summary>
public sealed class NetworkStatus : INetworkStatus
{
    /// <inheritdoc />
    public bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetAllNetworkInterfaces().Any(IsRealAndUp);
            }
            catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException
                                           or IOException or UnauthorizedAccessException)
            {
                // A failed query reads as offline instead of throwing.
                return false;
            }
        }
    }

    /// <summary>
    /// Tunnels are excluded like loopback, so one alone does not count.
    /// </summary>
    private static bool IsRealAndUp(NetworkInterface candidate) =>
        candidate.OperationalStatus == OperationalStatus.Up
        && candidate.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel);
}
