namespace Somersault.Engine.Platform;

/// <summary>
/// The few file operations a durable save is made of. The store goes through this layer so that tests can
/// watch the order of its steps and cut the power between any two of them.
/// </summary>
internal interface IFileLayer
{
    bool Exists(string path);

    byte[] ReadAllBytes(string path);

    void CreateDirectory(string path);

    /// <summary>Creates or truncates the file, writes <paramref name="content"/> and waits until it is on the disk.</summary>
    void WriteSynced(string path, ReadOnlySpan<byte> content);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    void Move(string source, string destination);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/>, the old one becoming <paramref name="backup"/>.</summary>
    void Replace(string source, string destination, string backup);

    /// <summary>Makes the renames and new names in <paramref name="directory"/> durable.</summary>
    void SyncDirectory(string directory);

    void Delete(string path);
}
