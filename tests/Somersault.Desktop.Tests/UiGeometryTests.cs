/*
 * Checks the shapes UiGeometry builds for rounded rectangles and radial fills, its aspect fitting,
 * and how many segments it gives a corner. The shape tests hand it a stack span of MaxPoints, take
 * the returned count as the part in use, and ask Covers whether a sample point lies in that fan.
 * They therefore judge the area covered and not the exact vertices; only the arc test reads corner
 * points by their position. Y grows upwards here, so (30, 30) is the top right.
 */
using System.Numerics;

namespace Somersault.Desktop.Tests;

public class UiGeometryTests
{
    /// <summary>
    /// The shape tests use a square of side 100 about the origin, so a sample at 49 lies one unit
    /// inside an edge and one at 51 lies outside.
    /// </summary>
    private static readonly Vector2 Min = new(-50, -50);
    private static readonly Vector2 Max = new(50, 50);

    /// <summary>
    /// Reads the points as a triangle fan: point 0 is shared and triangle i joins it to points i
    /// and i + 1, so n points make n − 2 triangles. With fewer than three points the loop never
    /// runs and nothing is covered.
    /// </summary>
    private static bool Covers(ReadOnlySpan<Vector2> fan, Vector2 point)
    {
        for (var i = 1; i < fan.Length - 1; i++)
        {
            if (InTriangle(point, fan[0], fan[i], fan[i + 1])) return true;
        }
        return false;
    }

    /// <summary>
    /// Side is a cross product whose sign tells on which side of a→b the point lies. The point is
    /// outside only when the signs are mixed, so either winding works and a point on an edge (a
    /// zero) counts as covered.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    /// <summary>
    /// With radius 20 the top right arc is centred on (30, 30); (49, 49) is 19·√2 ≈ 26.9 from it
    /// and so is cut off. With radius 500 the shape is a circle of radius 50, and (40, 40) at about
    /// 56.6 from the middle falls outside.
    /// </summary>
    public static TheoryData<float, float, float, bool> RoundedCases => new()
    {
        { 0f, 0f, 0f, true },
        { 0f, 49f, 49f, true },
        { 20f, 49f, 49f, false },   // cut off by the rounded corner
        { 20f, -49f, 0f, true },    // the straight edge stays
        { 20f, 0f, 51f, false },
        { 500f, 40f, 40f, false },  // a radius past half the side makes a circle
        { 500f, 0f, 49f, true },
    };

    [Theory]
    [MemberData(nameof(RoundedCases))]
    public void RoundedRectCoversTheRectangleLessItsCorners(float radius, float x, float y, bool covered)
    {
        Span<Vector2> fan = stackalloc Vector2[UiGeometry.MaxPoints];

        var count = UiGeometry.RoundedRect(Min, Max, radius, fan);

        Assert.Equal(covered, Covers(fan[..count], new Vector2(x, y)));
    }

    /// <summary>
    /// The fill is a fraction of a full turn: 0.25 ends at the right, 0.5 at the bottom and 0.75 at
    /// the left, which leaves only the top left quarter open.
    /// </summary>
    public static TheoryData<float, float, float, bool> RadialCases => new()
    {
        { 0.25f, 30f, 30f, true },    // a quarter from the top, clockwise: the top right
        { 0.25f, -30f, 30f, false },
        { 0.25f, 30f, -30f, false },
        { 0.5f, 30f, -30f, true },
        { 0.5f, -30f, -30f, false },
        { 0.75f, -30f, -30f, true },
        { 0.75f, -30f, 30f, false },
        { 1f, -49f, 49f, true },      // full: every corner too
        { 1f, 49f, -49f, true },
    };

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void RadialSectorSweepsClockwiseFromTheTop(float fill, float x, float y, bool covered)
    {
        Span<Vector2> fan = stackalloc Vector2[UiGeometry.MaxPoints];

        var count = UiGeometry.RadialSector(Min, Max, fill, fan);

        Assert.Equal(covered, Covers(fan[..count], new Vector2(x, y)));
    }

    /// <summary>
    /// Zero width, negative height, zero fill and a NaN fill must each yield a count of 0.
    /// </summary>
    public static TheoryData<Vector2, float> EmptyCases => new()
    {
        { new Vector2(0, 100), 1f },
        { new Vector2(100, -1), 1f },
        { new Vector2(100, 100), 0f },
        { new Vector2(100, 100), float.NaN },
    };

    [Theory]
    [MemberData(nameof(EmptyCases))]
    public void EmptyImagesDrawNothing(Vector2 size, float fill)
    {
        Span<Vector2> fan = stackalloc Vector2[UiGeometry.MaxPoints];

        Assert.Equal(0, UiGeometry.RadialSector(Vector2.Zero, size, fill, fan));
        // RoundedRect takes no fill, so only the rows with a bad size apply to it. NaN > 0 is
        // false, which skips the NaN row along with the zero one.
        if (fill > 0f) Assert.Equal(0, UiGeometry.RoundedRect(Vector2.Zero, size, 10f, fan));
    }

    /// <summary>
    /// Aspect is width over height: aspect 2 in a 100×100 element keeps the width of 100 and halves
    /// the height, giving y from −25 to 25.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, float> FitCases => new()
    {
        // Element size, aspect, and the fitted rectangle's corners.
        { 200f, 100f, 1f, -50f, -50f, 50f, 50f },
        { 100f, 200f, 1f, -50f, -50f, 50f, 50f },
        { 100f, 100f, 2f, -50f, -25f, 50f, 25f },
        { 100f, 100f, 1f, -50f, -50f, 50f, 50f },
        { 100f, 100f, 0f, -50f, -50f, 50f, 50f },   // no aspect: the rectangle as it is
    };

    [Theory]
    [MemberData(nameof(FitCases))]
    public void FitCentresTheLargestRectangleOfTheAspect(float width, float height, float aspect,
        float minX, float minY, float maxX, float maxY)
    {
        var half = new Vector2(width, height) / 2f;

        var (min, max) = UiGeometry.Fit(-half, half, aspect);

        Assert.Equal((new Vector2(minX, minY), new Vector2(maxX, maxY)), (min, max));
    }

    /// <summary>
    /// A radius of zero or NaN still gives one segment, and the count then grows with the radius up
    /// to the cap.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 2)]
    [InlineData(8f, 4)]
    [InlineData(40f, UiGeometry.CornerSegments)]   // large corners keep the full count
    [InlineData(4000f, UiGeometry.CornerSegments)]
    [InlineData(float.NaN, 1)]
    public void SmallCornersGetFewerSegments(float pixelRadius, int segments) =>
        Assert.Equal(segments, UiGeometry.SegmentsFor(pixelRadius));

    [Theory]
    [InlineData(2f)]
    [InlineData(6f)]
    [InlineData(15f)]
    public void FewerSegmentsStayWithinAQuarterPixelOfTheArc(float radius)
    {
        Span<Vector2> fan = stackalloc Vector2[UiGeometry.MaxPoints];
        var segments = UiGeometry.SegmentsFor(radius);
        // Makes sure the radius really gets a reduced count; at the full count the checks below
        // would say nothing about the saving.
        Assert.True(segments < UiGeometry.CornerSegments);

        var count = UiGeometry.RoundedRect(Min, Max, radius, fan, segments);

        // Every point of the bottom right corner's chords lies between the arc and a quarter pixel inside it.
        var centre = new Vector2(Max.X - radius, Min.Y + radius);
        // Point 0 of the fan comes before the corners, so the bottom right corner starts at index
        // 1; its n segments need n + 1 points.
        var corner = fan.Slice(1, segments + 1);
        // Four corners of segments + 1 points and two further points: 4 segments make 22.
        Assert.Equal(2 + 4 * (segments + 1), count);
        for (var i = 0; i < segments; i++)
        {
            // A chord is furthest from its arc at its middle, by radius·(1 − cos(half its angle)).
            // At radius 8 with 4 segments that is 8·(1 − cos 11.25°) ≈ 0.15, within the quarter
            // pixel.
            var middle = (corner[i] + corner[i + 1]) / 2f;
            Assert.InRange(Vector2.Distance(centre, middle), radius - 0.25f, radius + 1e-3f);
            Assert.Equal(radius, Vector2.Distance(centre, corner[i]), 1e-3f);
        }
    }
}
