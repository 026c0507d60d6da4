using System.Globalization;
using Somersault.Desktop.Tests.Ads;

namespace Somersault.Desktop.Tests;

/// <summary>
/// Once warmed up, the game's frames allocate nothing: the menus as they stand, a jump in the window from the squat
/// to the figure's rest on the mat, and a retried level through its landing and result. Read from --frame-stats of
/// the built game; a check of allocation, not of time.
/// </summary>
[Collection(GameProcessCollection.Name)]
public class FrameAllocationTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(4);

    // The presses of every jump of the run, timed from its rig's spawn: squat, take-off, tuck, open.
    private const string Jump = "0.5:down,1.0:up,1.4:down,1.6:up";

    // From the spawn to past the rest: the touchdown comes about 2.6 s in, the rest about 2 s later, and the jump is
    // booked (its record kept for the result) only 2.5 s after the touchdown.
    private const int JumpFrames = 280;

    // A rig is about thirty objects; the effects of a take-off or a touchdown are fewer.
    private const int RigObjects = 25;

    // The first two jumps of the run are over by then (about 270 frames each).
    private const int WarmUpFrames = 500;

    // The first attempt's jump is over and its result shown by then; the retry comes about 500 frames in.
    private const int FirstAttemptFrames = 300;

    // From the second rig's spawn to the end of the run: the attempt is over and its result stands about 200 frames in.
    private const int RetryFrames = 450;

    private const long FirstTouchBytes = 1024;

    [Theory]
    [InlineData("Title")]
    [InlineData("NewLvlSelect")]
    public void A_menu_allocates_nothing_per_frame_once_it_stands(string scene)
    {
        var frames = Run("--scene", scene, "--frames", "120");

        // A preferences save, about a second after a change on the wall clock, allocates for the save itself.
        AssertNothingAllocated(frames.Where(f => f.Number > 30 && !f.Saved), $"the {scene} scene");
    }

    [Fact]
    public void A_jump_once_warmed_up_makes_and_allocates_nothing_from_the_squat_to_the_rest()
    {
        // The gym's full stage, a rig per set piece. The first two jumps warm up: the first landing, flip and
        // contacts, then a landing in a multiplier zone whose counted-up scores are texts not shown before.
        var frames = Run("--stage", "1", "--level", "7", "--inputs", Jump, "--frames", "850");

        var third = frames.FirstOrDefault(f => f.Number > WarmUpFrames && f.ObjectsMade >= RigObjects);
        Assert.True(third is not null, "No third rig was built: " + string.Join(", ", frames.Where(f => f.ObjectsMade > 0).Select(f => $"{f.Number}:{f.ObjectsMade}")));
        var jump = frames.Where(f => f.Number > third.Number + 1 && f.Number <= third.Number + JumpFrames).ToList();
        Assert.True(jump.Count > JumpFrames - 10, $"The run ended {jump.Count} frames into the third jump.");
        // the take-off's swoosh and the touchdown's puffs come from the pool the rig filled as it spawned, and the
        // ghost of the first run's jump was built a frame after the spawn
        AssertNothingMade(jump, "the third jump");

        AssertNothingAllocated(ButTheFirstTouch(jump.Where(f => !f.Saved)), "the third jump");
    }

    [Fact]
    public void A_retried_level_makes_and_allocates_nothing_from_the_squat_to_the_result_but_the_physics_first_touch()
    {
        // Gym level 1 played, its result shown, retried and played again the same way: the second attempt is the
        // one a player sees after warm-up. Its load and the rig's spawn build the scene; nothing after them may.
        var frames = Run("--stage", "1", "--level", "1", "--inputs", Jump, "--retries", "1", "--frames", "1000");

        // the first attempt makes nothing after its first frames, so the next frame that builds is the reload
        var reload = frames.FirstOrDefault(f => f.Number > FirstAttemptFrames && f.ObjectsMade >= RigObjects);
        Assert.True(reload is not null, "The level was not loaded again: " + string.Join(", ", frames.Where(f => f.ObjectsMade > 0).Select(f => $"{f.Number}:{f.ObjectsMade}")));
        var spawn = frames.First(f => f.Number > reload.Number && f.ObjectsMade >= RigObjects);
        // a frame after the spawn the ghost of the first attempt's jump gets its figure, to run beside the player
        var attempt = frames.Where(f => f.Number > spawn.Number + 1).ToList();
        // the squat, take-off, flips, touchdown, count-up, booking and the result board standing for seconds
        Assert.True(attempt.Count > RetryFrames, $"The run ended {attempt.Count} frames into the retry.");

        AssertNothingMade(attempt, "the retried attempt");
        AssertNothingAllocated(ButTheFirstTouch(attempt.Where(f => !f.Saved)), "the retried attempt");
    }

    private static void AssertNothingMade(IEnumerable<Frame> frames, string what)
    {
        var made = frames.Where(f => f.ObjectsMade > 0).Select(f => $"frame {f.Number}: {f.ObjectsMade}").ToList();
        Assert.True(made.Count == 0, $"Objects were made in {what}: {string.Join("; ", made)}");
    }

    // Jitter2 makes a record of its own (100-300 B) for a new figure's first touch of the mat: one frame may, no more.
    private static IEnumerable<Frame> ButTheFirstTouch(IEnumerable<Frame> frames)
    {
        var list = frames.ToList();
        var touch = list.FirstOrDefault(f => f.AllocatedBytes is > 0 and < FirstTouchBytes);
        return list.Where(f => f != touch);
    }

    private static void AssertNothingAllocated(IEnumerable<Frame> frames, string what)
    {
        var checkedFrames = frames.ToList();
        Assert.NotEmpty(checkedFrames);
        var allocating = checkedFrames.Where(f => f.AllocatedBytes != 0).Select(f => $"frame {f.Number}: {f.AllocatedBytes} B").ToList();
        Assert.True(allocating.Count == 0, $"In {what}, {allocating.Count} of {checkedFrames.Count} frames allocated: {string.Join("; ", allocating.Take(20))}");
    }

    /// <summary>
    /// The run's frames, played twice on one data folder and read from the second time: a fresh folder's first
    /// settings and progress are written a moment of wall time after they change, a file write in whatever frame
    /// that falls on.
    /// </summary>
    private static List<Frame> Run(params string[] args)
    {
        DisplayRequirement.Check();
        var directory = Directory.CreateTempSubdirectory("somersault-alloc-");
        try
        {
            var file = Path.Combine(directory.FullName, "frames.csv");
            for (var run = 0; run < 2; run++)
            {
                var (exitCode, output, error) = GameProcess.Run(Timeout, [.. args, "--frame-stats", file, "--data-dir", directory.FullName]);
                Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}{error}");
            }
            return File.ReadLines(file).Skip(1).Select(Frame.Parse).ToList();
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    private sealed record Frame(int Number, long AllocatedBytes, long ObjectsMade, bool Saved)
    {
        public static Frame Parse(string line)
        {
            var cells = line.Split(',');
            return new Frame(int.Parse(cells[0], CultureInfo.InvariantCulture),
                long.Parse(cells[4], CultureInfo.InvariantCulture), long.Parse(cells[8], CultureInfo.InvariantCulture), cells[9] == "1");
        }
    }
}
