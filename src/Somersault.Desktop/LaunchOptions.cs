namespace Somersault.Desktop;

/// <summary>What the command line asked for. A new option adds a property here and one line in <see cref="GameCommandLine"/>.</summary>
internal sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public required string Scene { get; init; }

    /// <summary>A stage's level to start in directly (its scene is <see cref="Scene"/>), or to play headless.</summary>
    public StageStart? StageStart { get; init; }

    /// <summary>Absolute directory of the preferences and the error log.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>--data-dir was given: a headless run plays on the progress there rather than on a fresh store.</summary>
    public bool DataDirectoryChosen { get; init; }

    /// <summary>Frames to render before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save a PNG of the last frame of an automated run.</summary>
    public string? ScreenshotPath { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>--windowed: a window whatever the settings say.</summary>
    public bool Windowed { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;

    /// <summary>Print every sound played, with its frame, to the standard output.</summary>
    public bool LogSounds { get; init; }

    /// <summary>Where to write the per-frame timings and allocations, or null for none.</summary>
    public string? FrameStatsPath { get; init; }

    /// <summary>Where to write when the first frame reached the screen, or null for nowhere.</summary>
    public string? FirstFrameTimePath { get; init; }

    /// <summary>An automated run ticks at a fixed frame time and never pauses, so its pictures repeat.</summary>
    public bool IsAutomated => Frames is not null;
}
