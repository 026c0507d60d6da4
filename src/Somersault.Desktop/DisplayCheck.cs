namespace Somersault.Desktop;

/// <summary>
/// Looks for a display before the window library tries one: without it the library's own start-up fails
/// deep inside native code, and the player would see a crash instead of a reason.
/// </summary>
internal static class DisplayCheck
{
    public const string NoDisplay =
        "The game cannot start: no display was found (DISPLAY and WAYLAND_DISPLAY are unset). Start it from a desktop session.";

    /// <summary>
    /// The reason the window cannot open on this machine, or null when a display is there to try. An X display
    /// that answers stays connected through <paramref name="held"/> until the window has its own connection:
    /// an X server whose last client leaves resets itself and turns away whoever connects meanwhile, and the
    /// window library does not survive being turned away.
    /// </summary>
    public static string? Problem(Func<string, string?> environment, Func<string, IDisposable?> connect, out IDisposable? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY")) ? NoDisplay : null;
        }
        held = connect(display);
        return held is not null ? null
            : $"The game cannot start: the display '{display}' does not answer. Check that the desktop session is running.";
    }

    /// <summary>The problem with this process's display; see the overload for what <paramref name="held"/> is for.</summary>
    public static string? Problem(out IDisposable? held) =>
        Problem(Environment.GetEnvironmentVariable, XConnection.Open, out held);
}
