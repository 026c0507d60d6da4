/*
 * Checks that two games never write one data folder at the same time, using real game processes as
 * well as a lock held by the test itself. Headless games must queue and both keep their results,
 * or give up with a message once their wait runs out. A windowed game must stop and leave the
 * folder's save as it was. Each test works in its own temporary folder, which Dispose deletes.
 */
using System.Text.Json;
using Somersault.Desktop.Tests.Ads;
using Somersault.Engine.Platform;
using Somersault.Game.Play;
using Somersault.Game.Progress;

namespace Somersault.Desktop.Tests;

/// <summary>One game per data folder: a second one waits its turn (headless) or says why it stops (the window).</summary>
[Collection(GameProcessCollection.Name)]
public sealed class DataFolderLockTests : IDisposable
{
    private const string GoldJump = "1:down,1.4:up,1.8:down,2.6:up";
    private const int Trials = 5;
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(1);

    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("somersault-lock-");

    public void Dispose() => _directory.Delete(recursive: true);

    private string PreferencesFile(string directory) => Path.Combine(directory, DesktopPlatform.PreferencesFileName);

    [Fact]
    public void Two_headless_games_started_together_on_one_folder_both_keep_their_progress()
    {
        // The outcome depends on how the two processes happen to overlap, so the race is run
        // several times, each on a folder of its own.
        for (var trial = 0; trial < Trials; trial++)
        {
            var folder = Path.Combine(_directory.FullName, $"trial-{trial}");
            using var first = GameProcess.Start(HeadlessArgs(folder, level: 1));
            // The second game starts before the first is waited for; finishing the first one here
            // would leave no contest for the folder.
            using var second = GameProcess.Start(HeadlessArgs(folder, level: 2));
            var one = first.Finish(Timeout);
            var two = second.Finish(Timeout);

            Assert.True(one.ExitCode == 0 && two.ExitCode == 0, $"Trial {trial}: exits {one.ExitCode} and {two.ExitCode}:\n{one.Error}\n{two.Error}");
            using var saved = new FilePreferences(PreferencesFile(folder), new MemoryLog(), readOnly: true);
            var state = GameState.PropsStringToDict(saved.GetString(GameState.KeyGameState));
            Assert.True(state.ContainsKey("high:1:1") && state.ContainsKey("high:1:2"), $"Trial {trial}: only {string.Join(", ", state.Keys)} saved.");
            // Each game reports its own payment, so the saved total equals the sum only if the
            // later game read the earlier one's save before adding to it. A lost update would
            // leave just one payment.
            Assert.Equal(CoinsPaid(one.Output) + CoinsPaid(two.Output), saved.GetInt(GameState.KeyCoinsAdded));
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        }
    }

    [Fact]
    public void A_headless_game_that_cannot_get_the_folder_in_time_exits_1_with_a_message_and_touches_nothing()
    {
        var folder = _directory.FullName;
        // The test itself holds the lock until it ends, so the run below cannot get the folder
        // however long it waits.
        using var held = DataDirectoryLock.TryAcquire(folder, TimeSpan.Zero, out _);
        Assert.NotNull(held);
        var error = new StringWriter();
        var output = new StringWriter();
        var start = new StageStart(1, 1, 0, InputScript.Parse(GoldJump), IsHeadless: true);

        // The 300 ms limit keeps the test short and is what the message must report as 0.3 s.
        var exitCode = HeadlessRun.Play(start, folder, output, error, TimeSpan.FromMilliseconds(300));

        Assert.Equal(GameHost.Failure, exitCode);
        Assert.Empty(output.ToString());
        Assert.Contains("Another Somersault is using the data folder", error.ToString());
        Assert.Contains("waited 0.3 s", error.ToString());
        Assert.False(File.Exists(PreferencesFile(folder)));
    }

    [Fact]
    public void A_second_window_on_a_folder_in_use_says_why_and_exits_without_touching_it()
    {
        DisplayRequirement.Check();
        var folder = _directory.FullName;
        // A complete headless run first leaves a real save, whose bytes are compared after the
        // refused window has exited.
        var first = GameProcess.Run(Timeout, HeadlessArgs(folder, level: 1));
        Assert.Equal(0, first.ExitCode);
        var saved = File.ReadAllBytes(PreferencesFile(folder));
        using var held = DataDirectoryLock.TryAcquire(folder, TimeSpan.Zero, out _);

        var (exitCode, output, error) = GameProcess.Run(Timeout, "--scene", "Demo", "--frames", "5", "--data-dir", folder);

        Assert.Equal(GameHost.Failure, exitCode);
        Assert.Contains("Only one game can use a data folder at a time", error);
        Assert.DoesNotContain("error", output, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(saved, File.ReadAllBytes(PreferencesFile(folder)));
        Assert.False(File.Exists(Path.Combine(folder, PlatformLog.ErrorLogFileName)));
    }

    private static string[] HeadlessArgs(string folder, int level) =>
        ["--stage", "1", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--headless", "--inputs", GoldJump, "--data-dir", folder];

    /// <summary>
    /// Parsing the whole output as JSON also means that a headless run must print one JSON document
    /// and nothing else.
    /// </summary>
    private static int CoinsPaid(string output) => JsonDocument.Parse(output).RootElement.GetProperty("coinsPaid").GetInt32();
}
