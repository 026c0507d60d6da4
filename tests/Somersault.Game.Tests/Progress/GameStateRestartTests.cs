using Somersault.Engine;
using System.Text;
using Somersault.Engine.Platform;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Progress;

/// <summary>The game state on the desktop's file-backed preferences, across new processes.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GameStateRestartTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("somersault-progress-").FullName;
    private readonly MemoryLog _log = new();

    private string PreferencesPath => Path.Combine(_directory, "preferences.dat");

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    private FilePreferences StartProcess()
    {
        var preferences = new FilePreferences(PreferencesPath, _log);
        ProcessState.StartFresh(new Services { Preferences = preferences, Log = _log });
        return preferences;
    }

    private static void Play()
    {
        var state = GameState.Instance;
        state.SetLevelUnlocked(1, 1);
        state.SetHighScore(1, 1, 120);
        state.AwardBronze(1, 1);
        state.AwardSpecial(3, 7, 2);
        state.AddCoins(200);
        state.RemoveCoins(90);
        state.AwardHat(7);
        state.DisableAds();
        state.MarkTutorialCompleted();
        state.Syncronize();
    }

    private static void AssertProgress(bool hatReadable)
    {
        var state = GameState.Instance;
        Assert.True(state.HasLevelAccess(1, 1));
        Assert.Equal(120, state.GetHighScore(1, 1));
        Assert.True(state.HasBronze(1, 1));
        Assert.True(state.HasSpecial(3, 7, 2));
        Assert.Equal(110, state.GetCoins());
        Assert.Equal(hatReadable, state.HasHat(7));
        Assert.True(state.HasAdsDisabled());
        Assert.True(state.HasCompletedTutorial());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Synchronised_progress_is_found_again_after_a_quit_or_a_kill(bool quits)
    {
        var first = StartProcess();
        Play();
        if (quits)
        {
            first.Dispose();
        }
        else
        {
            // Killed without closing, after the store's own delayed save.
            first.SaveIfDue(0);
            first.SaveIfDue(FilePreferences.SaveDelaySeconds);
        }
        _log.Clear();

        StartProcess();

        AssertProgress(hatReadable: true);
        Assert.DoesNotContain("MirgrationUtils: Migrating to v1...", _log.Lines);
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData("scrambled hats line")]
    [InlineData("garbage appended")]
    [InlineData("cut short")]
    public void A_damaged_save_file_loads_everything_still_readable(string damage)
    {
        using (StartProcess()) Play();
        var text = File.ReadAllText(PreferencesPath, Encoding.UTF8);
        var lines = text.Split('\n');
        var lastLineStart = text.TrimEnd('\n').LastIndexOf('\n');
        File.WriteAllText(PreferencesPath, damage switch
        {
            "scrambled hats line" => string.Join('\n', lines.Select(line =>
                line.Contains(PrefKeys.KeyHats, StringComparison.Ordinal) ? line.Replace('=', '#') : line)),
            "garbage appended" => text + "\u0001=\n\t\t\nnot a record\n",
            // Into the line before the closing one, as a write stopped half-way would leave it.
            _ => text[..(lastLineStart - 5)],
        });

        StartProcess();

        AssertProgress(hatReadable: damage != "scrambled hats line");
    }
}
