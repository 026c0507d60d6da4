namespace Somersault.Engine.Platform;

/// <summary>A log that keeps its lines in memory, for tests and headless runs.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = [];

    public MemoryLog(bool isDevelopmentBuild = true) => IsDevelopmentBuild = isDevelopmentBuild;

    public bool Enabled { get; set; } = true;
    public bool IsDevelopmentBuild { get; }

    /// <summary>The game's own lines that were written while the log was enabled.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Errors are kept whether or not the log is enabled.</summary>
    public List<string> Errors { get; } = [];

    public void Info(string message)
    {
        if (Enabled) _lines.Add(message);
    }

    public void Warning(string message)
    {
        if (Enabled) _lines.Add(message);
    }

    public void Error(string message)
    {
        Errors.Add(message);
        if (Enabled) _lines.Add(message);
    }

    public void Exception(Exception exception, string context) => Error($"{context}: {exception}");

    public void Clear()
    {
        _lines.Clear();
        Errors.Clear();
    }
}
