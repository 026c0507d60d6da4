using System.Diagnostics;

namespace Somersault.Desktop.Tests;

/// <summary>The built game started as a player (or a script) would start it, in a process of its own.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _error;

    private GameProcess(Process process)
    {
        _process = process;
        _output = process.StandardOutput.ReadToEndAsync();
        _error = process.StandardError.ReadToEndAsync();
    }

    public static GameProcess Start(params string[] args) => StartIn(AppContext.BaseDirectory, args);

    /// <summary>Starts the game installed in <paramref name="directory"/> (a copy of the build, say, with a damaged asset).</summary>
    public static GameProcess StartIn(string directory, params string[] args)
    {
        var game = Path.Combine(directory, "Somersault.dll");
        Assert.True(File.Exists(game), $"The built game is missing at {game}.");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(game);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return new GameProcess(Process.Start(start)!);
    }

    public static (int ExitCode, string Output, string Error) Run(TimeSpan timeout, params string[] args)
    {
        using var game = Start(args);
        return game.Finish(timeout);
    }

    public int Id => _process.Id;

    /// <summary>Waits for the end (killing the game if it takes longer than <paramref name="timeout"/>).</summary>
    public (int ExitCode, string Output, string Error) Finish(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not finish within {timeout.TotalSeconds:0} s.");
        }
        return (_process.ExitCode, _output.Result, _error.Result);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
