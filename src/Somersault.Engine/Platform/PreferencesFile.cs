namespace Somersault.Engine.Platform;

/// <summary>
/// The preferences file on disk with its temporary and backup companions. A save never overwrites the
/// file in place: it goes to the temporary file, reaches the disk, and is then renamed over the old one,
/// so a crash at any moment leaves either the old or the new file whole.
/// </summary>
internal sealed class PreferencesFile
{
    private readonly string _tempPath;

    // Only a copy known to be whole may become the backup; otherwise the backup is the better copy.
    private bool _mainIsGood;

    public PreferencesFile(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        BackupPath = Path + ".bak";
        _tempPath = Path + ".tmp";
    }

    public string Path { get; }
    public string BackupPath { get; }

    /// <summary>Reads the file, or its backup when the file yields nothing. Never throws on bad content.</summary>
    public PreferencesLoadResult Load()
    {
        if (!File.Exists(Path) && !File.Exists(BackupPath))
        {
            return new PreferencesLoadResult(new(StringComparer.Ordinal), null);
        }
        var main = TryRead(Path, out var mainFailure);
        if (main is { IsUsable: true })
        {
            _mainIsGood = main.IsComplete;
            if (main.IsComplete) return new PreferencesLoadResult(main.Values, null);
            var recovered = RecoverFromBackup(main.Values);
            return new PreferencesLoadResult(main.Values,
                $"Preferences file '{Path}' is damaged ({Damage(main)}); kept {main.Values.Count - recovered} value(s)"
                + (recovered > 0 ? $" and took {recovered} lost one(s) from the backup '{BackupPath}'." : "."));
        }
        var mainProblem = main is null ? mainFailure : WhyUnusable(main);
        var backup = File.Exists(BackupPath) ? TryRead(BackupPath, out _) : null;
        if (backup is { IsUsable: true })
        {
            var backupDamage = backup.IsComplete ? "" : $", which itself is damaged ({Damage(backup)})";
            return new PreferencesLoadResult(backup.Values,
                $"Preferences file '{Path}' {mainProblem}; loaded the backup '{BackupPath}' instead{backupDamage}.");
        }
        return new PreferencesLoadResult(new(StringComparer.Ordinal),
            $"Preferences file '{Path}' {mainProblem} and there is no usable backup; starting with empty preferences.");
    }

    /// <summary>Replaces the file with <paramref name="content"/>, keeping the previous good copy as the backup.</summary>
    /// <exception cref="IOException">The file could not be written; the previous file is still in place.</exception>
    /// <exception cref="UnauthorizedAccessException">The directory or file may not be written.</exception>
    public void Write(byte[] content)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            if (_mainIsGood && File.Exists(Path))
            {
                File.Replace(_tempPath, Path, BackupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(_tempPath, Path, overwrite: true);
            }
            _mainIsGood = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteTempFile();
            throw;
        }
    }

    /// <summary>
    /// Fills keys that the damaged file lost with their values in the last good copy, which is older
    /// but better than losing a whole progress record to one bad line.
    /// </summary>
    private int RecoverFromBackup(Dictionary<string, PreferenceValue> values)
    {
        if (!File.Exists(BackupPath) || TryRead(BackupPath, out _) is not { IsUsable: true } backup) return 0;
        var recovered = 0;
        foreach (var (key, value) in backup.Values)
        {
            if (values.TryAdd(key, value)) recovered++;
        }
        return recovered;
    }

    private static PreferencesFileContent? TryRead(string path, out string failure)
    {
        failure = "";
        try
        {
            return PreferencesFileFormat.Read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            failure = "is missing";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = $"could not be read ({e.Message})";
        }
        return null;
    }

    private static string Damage(PreferencesFileContent content) =>
        $"{content.SkippedLines} unreadable line(s) skipped{(content.SkippedLines == 0 ? ", the rest is missing" : "")}";

    private static string WhyUnusable(PreferencesFileContent content) =>
        content.UnsupportedVersion is { } version
            ? $"has format version {version}, which this game cannot read"
            : $"holds nothing readable ({Damage(content)})";

    private void DeleteTempFile()
    {
        try
        {
            File.Delete(_tempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save truncates it anyway.
        }
    }
}
