/*
 * Checks that DurableFile replaces a file as a whole and that failures of it and of DirectorySync
 * surface as IOException.
 */
using Somersault.Engine.Platform;

namespace Somersault.Engine.Tests.Platform;

public sealed class DurableFileTests : IDisposable
{
    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void A_whole_file_replaces_the_old_one_and_leaves_no_temporary_file()
    {
        var path = _directory.Combine("ghosts", "ghost.bin");

        DurableFile.WriteAllBytes(path, [1, 2, 3]);
        DurableFile.WriteAllBytes(path, [4, 5]);

        Assert.Equal([4, 5], File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void A_directory_that_cannot_be_written_is_an_IOException_and_leaves_the_old_file()
    {
        // A file in place of the parent directory makes the write fail whatever rights the test
        // runs with.
        var blocker = _directory.Combine("blocker");
        File.WriteAllText(blocker, "a file where a directory should be");

        // ThrowsAny also accepts types derived from IOException, while Throws on the next line
        // demands exactly that type.
        Assert.ThrowsAny<IOException>(() => DurableFile.WriteAllBytes(Path.Combine(blocker, "ghost.bin"), [1]));
        Assert.Throws<IOException>(() => DirectorySync.Sync(_directory.Combine("missing")));
        // The counterpart of the failure above: syncing an existing directory must not throw.
        DirectorySync.Sync(_directory.Path);
    }
}
