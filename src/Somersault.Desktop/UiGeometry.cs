using System.Numerics;

namespace Somersault.Desktop;

/// <summary>
/// The outlines of UI images in element space (Y up) as triangle fans: point 0 is the centre, and each
/// next pair of points closes a triangle with it.
/// </summary>
internal static class UiGeometry
{
    public const int CornerSegments = 8;

    /// <summary>Enough room for any fan made here.</summary>
    public const int MaxPoints = 2 + 4 * (CornerSegments + 1);

    /// <summary>
    /// The largest rectangle of <paramref name="aspect"/> (width over height) centred in the one given, so a
    /// picture keeps its shape whatever the element's.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Fit(Vector2 min, Vector2 max, float aspect)
    {
        var size = max - min;
        if (!(aspect > 0f && float.IsFinite(aspect) && size.X > 0f && size.Y > 0f)) return (min, max);
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        var centre = (min + max) / 2f;
        return (centre - fitted / 2f, centre + fitted / 2f);
    }

    // How far a corner's chords may fall inside its true arc, in pixels: less than a pixel's antialiasing shows.
    private const float ArcTolerance = 0.25f;

    /// <summary>
    /// The fewest segments for a corner of this radius in pixels whose chords stay within a quarter pixel of the
    /// arc, at most <see cref="CornerSegments"/>: a small button's corners need two or three, not eight.
    /// </summary>
    public static int SegmentsFor(float pixelRadius)
    {
        if (!(pixelRadius > ArcTolerance)) return 1;
        // a chord spanning angle a lies r(1 - cos(a/2)) inside the arc
        var widest = 2f * MathF.Acos(1f - ArcTolerance / pixelRadius);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2f / widest), 1, CornerSegments);
    }

    /// <summary>
    /// A rectangle whose corners are rounded by <paramref name="radius"/> (capped at half the shorter side), each
    /// corner in <paramref name="segments"/> chords (1 to <see cref="CornerSegments"/>).
    /// </summary>
    public static int RoundedRect(Vector2 min, Vector2 max, float radius, Span<Vector2> fan, int segments = CornerSegments)
    {
        segments = Math.Clamp(segments, 1, CornerSegments);
        var size = max - min;
        if (!(size.X > 0f && size.Y > 0f)) return 0;
        var r = float.IsFinite(radius) ? Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) / 2f) : 0f;
        fan[0] = (min + max) / 2f;
        var count = 1;
        if (r < 0.01f)
        {
            fan[count++] = new Vector2(max.X, min.Y);
            fan[count++] = max;
            fan[count++] = new Vector2(min.X, max.Y);
            fan[count++] = min;
        }
        else
        {
            // Counter-clockwise from the bottom right corner's arc.
            Span<Vector2> centres =
            [
                new(max.X - r, min.Y + r), new(max.X - r, max.Y - r), new(min.X + r, max.Y - r), new(min.X + r, min.Y + r),
            ];
            for (var corner = 0; corner < 4; corner++)
            {
                var start = (corner - 1) * MathF.PI / 2f;
                for (var s = 0; s <= segments; s++)
                {
                    var angle = start + s * (MathF.PI / 2f) / segments;
                    fan[count++] = centres[corner] + r * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                }
            }
        }
        fan[count++] = fan[1];
        return count;
    }

    /// <summary>
    /// The share <paramref name="fill"/> (0 to 1) of the rectangle swept clockwise from the top around its
    /// centre, like a clock hand.
    /// </summary>
    public static int RadialSector(Vector2 min, Vector2 max, float fill, Span<Vector2> fan)
    {
        var size = max - min;
        if (!(size.X > 0f && size.Y > 0f) || !(fill > 0f)) return 0;
        var end = MathF.Min(fill, 1f) * 2f * MathF.PI;
        var centre = (min + max) / 2f;
        var half = size / 2f;
        fan[0] = centre;
        fan[1] = centre + EdgePoint(0f, half);
        var count = 2;
        // The outline bends only at the corners, clockwise from the top right one.
        var cornerAngle = MathF.Atan2(half.X, half.Y);
        Span<float> corners = [cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, 2f * MathF.PI - cornerAngle];
        foreach (var corner in corners)
        {
            if (corner < end) fan[count++] = centre + EdgePoint(corner, half);
        }
        fan[count++] = centre + EdgePoint(end, half);
        return count;
    }

    // Where the ray from the centre at this clockwise angle from up meets the rectangle.
    private static Vector2 EdgePoint(float angle, Vector2 half)
    {
        var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        var toSide = MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(direction.X);
        var toTopOrBottom = MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(direction.Y);
        return direction * MathF.Min(toSide, toTopOrBottom);
    }
}
