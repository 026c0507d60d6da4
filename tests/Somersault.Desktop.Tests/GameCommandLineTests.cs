/*
 * Runs GameCommandLine against in-memory writers and a launch callback that only records what it
 * receives, so nothing is really started. Two tables feed the theories: valid argument lists are
 * checked one LaunchOptions property at a time, bad ones by exit code and message. The scene names
 * and the default "Demo" are supplied by the tests themselves, so the expected scene and the text
 * of the unknown-scene error depend on them.
 */
using Somersault.Engine.Platform;

namespace Somersault.Desktop.Tests;

public class GameCommandLineTests
{
    private static readonly string[] Scenes = ["Demo", "Stage"];

    /// <summary>
    /// A row is the arguments, the name of one property and its expected value, so the same
    /// arguments recur when several properties matter. Relative paths are expected in full form,
    /// resolved against the current directory. A screenshot alone gives Frames 1, whereas no
    /// arguments leave Frames null.
    /// </summary>
    public static TheoryData<string[], string, object?> ValidCases => new()
    {
        { [], nameof(LaunchOptions.Scene), "Demo" },
        { [], nameof(LaunchOptions.Frames), null },
        { [], nameof(LaunchOptions.ScreenshotPath), null },
        { [], nameof(LaunchOptions.Fullscreen), false },
        { [], nameof(LaunchOptions.Width), 1280 },
        { [], nameof(LaunchOptions.Height), 720 },
        { ["--scene", "Stage"], nameof(LaunchOptions.Scene), "Stage" },
        { ["--frames", "30"], nameof(LaunchOptions.Frames), 30 },
        { ["--frames", "30"], nameof(LaunchOptions.IsAutomated), true },
        { ["--screenshot", "shots/a.png"], nameof(LaunchOptions.ScreenshotPath), Path.GetFullPath("shots/a.png") },
        { ["--screenshot", "shots/a.png"], nameof(LaunchOptions.Frames), 1 },
        { ["--data-dir", "saves"], nameof(LaunchOptions.DataDirectory), Path.GetFullPath("saves") },
        { [], nameof(LaunchOptions.FrameStatsPath), null },
        { ["--frame-stats", "runs/f.csv"], nameof(LaunchOptions.FrameStatsPath), Path.GetFullPath("runs/f.csv") },
        { [], nameof(LaunchOptions.FirstFrameTimePath), null },
        { ["--first-frame-time", "runs/t.csv"], nameof(LaunchOptions.FirstFrameTimePath), Path.GetFullPath("runs/t.csv") },
        { ["--fullscreen"], nameof(LaunchOptions.Fullscreen), true },
        { ["--windowed"], nameof(LaunchOptions.Fullscreen), false },
        { ["--width", "2560", "--height", "1080"], nameof(LaunchOptions.Width), 2560 },
        { ["--width", "2560", "--height", "1080"], nameof(LaunchOptions.Height), 1080 },
    };

    [Theory]
    [MemberData(nameof(ValidCases))]
    public void ValidCommandLinesLaunchWithTheirOptions(string[] args, string option, object? expected)
    {
        object? launched = null;
        var error = new StringWriter();

        // Returning 7 instead of 0 shows that Run hands back the callback's own result.
        var exitCode = new GameCommandLine(Scenes, "Demo", o => { launched = o; return 7; }).Run(args, new StringWriter(), error);

        // Checked first, so that a rejected command line fails with the text it printed and not
        // with a bare null.
        Assert.True(exitCode == 7, $"exit code {exitCode}: {error}");
        Assert.NotNull(launched);
        // Reflection lets one theory cover options of different types; the values compare boxed,
        // so a row's number must have the property's own type.
        Assert.Equal(expected, typeof(LaunchOptions).GetProperty(option)!.GetValue(launched));
    }

    [Fact]
    public void DataDirectoryDefaultsToTheUsersDataDirectory()
    {
        LaunchOptions? launched = null;

        new GameCommandLine(Scenes, "Demo", o => { launched = o; return 0; }).Run([], new StringWriter(), new StringWriter());

        // Compares through DataDirectory.Resolve because the user's directory differs from machine
        // to machine.
        Assert.Equal(DataDirectory.Resolve(null), launched?.DataDirectory);
    }

    /// <summary>
    /// A whole number too big for an int, such as 99999999999 against a limit of 2147483647, must
    /// get the range message with the digits as typed; "many" and "1.5" get the "needs a whole
    /// number" message instead.
    /// </summary>
    public static TheoryData<string[], string> InvalidCases => new()
    {
        { ["--bogus"], "--bogus" },
        { ["--scene", "Nowhere"], "Unknown scene 'Nowhere'. Scenes: Demo, Stage." },
        { ["--frames", "0"], "--frames must be at least 1, not 0." },
        { ["--frames", "99999999999"], "--frames must be at least 1, not 99999999999." },
        { ["--frames", "-99999999999"], "--frames must be at least 1, not -99999999999." },
        { ["--frames", "many"], "--frames needs a whole number (at least 1), not 'many'." },
        { ["--frames", "1.5"], "--frames needs a whole number (at least 1), not '1.5'." },
        { ["--width", "wide"], "--width needs a whole number (a count of pixels), not 'wide'." },
        { ["--width", "99999999999"], "--width must be a count of pixels, not 99999999999." },
        { ["--height", "-99999999999"], "--height must be a count of pixels, not -99999999999." },
        { ["--stage", "99999999999"], "--stage must be 1 to 11, not 99999999999." },
        { ["--windowed", "--fullscreen"], "--windowed and --fullscreen" },
        { ["extra"], "extra" },
    };

    [Theory]
    [MemberData(nameof(InvalidCases))]
    public void BadCommandLinesExitWithTwoAndSayWhy(string[] args, string message)
    {
        var launched = false;
        var error = new StringWriter();

        var exitCode = new GameCommandLine(Scenes, "Demo", _ => { launched = true; return 0; }).Run(args, new StringWriter(), error);

        Assert.Equal(GameCommandLine.UsageError, exitCode);
        Assert.False(launched);
        // Only a part of the output is matched, so the error may say more than the row's text.
        Assert.Contains(message, error.ToString());
        // The player reads words, never a type name.
        Assert.DoesNotContain("System.", error.ToString());
    }

    [Fact]
    public void HelpListsTheOptionsWithoutLaunching()
    {
        var launched = false;
        var output = new StringWriter();

        var exitCode = new GameCommandLine(Scenes, "Demo", _ => { launched = true; return 0; }).Run(["--help"], output, new StringWriter());

        // Help counts as success and goes to the output writer, unlike a usage error.
        Assert.Equal(0, exitCode);
        Assert.False(launched);
        foreach (var option in new[] { "--scene", "--data-dir", "--frames", "--screenshot", "--windowed", "--fullscreen", "--width", "--height" })
            Assert.Contains(option, output.ToString());
    }
}
