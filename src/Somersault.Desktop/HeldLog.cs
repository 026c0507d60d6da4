using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>
/// The log of what runs before the game's log is open (the window opens while the log is made on another core): its
/// lines are held and handed over in order the moment the log is open, and go straight to it from then on, so they
/// come out where they did when the log was opened first.
/// </summary>
internal sealed class HeldLog : ILog
{
    private readonly Lock _gate = new();
    private readonly List<Action<ILog>> _held = [];
    private ILog? _log;

    public bool Enabled { get; set; } = true;
    public bool IsDevelopmentBuild => false;

    public void Info(string message) => Write(log => log.Info(message));

    public void Warning(string message) => Write(log => log.Warning(message));

    public void Error(string message) => Write(log => log.Error(message));

    public void Exception(Exception exception, string context) => Write(log => log.Exception(exception, context));

    /// <summary>Writes every line held so far to <paramref name="log"/>, and every later one.</summary>
    public void PassTo(ILog log)
    {
        lock (_gate)
        {
            foreach (var line in _held) line(log);
            _held.Clear();
            _log = log;
        }
    }

    private void Write(Action<ILog> line)
    {
        lock (_gate)
        {
            if (_log is { } log) line(log);
            else _held.Add(line);
        }
    }
}
