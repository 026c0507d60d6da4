/*
 * Runs the built game in a window with --frame-stats and checks the CSV it writes, column by
 * column, against rules that hold on any machine, such as ordering and sign, rather than exact
 * times. A second test gives a path that cannot be written and expects the run to fail with the
 * reason. Both need a display and delete their temporary folder even when an assertion fails.
 */
using System.Globalization;
using Somersault.Desktop.Tests.Ads;

namespace Somersault.Desktop.Tests;

/// <summary>--frame-stats in a real window: one well-formed line for every frame drawn.</summary>
[Collection(GameProcessCollection.Name)]
public class FrameStatsTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    [Fact]
    public void An_automated_run_writes_one_line_per_frame_with_its_times_allocations_and_collections()
    {
        DisplayRequirement.Check();
        var directory = Directory.CreateTempSubdirectory("somersault-stats-");
        try
        {
            var file = Path.Combine(directory.FullName, "out", "frames.csv");
            const int frames = 25;
            var (exitCode, output, error) = GameProcess.Run(Timeout,
                "--stage", "1", "--level", "1", "--inputs", "0.1:down,0.3:up", "--frames", $"{frames}",
                "--frame-stats", file, "--data-dir", directory.FullName);

            Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}{error}");
            var lines = File.ReadAllLines(file);
            Assert.Equal("frame,scene,cpu_ms,wall_ms,alloc_bytes,gen0,gen1,gen2,objects_made,saved", lines[0]);
            // The header takes one line, so 25 frames make 26 lines.
            Assert.Equal(frames, lines.Length - 1);
            // The collection columns are running totals, so each row is compared with the previous
            // one. Starting from zero lets the first row hold any count that is not negative.
            var lastCollections = new long[3];
            for (var i = 1; i < lines.Length; i++)
            {
                var cells = lines[i].Split(',');
                // The cell count is checked before any cell is read, so a short line fails with
                // its text instead of an index error.
                Assert.True(cells.Length == 10, $"Line {i} has {cells.Length} cells: {lines[i]}");
                // Frames are numbered from 1, and with the header at index 0 the line index and
                // the frame number agree.
                Assert.Equal(i, int.Parse(cells[0], CultureInfo.InvariantCulture));
                Assert.False(string.IsNullOrWhiteSpace(cells[1]), $"Line {i} names no scene: {lines[i]}");
                var cpu = double.Parse(cells[2], CultureInfo.InvariantCulture);
                var wall = double.Parse(cells[3], CultureInfo.InvariantCulture);
                // The work before the swap is part of the whole frame, so its time must be above
                // zero and at most the wall time.
                Assert.True(cpu > 0 && cpu <= wall, $"Line {i}: the work before the swap ({cpu} ms) is not within the frame ({wall} ms).");
                Assert.True(long.Parse(cells[4], CultureInfo.InvariantCulture) >= 0, $"Line {i}: negative allocation.");
                for (var generation = 0; generation < 3; generation++)
                {
                    // Cells 5, 6 and 7 hold generations 0, 1 and 2.
                    var count = long.Parse(cells[5 + generation], CultureInfo.InvariantCulture);
                    Assert.True(count >= lastCollections[generation], $"Line {i}: gen{generation} collections went down.");
                    lastCollections[generation] = count;
                }
                Assert.True(long.Parse(cells[8], CultureInfo.InvariantCulture) >= 0, $"Line {i}: negative objects made.");
                Assert.True(cells[9] is "0" or "1", $"Line {i}: the saved cell is neither 0 nor 1.");
            }
            // The first frame builds the scene, so it must show allocation; a zero there means nothing is counted.
            Assert.True(long.Parse(lines[1].Split(',')[4], CultureInfo.InvariantCulture) > 0, lines[1]);
            // The same holds for the count of objects made, since building the scene creates them.
            Assert.True(long.Parse(lines[1].Split(',')[8], CultureInfo.InvariantCulture) > 0, lines[1]);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_statistics_file_that_cannot_be_written_stops_the_run_with_the_reason()
    {
        DisplayRequirement.Check();
        var directory = Directory.CreateTempSubdirectory("somersault-stats-");
        try
        {
            // A directory where the file should go.
            var (exitCode, _, error) = GameProcess.Run(Timeout,
                "--frames", "3", "--frame-stats", directory.FullName, "--data-dir", directory.FullName);

            // The folder exists, so opening it as a file fails. The game must exit with 1 and name
            // the path, not play on without statistics.
            Assert.Equal(1, exitCode);
            Assert.Contains($"The frame statistics cannot be written to '{directory.FullName}'", error);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }
}
