using System.Runtime.InteropServices;

namespace Somersault.Engine.Platform;

/// <summary>Finds the directory that holds the game's preferences and error log.</summary>
public static class DataDirectory
{
    /// <summary>The game's folder inside the user's data directory.</summary>
    public const string FolderName = "Somersault";

    /// <summary>
    /// The absolute data directory: <paramref name="overridePath"/> when given, otherwise the user data
    /// directory of this platform (XDG data home on Linux, Application Support on macOS, AppData on Windows).
    /// </summary>
    public static string Resolve(string? overridePath) =>
        Resolve(overridePath, HostPlatform.Current, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? overridePath, OSPlatform platform, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        string dataHome;
        if (platform == OSPlatform.Windows)
        {
            dataHome = environment("APPDATA") is { Length: > 0 } appData ? appData : Path.Combine(home, "AppData", "Roaming");
        }
        else if (platform == OSPlatform.OSX)
        {
            dataHome = Path.Combine(home, "Library", "Application Support");
        }
        else
        {
            // A relative XDG_DATA_HOME is invalid and must be ignored.
            dataHome = environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathFullyQualified(xdg)
                ? xdg
                : Path.Combine(home, ".local", "share");
        }
        return Path.GetFullPath(Path.Combine(dataHome, FolderName));
    }
}
