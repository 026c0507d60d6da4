using Somersault.Engine.Platform;

namespace Somersault.Engine;

/// <summary>The platform services a world runs on; the desktop host passes real ones, tests memory ones.</summary>
public sealed class Services
{
    public IPreferences Preferences { get; init; } = new MemoryPreferences();
    public ILog Log { get; init; } = new MemoryLog();
    public IRandom Random { get; init; } = new SeededRandom(1);
    public ILocalClock Clock { get; init; } = new FixedClock(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero), TimeSpan.Zero);
    public INetworkStatus Network { get; init; } = new FixedNetworkStatus(false);
    public IBrowser Browser { get; init; } = new RefusingBrowser();
    public IAudioDevice Audio { get; init; } = new SilentAudioDevice();
    public IWindowMode Window { get; init; } = new MemoryWindowMode();

    /// <summary>A folder the game may keep its own files in beside the preferences; null keeps nothing on disk.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Services for headless runs and tests: nothing leaves the process.</summary>
    public static Services Headless(int seed = 1) => new() { Random = new SeededRandom(seed) };
}
