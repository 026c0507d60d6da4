using System.Runtime.InteropServices;

namespace Somersault.Desktop;

/// <summary>One connection to an X display, opened through the system's X library and closed on dispose.</summary>
internal sealed class XConnection : IDisposable
{
    // A busy server turns a connection away for a moment (a full listen queue while many programs start at
    // once, or the reset after its last client left); a display that stays silent for two seconds is gone.
    private const int Attempts = 20;
    private const int PauseMilliseconds = 100;

    private readonly nint _library;
    private readonly nint _close;
    private nint _display;

    private XConnection(nint library, nint close, nint display)
    {
        _library = library;
        _close = close;
        _display = display;
    }

    /// <summary>
    /// A connection to the display, or null when it does not answer. A machine without the X library cannot be
    /// probed: it gets a connection that holds nothing, and the window's own start-up decides.
    /// </summary>
    public static IDisposable? Open(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)) return new XConnection(0, 0, 0);
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
        {
            NativeLibrary.Free(library);
            return new XConnection(0, 0, 0);
        }
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var connection = Connect(open, display);
            if (connection != 0) return new XConnection(library, close, connection);
            Thread.Sleep(PauseMilliseconds);
        }
        NativeLibrary.Free(library);
        return null;
    }

    public unsafe void Dispose()
    {
        if (_display == 0) return;
        ((delegate* unmanaged<nint, int>)_close)(_display);
        _display = 0;
        NativeLibrary.Free(_library);
    }

    private static unsafe nint Connect(nint open, string display)
    {
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            return ((delegate* unmanaged<nint, nint>)open)(name);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
