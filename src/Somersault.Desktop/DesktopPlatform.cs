using Somersault.Engine;
using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>
/// The platform services of a desktop run: the log and preferences under the data directory, falling back to
/// memory preferences (with one clear error) when that directory cannot be used.
/// </summary>
internal sealed class DesktopPlatform : IDisposable
{
    public const string PreferencesFileName = "prefs.dat";

#if DEBUG
    private const bool IsDevelopmentBuild = true;
#else
    private const bool IsDevelopmentBuild = false;
#endif

    private readonly FilePreferences? _filePreferences;
    private readonly IAudioDevice _audio;

    private DesktopPlatform(ILog log, IPreferences preferences, FilePreferences? filePreferences, Services services, IAudioDevice audio)
    {
        Log = log;
        Preferences = preferences;
        Services = services;
        _filePreferences = filePreferences;
        _audio = audio;
    }

    public ILog Log { get; }
    public IPreferences Preferences { get; }
    public Services Services { get; }

    /// <summary>True when preferences only live in memory because the data directory was unusable.</summary>
    public bool PreferencesInMemory => _filePreferences is null;

    /// <summary>
    /// Opens the data directory and builds the services. Automated runs get a fixed random seed so that
    /// their frames repeat. The audio device, made with the log, is owned from here on.
    /// </summary>
    public static DesktopPlatform Open(string dataDirectory, bool automated, Func<ILog, IAudioDevice> openAudio, TextWriter? output = null)
    {
        var problem = ProblemWith(dataDirectory);
        var log = new PlatformLog(problem is null ? dataDirectory : null, IsDevelopmentBuild, output);
        FilePreferences? file = null;
        if (problem is null)
        {
            try
            {
                file = new FilePreferences(Path.Combine(dataDirectory, PreferencesFileName), log);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                problem = e.Message;
            }
        }
        if (problem is not null)
        {
            log.Error($"Data directory '{dataDirectory}' cannot be used ({problem}); preferences stay in memory for this run and errors are not saved.");
        }
        var audio = openAudio(log);
        IPreferences preferences = file is null ? new MemoryPreferences() : file;
        var services = new Services
        {
            Preferences = preferences,
            Log = log,
            Random = automated ? new SeededRandom(1) : new SeededRandom(),
            Clock = new SystemClock(),
            Network = new NetworkStatus(),
            Browser = new SystemBrowser(log),
            Audio = audio,
        };
        return new DesktopPlatform(log, preferences, file, services, audio);
    }

    /// <summary>Called every frame with wall-clock seconds, so changes reach the disk even while the game is paused.</summary>
    public void SaveIfDue(double seconds) => _filePreferences?.SaveIfDue(seconds);

    public void Dispose()
    {
        _filePreferences?.Dispose();
        (_audio as IDisposable)?.Dispose();
    }

    // Null when the directory exists (or could be made) and takes a file.
    private static string? ProblemWith(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            var probe = Path.Combine(directory, $".write-test-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
