/*
 * Feeds command lines to GameCommandLine with a launch callback that only records the options, so
 * parsing and refusals are checked without starting the game. The last two tests pass the recorded
 * options on, one to StageRun.Launch for a headless run and one to GameHost.BeginProcess, to see
 * that they take effect.
 */
using Somersault.Engine;
using Somersault.Engine.Scenes;
using System.Text.Json;
using Somersault.Desktop.Tests.Ads;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;

namespace Somersault.Desktop.Tests;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because the last test
/// writes static game state.
/// </summary>
[Collection(GameProcessCollection.Name)]
public class StageOptionsTests
{
    /// <summary>
    /// GymNew lets stage 1 start; MountNew is left out on purpose of the list, which is what makes
    /// the stage 2 case in Refused fail.
    /// </summary>
    private static readonly string[] Scenes = ["Title", "GymNew"];

    private static (int ExitCode, LaunchOptions? Launched, string Error) Parse(params string[] args)
    {
        LaunchOptions? launched = null;
        var error = new StringWriter();
        // The callback's 0 becomes the exit code of an accepted command line, and launched stays
        // null if the callback is never reached.
        var exitCode = new GameCommandLine(Scenes, "Title", o => { launched = o; return 0; }).Run(args, new StringWriter(), error);
        return (exitCode, launched, error.ToString());
    }

    /// <summary>
    /// The first case leaves out level and stance and so pins their defaults, 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--stage", "1" }, 1, 1, 0)]
    [InlineData(new[] { "--stage", "1", "--level", "7", "--stance", "1" }, 1, 7, 1)]
    public void A_stage_and_level_start_in_the_stages_scene(string[] args, int stage, int level, int stance)
    {
        var (exitCode, launched, error) = Parse(args);

        Assert.True(exitCode == 0, error);
        Assert.Equal("GymNew", launched!.Scene);
        Assert.Equal(new StageStart(stage, level, stance, null), launched.StageStart);
    }

    [Fact]
    public void A_headless_start_carries_its_script()
    {
        var (_, launched, _) = Parse("--stage", "1", "--level", "2", "--headless", "--inputs", "1.0:down,1.5:up");

        Assert.True(launched!.StageStart!.IsHeadless);
        // The script is written back from its parsed times, so 1.0 returns as 1.
        Assert.Equal("1:down,1.5:up", launched.StageStart.Inputs!.ToString());
    }

    /// <summary>
    /// Each message is matched as a part of the error text, so some entries give only the telling
    /// words. The level 99999999999 does not fit an int, yet must be reported as out of range and
    /// echoed in full, unlike 'x', which is not a number at all.
    /// </summary>
    public static TheoryData<string[], string> Refused => new()
    {
        { ["--stage", "12"], "--stage must be 1 to 11, not 12." },
        { ["--stage", "1", "--level", "0"], "--level must be 1 to 7, not 0." },
        { ["--stage", "1", "--stance", "2"], "--stance must be 0 to 1, not 2." },
        { ["--stage", "1", "--level", "99999999999"], "--level must be 1 to 7, not 99999999999." },
        { ["--stage", "1", "--stance", "x"], "--stance needs a whole number (0 to 1), not 'x'." },
        { ["--level", "3"], "--level and --stance need --stage." },
        { ["--stage", "2"], "Stage 2's scene 'MountNew' is not in the game yet." },
        { ["--stage", "1", "--scene", "Title"], "Choose one of --scene and --stage." },
        { ["--stage", "1", "--headless"], "--headless needs --inputs" },
        { ["--headless", "--inputs", "1:down"], "--headless needs --stage" },
        { ["--stage", "1", "--inputs", "1:down"], "--inputs is for a --headless run, or a --frames run in the window." },
        { ["--stage", "1", "--headless", "--inputs", "1.0:down,0.5:up"], "times must not go back" },
        { ["--stage", "1", "--headless", "--inputs", "1.0:jump"], "neither down nor up" },
        { ["--stage", "1", "--headless", "--inputs", "1.0:up"], "must alternate, starting with down" },
        { ["--stage", "1", "--headless", "--inputs", "1:down", "--retries", "1"], "--retries is for a --frames run in the window that plays --inputs." },
        { ["--stage", "1", "--frames", "9", "--retries", "1"], "--retries is for a --frames run in the window that plays --inputs." },
        { ["--stage", "1", "--frames", "9", "--inputs", "1:down", "--retries", "-1"], "--retries must be 0 to 1000, not -1." },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Bad_stage_options_exit_with_two_and_say_why(string[] args, string message)
    {
        var (exitCode, launched, error) = Parse(args);

        Assert.Equal(GameCommandLine.UsageError, exitCode);
        // A refusal must also stop before the launch callback, not just print an error.
        Assert.Null(launched);
        Assert.Contains(message, error);
    }

    [Fact]
    public void A_headless_run_prints_one_json_line_per_jump_and_never_opens_a_window()
    {
        var output = new StringWriter();
        var options = Parse("--stage", "1", "--level", "1", "--headless", "--inputs", "1.0:down,1.5:up").Launched!;

        // The window launcher throws, so a headless run that tried to use it would fail the test.
        var exitCode = StageRun.Launch(options, _ => throw new InvalidOperationException("no window in a headless run"), output);

        // Dropping empty entries removes the piece after the final line break. A carriage return
        // left at a line's end does no harm, as JSON allows it as white space.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(0, exitCode);
        // One down at 1.0 and one up at 1.5 make a single jump, so exactly one line is due.
        var jump = Assert.Single(lines);
        using var json = JsonDocument.Parse(jump);
        Assert.Equal(1, json.RootElement.GetProperty("stage").GetInt32());
        Assert.Equal("crash", json.RootElement.GetProperty("landing").GetString());
    }

    [Fact]
    public void A_windowed_stage_start_enters_its_level_in_its_stance_after_the_fresh_start_of_the_process()
    {
        var options = Parse("--stage", "1", "--level", "4", "--stance", "1").Launched!;
        // Stage 3 and stance 0 differ from the requested 1 and 1, so stale values cannot pass for
        // the ones BeginProcess should set.
        LvlBtnHandler.activeStage = 3;
        Stages.stance = 0;

        GameHost.BeginProcess(new Services(), options);

        Assert.Equal((1, 4, 1), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel, Stages.stance));
        // The fields are static and outlive this test, so the run state is reset for tests that
        // follow in the same process.
        RunState.ResetAll();
    }
}
