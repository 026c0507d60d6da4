/*
 * Checks that WindowSizing.Fit holds width and height within the limits it is given and returns a
 * message only when it changed the size.
 */
namespace Somersault.Desktop.Tests;

public class WindowSizingTests
{
    /// <summary>
    /// The limits themselves are allowed and need no message. Each side is handled alone: 100×720
    /// becomes 640×720.
    /// </summary>
    public static TheoryData<int, int, int, int, bool> Cases => new()
    {
        { 1280, 720, 1280, 720, false },
        { 640, 360, 640, 360, false },
        { 1920, 1080, 1920, 1080, false },
        { 100, 720, 640, 720, true },
        { 1280, 0, 1280, 360, true },
        { -5, -5, 640, 360, true },
        { 99999, 1080, 1920, 1080, true },
        { int.MaxValue, int.MinValue, 1920, 360, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void KeepsTheWindowWithinItsLimits(int width, int height, int expectedWidth, int expectedHeight, bool explained)
    {
        var (fittedWidth, fittedHeight, message) = WindowSizing.Fit(width, height, 640, 360, 1920, 1080, "monitor");

        Assert.Equal((expectedWidth, expectedHeight), (fittedWidth, fittedHeight));
        Assert.Equal(explained, message is not null);
        if (explained) Assert.Contains($"using {expectedWidth}×{expectedHeight}", message);
    }

    [Fact]
    public void AMonitorSmallerThanTheMinimumStillGetsTheMinimum()
    {
        // The monitor's 320×200 is below the 640×360 minimum, so the limits cross; the minimum
        // must win over the monitor.
        var (width, height, _) = WindowSizing.Fit(1280, 720, 640, 360, 320, 200, "monitor");

        Assert.Equal((640, 360), (width, height));
    }
}
