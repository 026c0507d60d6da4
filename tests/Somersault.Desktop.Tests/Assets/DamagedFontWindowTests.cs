/*
 * Starts a copy of the built game whose font file has been damaged, then checks that it exits with
 * 0, writes a screenshot and logs one line about the font. xunit makes a new instance for each
 * case, so each gets its own temporary directory, and Dispose deletes it.
 */
using Somersault.Engine.Platform;

namespace Somersault.Desktop.Tests.Assets;

/// <summary>The window with a damaged font: one message, the built-in font, and never a crash.</summary>
public sealed class DamagedFontWindowTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("somersault-font-");

    public void Dispose() => _directory.Delete(recursive: true);

    [Theory]
    [InlineData("cut to half its length")]
    [InlineData("20,000 random bytes")]
    public void The_game_starts_on_the_built_in_font_with_one_message(string damage)
    {
        DisplayRequirement.Check();
        var game = Path.Combine(_directory.FullName, "game");
        // The damage goes into a copy, so the font in the test output stays whole for the other
        // tests that read it.
        CopyDirectory(AppContext.BaseDirectory, game);
        var font = Path.Combine(game, "Assets", "Fonts", UiFont.FontFileName);
        // The damage text must be one of the cases known to TrueTypeCheckTests.Damage, which
        // throws on others.
        File.WriteAllBytes(font, TrueTypeCheckTests.Damage(File.ReadAllBytes(font), damage));
        var data = Path.Combine(_directory.FullName, "data");
        var shot = Path.Combine(_directory.FullName, "shot.png");

        using var process = GameProcess.StartIn(game, "--scene", "Title", "--frames", "20", "--screenshot", shot, "--data-dir", data);
        var (exitCode, output, error) = process.Finish(Timeout);

        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}\n{error}");
        Assert.True(File.Exists(shot));
        // Reading throws if no log was written, so a silent fallback fails here too.
        var fontErrors = File.ReadAllLines(Path.Combine(data, PlatformLog.ErrorLogFileName)).Where(line => line.Contains(UiFont.FontFileName, StringComparison.Ordinal)).ToList();
        Assert.Contains("is damaged", Assert.Single(fontErrors));
    }

    private static void CopyDirectory(string from, string to)
    {
        Directory.CreateDirectory(to);
        // File.Copy does not overwrite, so the target must not hold these files yet.
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var directory in Directory.GetDirectories(from)) CopyDirectory(directory, Path.Combine(to, Path.GetFileName(directory)));
    }
}
