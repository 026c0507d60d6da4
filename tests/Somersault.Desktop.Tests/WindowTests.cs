/*
 * Starts the built game in a process of its own and judges it by its exit code, its output and the
 * files it leaves. Each test gives the game a temporary data directory and deletes it in a finally
 * block, so a failed assertion leaves nothing behind. Tests that open a window call
 * DisplayRequirement.Check first; the one about a missing display takes the display away from the
 * child process instead. All runs end in the longer RunGame, and the shorter one only joins its
 * two output streams.
 */
using System.Diagnostics;

namespace Somersault.Desktop.Tests;

/// <summary>Runs the built game as a player would start it and looks at the picture it saves.</summary>
public class WindowTests
{
    /// <summary>
    /// The limit for one run of the game; past it RunGame kills the process and fails the test.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    // The demo camera's background, cleared as it is.
    private static readonly (int R, int G, int B) Sky = (140, 191, 242);

    [Fact]
    public void AutomatedRunSavesAPictureOfTheDemoScene()
    {
        DisplayRequirement.Check();
        var directory = Directory.CreateTempSubdirectory("somersault-window-");
        try
        {
            // The test does not create the "shots" folder, so the game has to make it before it
            // can save.
            var shot = Path.Combine(directory.FullName, "shots", "shot.png");
            var (exitCode, output) = RunGame("--scene", "Demo", "--frames", "30", "--screenshot", shot, "--data-dir", directory.FullName);

            Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
            Assert.True(File.Exists(shot), $"No screenshot at {shot}:\n{output}");
            var image = PngImage.Load(shot);
            Assert.InRange(image.Width, 640, 16384);
            Assert.InRange(image.Height, 360, 16384);

            var colours = new HashSet<(byte, byte, byte)>();
            // Looks at every second pixel each way, a quarter of the picture. A window that was
            // only cleared would give very few colours.
            for (var y = 0; y < image.Height; y += 2)
            {
                for (var x = 0; x < image.Width; x += 2) colours.Add(image[x, y]);
            }
            Assert.True(colours.Count > 200, $"Only {colours.Count} distinct colours: the picture is nearly blank.");

            // Row 0 is the top of the picture. Testing both ends, and that sky is missing below,
            // tells a flipped picture from a right one.
            var skyAtTop = Share(image, 0.0, 0.2, IsSky);
            var greenAtBottom = Share(image, 0.8, 1.0, IsGrass);
            Assert.True(skyAtTop > 0.5, $"Only {skyAtTop:P0} of the top fifth is sky.");
            Assert.True(greenAtBottom > 0.5, $"Only {greenAtBottom:P0} of the bottom fifth is floor green.");
            Assert.True(Share(image, 0.8, 1.0, IsSky) < 0.05, "Sky at the bottom: the picture is upside down.");
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    [Fact]
    public void What_the_window_says_while_it_opens_reaches_the_log_made_meanwhile()
    {
        DisplayRequirement.Check();
        var directory = Directory.CreateTempSubdirectory("somersault-small-");
        try
        {
            // 100×100 is below the window's minimum, which is what brings out the note about its
            // limits; one frame is enough for it.
            var (exitCode, output) = RunGame("--scene", "Demo", "--frames", "1", "--width", "100", "--height", "100", "--data-dir", directory.FullName);

            Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
            // the note of the window's own size, written before the log it goes to was open
            Assert.Contains($"window's limits ({GameWindow.MinimumWidth}×{GameWindow.MinimumHeight}", output);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoInOneLineAndExitsWithOne()
    {
        // On other systems the test returns here and counts as passed, since these two variables
        // choose the display on Linux.
        if (!OperatingSystem.IsLinux()) return;
        var directory = Directory.CreateTempSubdirectory("somersault-nodisplay-");
        try
        {
            var (exitCode, stdout, stderr) = RunGame(start =>
            {
                // Changes only the child's environment; the test process keeps its own variables,
                // so other tests still find the display.
                start.Environment.Remove("DISPLAY");
                start.Environment.Remove("WAYLAND_DISPLAY");
            }, "--data-dir", directory.FullName);

            Assert.Equal(1, exitCode);
            // Comparing the whole list demands that stderr hold exactly this one line. That is why
            // the streams are kept apart here.
            Assert.Equal([DisplayCheck.NoDisplay], stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains(DisplayCheck.NoDisplay, File.ReadAllText(Path.Combine(directory.FullName, "errors.log")));
            Assert.DoesNotContain("AUDIO", stdout);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_level_played_in_the_window_logs_its_sounds_in_order_and_a_missing_sound_card_in_one_line()
    {
        DisplayRequirement.Check();
        var directory = Directory.CreateTempSubdirectory("somersault-sound-");
        try
        {
            // Each input is a time in seconds and a press or release. 240 frames are 4 s at 60 a
            // second, which leaves time after the last release at 1.6 s for the landing sounds.
            var (exitCode, output) = RunGame("--stage", "1", "--level", "1", "--inputs", "0.5:down,1.0:up,1.4:down,1.6:up",
                "--frames", "240", "--log-sounds", "--data-dir", directory.FullName);

            Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
            var lines = output.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            // The native sound library writes its own complaints with this prefix, and they would
            // show in the joined output.
            Assert.DoesNotContain(lines, line => line.StartsWith("ALSA lib", StringComparison.Ordinal));
            var aboutTheDevice = lines.Where(line => line.Contains("audio", StringComparison.OrdinalIgnoreCase)).ToList();
            // on a machine with a sound card the game says nothing about it
            Assert.True(aboutTheDevice.Count <= 1, "More than one line about the audio device:\n" + string.Join("\n", aboutTheDevice));
            if (aboutTheDevice.Count == 1) Assert.Contains("No audio device is ready; the game runs silent.", aboutTheDevice[0]);

            // Takes a line such as "sound frame 31: Squat ..." apart: after the prefix, the part
            // before ": " is the frame and the first word after it is the name.
            var sounds = lines.Where(line => line.StartsWith("sound frame ", StringComparison.Ordinal))
                .Select(line => line["sound frame ".Length..].Split(": "))
                .Select(parts => (Frame: int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), Name: parts[1].Split(' ')[0]))
                .ToList();
            Assert.Equal(["ambience", "Squat", "Push", "Tuck", "Open", "Flip", "Land", "Zone"], sounds.Select(s => s.Name));
            // Sorting must change nothing, so frames may repeat but never go back.
            Assert.Equal(sounds.Select(s => s.Frame).Order(), sounds.Select(s => s.Frame));
            // pressed at 0.5 s and released at 1.0 s, at 60 frames a second
            Assert.InRange(sounds[1].Frame, 30, 34);
            // Index 0 is the ambience, so 1 is the squat and 2 the push. Both may come up to four
            // frames after their input.
            Assert.InRange(sounds[2].Frame, 60, 64);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Each channel may be off by 6 at most: (146, 185, 242) is still sky, (147, 191, 242) is not.
    /// </summary>
    private static bool IsSky((byte R, byte G, byte B) c) =>
        Math.Abs(c.R - Sky.R) <= 6 && Math.Abs(c.G - Sky.G) <= 6 && Math.Abs(c.B - Sky.B) <= 6;

    // Lit or shaded, the floor stays clearly green.
    private static bool IsGrass((byte R, byte G, byte B) c) => c.G > c.R + 30 && c.G > c.B + 30;

    /// <summary>
    /// Gives the share of matching pixels in a band of rows, looking at every third pixel each way.
    /// Heights are fractions of the last row's index, so 1.0 stays inside the picture: at 720 rows,
    /// 0.8 to 1.0 covers rows 575 to 719. The band must not be reversed, or nothing is counted and
    /// the division gives NaN.
    /// </summary>
    private static double Share(PngImage image, double fromHeight, double toHeight, Func<(byte R, byte G, byte B), bool> test)
    {
        int matching = 0, total = 0;
        for (var y = (int)(fromHeight * (image.Height - 1)); y <= (int)(toHeight * (image.Height - 1)); y += 3)
        {
            for (var x = 0; x < image.Width; x += 3)
            {
                total++;
                if (test(image[x, y])) matching++;
            }
        }
        return (double)matching / total;
    }

    /// <summary>
    /// Puts all of stdout before all of stderr, so the order of lines holds within a stream but not
    /// between the two.
    /// </summary>
    private static (int ExitCode, string Output) RunGame(params string[] args)
    {
        var (exitCode, stdout, stderr) = RunGame(null, args);
        return (exitCode, stdout + stderr);
    }

    private static (int ExitCode, string Stdout, string Stderr) RunGame(Action<ProcessStartInfo>? setup, params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Somersault.dll");
        Assert.True(File.Exists(game), $"The built game is missing at {game}.");
        // The dotnet command line sets this variable to the host it runs on, so the game uses the
        // same one; without it "dotnet" is looked up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The host needs the game's path first and the game's own arguments after it. ArgumentList
        // quotes each one, so paths with spaces stay whole.
        start.ArgumentList.Add(game);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        setup?.Invoke(start);
        using var process = Process.Start(start)!;
        // Both reads must start before the wait: a child that fills a pipe nobody empties would
        // block and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            // Ends the game's own children too. Fail then throws, so the results below are not
            // read after a timeout.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not finish within {Timeout.TotalSeconds:0} s.");
        }
        // Result waits for the end of each stream, so output written just before the exit is
        // included.
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
