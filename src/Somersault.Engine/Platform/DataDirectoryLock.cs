using System.Diagnostics;

namespace Somersault.Engine.Platform;

/// <summary>
/// One game per data directory: a lock file held open without sharing for the whole run (an advisory lock
/// that the system drops when the process ends, however it ends), so a second game on the same folder
/// cannot write over the first one's progress or take its temporary files.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    /// <summary>The lock file's name inside the data directory.</summary>
    public const string FileName = "somersault.lock";

    private static readonly TimeSpan _retryEvery = TimeSpan.FromMilliseconds(50);

    private readonly FileStream? _stream;

    private DataDirectoryLock(FileStream? stream) => _stream = stream;

    /// <summary>
    /// False when the folder is read-only and holds no lock file yet: nothing can be locked, and nothing
    /// will be written either.
    /// </summary>
    public bool IsHeld => _stream is not null;

    /// <summary>
    /// Takes the lock of <paramref name="directory"/> (which must exist), waiting up to <paramref name="wait"/>
    /// for another game to let it go; null, with why, when it stays taken.
    /// </summary>
    public static DataDirectoryLock? TryAcquire(string directory, TimeSpan wait, out string? problem)
    {
        var path = Path.Combine(Path.GetFullPath(directory), FileName);
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                problem = null;
                return new DataDirectoryLock(Open(path));
            }
            catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException)
            {
                // Held by another game, or the file cannot be opened at all: either way waiting is the safe answer.
                if (clock.Elapsed >= wait)
                {
                    problem = $"Another Somersault is using the data folder '{directory}' ({e.Message})";
                    return null;
                }
                Thread.Sleep(_retryEvery);
            }
        }
    }

    public void Dispose() => _stream?.Dispose();

    private static FileStream? Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            // A read-only folder: an existing lock file can still be locked for reading.
            try
            {
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            }
            catch (Exception e) when (e is FileNotFoundException or UnauthorizedAccessException)
            {
                return null;
            }
        }
    }
}
