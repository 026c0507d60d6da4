using System.Globalization;

namespace Somersault.Engine.Platform;

/// <summary>
/// The preferences file on disk with its temporary and backup companions. A save never overwrites the
/// file in place: it goes to the temporary file, reaches the disk, is renamed over the old one, and the
/// directory is synced, so a crash or a power cut at any moment leaves either the old or the new file whole.
/// A file that does not read whole is never destroyed: it is kept beside the store before the first save.
/// </summary>
internal sealed class PreferencesFile
{
    private readonly IFileLayer _files;
    private readonly string _tempPath;
    private readonly string _directory;
    private readonly List<(string Path, byte[] Content)> _toKeep = [];

    // Only a copy known to be whole may become the backup; otherwise the backup is the better copy.
    private bool _mainIsGood;

    public PreferencesFile(string path) : this(path, DiskFileLayer.Instance)
    {
    }

    public PreferencesFile(string path, IFileLayer files)
    {
        _files = files;
        Path = System.IO.Path.GetFullPath(path);
        BackupPath = Path + ".bak";
        _tempPath = Path + ".tmp";
        _directory = System.IO.Path.GetDirectoryName(Path)!;
    }

    public string Path { get; }
    public string BackupPath { get; }

    /// <summary>Why nothing may be written this run (the file must stay as it is), or null.</summary>
    public string? WritesRefused { get; private set; }

    /// <summary>Reads the file, or its backup when the file yields nothing. Never throws on bad content.</summary>
    public PreferencesLoadResult Load()
    {
        var mainExists = _files.Exists(Path);
        var backupExists = _files.Exists(BackupPath);
        if (!mainExists && !backupExists) return new PreferencesLoadResult(Empty(), null, PreferencesHealth.Whole);

        var main = mainExists ? Read(Path) : null;
        if (main is null && !backupExists) return new PreferencesLoadResult(Empty(), null, PreferencesHealth.Whole);
        if (main?.Content is { UnsupportedVersion: { } version })
        {
            WritesRefused = $"'{Path}' was written by a newer version of the game";
            return new PreferencesLoadResult(Empty(),
                $"Preferences file '{Path}' has format version {version}, which needs a newer version of the game; "
                + "it is left untouched and nothing is saved this run.", PreferencesHealth.NewerVersion);
        }
        if (main?.Content is { IsComplete: true } whole)
        {
            _mainIsGood = true;
            return new PreferencesLoadResult(whole.Values, null, PreferencesHealth.Whole);
        }
        var backup = backupExists ? Read(BackupPath) : null;
        if (main is { Content: null })
        {
            // Renaming over a file we could not read would destroy it unseen.
            WritesRefused = $"'{Path}' could not be read";
            var values = backup?.Content is { IsUsable: true } readable ? readable.Values : Empty();
            return new PreferencesLoadResult(values,
                $"Preferences file '{Path}' {main.Failure}; "
                + (values.Count > 0 ? $"loaded the backup '{BackupPath}' and " : "")
                + "nothing is saved this run so that it is not overwritten.", PreferencesHealth.Unreadable);
        }

        var kept = main is null ? "" : KeepBeforeSaving(Path, main.Bytes!);
        if (main?.Content is { IsUsable: true } partial)
        {
            var recovered = RecoverFromBackup(partial.Values, backup);
            return new PreferencesLoadResult(partial.Values,
                $"Preferences file '{Path}' is damaged ({Damage(partial)}); kept {partial.Values.Count - recovered} value(s)"
                + (recovered > 0 ? $" and took {recovered} lost one(s) from the backup '{BackupPath}'." : ".") + kept,
                PreferencesHealth.Damaged);
        }
        var mainProblem = main is null ? "is missing" : WhyUnusable(main.Content!);
        if (backup?.Content is { IsUsable: true } fallback)
        {
            var backupDamage = "";
            if (!fallback.IsComplete)
            {
                backupDamage = $", which itself is damaged ({Damage(fallback)})";
                kept += KeepBeforeSaving(BackupPath, backup.Bytes!);
            }
            // A missing file with a whole backup lost nothing the player needs to hear of.
            return new PreferencesLoadResult(fallback.Values,
                $"Preferences file '{Path}' {mainProblem}; loaded the backup '{BackupPath}' instead{backupDamage}." + kept,
                kept.Length > 0 ? PreferencesHealth.Damaged : PreferencesHealth.Whole);
        }
        return new PreferencesLoadResult(Empty(),
            $"Preferences file '{Path}' {mainProblem} and there is no usable backup; starting with empty preferences." + kept,
            PreferencesHealth.Damaged);
    }

    /// <summary>Replaces the file with <paramref name="content"/>, keeping the previous good copy as the backup.</summary>
    /// <exception cref="IOException">The file could not be written; the previous file is still in place.</exception>
    /// <exception cref="UnauthorizedAccessException">The directory or file may not be written.</exception>
    public void Write(byte[] content)
    {
        if (WritesRefused is { } reason) throw new IOException($"Nothing is saved this run: {reason}.");
        try
        {
            _files.CreateDirectory(_directory);
            // A file that did not read whole reaches its keeping place before anything can replace it.
            while (_toKeep.Count > 0)
            {
                var (path, kept) = _toKeep[0];
                DurableFile.WriteAllBytes(_files, path, kept);
                _toKeep.RemoveAt(0);
            }
            _files.WriteSynced(_tempPath, content);
            if (_mainIsGood && _files.Exists(Path)) _files.Replace(_tempPath, Path, BackupPath);
            else _files.Move(_tempPath, Path);
            _mainIsGood = true;
            _files.SyncDirectory(_directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DurableFile.TryDelete(_files, _tempPath);
            throw;
        }
    }

    private static Dictionary<string, PreferenceValue> Empty() => new(StringComparer.Ordinal);

    /// <summary>Names the copy that <paramref name="path"/> as found is kept under; it is written before the first save.</summary>
    private string KeepBeforeSaving(string path, byte[] content)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var keptPath = $"{path}.unreadable-{stamp}";
        for (var n = 2; _files.Exists(keptPath) || _toKeep.Exists(k => k.Path == keptPath); n++)
        {
            keptPath = $"{path}.unreadable-{stamp}-{n}";
        }
        _toKeep.Add((keptPath, content));
        return $" The file as found is kept as '{keptPath}' before anything is saved.";
    }

    /// <summary>
    /// Fills keys that the damaged file lost with their values in the last good copy, which is older
    /// but better than losing a whole progress record to one bad line.
    /// </summary>
    private static int RecoverFromBackup(Dictionary<string, PreferenceValue> values, PreferencesFileRead? backup)
    {
        if (backup?.Content is not { IsUsable: true } usable) return 0;
        var recovered = 0;
        foreach (var (key, value) in usable.Values)
        {
            if (values.TryAdd(key, value)) recovered++;
        }
        return recovered;
    }

    // Null when the file is gone after all.
    private PreferencesFileRead? Read(string path)
    {
        try
        {
            var bytes = _files.ReadAllBytes(path);
            return new PreferencesFileRead(bytes, PreferencesFileFormat.Read(bytes), "");
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new PreferencesFileRead(null, null, $"could not be read ({e.Message})");
        }
    }

    private static string Damage(PreferencesFileContent content) =>
        $"{content.SkippedLines} unreadable line(s) skipped{(content.SkippedLines == 0 ? ", the rest is missing" : "")}";

    private static string WhyUnusable(PreferencesFileContent content) => $"holds nothing readable ({Damage(content)})";
}
