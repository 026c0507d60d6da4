namespace Somersault.Engine.Platform;

/// <summary>
/// The platform log. <see cref="Enabled"/> switches the game's own lines on and off for the whole process;
/// errors are always kept (in the data directory's error log on the desktop) so a crash is never silent.
/// </summary>
public interface ILog
{
    bool Enabled { get; set; }

    /// <summary>True in development builds; some diagnostics only run there.</summary>
    bool IsDevelopmentBuild { get; }

    void Info(string message);
    void Warning(string message);
    void Error(string message);
    void Exception(Exception exception, string context);
}
