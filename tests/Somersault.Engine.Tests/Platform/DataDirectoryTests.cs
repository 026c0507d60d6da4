/*
 * Checks how DataDirectory.Resolve chooses between an override, an environment variable and a
 * default below the home directory; platform, variables and home are passed in, so the rules for
 * all three platforms run on any machine.
 */
using System.Runtime.InteropServices;
using Somersault.Engine.Platform;

namespace Somersault.Engine.Tests.Platform;

public sealed class DataDirectoryTests
{
    private static readonly string _home = Path.GetFullPath("/home/ann");

    [Theory]
    [InlineData("LINUX", null, "/home/ann/.local/share/Somersault")]
    [InlineData("LINUX", "", "/home/ann/.local/share/Somersault")]
    [InlineData("LINUX", "relative/data", "/home/ann/.local/share/Somersault")]
    [InlineData("LINUX", "/xdg", "/xdg/Somersault")]
    [InlineData("OSX", "/xdg", "/home/ann/Library/Application Support/Somersault")]
    [InlineData("WINDOWS", null, "/home/ann/AppData/Roaming/Somersault")]
    [InlineData("WINDOWS", "/roaming", "/roaming/Somersault")]
    public void The_user_data_directory_follows_the_platform(string platform, string? variable, string expected)
    {
        // Rooted values are made full in the same way as the expected path, which matters on
        // Windows, where that adds a drive. Null, empty and relative values go in unchanged.
        var value = variable is ['/', ..] ? Path.GetFullPath(variable) : variable;
        // Both names give the same value, so the OSX row shows that neither is used there.
        string? Environment(string name) => name is "XDG_DATA_HOME" or "APPDATA" ? value : null;

        var resolved = DataDirectory.Resolve(null, OSPlatform.Create(platform), Environment, _home);

        Assert.Equal(Path.GetFullPath(expected), resolved);
    }

    [Fact]
    public void An_override_wins_and_is_made_absolute()
    {
        var resolved = DataDirectory.Resolve(Path.Combine("some", "dir"), OSPlatform.Linux, _ => "/xdg", _home);

        Assert.Equal(Path.GetFullPath(Path.Combine("some", "dir")), resolved);
    }
}
