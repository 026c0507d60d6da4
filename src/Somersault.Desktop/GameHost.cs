using System.Runtime.InteropServices;
using Raylib_cs;
using Somersault.Desktop.Ads;
using Somersault.Desktop.Audio;
using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Game;
using Somersault.Game.Ads;
using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Progress;

namespace Somersault.Desktop;

/// <summary>Runs the game in its window: services, world, the frame loop, and a clean end whatever happens.</summary>
internal static class GameHost
{
    /// <summary>The exit code of a run that could not go on.</summary>
    public const int Failure = 1;

    private const double PausedFrameSeconds = 0.1;

    public static int Run(LaunchOptions options, SceneCatalogue scenes, TemplateLibrary templates) => Run(options, () => scenes, () => templates);

    /// <summary>Runs the game on the scenes and templates made by <paramref name="scenes"/> and <paramref name="templates"/>, on another core while the window opens.</summary>
    public static int Run(LaunchOptions options, Func<SceneCatalogue> scenes, Func<TemplateLibrary> templates)
    {
        // the slowest part of the start, on other cores while the window opens
        using var font = FontRaster.Start(AssetPaths.Fonts);
        if (DisplayCheck.Problem(out var displayHold) is { } noDisplay) return Refuse(options, noDisplay);
        using var heldUntilTheWindowOpens = displayHold;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Only the folder is claimed before the window, so a second game on it stops with the reason and no window.
        var claim = DesktopPlatform.Claim(options.DataDirectory, out var refusal);
        if (claim is null)
        {
            // The other game keeps the folder, its log included; this one only says why it stops.
            Console.Error.WriteLine($"{refusal}. Only one game can use a data folder at a time; close the other one, or start this one with another --data-dir.");
            return Failure;
        }
        // The rest needs no window: the log, the save and the sound device, the process's fresh start, then the world
        // and its first scene are made on other cores while the window opens.
        RaylibAudioDevice? audio = null;
        var windowLog = new HeldLog();
        var opening = Task.Run(() =>
        {
            var opened = DesktopPlatform.Open(claim, options.IsAutomated, log => audio = new RaylibAudioDevice(log, SoundLibrary.Recipes));
            // before the fresh start and the world, which may quiet the log
            windowLog.PassTo(opened.Log);
            BeginProcess(opened.Services, options);
            return opened;
        });
        var building = Task.Run(async () =>
        {
            var (world, started) = BuildWorld(options, await opening, scenes(), templates());
            return (world, started, started ? CutFirstPage(world, font) : null);
        });
        var window = GameWindow.Open(options, windowLog);
        DesktopPlatform platform;
        try
        {
            // The window has its own connection now (or none to keep the display for).
            displayHold?.Dispose();
            platform = opening.GetAwaiter().GetResult();
        }
        catch
        {
            window?.Dispose();
            throw;
        }
        using (platform)
        {
            var log = platform.Log;
            AppDomain.CurrentDomain.UnhandledException += (_, e) =>
                log.Error($"Unhandled error on a background thread: {e.ExceptionObject}");
            try
            {
                // waited for either way, so that nothing of the game runs on beside a window that failed
                var (world, started, firstPage) = building.GetAwaiter().GetResult();
                if (window is null)
                {
                    Console.Error.WriteLine(GameWindow.CannotOpen);
                    return Failure;
                }
                if (!started)
                {
                    log.Error($"Scene '{options.Scene}' could not be loaded.");
                    return Failure;
                }
                return RunWindow(options, platform, audio, world, window, font, firstPage);
            }
            catch (Exception e)
            {
                log.Exception(e, "The game stopped on an unexpected error");
                Console.Error.WriteLine($"The game stopped on an unexpected error: {e.Message}");
                return Failure;
            }
            finally
            {
                // the window closes before the platform saves and lets the folder go
                window?.Dispose();
            }
        }
    }

    /// <summary>The process's fresh start, then the level the command line asks for, entered as the stage board enters one.</summary>
    internal static void BeginProcess(Services services, LaunchOptions options)
    {
        ProcessState.StartFresh(services);
        options.StageStart?.Enter();
    }

    /// <summary>One line for the player and the same in the error log; nothing else starts.</summary>
    private static int Refuse(LaunchOptions options, string reason)
    {
        new PlatformLog(options.DataDirectory, isDevelopmentBuild: false, TextWriter.Null).Error(reason);
        Console.Error.WriteLine(reason);
        return Failure;
    }

    // Laid out for the size asked for; the window's own size (a monitor too small, full screen, a scaled display)
    // reaches the world as soon as the window is open, as any resize does.
    private static (World World, bool Started) BuildWorld(LaunchOptions options, DesktopPlatform platform, SceneCatalogue scenes, TemplateLibrary templates)
    {
        var world = new World(platform.Services, scenes, templates);
        if (options.LogSounds) world.Sound.Played += sound => Console.Out.WriteLine("sound " + sound);
        var (width, height, _) = GameWindow.Fit(options);
        world.Screen.Resize(width, height);
        HostBridge.Bind(new DesktopHostActivity(world));
        return (world, GameContent.Start(world, options.Scene));
    }

    // The glyphs of the labels the first scene shows once built, cut from the atlas as soon as it is made. The first
    // tick may show others (a level started from the command line loads then); the first frame cuts its own then.
    private static FirstPage? CutFirstPage(World world, FontRaster font)
    {
        var packed = font.Wait();
        if (packed.Problem is not null) return null;
        var labels = new List<Somersault.Engine.UI.Label>();
        SceneQuery.Collect(world, labels);
        return FirstPage.Cut(packed.Font, packed.Atlas, labels.ConvertAll(label => label.Text));
    }

    private static int RunWindow(LaunchOptions options, DesktopPlatform platform, RaylibAudioDevice? audio, World world, GameWindow window,
        FontRaster font, FirstPage? firstPage)
    {
        var log = platform.Log;
        world.Screen.Resize(window.RenderWidth, window.RenderHeight);
        GameSettings.Apply(world, windowModeChosen: options.Fullscreen || options.Windowed || options.IsAutomated);

        string? statsProblem = null;
        using var stats = options.FrameStatsPath is { } statsPath ? FrameStats.Create(statsPath, static () => GameObject.Made, out statsProblem) : null;
        if (statsProblem is not null)
        {
            log.Error(statsProblem);
            Console.Error.WriteLine(statsProblem);
            return Failure;
        }
        using var targets = new RenderTextureCache(log);
        using var sceneRenderer = new SceneRenderer(targets, log);
        using var uiRenderer = new UiRenderer(targets, log, font, firstPage);
        var clock = new FrameClock(options.IsAutomated);
        var presses = options.IsAutomated && options.StageStart?.Inputs is { } script ? new PressPlayback(script, options.StageStart.Retries) : null;
        var wasActive = true;
        var frame = 0;
        var idle = new IdleDrawing();
        var lastRaw = default(RawInput);
        var lastTime = Raylib.GetTime();
        var frameSeconds = 1.0 / GameWindow.FrameRateCap(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        // Ctrl+C or a polite kill ends the run like the close button, so preferences are saved.
        var stopRequested = false;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        // automated runs take no input, so they need no ear for it
        using var rawButtons = options.IsAutomated ? null : RawButtonWatch.Open();
        var taps = new MouseTaps();
        while (!GameWindow.CloseRequested && !Volatile.Read(ref stopRequested) && !world.QuitRequested)
        {
            stats?.BeginFrame();
            // the settings remember the last choice, however it was made
            if (GameWindow.HandleShortcuts()) platform.Preferences.SetInt(PrefKeys.KeyFullscreen, platform.Services.Window.Fullscreen ? 1 : 0);
            var active = options.IsAutomated || GameWindow.IsActive;
            var inputChanged = false;
            // Automated runs take no input, so that their frames repeat.
            if (!options.IsAutomated && active)
            {
                var raw = RawInput.Read(world.Input.JumpKeyName);
                var (rawPresses, rawReleases) = rawButtons?.Drain() ?? (0, 0);
                // raw events come from the whole screen: only those over the window are the game's
                if (!window.Contains(raw.MousePosition)) rawPresses = rawReleases = 0;
                raw = raw with { MouseTapped = taps.Next(rawPresses, rawReleases, raw.MouseLeftHeld) };
                inputChanged = raw != lastRaw;
                lastRaw = raw;
                InputMapper.Apply(world.Input, raw);
            }
            else
            {
                rawButtons?.Drain();
                taps.Clear();
                if (wasActive && !active) world.Input.ReleaseAll();
            }
            wasActive = active;

            var now = Raylib.GetTime();
            var measured = (float)(now - lastTime);
            lastTime = now;
            if (window.RenderWidth > 0 && window.RenderHeight > 0)
            {
                inputChanged |= window.RenderWidth != world.Screen.Width || window.RenderHeight != world.Screen.Height;
                world.Screen.Resize(window.RenderWidth, window.RenderHeight);
            }
            if (clock.Next(active, measured) is { } seconds)
            {
                presses?.Apply(world);
                world.Tick(seconds);
                world.Input.BeginFrame();
            }
            if (platform.SaveIfDue(now)) stats?.Saved();
            // out of focus the game is paused, and its loop with it
            audio?.Update(paused: !active);

            var calm = !options.IsAutomated && GameContent.IsCalmScene(world.Scenes.ActiveName);
            if (!idle.ShouldDraw(now, inputChanged || !active, calm))
            {
                // Nothing new to show: read the devices and wait out the frame without drawing it.
                Raylib.PollInputEvents();
                Raylib.WaitTime(frameSeconds);
                continue;
            }

            Raylib.BeginDrawing();
            sceneRenderer.Render(world);
            uiRenderer.Render(world);
            if (!active) uiRenderer.DrawPausedSign(world.Screen);
            uiRenderer.DrawNotices(platform.Notice, world.Screen);
            frame++;
            var finished = frame >= options.Frames;
            var screenshotFailed = finished && options.ScreenshotPath is { } path && !Screenshot.Save(path, log);
            stats?.BeforeSwap();
            Raylib.EndDrawing();
            stats?.EndFrame(frame, world.Scenes.ActiveName);
            if (frame == 1 && options.FirstFrameTimePath is { } firstPath && FirstFrameTime.Write(firstPath) is { } firstProblem) log.Error(firstProblem);
            // the sounds are made once the game is on the screen, not before it
            if (frame == 1)
            {
                audio?.BeginMaking();
                GameContent.PrepareTexts();
            }
            if (finished) return screenshotFailed ? Failure : 0;
            // the rest of the labels' glyphs go up before the second frame, whatever it shows
            if (frame == 1) uiRenderer.CompleteFont();
            // After the frame went out, so no pending drawing still uses a picture let go.
            targets.ReleaseUnreferenced(world);
            // Paused, the picture does not change: spare the machine (minimised windows often skip vsync).
            if (!active) Raylib.WaitTime(PausedFrameSeconds);
        }
        return 0;

        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            Volatile.Write(ref stopRequested, true);
        }
    }
}
