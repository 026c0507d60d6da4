using System.Diagnostics;
using System.Globalization;

namespace Somersault.Desktop;

/// <summary>
/// When the first frame reached the screen, for the start-up figures: the wall clock in Unix microseconds (which a
/// script compares with its own time of launch) and the milliseconds since the process started, as the system
/// counts them (in its clock ticks, so to about 10 ms).
/// </summary>
internal static class FirstFrameTime
{
    public const string Header = "unix_us,since_process_start_ms";

    /// <summary>Writes the line for the moment of the call; the reason, or null when it was written.</summary>
    public static string? Write(string path)
    {
        var now = DateTimeOffset.UtcNow;
        try
        {
            var started = new DateTimeOffset(Process.GetCurrentProcess().StartTime.ToUniversalTime());
            var line = string.Create(CultureInfo.InvariantCulture,
                $"{(now - DateTimeOffset.UnixEpoch).Ticks / TimeSpan.TicksPerMicrosecond},{(now - started).TotalMilliseconds:F1}");
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
            File.WriteAllText(path, Header + "\n" + line + "\n");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            return $"The first frame's time cannot be written to '{path}': {e.Message}";
        }
    }
}
