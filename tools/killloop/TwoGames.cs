/*
 * Checks that two game processes sharing one data folder do not lose each other's progress. Each
 * trial starts a level 1 and a level 2 run side by side, waits for both, then reads the store and
 * expects an entry for each level. Unlike the kill loops it carries on after a failure, so the
 * result lists every failed trial.
 */
using System.Diagnostics;
using Somersault.Engine.Platform;

namespace Somersault.KillLoop;

/// <summary>Two headless games started together on one data folder, again and again: both must end well and both keep their progress.</summary>
public static class TwoGames
{
    private const string StateKey = "com.zandorquimbel.game.state";
    private const string GoldJump = "1:down,1.4:up,1.8:down,2.6:up";

    public static KillLoopResult Run(int trials, string gameDll, TextWriter progress)
    {
        var clock = Stopwatch.StartNew();
        var root = Directory.CreateTempSubdirectory("somersault-two-").FullName;
        var failures = new List<string>();
        try
        {
            for (var trial = 1; trial <= trials; trial++)
            {
                // Only the path is made here; the folder does not exist yet when the two games
                // start.
                var folder = Path.Combine(root, $"trial-{trial}");
                using var first = Start(gameDll, folder, 1);
                using var second = Start(gameDll, folder, 2);
                var one = Finish(first);
                var two = Finish(second);
                var state = new FilePreferences(Path.Combine(folder, StoreChild.FileName), new MemoryLog(), readOnly: true).GetString(StateKey);
                // Exit codes come first. After two good exits both entries must be there: if one
                // game overwrote the store with only its own state, the other's entry would be
                // missing.
                if (one != 0 || two != 0) failures.Add($"trial {trial}: the games exited with {one} and {two}");
                else if (!state.Contains("high:1:1=", StringComparison.Ordinal) || !state.Contains("high:1:2=", StringComparison.Ordinal))
                    failures.Add($"trial {trial}: only one game's progress is on disk");
                if (trial % 10 == 0) progress.WriteLine($"{trial} trials, {failures.Count} failed");
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
        // Zero kills makes Summary use its wording for runs, so 10 trials are reported as "20
        // runs".
        return new KillLoopResult("two games on one folder", 0, 0, trials * 2, clock.Elapsed, failures);
    }

    private static Process Start(string gameDll, string folder, int level)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in (string[])[gameDll, "--stage", "1", "--level", $"{level}", "--headless", "--inputs", GoldJump, "--data-dir", folder])
            start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    /// <summary>
    /// Empties the pipes before waiting, because a game blocked on a full pipe would not end.
    /// </summary>
    private static int Finish(Process game)
    {
        game.StandardOutput.ReadToEnd();
        game.StandardError.ReadToEnd();
        game.WaitForExit();
        return game.ExitCode;
    }
}
