using Raylib_cs;
using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>The game's one window: its creation flags, size limits, full-screen toggle and activity.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "翻跟头 Somersault";
    public const string CannotOpen = "The game cannot start: its window could not be opened; it needs a display with OpenGL 3.3.";
    public const int MinimumWidth = 640;
    public const int MinimumHeight = 360;

    // GPUs draw into framebuffers of at most this size; a larger request is a typo.
    private const int LargestWidth = 16384;
    private const int LargestHeight = 16384;
    private const int UnknownRefreshRate = 60;

    private GameWindow()
    {
    }

    public int RenderWidth => Raylib.GetRenderWidth();

    /// <summary>True for a point of the window's client area, in the window's own pixels.</summary>
    public bool Contains(System.Numerics.Vector2 point) =>
        point.X >= 0 && point.Y >= 0 && point.X < Raylib.GetScreenWidth() && point.Y < Raylib.GetScreenHeight();
    public int RenderHeight => Raylib.GetRenderHeight();

    /// <summary>True while the player can see and use the window; the game pauses otherwise.</summary>
    public static bool IsActive => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

    /// <summary>The close button, or the system's close request.</summary>
    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Opens the window, or returns null (with the reason logged) when this machine cannot show one.</summary>
    public static GameWindow? Open(LaunchOptions options, ILog log)
    {
        var (width, height, note) = Fit(options);
        if (note is not null) log.Warning(note);

        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        // Automated runs render as fast as they can.
        if (!options.IsAutomated) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            log.Warning("No window with 4x multisampling could be made; trying without.");
            Raylib.SetConfigFlags(flags & ~ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(width, height, Title);
        }
        if (!Raylib.IsWindowReady())
        {
            log.Error(CannotOpen);
            return null;
        }

        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        WindowIcon.Apply();
        // A ceiling for drivers that ignore vsync (software GL has none): drawing faster than the monitor shows
        // only burns the machine. With vsync it never binds.
        if (!options.IsAutomated) Raylib.SetTargetFPS(FrameRateCap(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        FitToMonitor(width, height, log);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        return new GameWindow();
    }

    /// <summary>The window size asked for, fitted to the window's limits (with a note when it had to be).</summary>
    public static (int Width, int Height, string? Note) Fit(LaunchOptions options) =>
        WindowSizing.Fit(options.Width, options.Height, MinimumWidth, MinimumHeight, LargestWidth, LargestHeight, "window's limits");

    /// <summary>F11 and Alt+Enter switch between the window and borderless full screen; true when they did.</summary>
    public static bool HandleShortcuts()
    {
        var altHeld = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var enterPressed = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        if (!Raylib.IsKeyPressed(KeyboardKey.F11) && !(altHeld && enterPressed)) return false;
        Raylib.ToggleBorderlessWindowed();
        return true;
    }

    /// <summary>The monitor's refresh rate, or 60 when the system does not tell (or tells nonsense).</summary>
    public static int FrameRateCap(int monitorRefreshRate) =>
        monitorRefreshRate is >= 24 and <= 500 ? monitorRefreshRate : UnknownRefreshRate;

    public void Dispose() => Raylib.CloseWindow();

    private static void FitToMonitor(int width, int height, ILog log)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0) return;
        var (fittedWidth, fittedHeight, note) = WindowSizing.Fit(width, height,
            MinimumWidth, MinimumHeight, monitorWidth, monitorHeight, "monitor");
        if (note is null) return;
        log.Warning(note);
        Raylib.SetWindowSize(fittedWidth, fittedHeight);
    }
}
