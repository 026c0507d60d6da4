/*
 * Passes each step of a durable save to System.IO or DirectorySync and keeps no state, so callers
 * such as DurableFile choose the order and handle the exceptions.
 */
namespace Somersault.Engine.Platform;

/// <summary>The file layer of the real disk.</summary>
internal sealed class DiskFileLayer : IFileLayer
{
    public static DiskFileLayer Instance { get; } = new();

    public bool Exists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void WriteSynced(string path, ReadOnlySpan<byte> content)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(content);
        // Flushing to disk also empties the operating system's buffers; without it, the rename
        // that follows could survive a power cut while the content did not.
        stream.Flush(flushToDisk: true);
    }

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Replace(string source, string destination, string backup) =>
        File.Replace(source, destination, backup, ignoreMetadataErrors: true);

    public void SyncDirectory(string directory) => DirectorySync.Sync(directory);

    public void Delete(string path) => File.Delete(path);
}
