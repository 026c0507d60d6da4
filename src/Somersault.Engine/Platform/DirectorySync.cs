using System.Runtime.InteropServices;

namespace Somersault.Engine.Platform;

/// <summary>
/// fsync of a directory, which .NET does not offer: without it a rename can still be undone by a power cut
/// after the save was reported done. Windows journals its directories, so there it does nothing.
/// </summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;
    private const int InvalidArgument = 22;
    private const int NotSupportedLinux = 95;
    private const int NotSupportedMac = 45;

    /// <exception cref="IOException">The directory could not be opened or synced.</exception>
    public static void Sync(string directory)
    {
        if (OperatingSystem.IsWindows()) return;
        var descriptor = Open(directory, ReadOnly);
        if (descriptor < 0)
        {
            throw new IOException($"Could not open the directory '{directory}' to sync it (error {Marshal.GetLastPInvokeError()}).");
        }
        try
        {
            if (FSync(descriptor) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                // Some file systems cannot sync a directory; their renames are as durable as they get.
                if (error is InvalidArgument or NotSupportedLinux or NotSupportedMac) return;
                throw new IOException($"Could not sync the directory '{directory}' (error {error}).");
            }
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);
}
