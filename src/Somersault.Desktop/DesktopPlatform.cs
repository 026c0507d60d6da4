using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Game.Consent;

namespace Somersault.Desktop;

/// <summary>
/// The platform services of a desktop run: the log and preferences under the data directory, which this run
/// holds alone. A folder that cannot be written still gives its save, read only; one that cannot be used at
/// all falls back to memory preferences. Either way one clear error is logged and <see cref="Notice"/> says so.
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
    private readonly DataDirectoryLock? _lock;

    private DesktopPlatform(ILog log, IPreferences preferences, FilePreferences? filePreferences, Services services,
        IAudioDevice audio, DataDirectoryLock? directoryLock, string? notice)
    {
        Log = log;
        Preferences = preferences;
        Services = services;
        _filePreferences = filePreferences;
        _audio = audio;
        _lock = directoryLock;
        Notice = notice;
    }

    public ILog Log { get; }
    public IPreferences Preferences { get; }
    public Services Services { get; }

    /// <summary>True when preferences only live in memory because the data directory was unusable.</summary>
    public bool PreferencesInMemory => _filePreferences is null;

    /// <summary>What the window must tell the player about the save, or null when all is well.</summary>
    public string? Notice { get; }

    /// <summary>
    /// Opens the data directory and builds the services, or returns null with <paramref name="refusal"/> when another
    /// game holds the directory. Automated runs get a fixed random seed so that their frames repeat. The audio device,
    /// made with the log, is owned from here on.
    /// </summary>
    public static DesktopPlatform? Open(string dataDirectory, bool automated, Func<ILog, IAudioDevice> openAudio,
        out string? refusal, TextWriter? output = null) =>
        Open(dataDirectory, automated, openAudio, ProblemWith, out refusal, output);

    internal static DesktopPlatform? Open(string dataDirectory, bool automated, Func<ILog, IAudioDevice> openAudio,
        Func<string, FolderProblem?> checkFolder, out string? refusal, TextWriter? output = null) =>
        Claim(dataDirectory, checkFolder, out refusal) is { } claim ? Open(claim, automated, openAudio, output) : null;

    /// <summary>
    /// The first, quick part of <see cref="Open(string, bool, Func{ILog, IAudioDevice}, out string?, TextWriter?)"/>:
    /// the directory checked and held, so a second game on it can stop before anything else starts; null with
    /// <paramref name="refusal"/> when another game holds it.
    /// </summary>
    public static FolderClaim? Claim(string dataDirectory, out string? refusal) => Claim(dataDirectory, ProblemWith, out refusal);

    internal static FolderClaim? Claim(string dataDirectory, Func<string, FolderProblem?> checkFolder, out string? refusal)
    {
        var problem = checkFolder(dataDirectory);
        DataDirectoryLock? directoryLock = null;
        if (problem is not { Unusable: true })
        {
            directoryLock = DataDirectoryLock.TryAcquire(dataDirectory, TimeSpan.Zero, out refusal);
            if (directoryLock is null) return null;
        }
        refusal = null;
        return new FolderClaim(dataDirectory, problem, directoryLock);
    }

    /// <summary>The rest: the log, the preferences read, the audio device and the services, on the claimed directory.</summary>
    public static DesktopPlatform Open(FolderClaim claim, bool automated, Func<ILog, IAudioDevice> openAudio, TextWriter? output = null)
    {
        var (dataDirectory, problem, directoryLock) = (claim.Directory, claim.Problem, claim.Lock);
        var log = new PlatformLog(problem is null ? dataDirectory : null, IsDevelopmentBuild, output);
        FilePreferences? file = null;
        if (problem is not { Unusable: true })
        {
            try
            {
                file = new FilePreferences(Path.Combine(dataDirectory, PreferencesFileName), log, readOnly: problem is not null);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                problem = new FolderProblem(e.Message, Unusable: true);
            }
        }
        if (problem is { Unusable: true })
        {
            log.Error($"Data directory '{dataDirectory}' cannot be used ({problem.Reason}); preferences stay in memory for this run and errors are not saved.");
        }
        else if (problem is not null)
        {
            log.Error($"Data directory '{dataDirectory}' cannot be written ({problem.Reason}); the save was read, but nothing is saved this run and errors are not saved.");
        }
        var notice = SaveNotice.For(file?.Health, folderReadOnly: problem is not null);
        var audio = openAudio(log);
        IPreferences preferences = file is null ? new MemoryPreferences() : file;
        var services = new Services
        {
            Preferences = preferences,
            Log = log,
            Random = automated ? new SeededRandom(1) : new SeededRandom(),
            Clock = new SystemClock(),
            Network = new NetworkStatus(),
            Browser = new SystemBrowser(log, PrivacyPolicyPages.All),
            Audio = audio,
            Window = new RaylibWindowMode(),
            // only a folder that takes writes holds the game's own files
            DataDirectory = problem is null ? dataDirectory : null,
        };
        return new DesktopPlatform(log, preferences, file, services, audio, directoryLock, notice);
    }

    /// <summary>
    /// Called every frame with wall-clock seconds, so changes reach the disk even while the game is paused; true
    /// when the preferences were written.
    /// </summary>
    public bool SaveIfDue(double seconds) => _filePreferences?.SaveIfDue(seconds) ?? false;

    public void Dispose()
    {
        _filePreferences?.Dispose();
        (_audio as IDisposable)?.Dispose();
        // Last, once everything is saved.
        _lock?.Dispose();
    }

    // Null when the directory exists (or could be made) and takes a file.
    private static FolderProblem? ProblemWith(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new FolderProblem(e.Message, Unusable: true);
        }
        try
        {
            var probe = Path.Combine(directory, $".write-test-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new FolderProblem(e.Message, Unusable: false);
        }
    }
}
