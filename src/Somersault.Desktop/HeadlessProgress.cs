using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>
/// The progress of a headless run kept in a data directory: the window's own preferences file, played on only when
/// it loads whole (a damaged one is left as it is for the window, which keeps what it can read), and saved once the
/// run is over with the file's atomic save.
/// </summary>
internal sealed class HeadlessProgress
{
    private readonly FilePreferences _preferences;
    private readonly MemoryLog _log;

    private HeadlessProgress(FilePreferences preferences, MemoryLog log)
    {
        _preferences = preferences;
        _log = log;
    }

    public IPreferences Preferences => _preferences;

    /// <summary>The progress in <paramref name="directory"/>, or null and why it cannot be played on.</summary>
    public static HeadlessProgress? Open(string directory, out string? problem)
    {
        var log = new MemoryLog();
        try
        {
            Directory.CreateDirectory(directory);
            var preferences = new FilePreferences(Path.Combine(directory, DesktopPlatform.PreferencesFileName), log);
            if (log.Errors is [var damage, ..])
            {
                problem = $"The save in '{directory}' is damaged, so the headless run does not play on it and leaves it untouched. Opened in the window: {damage}";
                return null;
            }
            problem = null;
            return new HeadlessProgress(preferences, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"Data directory '{directory}' cannot be used: {e.Message}";
            return null;
        }
    }

    /// <summary>Writes what changed to the file: null once it is on disk, otherwise why it is not.</summary>
    public string? Save()
    {
        _preferences.Save();
        if (!_preferences.HasUnsavedChanges) return null;
        return _log.Errors.LastOrDefault() ?? $"Could not save preferences to '{_preferences.FilePath}'.";
    }
}
