using System.Globalization;
using System.Text;

namespace Somersault.Engine.Platform;

/// <summary>
/// The desktop log. While <see cref="Enabled"/> the game's lines go to standard output with a level prefix;
/// errors and exceptions are also appended to <see cref="ErrorLogFileName"/> in the data directory whatever
/// <see cref="Enabled"/> says. Writing the log never throws.
/// </summary>
public sealed class PlatformLog : ILog
{
    /// <summary>The error log's file name inside the data directory.</summary>
    public const string ErrorLogFileName = "errors.log";

    /// <summary>An error log larger than this at start is moved to <c>errors.log.1</c>, replacing the older one.</summary>
    public const long RotateAboveBytes = 1024 * 1024;

    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly TextWriter _output;
    private readonly Lock _gate = new();

    /// <summary>
    /// A log writing its errors under <paramref name="dataDirectory"/> (none when null) and its lines to
    /// <paramref name="output"/> (standard output when null).
    /// </summary>
    public PlatformLog(string? dataDirectory, bool isDevelopmentBuild, TextWriter? output = null)
    {
        IsDevelopmentBuild = isDevelopmentBuild;
        _output = output ?? Console.Out;
        if (dataDirectory is null) return;
        ErrorLogPath = Path.Combine(Path.GetFullPath(dataDirectory), ErrorLogFileName);
        RotateIfLarge(ErrorLogPath);
    }

    /// <inheritdoc />
    public bool Enabled { get; set; } = true;

    /// <inheritdoc />
    public bool IsDevelopmentBuild { get; }

    /// <summary>The error log file, or null when errors are not kept on disk.</summary>
    public string? ErrorLogPath { get; }

    /// <inheritdoc />
    public void Info(string message) => WriteOutput("info", message);

    /// <inheritdoc />
    public void Warning(string message) => WriteOutput("warning", message);

    /// <inheritdoc />
    public void Error(string message)
    {
        WriteOutput("error", message);
        AppendToErrorLog(message);
    }

    /// <inheritdoc />
    public void Exception(Exception exception, string context) => Error($"{context}: {exception}");

    private void WriteOutput(string level, string message)
    {
        if (!Enabled) return;
        lock (_gate)
        {
            try
            {
                _output.WriteLine($"[{level}] {message}");
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A closed console must not take the game down.
            }
        }
    }

    private void AppendToErrorLog(string message)
    {
        if (ErrorLogPath is null) return;
        var stamp = DateTimeOffset.Now.ToString("yyyy-MM-dd HH:mm:ss.fff zzz", CultureInfo.InvariantCulture);
        lock (_gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(ErrorLogPath)!);
                File.AppendAllText(ErrorLogPath, $"{stamp} [error] {message}\n", _utf8);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                // Nowhere left to report it; the error already went to the console if enabled.
            }
        }
    }

    private static void RotateIfLarge(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (file.Exists && file.Length > RotateAboveBytes) file.MoveTo(path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep appending to the large file rather than fail at start.
        }
    }
}
