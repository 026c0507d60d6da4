using Somersault.Desktop.Tests.Ads;
using Somersault.KillLoop;

namespace Somersault.Desktop.Tests;

/// <summary>
/// The kill loops of tools/killloop, small enough for every test run: SIGKILL at random moments of a run of saves
/// (the store's own) and of the real game's headless run, and after every kill a whole store with every
/// acknowledged save. The long runs and their figures are in docs/reliability.md.
/// </summary>
[Collection(GameProcessCollection.Name)]
public sealed class KillLoopTests
{
    [Fact]
    public void A_hundred_kills_during_saves_keep_every_acknowledged_save()
    {
        var result = Killer.KillStoreSaves(100, TextWriter.Null);

        Assert.True(result.Failures.Count == 0, result.Summary);
        Assert.True(result.KillsDuringSaves >= 80, result.Summary);
    }

    [Fact]
    public void Killing_the_game_around_its_save_never_loses_the_progress_it_started_from()
    {
        var result = Killer.KillGameRuns(16, Path.Combine(AppContext.BaseDirectory, "Somersault.dll"), TextWriter.Null);

        Assert.True(result.Failures.Count == 0, result.Summary);
        Assert.True(result.KillsDuringSaves > 0, result.Summary);
    }
}
