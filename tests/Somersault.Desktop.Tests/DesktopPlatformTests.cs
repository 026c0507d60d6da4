using Somersault.Engine.Platform;

namespace Somersault.Desktop.Tests;

public sealed class DesktopPlatformTests : IDisposable
{
    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("somersault-platform-");

    public void Dispose() => _directory.Delete(recursive: true);

    [Fact]
    public void PreferencesReachTheDataDirectoryAndComeBack()
    {
        var dataDirectory = Path.Combine(_directory.FullName, "new", "data");
        using (var platform = DesktopPlatform.Open(dataDirectory, automated: false, _ => new SilentAudioDevice(), TextWriter.Null))
        {
            Assert.False(platform.PreferencesInMemory);
            platform.Preferences.SetInt("best", 42);
        }

        Assert.True(File.Exists(Path.Combine(dataDirectory, DesktopPlatform.PreferencesFileName)));
        using var reopened = DesktopPlatform.Open(dataDirectory, automated: false, _ => new SilentAudioDevice(), TextWriter.Null);
        Assert.Equal(42, reopened.Preferences.GetInt("best"));
    }

    [Fact]
    public void AnUnusableDataDirectoryFallsBackToMemoryWithOneClearError()
    {
        var blocker = Path.Combine(_directory.FullName, "a-file");
        File.WriteAllText(blocker, "");
        var output = new StringWriter();

        using var platform = DesktopPlatform.Open(Path.Combine(blocker, "data"), automated: false, _ => new SilentAudioDevice(), output);
        platform.Preferences.SetString("name", "跳");

        Assert.True(platform.PreferencesInMemory);
        Assert.Equal("跳", platform.Preferences.GetString("name"));
        var errors = output.ToString().Split('\n').Where(line => line.StartsWith("[error]", StringComparison.Ordinal)).ToList();
        Assert.Single(errors);
        Assert.Contains("preferences stay in memory", errors[0]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AutomatedRunsDrawTheSameRandomNumbers(bool automated)
    {
        float[] Draw()
        {
            using var platform = DesktopPlatform.Open(_directory.FullName, automated, _ => new SilentAudioDevice(), TextWriter.Null);
            return [.. Enumerable.Range(0, 8).Select(_ => platform.Services.Random.Value)];
        }

        Assert.Equal(automated, Draw().SequenceEqual(Draw()));
    }

    [Fact]
    public void TheAudioDeviceIsMadeWithTheLogAndClosedWithThePlatform()
    {
        ILog? given = null;
        var audio = new ClosingAudio();

        using (var platform = DesktopPlatform.Open(_directory.FullName, automated: true, log => { given = log; return audio; }, TextWriter.Null))
        {
            Assert.Same(platform.Log, given);
            Assert.Same(audio, platform.Services.Audio);
            Assert.False(audio.Closed);
        }

        Assert.True(audio.Closed);
    }

    private sealed class ClosingAudio : IAudioDevice, IDisposable
    {
        public bool Closed { get; private set; }
        public bool IsAvailable => false;
        public float MasterVolume { get; set; }

        public void Play(string clipName, float volume, float pitch)
        {
        }

        public void Dispose() => Closed = true;
    }
}
