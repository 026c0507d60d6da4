using System.Text;
using Somersault.Engine.Platform;

namespace Somersault.Engine.Tests.Platform;

public sealed class PlatformLogTests : IDisposable
{
    private readonly TempDirectory _directory = new();
    private readonly StringWriter _output = new();

    private string ErrorLogPath => Path.Combine(_directory.Path, PlatformLog.ErrorLogFileName);

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void A_disabled_log_still_files_errors_and_writes_nothing_else()
    {
        var log = new PlatformLog(_directory.Path, isDevelopmentBuild: false, _output) { Enabled = false };

        log.Info("info line");
        log.Warning("warning line");
        log.Error("error line ✓");
        log.Exception(new InvalidOperationException("boom"), "while loading");

        Assert.Equal("", _output.ToString());
        var lines = File.ReadAllLines(ErrorLogPath, Encoding.UTF8);
        Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}.* error line ✓$", lines[0]);
        Assert.Contains("while loading: System.InvalidOperationException: boom", lines[1]);
        Assert.DoesNotContain(lines, line => line.Contains("info line") || line.Contains("warning line"));
    }

    [Fact]
    public void An_enabled_log_prints_every_level_and_files_only_errors()
    {
        var log = new PlatformLog(_directory.Path, isDevelopmentBuild: true, _output);

        log.Info("a");
        log.Warning("b");
        log.Error("c");

        Assert.Equal(["[info] a", "[warning] b", "[error] c"], _output.ToString().Split(Environment.NewLine)[..3]);
        Assert.EndsWith(" c", Assert.Single(File.ReadAllLines(ErrorLogPath)));
    }

    [Theory]
    [InlineData(PlatformLog.RotateAboveBytes, false)]
    [InlineData(PlatformLog.RotateAboveBytes + 1, true)]
    public void A_large_error_log_is_moved_aside_at_start(long existingBytes, bool rotated)
    {
        File.WriteAllText(ErrorLogPath + ".1", "older rotation");
        File.WriteAllText(ErrorLogPath, new string('x', (int)existingBytes));

        new PlatformLog(_directory.Path, isDevelopmentBuild: false, _output).Error("fresh");

        Assert.Equal(rotated ? existingBytes : "older rotation".Length, new FileInfo(ErrorLogPath + ".1").Length);
        var current = File.ReadAllText(ErrorLogPath);
        Assert.EndsWith(" fresh\n", current);
        Assert.Equal(rotated, current.Length < 100);
    }

    [Theory]
    [InlineData("no data directory")]
    [InlineData("a file in place of the data directory")]
    public void Errors_without_a_writable_file_still_reach_the_output(string setup)
    {
        string? dataDirectory = null;
        if (setup.Contains("file in place"))
        {
            dataDirectory = Path.Combine(_directory.Path, "blocker");
            File.WriteAllText(dataDirectory, "not a directory");
        }
        var log = new PlatformLog(dataDirectory, isDevelopmentBuild: false, _output);

        log.Error("still visible");
        log.Exception(new IOException("disk"), "saving");

        Assert.Contains("[error] still visible", _output.ToString());
        Assert.Contains("[error] saving: System.IO.IOException: disk", _output.ToString());
    }
}
