/*
 * Plays a scripted jump on stage 1, level 1 through GameCommandLine and StageRun.Launch, inside
 * the test's own process, then checks the exit code, the JSON output and the saved coins. Runs
 * given the same data directory share progress, which is how the repeat and damage tests work. The
 * failing runs must return GameHost.Failure and explain themselves on the error writer.
 */
using System.Text.Json;
using Somersault.Desktop.Tests.Ads;
using Somersault.Engine.Platform;
using Somersault.Game.Play;
using Somersault.Game.Progress;

namespace Somersault.Desktop.Tests;

/// <summary>Headless runs from the command line, with and without a data directory of their own.</summary>
[Collection(GameProcessCollection.Name)]
public sealed class HeadlessRunTests : IDisposable
{
    // gold and the clean landing on the gym's first level: 5 + 10 + 15 + 10 coins the first time
    private const string GoldJump = "1:down,1.4:up,1.8:down,2.6:up";

    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's saves.
    /// </summary>
    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("somersault-headless-");

    public void Dispose() => _directory.Delete(recursive: true);

    private string PreferencesFile => Path.Combine(_directory.FullName, DesktopPlatform.PreferencesFileName);

    /// <summary>
    /// The window callback throws, so a run that tried to open one would fail. The returned strings
    /// hold only what StageRun writes, since the command line itself is run without these writers.
    /// </summary>
    private static (int ExitCode, string Output, string Error) Run(params string[] extra)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        string[] args = ["--stage", "1", "--level", "1", "--headless", "--inputs", GoldJump, .. extra];
        var exitCode = new GameCommandLine(["Title", "GymNew"], "Title",
            o => StageRun.Launch(o, _ => throw new InvalidOperationException("no window in a headless run"), output, error)).Run(args);
        return (exitCode, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Parse throws on empty or trailing text, so the output must be exactly one JSON document.
    /// </summary>
    private static int CoinsPaid(string output) => JsonDocument.Parse(output).RootElement.GetProperty("coinsPaid").GetInt32();

    [Fact]
    public void With_a_data_dir_the_progress_stays_there_and_the_same_gold_pays_only_once()
    {
        var first = Run("--data-dir", _directory.FullName);
        var again = Run("--data-dir", _directory.FullName);

        Assert.True(first.ExitCode == 0, first.Error);
        // The first run earns 40 and saves it; the second finds the gold already there and pays 0.
        Assert.Equal((40, 0), (CoinsPaid(first.Output), CoinsPaid(again.Output)));
        Assert.Equal(0, again.ExitCode);
        using var saved = new FilePreferences(PreferencesFile, new MemoryLog());
        // Read back from disk: 40 and not 80, so the second run added nothing.
        Assert.Equal(40, saved.GetInt(GameState.KeyCoinsAdded));
    }

    [Fact]
    public void Without_a_data_dir_every_run_starts_from_a_fresh_store()
    {
        Assert.Equal((40, 40), (CoinsPaid(Run().Output), CoinsPaid(Run().Output)));
    }

    [Fact]
    public void A_damaged_save_stops_the_run_with_a_message_and_stays_as_it_was()
    {
        // Makes a valid save to damage.
        Run("--data-dir", _directory.FullName);
        var lines = File.ReadAllLines(PreferencesFile);
        // Swaps just the last character of the third line, '0' to '1' and anything else to '0', so
        // the content always changes while its length does not.
        lines[2] = lines[2][..^1] + (lines[2][^1] == '0' ? '1' : '0');
        File.WriteAllLines(PreferencesFile, lines);
        // Taken after the rewrite, so the comparison below detects any later change, even to line
        // endings.
        var damaged = File.ReadAllBytes(PreferencesFile);

        var (exitCode, output, error) = Run("--data-dir", _directory.FullName);

        Assert.Equal(GameHost.Failure, exitCode);
        Assert.Empty(output);
        Assert.Contains("is damaged", error);
        Assert.Equal(damaged, File.ReadAllBytes(PreferencesFile));
    }

    [Fact]
    public void A_data_dir_that_cannot_be_made_stops_the_run_with_a_message()
    {
        // A directory cannot be created beneath an ordinary file, which forces the failure without
        // touching permissions.
        var blocker = Path.Combine(_directory.FullName, "a-file");
        File.WriteAllText(blocker, "");

        var (exitCode, output, error) = Run("--data-dir", Path.Combine(blocker, "data"));

        Assert.Equal(GameHost.Failure, exitCode);
        Assert.Empty(output);
        Assert.Contains("cannot be used", error);
    }

    [Fact]
    public void A_stage_the_game_does_not_have_stops_the_run_with_a_message()
    {
        // every stage of the catalogue is built; a stage start from elsewhere than the command line can still name another
        var options = new LaunchOptions
        {
            Scene = "Stage12",
            DataDirectory = _directory.FullName,
            StageStart = new StageStart(12, 1, 0, InputScript.Parse(GoldJump), IsHeadless: true),
        };
        var error = new StringWriter();

        // Calls Launch directly, because the command line accepts only stages 1 to 11 and would
        // reject 12 first.
        var exitCode = StageRun.Launch(options, _ => throw new InvalidOperationException("no window in a headless run"), TextWriter.Null, error);

        Assert.Equal(GameHost.Failure, exitCode);
        Assert.Contains("stage 12", error.ToString());
    }
}
