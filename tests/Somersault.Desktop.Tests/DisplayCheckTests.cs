namespace Somersault.Desktop.Tests;

public class DisplayCheckTests
{
    // DISPLAY, WAYLAND_DISPLAY, whether an X display answers, and what the check says ("" for no problem).
    public static TheoryData<string?, string?, bool, string> Cases => new()
    {
        { null, null, true, "no display was found" },
        { "", "  ", true, "no display was found" },
        { ":0", null, true, "" },
        { ":7", null, false, "the display ':7' does not answer" },
        { null, "wayland-0", false, "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void NamesWhyTheWindowCannotOpen(string? display, string? wayland, bool answers, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        using var connection = new Connection();

        var problem = DisplayCheck.Problem(name => environment.GetValueOrDefault(name), _ => answers ? connection : null, out var held);

        if (expected.Length == 0) Assert.Null(problem);
        else Assert.Contains(expected, problem);
        // An answering X display stays held for the window; nothing is held otherwise.
        Assert.Equal(display is [_, ..] && answers ? connection : null, held);
    }

    private sealed class Connection : IDisposable
    {
        public void Dispose() { }
    }
}
