/*
 * Checks how DesktopPlatform opens a data folder, keeps its preferences, refuses a second game and
 * reports folders or saves it cannot use. Most tests open a platform through the Open helper with
 * a silent audio device, dispose it so that the folder is saved and released, then read the files
 * or open the folder again. Log lines are captured in a StringWriter and filtered by Errors.
 */
using Somersault.Engine.Platform;

namespace Somersault.Desktop.Tests;

public sealed class DesktopPlatformTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with an
    /// empty folder and Dispose removes it afterwards.
    /// </summary>
    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("somersault-platform-");

    public void Dispose() => _directory.Delete(recursive: true);

    private static DesktopPlatform Open(string directory, bool automated, Func<ILog, IAudioDevice> audio, TextWriter output)
    {
        var platform = DesktopPlatform.Open(directory, automated, audio, out var refusal, output);
        // A refused folder gives a null platform, and the refusal text becomes the failure
        // message, so a test stops here with the reason.
        Assert.True(platform is not null, refusal);
        return platform;
    }

    [Fact]
    public void PreferencesReachTheDataDirectoryAndComeBack()
    {
        // Neither "new" nor "data" exists yet, so opening has to create both levels.
        var dataDirectory = Path.Combine(_directory.FullName, "new", "data");
        // The block ends before the file is checked because disposal writes the pending value and
        // frees the folder for the second Open.
        using (var platform = Open(dataDirectory, automated: false, _ => new SilentAudioDevice(), TextWriter.Null))
        {
            Assert.False(platform.PreferencesInMemory);
            platform.Preferences.SetInt("best", 42);
        }

        Assert.True(File.Exists(Path.Combine(dataDirectory, DesktopPlatform.PreferencesFileName)));
        using var reopened = Open(dataDirectory, automated: false, _ => new SilentAudioDevice(), TextWriter.Null);
        Assert.Equal(42, reopened.Preferences.GetInt("best"));
    }

    [Fact]
    public void AnUnusableDataDirectoryFallsBackToMemoryWithOneClearError()
    {
        // A path that runs through an ordinary file can never become a directory, which makes the
        // folder unusable for any user, root included.
        var blocker = Path.Combine(_directory.FullName, "a-file");
        File.WriteAllText(blocker, "");
        var output = new StringWriter();

        using var platform = Open(Path.Combine(blocker, "data"), automated: false, _ => new SilentAudioDevice(), output);
        platform.Preferences.SetString("name", "跳");

        Assert.True(platform.PreferencesInMemory);
        Assert.Equal("跳", platform.Preferences.GetString("name"));
        Assert.Contains("preferences stay in memory", Assert.Single(Errors(output)));
        Assert.Equal(SaveNotice.FolderUnusable, platform.Notice);
    }

    [Fact]
    public void ASecondGameOnAFolderInUseIsRefusedUntilTheFirstCloses()
    {
        var first = Open(_directory.FullName, automated: false, _ => new SilentAudioDevice(), TextWriter.Null);

        Assert.Null(DesktopPlatform.Open(_directory.FullName, automated: false, _ => new SilentAudioDevice(), out var refusal, TextWriter.Null));
        Assert.Contains(_directory.FullName, refusal);
        // Closing the first platform must release the folder; otherwise the helper on the next
        // line fails with the refusal text.
        first.Dispose();
        Open(_directory.FullName, automated: false, _ => new SilentAudioDevice(), TextWriter.Null).Dispose();
    }

    [Fact]
    public void AFolderThatCannotBeWrittenGivesItsSaveWithAVisibleNoticeAndIsNeverWritten()
    {
        using (var writable = Open(_directory.FullName, automated: false, _ => new SilentAudioDevice(), TextWriter.Null))
        {
            writable.Preferences.SetInt("best", 42);
        }
        var prefsFile = Path.Combine(_directory.FullName, DesktopPlatform.PreferencesFileName);
        var saved = File.ReadAllBytes(prefsFile);
        var output = new StringWriter();

        // Root may write anywhere, so the folder's refusal is given rather than made with permissions.
        var platform = DesktopPlatform.Open(_directory.FullName, automated: false, _ => new SilentAudioDevice(),
            _ => new FolderProblem("Permission denied", Unusable: false), out _, output)!;
        using (platform)
        {
            Assert.False(platform.PreferencesInMemory);
            Assert.Equal(42, platform.Preferences.GetInt("best"));
            Assert.Equal(SaveNotice.FolderReadOnly, platform.Notice);
            // The value changes in memory, then both the timed saves and the disposal get a chance
            // to write it. The byte comparison below shows that none of them did.
            platform.Preferences.SetInt("best", 50);
            platform.SaveIfDue(0);
            platform.SaveIfDue(10);
        }

        Assert.Equal(saved, File.ReadAllBytes(prefsFile));
        Assert.Contains("cannot be written", Assert.Single(Errors(output)));
    }

    /// <summary>
    /// Each row gives the kind of save found, the "best" value it should yield and the notice
    /// expected. Only the changed line ends still read as 42; the other two start from 0 with a
    /// notice.
    /// </summary>
    public static TheoryData<string, int, string?> FoundSaves => new()
    {
        { "CRLF line ends", 42, null },
        { "random bytes", 0, SaveNotice.Damaged },
        { "newer format version", 0, SaveNotice.NewerVersion },
    };

    [Theory]
    [MemberData(nameof(FoundSaves))]
    public void ASaveThatDoesNotReadWholeIsNeverThrownAwayAndThePlayerIsTold(string found, int best, string? notice)
    {
        using (var writable = Open(_directory.FullName, automated: false, _ => new SilentAudioDevice(), TextWriter.Null))
        {
            writable.Preferences.SetInt("best", 42);
        }
        var prefsFile = Path.Combine(_directory.FullName, DesktopPlatform.PreferencesFileName);
        var bytes = found switch
        {
            "CRLF line ends" => System.Text.Encoding.UTF8.GetBytes(File.ReadAllText(prefsFile).Replace("\n", "\r\n", StringComparison.Ordinal)),
            "random bytes" => RandomBytes(20_000),
            _ => [.. NewerHeader(), .. File.ReadAllBytes(prefsFile).SkipWhile(b => b != (byte)'\n').Skip(1)],
        };
        File.WriteAllBytes(prefsFile, bytes);
        // Without the backup, what is read can come only from the file just written.
        File.Delete(prefsFile + ".bak");

        using (var platform = Open(_directory.FullName, automated: false, _ => new SilentAudioDevice(), TextWriter.Null))
        {
            Assert.Equal(best, platform.Preferences.GetInt("best"));
            Assert.Equal(notice, platform.Notice);
            // A changed value gives the platform something to save on closing, which is when an
            // unread file could be overwritten.
            platform.Preferences.SetInt("coins", 500);
        }

        var copies = Directory.GetFiles(_directory.FullName, DesktopPlatform.PreferencesFileName + ".unreadable-*");
        // Only the damaged file is set aside under another name, byte for byte, because a new save
        // takes its place.
        if (found == "random bytes")
        {
            Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(copies)));
        }
        else
        {
            Assert.Empty(copies);
        }
        // The newer save must stay in place untouched, so the 500 coins are not written there. In
        // the other two cases the file is a working save again and holds them.
        if (found == "newer format version") Assert.Equal(bytes, File.ReadAllBytes(prefsFile));
        else Assert.Equal(500, new FilePreferences(prefsFile, new MemoryLog()).GetInt("coins"));
    }

    [Fact]
    public void TheBrowserOpensOnlyThePrivacyPages()
    {
        var output = new StringWriter();
        using var platform = Open(_directory.FullName, automated: true, _ => new SilentAudioDevice(), output);

        Assert.False(platform.Services.Browser.OpenUrl("https://example.com/"));

        Assert.Contains("not one of the game's pages", output.ToString());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AutomatedRunsDrawTheSameRandomNumbers(bool automated)
    {
        // Each call opens and closes its own platform, so the second can take the same folder and
        // its generator starts afresh.
        float[] Draw()
        {
            using var platform = Open(_directory.FullName, automated, _ => new SilentAudioDevice(), TextWriter.Null);
            return [.. Enumerable.Range(0, 8).Select(_ => platform.Services.Random.Value)];
        }

        // Automated runs must repeat the sequence and normal runs must not. Comparing eight values
        // makes a chance match in the normal case practically impossible.
        Assert.Equal(automated, Draw().SequenceEqual(Draw()));
    }

    [Fact]
    public void TheAudioDeviceIsMadeWithTheLogAndClosedWithThePlatform()
    {
        ILog? given = null;
        // The same instance is handed out by the factory and kept here, so its Closed flag can be
        // read after the platform is gone.
        var audio = new ClosingAudio();

        using (var platform = Open(_directory.FullName, automated: true, log => { given = log; return audio; }, TextWriter.Null))
        {
            Assert.Same(platform.Log, given);
            Assert.Same(audio, platform.Services.Audio);
            Assert.False(audio.Closed);
        }

        Assert.True(audio.Closed);
    }

    private static List<string> Errors(StringWriter output) =>
        [.. output.ToString().Split('\n').Where(line => line.StartsWith("[error]", StringComparison.Ordinal))];

    // The header a later format would write, checksum and all.
    private static byte[] NewerHeader()
    {
        // The checksum is 32-bit FNV-1a over the fields up to and including the version, without
        // the tab that follows. It is written as eight lowercase hex digits. A wrong checksum
        // would make the file look damaged instead of newer.
        var fields = "somersault-preferences\t2"u8;
        var hash = 2166136261u;
        foreach (var b in fields) hash = (hash ^ b) * 16777619u;
        return [.. fields, .. System.Text.Encoding.ASCII.GetBytes($"\t{hash:x8}\n")];
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(20).NextBytes(bytes);
        return bytes;
    }

    private sealed class ClosingAudio : IAudioDevice, IDisposable
    {
        public bool Closed { get; private set; }
        public bool IsAvailable => false;
        public float MasterVolume { get; set; }

        public void Play(string clipName, float volume, float pitch)
        {
        }

        public void Loop(string? clipName, float volume)
        {
        }

        public void Dispose() => Closed = true;
    }
}
