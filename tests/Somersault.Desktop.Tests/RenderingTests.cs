/*
 * Checks a single rendered frame by its pixels. The class fixture renders the scene once, and
 * every test reads that screenshot through Picture, which first asserts that the render succeeded.
 * One test compares the average columns of a red and a blue box to catch mirroring. The others
 * sample the quarters of a filmed picture, once on a UI image and once on a box front, to catch
 * flips in either direction.
 */
using System.Numerics;
using Somersault.Desktop.Tests.Ads;

namespace Somersault.Desktop.Tests;

/// <summary>What the renderer draws: unmirrored, and render targets upright wherever they are shown.</summary>
[Collection(GameProcessCollection.Name)]
public class RenderingTests(RenderedPicture rendered) : IClassFixture<RenderedPicture>
{
    private PngImage Picture
    {
        // The fixture stores a failed run as an exit code or a missing image instead of throwing,
        // so the failure is reported here, in each test that needs the picture.
        get
        {
            Assert.True(rendered.ExitCode == 0 && rendered.Image is not null, $"The test scene did not render (exit code {rendered.ExitCode}).");
            return rendered.Image!;
        }
    }

    [Fact]
    public void WorldLeftIsScreenLeft()
    {
        var red = MeanX(Picture, c => c.R > 200 && c.G < 60 && c.B < 60);
        var blue = MeanX(Picture, c => c.B > 200 && c.R < 60 && c.G < 60);

        Assert.True(red < RenderedPicture.Width / 2f, $"The red box at x = -3 is drawn at pixel {red}, not on the left.");
        Assert.True(blue > RenderedPicture.Width / 2f, $"The blue box at x = +3 is drawn at pixel {blue}, not on the right.");
    }

    public static TheoryData<string> Quadrants => new() { "top left", "top right", "bottom left", "bottom right" };

    [Theory]
    [MemberData(nameof(Quadrants))]
    public void UiImageShowsTheFilmedPictureUpright(string quadrant)
    {
        var side = RenderedPicture.ImageSide;
        // The image fills the window's top left corner, so its centre and its half size are both
        // (100, 100).
        AssertQuadrant(quadrant, new Vector2(side / 2f, side / 2f), new Vector2(side / 2f, side / 2f), "UI image");
    }

    [Theory]
    [MemberData(nameof(Quadrants))]
    public void BoxFrontShowsTheFilmedPictureUpright(string quadrant)
    {
        var centre = RenderedPicture.ToWindow(RenderedPicture.TvCentre);
        // Projects the front face's upper right corner. Window y grows downwards, so corner minus
        // centre has a negative y; Abs turns the difference into a half size.
        var corner = RenderedPicture.ToWindow(RenderedPicture.TvCentre + new Vector3(RenderedPicture.TvHalfSize, 0));
        AssertQuadrant(quadrant, centre, Vector2.Abs(corner - centre), "box front");
    }

    // The filmed green block fills the top left quarter of the picture; the rest is the white background.
    private void AssertQuadrant(string quadrant, Vector2 centre, Vector2 halfSize, string surface)
    {
        var direction = new Vector2(quadrant.EndsWith("left", StringComparison.Ordinal) ? -0.5f : 0.5f,
            quadrant.StartsWith("top", StringComparison.Ordinal) ? -0.5f : 0.5f);
        // Samples the middle of the quarter, well away from the border between green and white.
        // For the UI image, top left is (100, 100) - 0.5 * (100, 100) = (50, 50).
        var sample = centre + direction * halfSize;
        var (r, g, b) = Picture[(int)sample.X, (int)sample.Y];
        var isGreen = g > 200 && r < 60 && b < 60;
        var isWhite = r > 200 && g > 200 && b > 200;
        if (quadrant == "top left") Assert.True(isGreen, $"The {surface}'s {quadrant} is ({r}, {g}, {b}), not the filmed green.");
        else Assert.True(isWhite, $"The {surface}'s {quadrant} is ({r}, {g}, {b}), not the filmed white.");
    }

    /// <summary>
    /// Averages the columns of matching pixels, looking at every second pixel in both directions.
    /// Needing more than 100 matches keeps stray pixels from passing as a box and rules out
    /// dividing by zero.
    /// </summary>
    private static float MeanX(PngImage image, Func<(byte R, byte G, byte B), bool> test)
    {
        long sum = 0, count = 0;
        for (var y = 0; y < image.Height; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                if (!test(image[x, y])) continue;
                sum += x;
                count++;
            }
        }
        Assert.True(count > 100, "The colour looked for is (nearly) absent from the picture.");
        return (float)sum / count;
    }
}
