using System.Diagnostics;
using System.Globalization;
using Somersault.Engine.Platform;
using Somersault.Desktop.Tests.Ads;
using Somersault.Game.Progress;

namespace Somersault.Desktop.Tests;

/// <summary>
/// The built game in its window, driven by real X input (xdotool) as a player would: a mouse press away from
/// every button jumps the figure, and Escape goes level → pause → home → the quit question and back.
/// </summary>
[Collection(GameProcessCollection.Name)]
public sealed class RealInputWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("somersault-input-");
    private Process? _game;

    public void Dispose()
    {
        if (_game is { HasExited: false }) _game.Kill(entireProcessTree: true);
        _game?.Dispose();
        _directory.Delete(recursive: true);
    }

    [Fact]
    public void TheMouseAnywhereJumpsAndEscapeGoesThroughPauseHomeAndTheQuitQuestion()
    {
        DisplayRequirement.Check();
        Assert.True(Tool("xdotool", "version").ExitCode == 0, "xdotool is needed to drive the window: apt-get install xdotool");
        Agreed();
        var window = Start("--stage", "1", "--level", "1", "--windowed", "--width", $"{Width}", "--height", $"{Height}");
        ShowsTheLevel(window);

        // a press and hold far from every button squats the figure; the picture of the play area changes
        var still = Difference(Shot(window), Shot(window, 300));
        Xdo("mousemove", "--window", window, $"{Width * 3 / 4}", $"{Height * 3 / 4}");
        Xdo("mousedown", "1");
        var squat = Difference(Shot(window, 0), Shot(window, 600));
        Xdo("mouseup", "1");
        Assert.True(squat > Math.Max(0.002, still * 4), $"the hold changed {squat:P2} of the picture, standing still {still:P2}: the press did not reach the figure");
        Thread.Sleep(6000);

        var level = Shot(window);
        Key(window, "Escape");
        Assert.True(IsWhite(Shot(window, 500), 0.5, 0.5), "Escape in the level shows no pause panel");
        Key(window, "Escape");
        Assert.False(IsWhite(Shot(window, 500), 0.5, 0.5), "the second Escape leaves the pause panel open");

        Key(window, "Escape");
        Thread.Sleep(400);
        // the pause panel's home button, 170 canvas units below the middle at a 1280×720 canvas scale of 2/3
        Click(window, Width / 2, Height / 2 + 113);
        Thread.Sleep(2500);
        var home = Shot(window);
        Assert.True(Difference(level, home) > 0.3, "the home button of the pause panel did not go home");

        Key(window, "Escape");
        Assert.True(IsCard(Shot(window, 500), 0.5, 0.5), "Escape on the home screen does not ask about quitting");
        Key(window, "Escape");
        Assert.False(IsCard(Shot(window, 500), 0.5, 0.5), "Escape again leaves the quit question open");

        Key(window, "Escape");
        Thread.Sleep(400);
        // the question's quit button: 170 left of and 120 below the middle
        Click(window, Width / 2 - 113, Height / 2 + 80);
        Assert.True(_game!.WaitForExit(10000), "quitting did not end the game");
        Assert.Equal(0, _game.ExitCode);
    }

    private void Agreed()
    {
        using var preferences = new FilePreferences(Path.Combine(_directory.FullName, DesktopPlatform.PreferencesFileName), new MemoryLog());
        preferences.SetInt(PrefKeys.KeyPrivacyAgreed, 1);
        preferences.SetInt(PrefKeys.KeyGDPRDone, 1);
        preferences.Save();
    }

    private string Start(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Somersault.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(_directory.FullName);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        _game = Process.Start(start)!;
        _game.OutputDataReceived += (_, _) => { };
        _game.ErrorDataReceived += (_, _) => { };
        _game.BeginOutputReadLine();
        _game.BeginErrorReadLine();
        var found = Tool("xdotool", "search", "--sync", "--pid", _game.Id.ToString(CultureInfo.InvariantCulture));
        var window = found.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
        Assert.False(string.IsNullOrEmpty(window), $"the game's window did not appear: {found.Output}");
        Focus(window!);
        return window!;
    }

    /// <summary>
    /// Gives the window the keyboard. A window found by its process may not be viewable yet, and X answers a focus
    /// request on it with BadMatch, so it is asked again for a few seconds.
    /// </summary>
    private static void Focus(string window)
    {
        var result = (ExitCode: -1, Output: "");
        for (var attempt = 0; attempt < 30; attempt++)
        {
            result = Tool("xdotool", "windowfocus", "--sync", window);
            if (result.ExitCode == 0) return;
            Thread.Sleep(200);
        }
        Assert.Fail($"xdotool windowfocus {window} failed: {result.Output}");
    }

    private static void Key(string window, string key)
    {
        Focus(window);
        // a key held over a few frames, as a finger does
        Xdo("keydown", key);
        Thread.Sleep(80);
        Xdo("keyup", key);
    }

    private static void Click(string window, int x, int y)
    {
        Xdo("mousemove", "--window", window, $"{x}", $"{y}");
        Xdo("mousedown", "1");
        Thread.Sleep(80);
        Xdo("mouseup", "1");
    }

    /// <summary>
    /// Waits until the window shows more than one colour: on a busy machine the level may take longer than a fixed
    /// wait to load and draw, and a press sent before then reaches no figure.
    /// </summary>
    private void ShowsTheLevel(string window)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < Timeout)
        {
            var shot = Shot(window, 500);
            if (Variety(shot) > 0.2)
            {
                Thread.Sleep(1500);
                return;
            }
        }
        Assert.Fail("the window showed nothing but one colour for 90 s");
    }

    // share of sampled pixels that differ clearly from the top left one
    private static double Variety(PngImage image)
    {
        var corner = image[0, 0];
        int other = 0, total = 0;
        for (var y = 0; y < image.Height; y += 8)
        {
            for (var x = 0; x < image.Width; x += 8)
            {
                total++;
                var p = image[x, y];
                if (Math.Abs(p.R - corner.R) + Math.Abs(p.G - corner.G) + Math.Abs(p.B - corner.B) > 40) other++;
            }
        }
        return (double)other / total;
    }

    private PngImage Shot(string window, int afterMilliseconds = 0)
    {
        Thread.Sleep(afterMilliseconds);
        var path = Path.Combine(_directory.FullName, $"shot-{Guid.NewGuid():N}.png");
        // PNG24 keeps the colour channels even when the picture happens to be all grey, as a blank window is
        var taken = Tool("import", "-window", window, "PNG24:" + path);
        Assert.True(taken.ExitCode == 0 && File.Exists(path), $"no screenshot of the window: {taken.Output}");
        return PngImage.Load(path);
    }

    // share of sampled pixels that differ clearly between two pictures of the window
    private static double Difference(PngImage a, PngImage b)
    {
        int changed = 0, total = 0;
        for (var y = 0; y < Math.Min(a.Height, b.Height); y += 4)
        {
            for (var x = 0; x < Math.Min(a.Width, b.Width); x += 4)
            {
                total++;
                var (p, q) = (a[x, y], b[x, y]);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 40) changed++;
            }
        }
        return (double)changed / total;
    }

    private static bool IsWhite(PngImage image, double fx, double fy) => Near(image, fx, fy, (255, 255, 255));

    // the host's dialog card, cream
    private static bool IsCard(PngImage image, double fx, double fy) => Near(image, fx, fy, (0xFF, 0xF8, 0xE7));

    private static bool Near(PngImage image, double fx, double fy, (int R, int G, int B) colour)
    {
        var (r, g, b) = image[(int)(fx * (image.Width - 1)), (int)(fy * (image.Height - 1))];
        return Math.Abs(r - colour.R) + Math.Abs(g - colour.G) + Math.Abs(b - colour.B) < 30;
    }

    private static void Xdo(params string[] args)
    {
        var result = Tool("xdotool", args);
        Assert.True(result.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {result.Output}");
    }

    private static (int ExitCode, string Output) Tool(string name, params string[] args)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Timeout)) process.Kill();
            return (process.ExitCode, output.Result + error.Result);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}
