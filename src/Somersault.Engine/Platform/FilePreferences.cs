namespace Somersault.Engine.Platform;

/// <summary>
/// The desktop's preferences: values live in memory and reach the file through atomic saves, at the latest
/// about a second after they change (driven by <see cref="SaveIfDue"/>) and always on <see cref="Dispose"/>.
/// A damaged file loses only its damaged lines and is kept beside the store; a failed save keeps the values and
/// is tried again. A file this game cannot read whole or at all, and a read-only store, are never written.
/// </summary>
public sealed class FilePreferences : IPreferences, IDisposable
{
    /// <summary>How long a change may wait in memory before <see cref="SaveIfDue"/> writes it.</summary>
    public const double SaveDelaySeconds = 1.0;

    private readonly PreferencesFile _file;
    private readonly ILog _log;
    private readonly Dictionary<string, PreferenceValue> _values;
    private bool _dirty;
    private double? _dirtySince;
    private readonly bool _readOnly;
    private bool _saveFailing;

    /// <summary>
    /// Loads the store from <paramref name="path"/> (or its backup); damage is reported once to <paramref name="log"/>.
    /// A <paramref name="readOnly"/> store reads the file and never writes it.
    /// </summary>
    public FilePreferences(string path, ILog log, bool readOnly = false) : this(path, log, DiskFileLayer.Instance, readOnly)
    {
    }

    internal FilePreferences(string path, ILog log, IFileLayer files, bool readOnly = false)
    {
        ArgumentNullException.ThrowIfNull(log);
        _file = new PreferencesFile(path, files);
        _log = log;
        _readOnly = readOnly;
        var loaded = _file.Load();
        _values = loaded.Values;
        Health = loaded.Health;
        if (loaded.Problem is not null)
        {
            log.Error(loaded.Problem);
            // Write a whole file again soon rather than leave the damaged one in place.
            _dirty = true;
        }
    }

    /// <summary>How the file was found at start.</summary>
    public PreferencesHealth Health { get; }

    /// <summary>True when this run never writes the file: it is read-only, or the file must stay as it was found.</summary>
    public bool SavesRefused => _readOnly || _file.WritesRefused is not null;

    /// <summary>The absolute path of the preferences file.</summary>
    public string FilePath => _file.Path;

    /// <summary>True while some change has not reached the file yet.</summary>
    public bool HasUnsavedChanges => _dirty;

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value.Text is null ? value.Integer : defaultValue;

    /// <inheritdoc />
    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value.Text is { } text ? text : defaultValue;

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    /// <inheritdoc />
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    /// <summary>
    /// Called every frame with the unscaled time in seconds; saves once the oldest unsaved change has waited
    /// <see cref="SaveDelaySeconds"/>. The change is timed from the first call that sees it. True when it wrote the file.
    /// </summary>
    public bool SaveIfDue(double unscaledSeconds)
    {
        if (!_dirty) return false;
        if (_dirtySince is not { } since)
        {
            _dirtySince = unscaledSeconds;
            return false;
        }
        if (unscaledSeconds - since < SaveDelaySeconds) return false;
        if (TrySave()) return true;
        // Wait another delay before retrying rather than hitting a failing disk every frame.
        _dirtySince = unscaledSeconds;
        return false;
    }

    /// <inheritdoc />
    public void Save()
    {
        if (_dirty) TrySave();
    }

    /// <summary>Saves any pending change; the store stays usable in memory afterwards.</summary>
    public void Dispose() => Save();

    private void Set(string key, PreferenceValue value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        _dirty = true;
    }

    private bool TrySave()
    {
        if (SavesRefused) return false;
        try
        {
            _file.Write(PreferencesFileFormat.Write(_values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailing) _log.Error($"Could not save preferences to '{_file.Path}': {e.Message}");
            _saveFailing = true;
            return false;
        }
        _saveFailing = false;
        _dirty = false;
        _dirtySince = null;
        return true;
    }
}
