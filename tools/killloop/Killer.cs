/*
 * Runs two crash tests against the preference store: each starts a child process, kills it at a
 * varying moment and then opens the files it left. KillStoreSaves reuses one directory, so the
 * save number keeps climbing across kills and is compared with the highest "saved N" line read
 * from the child. KillGameRuns gives each run a fresh folder holding the same seeded store and
 * looks for progress keys in the saved state. Both stop at the first kill that yields a failure,
 * delete their temporary directory in a finally block and report through KillLoopResult.
 */
using System.Diagnostics;
using Somersault.Engine.Platform;

namespace Somersault.KillLoop;

/// <summary>The kill loops: start, kill at a random moment with SIGKILL, look at what is on disk, again.</summary>
public static class Killer
{
    private const string StateKey = "com.zandorquimbel.game.state";
    private const string GoldJump = "1:down,1.4:up,1.8:down,2.6:up";

    /// <summary>Kills a saver in the middle of its run of saves <paramref name="kills"/> times.</summary>
    public static KillLoopResult KillStoreSaves(int kills, TextWriter progress, int seed = 2026)
    {
        var clock = Stopwatch.StartNew();
        // The seed repeats the sequence of delays and choices, but not the exact instant of a
        // kill, which also depends on process timing.
        var random = new Random(seed);
        var directory = Directory.CreateTempSubdirectory("somersault-kill-store-").FullName;
        var failures = new List<string>();
        int acknowledged = 0, duringSaves = 0, acknowledgedSaves = 0;
        try
        {
            for (var kill = 1; kill <= kills && failures.Count == 0; kill++)
            {
                // Starts this same assembly with "child", which the entry point hands to
                // StoreChild.Run; that resumes at the stored number plus one.
                using var child = Start([typeof(StoreChild).Assembly.Location, "child", directory]);
                // Most kills after a few saves, one in ten at once (during the load or the first save).
                var savesBeforeKill = random.Next(10) == 0 ? 0 : random.Next(1, 12);
                var seen = 0;
                while (seen < savesBeforeKill && child.StandardOutput.ReadLine() is { } line)
                {
                    acknowledged = Math.Max(acknowledged, Saved(line));
                    seen++;
                }
                // Up to 2 ms more, so that the kill falls at different points of the save that
                // follows the last line read.
                SpinFor(random.Next(0, 2000));
                KillAndWait(child);
                // Lines printed before the kill can still sit in the pipe. Without draining them,
                // acknowledged would be too low and a sound store could look as if it were past
                // the save in flight.
                while (child.StandardOutput.ReadLine() is { } line)
                {
                    acknowledged = Math.Max(acknowledged, Saved(line));
                    seen++;
                }
                acknowledgedSaves += seen;
                if (seen > 0) duringSaves++;
                if (child.StandardError.ReadToEnd() is { Length: > 0 } complaint) failures.Add($"kill {kill}: the saver failed: {complaint.Trim()}");

                var (found, problem) = LookAtStore(directory);
                // With save 7 acknowledged, 7 and 8 both pass, since the child may die after
                // writing 8 but before printing it. Finding 6 means a lost save, and 9 a save that
                // cannot have been reached. found is null only together with a problem, which is
                // tested first.
                if (problem is not null) failures.Add($"kill {kill}: {problem}");
                else if (found < acknowledged) failures.Add($"kill {kill}: the store holds save {found}, but save {acknowledged} had been acknowledged");
                else if (found > acknowledged + 1) failures.Add($"kill {kill}: the store holds save {found}, past the one in flight ({acknowledged + 1})");
                // A save found on disk counts from now on even if its line was never printed,
                // because the next child continues from it.
                acknowledged = Math.Max(acknowledged, found ?? acknowledged);
                if (kill % 100 == 0) progress.WriteLine($"{kill} kills, save {acknowledged} on disk");
            }
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
        return new KillLoopResult("store kill loop", kills, duringSaves, acknowledgedSaves, clock.Elapsed, failures);
    }

    /// <summary>
    /// Kills the real game's headless run on a folder that already holds progress, half of the time right after it
    /// printed its result (while it saves), half at any moment of the run.
    /// </summary>
    public static KillLoopResult KillGameRuns(int kills, string gameDll, TextWriter progress, int seed = 951)
    {
        var clock = Stopwatch.StartNew();
        var random = new Random(seed);
        var root = Directory.CreateTempSubdirectory("somersault-kill-game-").FullName;
        var failures = new List<string>();
        int duringSaves = 0, finished = 0;
        try
        {
            // The progress every run starts from: level 1 won, whole on disk.
            var seeded = Path.Combine(root, "seed");
            var (seedExit, _) = RunToEnd(Start([gameDll, .. HeadlessArgs(seeded, 1)]));
            if (seedExit != 0) return new KillLoopResult("game kill loop", 0, 0, 0, clock.Elapsed, [$"the seeding run exited with {seedExit}"]);
            var seedStore = File.ReadAllBytes(Path.Combine(seeded, StoreChild.FileName));
            // Measured once, so that the random sleeps below can be spread over the length of a
            // whole run.
            var runTime = TimeRun(gameDll, root, seedStore);

            for (var kill = 1; kill <= kills && failures.Count == 0; kill++)
            {
                var folder = Path.Combine(root, $"run-{kill}");
                Directory.CreateDirectory(folder);
                File.WriteAllBytes(Path.Combine(folder, StoreChild.FileName), seedStore);
                using var game = Start([gameDll, .. HeadlessArgs(folder, 2)]);
                bool printed;
                if (random.Next(2) == 0)
                {
                    printed = game.StandardOutput.ReadLine() is not null;
                    SpinFor(random.Next(0, 4000));
                }
                else
                {
                    // Reaches 10% past the measured time: for a run of 1000 ms the sleep is
                    // anywhere from 0 to 1100 ms, so some games end before the kill.
                    Thread.Sleep(TimeSpan.FromMilliseconds(random.NextDouble() * runTime.TotalMilliseconds * 1.1));
                    printed = false;
                }
                var exitedByItself = game.HasExited;
                KillAndWait(game);
                // Catches a game that ended between the HasExited check and the kill: a process
                // ended by SIGKILL does not report exit code 0.
                exitedByItself |= game.ExitCode == 0;
                if (exitedByItself) finished++;
                else if (printed) duringSaves++;

                var state = ReadState(folder, out var problem);
                // The level 1 entry comes from the seed and must survive any kill. The level 2
                // entry is demanded only of a run that ended by itself, as a killed one may not
                // have got as far as saving it.
                if (problem is not null) failures.Add($"kill {kill}: {problem}");
                else if (!state.Contains("high:1:1=")) failures.Add($"kill {kill}: the progress from before the run is gone");
                else if (exitedByItself && !state.Contains("high:1:2=")) failures.Add($"kill {kill}: the run ended well but its progress is not on disk");
                if (failures.Count == 0) Directory.Delete(folder, recursive: true);
                if (kill % 100 == 0) progress.WriteLine($"{kill} kills");
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
        // The place of the acknowledged saves carries the number of runs that ended by themselves.
        return new KillLoopResult("game kill loop", kills, duringSaves, finished, clock.Elapsed, failures);
    }

    private static string[] HeadlessArgs(string folder, int level) =>
        ["--stage", "1", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--headless", "--inputs", GoldJump, "--data-dir", folder];

    /// <summary>
    /// Times a level 2 run from the seeded store, as the killed runs are, with process start-up
    /// included.
    /// </summary>
    private static TimeSpan TimeRun(string gameDll, string root, byte[] seedStore)
    {
        var folder = Path.Combine(root, "timing");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, StoreChild.FileName), seedStore);
        var clock = Stopwatch.StartNew();
        RunToEnd(Start([gameDll, .. HeadlessArgs(folder, 2)]));
        return clock.Elapsed;
    }

    /// <summary>
    /// Returns either the save number on disk or a problem, never both.
    /// </summary>
    private static (int? Found, string? Problem) LookAtStore(string directory)
    {
        var path = Path.Combine(directory, StoreChild.FileName);
        // Neither the store nor its backup exists when the kill came before the first save reached
        // the disk; that counts as save 0.
        if (!File.Exists(path) && !File.Exists(path + ".bak")) return (0, null);
        var log = new MemoryLog();
        var prefs = new FilePreferences(path, log, readOnly: true);
        if (log.Errors.Count > 0) return (null, $"the store is not whole: {log.Errors[0]}");
        if (Directory.GetFiles(directory, "*.unreadable-*").Length > 0) return (null, "a copy of an unreadable store appeared");
        var n = prefs.GetInt(StoreChild.CounterKey);
        var padding = prefs.GetString("padding");
        // Repeats the length formula of StoreChild.Run, so the two must change together. Save 200
        // needs 1 + 7400 % 5000 = 2401 characters; another length means that number and padding
        // come from different saves.
        if (n > 0 && padding.Length != 1 + n * 37 % 5000) return (null, $"save {n} is mixed with another: its padding is {padding.Length} long");
        return (n, null);
    }

    private static string ReadState(string folder, out string? problem)
    {
        var log = new MemoryLog();
        var prefs = new FilePreferences(Path.Combine(folder, StoreChild.FileName), log, readOnly: true);
        problem = log.Errors.Count > 0 ? $"the store is not whole: {log.Errors[0]}" : null;
        return prefs.GetString(StateKey);
    }

    /// <summary>
    /// Gives 12 for "saved 12" and 0 for anything else, which the callers' Math.Max ignores.
    /// </summary>
    private static int Saved(string line) =>
        line.StartsWith("saved ", StringComparison.Ordinal) && int.TryParse(line.AsSpan(6), out var n) ? n : 0;

    private static Process Start(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    /// <summary>
    /// Reads the output to its end before waiting, since a child blocked on a full pipe would never
    /// exit. Disposes the process it is given.
    /// </summary>
    private static (int ExitCode, string Output) RunToEnd(Process process)
    {
        using (process)
        {
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, output);
        }
    }

    // SIGKILL: nothing of the process runs after it, no clean-up, no flush.
    private static void KillAndWait(Process process)
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended by itself first.
        }
        // Only after this wait is the exit code available and the child certain to write no more,
        // so the files can be examined.
        process.WaitForExit();
    }

    /// <summary>
    /// Busy-waits because Thread.Sleep is too coarse for delays of microseconds.
    /// </summary>
    private static void SpinFor(int microseconds)
    {
        var until = Stopwatch.GetTimestamp() + microseconds * Stopwatch.Frequency / 1_000_000;
        while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(20);
    }
}
