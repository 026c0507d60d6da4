using System.Runtime.InteropServices;

namespace Somersault.Engine.Platform;

/// <summary>The desktop family this process runs on; other Unix systems follow the Linux conventions.</summary>
internal static class HostPlatform
{
    public static OSPlatform Current =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;
}
