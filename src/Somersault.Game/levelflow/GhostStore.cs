using Somersault.Engine.Platform;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The ghosts on disk: one file per level in the "ghosts" folder of the data directory. Without a data directory
/// nothing is kept. A file that is missing or does not read is no ghost, told in one log line, and the next best
/// clean jump replaces it.
/// </summary>
public sealed class GhostStore(string? directory, ILog log)
{
    public const string FolderName = "ghosts";

    public string? PathOf(int stage, int level) =>
        directory is null ? null : Path.Combine(directory, FolderName, $"ghost-{stage}-{level}.bin");

    public Ghost? Load(int stage, int level)
    {
        if (PathOf(stage, level) is not { } path) return null;
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                log.Info($"No ghost for stage {stage}, level {level} yet; the best clean jump will leave one.");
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
    public bool Save(Ghost ghost)
    {
        if (PathOf(ghost.Stage, ghost.Level) is not { } path) return false;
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
            log.Warning($"The ghost of stage {ghost.Stage}, level {ghost.Level} could not be saved ({e.Message}).");
            return false;
        }
    }
}
