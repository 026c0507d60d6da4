/*
 * Runs the built game for three frames and checks the file that --first-frame-time writes: a
 * header and a single row. The row holds the wall-clock time of the first frame and the
 * milliseconds since the process started, and both are compared with clock readings taken around
 * the run.
 */
using System.Globalization;
using Somersault.Desktop.Tests.Ads;

namespace Somersault.Desktop.Tests;

/// <summary>--first-frame-time in a real window: the moment the first frame went out, within the run that wrote it.</summary>
[Collection(GameProcessCollection.Name)]
public class FirstFrameTimeTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    [Fact]
    public void An_automated_run_writes_when_its_first_frame_was_shown_inside_the_run()
    {
        DisplayRequirement.Check();
        var directory = Directory.CreateTempSubdirectory("somersault-first-");
        try
        {
            // The "out" folder does not exist, so the game has to create it.
            var file = Path.Combine(directory.FullName, "out", "first.csv");
            var launched = DateTimeOffset.UtcNow;
            var (exitCode, output, error) = GameProcess.Run(Timeout,
                "--frames", "3", "--first-frame-time", file, "--data-dir", directory.FullName);
            var ended = DateTimeOffset.UtcNow;

            Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}{error}");
            var lines = File.ReadAllLines(file);
            Assert.Equal(["unix_us,since_process_start_ms"], lines[..1]);
            var cells = Assert.Single(lines[1..]).Split(',');
            // The cell counts microseconds since the Unix epoch, and a microsecond is 10 ticks.
            var shown = DateTimeOffset.UnixEpoch.AddTicks(long.Parse(cells[0], CultureInfo.InvariantCulture) * TimeSpan.TicksPerMicrosecond);
            Assert.InRange(shown, launched, ended);
            // the process's own count starts at its launch, to the system's tick of 10 ms
            var sinceStart = double.Parse(cells[1], CultureInfo.InvariantCulture);
            // The process starts after "launched" was read, so its own count cannot exceed the
            // time from there to the first frame, apart from clock rounding, which the extra 20 ms
            // covers.
            Assert.InRange(sinceStart, 1.0, (shown - launched).TotalMilliseconds + 20.0);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }
}
