using System.Runtime.InteropServices;

namespace Somersault.Desktop.Audio;

/// <summary>
/// Keeps the ALSA library from printing while the audio device opens: on a machine without a sound card it
/// writes some thirty-five lines to the terminal for one failed look-up, and the game says it in one.
/// </summary>
internal static unsafe class AlsaErrors
{
    private const string Library = "libasound.so.2";

    /// <summary>Runs <paramref name="open"/> with ALSA's error printing off, and turns it back on after.</summary>
    public static void Quiet(Action open)
    {
        var setHandler = HandlerSetter();
        if (setHandler is null)
        {
            open();
            return;
        }
        setHandler((nint)(delegate* unmanaged<nint, int, nint, int, nint, void>)&Ignore);
        try
        {
            open();
        }
        finally
        {
            // null puts back ALSA's own handler
            setHandler(0);
        }
    }

    // The library stays loaded: the audio backend opens the same one, and that is whose printing goes quiet.
    private static delegate* unmanaged<nint, int> HandlerSetter()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library)) return null;
        return NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)
            ? (delegate* unmanaged<nint, int>)export
            : null;
    }

    // ALSA's handler is variadic; a handler that reads none of the extra arguments may ignore them.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
