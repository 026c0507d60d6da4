/*
 * Feeds IdleDrawing a computed clock of 60 frames a second, so no test has to wait, and looks at
 * which frames it would draw. The frame cap derived from a monitor's refresh rate is checked as
 * well.
 */
namespace Somersault.Desktop.Tests;

public class IdleDrawingTests
{
    [Fact]
    public void ACalmScreenIsDrawnSeldomOnceIdleAndFullyAgainOnInput()
    {
        var idle = new IdleDrawing();
        var drawn = new List<double>();
        // 300 frames make 5 s; the input at frame 240 falls on exactly 4.0 s, leaving 60 frames
        // after it.
        for (var frame = 0; frame < 300; frame++)
        {
            var now = frame / 60.0;
            if (idle.ShouldDraw(now, inputChanged: frame == 0 || frame == 240, calmScreen: true)) drawn.Add(now);
        }

        // every frame of the first two seconds, then four a second, then every frame after the input at 4 s
        Assert.Equal(120, drawn.Count(t => t < IdleDrawing.CalmAfterSeconds));
        // Four a second for two seconds is 8, give or take one at the ends.
        Assert.InRange(drawn.Count(t => t is >= 2.0 and < 4.0), 7, 9);
        Assert.Equal(60, drawn.Count(t => t >= 4.0));
    }

    [Fact]
    public void AScreenThatMovesByItselfIsDrawnEveryFrame()
    {
        var idle = new IdleDrawing();
        Assert.All(Enumerable.Range(0, 600), frame => Assert.True(idle.ShouldDraw(frame / 60.0, false, calmScreen: false)));
    }

    /// <summary>
    /// Zero, negative and absurdly high rates fall back to 60.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(-1, 60)]
    [InlineData(75, 75)]
    [InlineData(144, 144)]
    [InlineData(100000, 60)]
    public void TheFrameCapIsTheMonitorsRate(int refresh, int cap) => Assert.Equal(cap, GameWindow.FrameRateCap(refresh));
}
