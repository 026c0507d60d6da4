using System.Runtime.InteropServices;

namespace Somersault.Desktop.Audio;

/// <summary>
/// Keeps the ALSA library from printing while the audio device opens: on a machine without a sound card it
/// writes some thirty-five lines to the terminal for one failed look-up, and the game says it in one. The
/// native error stream points at the null device for the moment of the opening; the game writes nothing then.
/// </summary>
internal static partial class AlsaErrors
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    /// <summary>Runs <paramref name="open"/> with the native error stream silenced, and gives it back after.</summary>
    public static void Quiet(Action open)
    {
        var saved = OperatingSystem.IsLinux() ? Silence() : -1;
        try
        {
            open();
        }
        finally
        {
            if (saved >= 0)
            {
                Dup2(saved, StandardError);
                Close(saved);
            }
        }
    }

    // The saved error stream, or −1 when it could not be set aside (then nothing is silenced).
    private static int Silence()
    {
        var nothing = Open("/dev/null", WriteOnly);
        if (nothing < 0) return -1;
        var saved = Dup(StandardError);
        if (saved >= 0 && Dup2(nothing, StandardError) < 0)
        {
            Close(saved);
            saved = -1;
        }
        Close(nothing);
        return saved;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
