using System.Diagnostics;

namespace Somersault.Desktop.Tests;

/// <summary>Runs the built game as a player would start it and looks at the picture it saves.</summary>
public class WindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    // The demo camera's background, cleared as it is.
    private static readonly (int R, int G, int B) Sky = (140, 191, 242);

    [Fact]
    public void AutomatedRunSavesAPictureOfTheDemoScene()
    {
        DisplayRequirement.Check();
        var directory = Directory.CreateTempSubdirectory("somersault-window-");
        try
        {
            var shot = Path.Combine(directory.FullName, "shots", "shot.png");
            var (exitCode, output) = RunGame("--scene", "Demo", "--frames", "30", "--screenshot", shot, "--data-dir", directory.FullName);

            Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
            Assert.True(File.Exists(shot), $"No screenshot at {shot}:\n{output}");
            var image = PngImage.Load(shot);
            Assert.InRange(image.Width, 640, 16384);
            Assert.InRange(image.Height, 360, 16384);

            var colours = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < image.Height; y += 2)
            {
                for (var x = 0; x < image.Width; x += 2) colours.Add(image[x, y]);
            }
            Assert.True(colours.Count > 200, $"Only {colours.Count} distinct colours: the picture is nearly blank.");

            var skyAtTop = Share(image, 0.0, 0.2, IsSky);
            var greenAtBottom = Share(image, 0.8, 1.0, IsGrass);
            Assert.True(skyAtTop > 0.5, $"Only {skyAtTop:P0} of the top fifth is sky.");
            Assert.True(greenAtBottom > 0.5, $"Only {greenAtBottom:P0} of the bottom fifth is floor green.");
            Assert.True(Share(image, 0.8, 1.0, IsSky) < 0.05, "Sky at the bottom: the picture is upside down.");
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoInOneLineAndExitsWithOne()
    {
        if (!OperatingSystem.IsLinux()) return;
        var directory = Directory.CreateTempSubdirectory("somersault-nodisplay-");
        try
        {
            var (exitCode, stdout, stderr) = RunGame(start =>
            {
                start.Environment.Remove("DISPLAY");
                start.Environment.Remove("WAYLAND_DISPLAY");
            }, "--data-dir", directory.FullName);

            Assert.Equal(1, exitCode);
            Assert.Equal([DisplayCheck.NoDisplay], stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains(DisplayCheck.NoDisplay, File.ReadAllText(Path.Combine(directory.FullName, "errors.log")));
            Assert.DoesNotContain("AUDIO", stdout);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    private static bool IsSky((byte R, byte G, byte B) c) =>
        Math.Abs(c.R - Sky.R) <= 6 && Math.Abs(c.G - Sky.G) <= 6 && Math.Abs(c.B - Sky.B) <= 6;

    // Lit or shaded, the floor stays clearly green.
    private static bool IsGrass((byte R, byte G, byte B) c) => c.G > c.R + 30 && c.G > c.B + 30;

    private static double Share(PngImage image, double fromHeight, double toHeight, Func<(byte R, byte G, byte B), bool> test)
    {
        int matching = 0, total = 0;
        for (var y = (int)(fromHeight * (image.Height - 1)); y <= (int)(toHeight * (image.Height - 1)); y += 3)
        {
            for (var x = 0; x < image.Width; x += 3)
            {
                total++;
                if (test(image[x, y])) matching++;
            }
        }
        return (double)matching / total;
    }

    private static (int ExitCode, string Output) RunGame(params string[] args)
    {
        var (exitCode, stdout, stderr) = RunGame(null, args);
        return (exitCode, stdout + stderr);
    }

    private static (int ExitCode, string Stdout, string Stderr) RunGame(Action<ProcessStartInfo>? setup, params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Somersault.dll");
        Assert.True(File.Exists(game), $"The built game is missing at {game}.");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(game);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        setup?.Invoke(start);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not finish within {Timeout.TotalSeconds:0} s.");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
