using System.Numerics;

namespace Somersault.Desktop.Sprites;

/// <summary>Outlines the icons are built from, in the icons' 100-unit grid (Y down).</summary>
internal static class IconGeometry
{
    /// <summary>The corners of a star with its first point straight up.</summary>
    public static Vector2[] Star(Vector2 centre, int points, float outer, float inner)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / points;
            var radius = i % 2 == 0 ? outer : inner;
            corners[i] = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return corners;
    }

    /// <summary>
    /// The outline moved inwards by <paramref name="distance"/> along every edge, so a stroke left between
    /// the two has one width all round (sharp corners stay sharp).
    /// </summary>
    public static Vector2[] Inset(ReadOnlySpan<Vector2> outline, float distance)
    {
        var inward = SignedArea(outline) > 0f ? 1f : -1f;
        var inset = new Vector2[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            var before = outline[(i + outline.Length - 1) % outline.Length];
            var after = outline[(i + 1) % outline.Length];
            var first = inward * Normal(before, outline[i]);
            var second = inward * Normal(outline[i], after);
            // Where the two moved edges meet: along the bisector, further at sharper corners.
            inset[i] = outline[i] + distance * (first + second) / (1f + Vector2.Dot(first, second));
        }
        return inset;
    }

    /// <summary>Points along the quadratic curve from <paramref name="from"/> to <paramref name="to"/>, both ends included.</summary>
    public static IEnumerable<Vector2> Curve(Vector2 from, Vector2 control, Vector2 to, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            yield return (1 - t) * (1 - t) * from + 2 * (1 - t) * t * control + t * t * to;
        }
    }

    /// <summary>The unit vector at <paramref name="degrees"/> clockwise from the right, as on screen.</summary>
    public static Vector2 Direction(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>The corners of an axis-aligned rectangle, clockwise on screen from the top left.</summary>
    public static Vector2[] Box(float left, float top, float right, float bottom) =>
        [new(left, top), new(right, top), new(right, bottom), new(left, bottom)];

    // Positive for outlines clockwise on screen (Y down).
    private static float SignedArea(ReadOnlySpan<Vector2> outline)
    {
        var sum = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum / 2f;
    }

    // The unit normal that points into an outline running clockwise on screen.
    private static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        return new Vector2(-along.Y, along.X);
    }
}
