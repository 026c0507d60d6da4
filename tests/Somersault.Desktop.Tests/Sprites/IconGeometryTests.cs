/*
 * Checks the outline geometry of the icons on plain vectors, so no window or fixture is needed.
 * Expected corners are worked out by hand and compared within small tolerances, as the results are
 * floats.
 */
using System.Numerics;
using Somersault.Desktop.Sprites;

namespace Somersault.Desktop.Tests.Sprites;

public class IconGeometryTests
{
    public static TheoryData<bool> Windings => new() { true, false };

    [Theory]
    [MemberData(nameof(Windings))]
    public void InsetMovesEveryEdgeInwardsWhicheverWayTheOutlineRuns(bool clockwise)
    {
        var square = IconGeometry.Box(10, 20, 50, 60);
        if (!clockwise) Array.Reverse(square);

        var inset = IconGeometry.Inset(square, 5);

        var expected = IconGeometry.Box(15, 25, 45, 55);
        // Corners are paired by position, so the expected outline must run the same way as the
        // input.
        if (!clockwise) Array.Reverse(expected);
        Assert.All(inset.Zip(expected), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) < 1e-4f,
            $"Inset corner {pair.First} is not {pair.Second}."));
    }

    [Fact]
    public void InsetKeepsTheStrokeWidthAtTheSharpPointsOfAStar()
    {
        var star = IconGeometry.Star(new Vector2(50, 50), 5, 40, 18);

        var inset = IconGeometry.Inset(star, 4);

        // Each moved edge runs parallel to its original at the inset distance.
        for (var i = 0; i < star.Length; i++)
        {
            // The modulo closes the outline: the last corner's edge runs back to corner 0.
            var (a, b) = (star[i], star[(i + 1) % star.Length]);
            var along = Vector2.Normalize(b - a);
            var offset = inset[i] - a;
            // The cross product with a unit vector is the distance of the inset corner from the
            // line through a and b. Its sign depends on the winding, hence Abs.
            var distance = MathF.Abs(offset.X * along.Y - offset.Y * along.X);
            Assert.InRange(distance, 3.999f, 4.001f);
        }
    }

    [Fact]
    public void AStarAlternatesItsRadiiFromAPointStraightUp()
    {
        var centre = new Vector2(50, 50);

        var star = IconGeometry.Star(centre, 4, 40, 10);

        Assert.Equal(8, star.Length);
        // Y runs down, so straight up from (50, 50) at radius 40 is (50, 10).
        Assert.True(Vector2.Distance(star[0], new Vector2(50, 10)) < 1e-4f, $"The first point is at {star[0]}, not straight up.");
        // Four points make eight corners: even ones lie at the outer radius 40, odd ones at the
        // inner radius 10.
        Assert.All(star.Select((corner, i) => (corner, i)), c =>
            Assert.InRange(Vector2.Distance(c.corner, centre), (c.i % 2 == 0 ? 40 : 10) - 1e-3f, (c.i % 2 == 0 ? 40 : 10) + 1e-3f));
    }
}
