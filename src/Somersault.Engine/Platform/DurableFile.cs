namespace Somersault.Engine.Platform;

/// <summary>
/// Writes a whole file so that a crash or a power cut at any moment leaves either the old file or the new one:
/// the content goes to a temporary file and reaches the disk, is renamed over the old file, and the directory
/// is synced so that the rename itself survives.
/// </summary>
public static class DurableFile
{
    /// <summary>Replaces (or creates) <paramref name="path"/> with <paramref name="content"/>, durably.</summary>
    /// <exception cref="IOException">The file could not be written; the old one, if any, is still in place.</exception>
    /// <exception cref="UnauthorizedAccessException">The directory or file may not be written.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content) =>
        WriteAllBytes(DiskFileLayer.Instance, Path.GetFullPath(path), content);

    internal static void WriteAllBytes(IFileLayer files, string path, ReadOnlySpan<byte> content)
    {
        var directory = Path.GetDirectoryName(path)!;
        var temporary = path + ".tmp";
        try
        {
            files.CreateDirectory(directory);
            files.WriteSynced(temporary, content);
            files.Move(temporary, path);
            files.SyncDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(files, temporary);
            throw;
        }
    }

    internal static void TryDelete(IFileLayer files, string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save truncates it anyway.
        }
    }
}
