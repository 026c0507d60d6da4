using Somersault.Game.Play;

namespace Somersault.Desktop;

/// <summary>
/// Plays a stage's level without a window from its press script and prints its JSON lines. With a data directory
/// it plays on the progress there, as the window would, and saves it at the end; without one, on a fresh store.
/// </summary>
internal static class HeadlessRun
{
    public static int Play(StageStart start, string? dataDirectory, TextWriter output, TextWriter error) =>
        Play(start, dataDirectory, output, error, HeadlessProgress.LockWait);

    public static int Play(StageStart start, string? dataDirectory, TextWriter output, TextWriter error, TimeSpan lockWait)
    {
        HeadlessProgress? progress = null;
        if (dataDirectory is not null && (progress = HeadlessProgress.Open(dataDirectory, lockWait, out var problem)) is null)
        {
            error.WriteLine(problem);
            return GameHost.Failure;
        }
        using (progress) return PlayOn(start, progress, output, error);
    }

    private static int PlayOn(StageStart start, HeadlessProgress? progress, TextWriter output, TextWriter error)
    {
        AttemptReport report;
        try
        {
            report = new ScriptedAttempt(start.Stage, start.Level, start.Stance, start.Inputs!) { Preferences = progress?.Preferences }.Run();
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            error.WriteLine($"The headless run cannot play stage {start.Stage}, level {start.Level}: {e.Message}");
            return GameHost.Failure;
        }
        catch (Exception e)
        {
            // nothing is saved from a run that broke off
            error.WriteLine($"The headless run stopped on an unexpected error: {e}");
            return GameHost.Failure;
        }
        foreach (var line in report.ToJsonLines()) output.WriteLine(line);
        if (progress?.Save() is not { } saveProblem) return 0;
        error.WriteLine(saveProblem);
        return GameHost.Failure;
    }
}
