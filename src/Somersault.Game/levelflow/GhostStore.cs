using Somersault.Engine.Platform;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The ghosts on disk: one file per level in the "ghosts" folder of the data directory, and on a full-stage run one
/// per spawn point (<c>spawn</c> from 1; 0 for a single level). Without a data directory
/// nothing is kept. A file that is missing or does not read is no ghost, told in one log line, and the next best
/// clean jump replaces it.
/// </summary>
public sealed class GhostStore(string? directory, ILog log)
{
    public const string FolderName = "ghosts";

    public string? PathOf(int stage, int level, int spawn = 0) =>
        directory is null ? null : Path.Combine(directory, FolderName, spawn > 0 ? $"ghost-{stage}-{level}-{spawn}.bin" : $"ghost-{stage}-{level}.bin");

    // The ghosts read or written lately, by file, so a retry's scene takes them from memory: trusted while their
    // write is on its way, afterwards only while the file is as it was left.
    private static readonly Dictionary<string, Known> KnownFiles = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    public Ghost? Load(int stage, int level, int spawn = 0)
    {
        if (PathOf(stage, level, spawn) is not { } path) return null;
        lock (Gate)
        {
            if (KnownFiles.TryGetValue(path, out var known) && (known.Pending || known.Stamp == Stamp(path))) return known.Ghost;
        }
        var ghost = Read(path, stage, level, spawn);
        lock (Gate)
        {
            if (ghost is null) KnownFiles.Remove(path);
            else KnownFiles[path] = new Known(ghost, Pending: false, Stamp(path));
        }
        return ghost;
    }

    private Ghost? Read(string path, int stage, int level, int spawn)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                log.Info($"No ghost for stage {stage}, level {level}{SpawnText(spawn)} yet; the best clean jump will leave one.");
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The ghost file '{path}' cannot be read ({e.Message}); it is ignored and the next best jump replaces it.");
            return null;
        }
        var ghost = GhostFile.Decode(bytes, out var problem);
        if (ghost is null || ghost.Stage != stage || ghost.Level != level)
        {
            log.Warning($"The ghost file '{path}' is damaged ({problem ?? "it is another level's"}); it is ignored and the next best jump replaces it.");
            return null;
        }
        return ghost;
    }

    /// <summary>Writes the ghost whole or not at all: a new file is written beside the old and then takes its place.</summary>
    public bool Save(Ghost ghost, int spawn = 0)
    {
        if (PathOf(ghost.Stage, ghost.Level, spawn) is not { } path) return false;
        var written = WriteFile(path, ghost, spawn, log);
        // read from the file next time: a file rewritten within the clock's tick would look unchanged
        lock (Gate) KnownFiles.Remove(path);
        return written;
    }

    /// <summary>
    /// Saves the ghost on the writer's thread: the store hands it out at once, the file follows a moment later
    /// (<see cref="WaitForSaves"/> waits for it).
    /// </summary>
    public void SaveInBackground(Ghost ghost, int spawn = 0)
    {
        if (PathOf(ghost.Stage, ghost.Level, spawn) is not { } path) return;
        lock (Gate) KnownFiles[path] = new Known(ghost, Pending: true, default);
        GhostWriter.Write(path, ghost, spawn, log, Written);
    }

    /// <summary>Waits until every ghost saved in the background is on disk.</summary>
    public static void WaitForSaves() => GhostWriter.WaitForWrites();

    private static void Written(string path, Ghost ghost, bool written)
    {
        lock (Gate)
        {
            // a later save of the same file has taken its place meanwhile
            if (KnownFiles.TryGetValue(path, out var known) && !ReferenceEquals(known.Ghost, ghost)) return;
            if (written) KnownFiles[path] = new Known(ghost, Pending: false, Stamp(path));
            else KnownFiles.Remove(path);
        }
    }

    internal static bool WriteFile(string path, Ghost ghost, int spawn, ILog log)
    {
        var temporary = path + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temporary, GhostFile.Encode(ghost));
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The ghost of stage {ghost.Stage}, level {ghost.Level}{SpawnText(spawn)} could not be saved ({e.Message}).");
            return false;
        }
    }

    // a file changed since it was read or written, by anyone, is read again
    private static (long Length, DateTime Written) Stamp(string path)
    {
        try
        {
            var file = new FileInfo(path);
            return file.Exists ? (file.Length, file.LastWriteTimeUtc) : default;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return default;
        }
    }

    private readonly record struct Known(Ghost Ghost, bool Pending, (long Length, DateTime Written) Stamp);

    private static string SpawnText(int spawn) => spawn > 0 ? $", spawn point {spawn}" : "";
}
