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

    public Ghost? Load(int stage, int level, int spawn = 0)
    {
        if (PathOf(stage, level, spawn) is not { } path) return null;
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

    private static string SpawnText(int spawn) => spawn > 0 ? $", spawn point {spawn}" : "";
}
