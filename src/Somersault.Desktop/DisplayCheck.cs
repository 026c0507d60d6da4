using System.Runtime.InteropServices;

namespace Somersault.Desktop;

/// <summary>
/// Looks for a display before the window library tries one: without it the library's own start-up fails
/// deep inside native code, and the player would see a crash instead of a reason.
/// </summary>
internal static class DisplayCheck
{
    public const string NoDisplay =
        "The game cannot start: no display was found (DISPLAY and WAYLAND_DISPLAY are unset). Start it from a desktop session.";

    private const int ProbeAttempts = 5;
    private const int ProbePauseMilliseconds = 100;

    /// <summary>The reason the window cannot open on this machine, or null when a display is there to try.</summary>
    public static string? Problem(Func<string, string?> environment, Func<string, bool> displayOpens)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY")) ? NoDisplay : null;
        }
        return displayOpens(display) ? null
            : $"The game cannot start: the display '{display}' does not answer. Check that the desktop session is running.";
    }

    /// <summary>The problem with this process's display, probing an X display by opening and closing a connection.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, XDisplayOpens);

    // A machine without the X library cannot be probed; the window's own start-up then decides.
    private static bool XDisplayOpens(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)) return true;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
                || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close)) return true;
            // A busy server can turn a connection away for a moment (a full listen queue while many programs
            // start at once); a display that stays silent for half a second is gone.
            for (var attempt = 0; attempt < ProbeAttempts; attempt++)
            {
                if (Probe(open, close, display)) return true;
                Thread.Sleep(ProbePauseMilliseconds);
            }
            return false;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    private static unsafe bool Probe(nint open, nint close, string display)
    {
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = ((delegate* unmanaged<nint, nint>)open)(name);
            if (connection == 0) return false;
            ((delegate* unmanaged<nint, int>)close)(connection);
            return true;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
