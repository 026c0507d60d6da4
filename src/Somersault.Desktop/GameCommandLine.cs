/*
 * Declares the command-line options, checks them and turns them into one LaunchOptions for the
 * launch delegate. The constructor builds the whole command tree, including the options
 * StageOptions adds, and sets the action that either exports the icon or launches. Run then parses
 * the arguments, stops with its own exit code on any error, and otherwise invokes that action,
 * which calls Read. The option fields are the keys for reading values back, so an option must be
 * both added to the root and read through the same instance.
 */
using System.CommandLine;
using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>The game's options, their checks, and the exit code of a bad command line.</summary>
internal sealed class GameCommandLine
{
    /// <summary>The exit code of a command line the game cannot use.</summary>
    public const int UsageError = 2;

    /// <summary>
    /// Built in the constructor, unlike the other options, because its default and help text depend
    /// on the start scene passed in.
    /// </summary>
    private readonly Option<string> _scene;
    private readonly Option<string?> _dataDirectory = new("--data-dir")
    {
        Description = "Directory for preferences and the error log (default: the user's data directory).",
        HelpName = "DIR",
    };
    /// <summary>
    /// Stays null when not given, so Read can tell "no limit" from a number and choose its own
    /// default.
    /// </summary>
    private readonly Option<int?> _frames = WholeNumberOption.Create("--frames",
        "Render N frames at a fixed 1/60 s each, then exit.", "N", 1, int.MaxValue);
    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        Description = "Save a PNG of the last frame (with --frames; one frame without it).",
        HelpName = "FILE",
    };
    /// <summary>
    /// Giving this is not the same as leaving it out: GameHost counts either window flag as a mode
    /// chosen on the command line.
    /// </summary>
    private readonly Option<bool> _windowed = new("--windowed") { Description = "Start in a window (the default)." };
    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Start in borderless full screen." };
    // Sizes the window cannot take are fitted to its limits with a note, so only non-numbers are refused here.
    private readonly Option<int?> _width = WholeNumberOption.Create("--width",
        $"Window width in pixels (default {LaunchOptions.DefaultWidth}).", "PIXELS", int.MinValue, int.MaxValue, "a count of pixels");
    private readonly Option<int?> _height = WholeNumberOption.Create("--height",
        $"Window height in pixels (default {LaunchOptions.DefaultHeight}).", "PIXELS", int.MinValue, int.MaxValue, "a count of pixels");
    private readonly Option<bool> _logSounds = new("--log-sounds")
    {
        Description = "Print each sound the game plays, with its frame number (for checking the sound without a speaker).",
    };
    private readonly Option<string?> _exportIcon = new("--export-icon")
    {
        Description = "Write the game's icon as a PNG and exit (for the desktop file).",
        HelpName = "FILE",
    };
    private readonly Option<string?> _frameStats = new("--frame-stats")
    {
        Description = "Write one CSV line per frame to FILE: CPU time before the swap, wall time, bytes allocated, collections.",
        HelpName = "FILE",
    };
    private readonly Option<string?> _firstFrameTime = new("--first-frame-time")
    {
        Description = "Write to FILE when the first frame reached the screen (Unix microseconds, and milliseconds since the process started).",
        HelpName = "FILE",
    };
    private readonly RootCommand _root;
    private readonly StageOptions _stageOptions;

    public GameCommandLine(IReadOnlyList<string> sceneNames, string startScene, Func<LaunchOptions, int> launch)
    {
        _scene = new Option<string>("--scene")
        {
            Description = $"Start in this scene (default {startScene}).",
            HelpName = "NAME",
            DefaultValueFactory = _ => startScene,
        };
        _scene.Validators.Add(result =>
        {
            // the start scene needs no check, and checking it would wait for the catalogue being built
            if (result.Implicit) return;
            var name = result.GetValueOrDefault<string>();
            if (!sceneNames.Contains(name))
                result.AddError($"Unknown scene '{name}'. Scenes: {string.Join(", ", sceneNames)}.");
        });
        _root = new RootCommand("翻跟头 Somersault: a ragdoll somersault game.")
        {
            _scene, _dataDirectory, _frames, _screenshot, _windowed, _fullscreen, _width, _height, _logSounds, _exportIcon, _frameStats, _firstFrameTime,
        };
        // This check sits on the root because it compares two options, and a validator on one
        // option is run for that option alone.
        _root.Validators.Add(result =>
        {
            // Values are compared, not presence: neither flag passes, and so does "--windowed
            // false --fullscreen".
            if (result.GetValue(_windowed) && result.GetValue(_fullscreen))
                result.AddError("Choose one of --windowed and --fullscreen.");
        });
        _stageOptions = new StageOptions(sceneNames);
        // Must happen before Run parses, or the stage options would be reported as unknown
        // arguments.
        _stageOptions.AddTo(_root, _scene, _frames);
        // The number returned here becomes the exit code of Run. Exporting the icon never reaches
        // Read or launch, so no window opens; a failed export gives 1, distinct from the 2 of a
        // bad command line.
        _root.SetAction(parsed => parsed.GetValue(_exportIcon) is { } icon
            ? (WindowIcon.Export(icon) ? 0 : GameHost.Failure)
            : launch(Read(parsed)));
    }

    /// <summary>Parses and runs; a bad command line prints why and returns <see cref="UsageError"/> without launching.</summary>
    public int Run(IReadOnlyList<string> args, TextWriter? output = null, TextWriter? error = null)
    {
        // Parsing also runs the validators above, but not the action.
        var parsed = _root.Parse(args);
        var configuration = new InvocationConfiguration { Output = output ?? Console.Out, Error = error ?? Console.Error };
        // Checked before Invoke, which would otherwise report the errors in the library's own way
        // and return 1 instead of UsageError.
        if (parsed.Errors.Count > 0)
        {
            foreach (var problem in parsed.Errors) configuration.Error.WriteLine(problem.Message);
            configuration.Error.WriteLine("Run with --help to see the options.");
            return UsageError;
        }
        return parsed.Invoke(configuration);
    }

    /// <summary>
    /// Reached only from the root's action, after Run has found no parse errors, so the values read
    /// here have passed their checks.
    /// </summary>
    private LaunchOptions Read(ParseResult parsed)
    {
        var screenshot = parsed.GetValue(_screenshot);
        // When stage options yield a scene, it wins over --scene.
        var stage = _stageOptions.Read(parsed);
        // With --screenshot alone Frames becomes 1; with --frames 30 as well it stays 30; with
        // neither it is null and the loop runs until closed. File paths are made absolute, and an
        // empty statistics or first-frame path counts as not given. A width of 0 or below is
        // passed on unchanged, since only a missing one takes the default; GameWindow.Fit deals
        // with it later.
        return new LaunchOptions
        {
            Scene = stage?.Scene ?? parsed.GetValue(_scene)!,
            StageStart = stage?.Start,
            DataDirectory = DataDirectory.Resolve(parsed.GetValue(_dataDirectory)),
            DataDirectoryChosen = !string.IsNullOrWhiteSpace(parsed.GetValue(_dataDirectory)),
            Frames = parsed.GetValue(_frames) ?? (screenshot is null ? null : 1),
            ScreenshotPath = screenshot is null ? null : Path.GetFullPath(screenshot),
            Fullscreen = parsed.GetValue(_fullscreen),
            Windowed = parsed.GetValue(_windowed),
            Width = parsed.GetValue(_width) ?? LaunchOptions.DefaultWidth,
            Height = parsed.GetValue(_height) ?? LaunchOptions.DefaultHeight,
            LogSounds = parsed.GetValue(_logSounds),
            FrameStatsPath = parsed.GetValue(_frameStats) is { Length: > 0 } stats ? Path.GetFullPath(stats) : null,
            FirstFrameTimePath = parsed.GetValue(_firstFrameTime) is { Length: > 0 } first ? Path.GetFullPath(first) : null,
        };
    }
}
