using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>
/// The progress of a headless run kept in a data directory: the window's own preferences file, played on only when
/// it loads whole (a damaged one is left as it is for the window, which keeps what it can read), and saved once the
/// run is over with the file's atomic save. The data directory is held from the load to the save, so runs side by
/// side on one folder take turns; a run that waits longer than <see cref="LockWait"/> gives up.
/// </summary>
internal sealed class HeadlessProgress : IDisposable
{
    /// <summary>How long a run waits for another game to let go of the data directory.</summary>
    public static readonly TimeSpan LockWait = TimeSpan.FromSeconds(30);

    private readonly FilePreferences _preferences;
    private readonly MemoryLog _log;
    private readonly DataDirectoryLock _lock;

    private HeadlessProgress(FilePreferences preferences, MemoryLog log, DataDirectoryLock directoryLock)
    {
        _preferences = preferences;
        _log = log;
        _lock = directoryLock;
    }

    public IPreferences Preferences => _preferences;

    /// <summary>The progress in <paramref name="directory"/>, or null and why it cannot be played on.</summary>
    public static HeadlessProgress? Open(string directory, TimeSpan lockWait, out string? problem)
    {
        var log = new MemoryLog();
        DataDirectoryLock? directoryLock = null;
        try
        {
            Directory.CreateDirectory(directory);
            directoryLock = DataDirectoryLock.TryAcquire(directory, lockWait, out var busy);
            if (directoryLock is null)
            {
                problem = $"{busy}; the headless run waited {lockWait.TotalSeconds:0.#} s for it and gives up without playing.";
                return null;
            }
            var preferences = new FilePreferences(Path.Combine(directory, DesktopPlatform.PreferencesFileName), log);
            if (log.Errors is [var damage, ..])
            {
                directoryLock.Dispose();
                problem = $"The save in '{directory}' is damaged, so the headless run does not play on it and leaves it untouched. Opened in the window: {damage}";
                return null;
            }
            problem = null;
            return new HeadlessProgress(preferences, log, directoryLock);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            directoryLock?.Dispose();
            problem = $"Data directory '{directory}' cannot be used: {e.Message}";
            return null;
        }
    }

    /// <summary>Lets the next game have the data directory.</summary>
    public void Dispose() => _lock.Dispose();

    /// <summary>Writes what changed to the file: null once it is on disk, otherwise why it is not.</summary>
    public string? Save()
    {
        _preferences.Save();
        if (!_preferences.HasUnsavedChanges) return null;
        return _log.Errors.LastOrDefault() ?? $"Could not save preferences to '{_preferences.FilePath}'.";
    }
}
