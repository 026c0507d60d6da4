using System.Numerics;
using Raylib_cs;

namespace Somersault.Desktop.Sprites;

/// <summary>
/// Draws an icon in a 100-unit grid (Y down, centre at 50, 50) onto a square target of <paramref name="pixels"/>
/// pixels, turned about the centre by <paramref name="turn"/> degrees clockwise. The baker blends nothing,
/// so every shape replaces what lies below it and <see cref="Clear"/> cuts holes.
/// </summary>
internal sealed class IconPainter(int pixels, float turn = 0f)
{
    private const float Grid = 100f;

    /// <summary>The icon's body: white, which the tint turns into its colour.</summary>
    public static readonly Color Ink = new(255, 255, 255, 255);

    /// <summary>A part a shade darker than the tint (rims, ribbons, bands).</summary>
    public static readonly Color Shade = new(170, 170, 170, 255);

    /// <summary>A part two shades darker than the tint.</summary>
    public static readonly Color Deep = new(115, 115, 115, 255);

    /// <summary>Nothing: white at no opacity, so filtering at the edges never darkens the tint.</summary>
    public static readonly Color Clear = new(255, 255, 255, 0);

    private static readonly Vector2 Centre = new(Grid / 2f, Grid / 2f);

    private readonly float _scale = pixels / Grid;
    private readonly Matrix3x2 _turn = Matrix3x2.CreateRotation(turn * MathF.PI / 180f, Centre);

    /// <summary>The same target, turned further by <paramref name="degrees"/> clockwise.</summary>
    public IconPainter Turned(float degrees) => new(pixels, turn + degrees);

    public void Circle(Vector2 centre, float radius, Color color) =>
        Raylib.DrawCircleSector(ToPixels(centre), radius * _scale, 0f, 360f, 0, color);

    /// <summary>A pie slice between two angles, degrees clockwise from the right.</summary>
    public void Sector(Vector2 centre, float radius, float from, float to, Color color) =>
        Raylib.DrawCircleSector(ToPixels(centre), radius * _scale, from + turn, to + turn, 0, color);

    /// <summary>A band between two radii and two angles (degrees clockwise from the right), with square ends.</summary>
    public void Ring(Vector2 centre, float inner, float outer, float from, float to, Color color) =>
        Raylib.DrawRing(ToPixels(centre), inner * _scale, outer * _scale, from + turn, to + turn, 0, color);

    /// <summary>A curved stroke with round ends along a circle, degrees clockwise from the right.</summary>
    public void Arc(Vector2 centre, float radius, float width, float from, float to, Color color)
    {
        Ring(centre, radius - width / 2f, radius + width / 2f, from, to, color);
        Circle(centre + radius * IconGeometry.Direction(from), width / 2f, color);
        Circle(centre + radius * IconGeometry.Direction(to), width / 2f, color);
    }

    /// <summary>A straight stroke with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        var across = Vector2.Normalize(to - from) * (width / 2f);
        var side = new Vector2(-across.Y, across.X);
        Fill([from + side, to + side, to - side, from - side], color);
        Circle(from, width / 2f, color);
        Circle(to, width / 2f, color);
    }

    /// <summary>Strokes through the points in turn, joined round.</summary>
    public void Lines(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        for (var i = 0; i + 1 < points.Length; i++) Line(points[i], points[i + 1], width, color);
    }

    /// <summary>Fills an outline that every corner can see from the corners' mean point (convex shapes, stars).</summary>
    public void Fill(ReadOnlySpan<Vector2> outline, Color color)
    {
        var hub = Vector2.Zero;
        foreach (var point in outline) hub += point;
        hub /= outline.Length;
        for (var i = 0; i < outline.Length; i++) Triangle(hub, outline[i], outline[(i + 1) % outline.Length], color);
    }

    /// <summary>Fills a convex outline with its corners rounded by <paramref name="radius"/>.</summary>
    public void FillRounded(ReadOnlySpan<Vector2> outline, float radius, Color color)
    {
        if (radius <= 0f)
        {
            Fill(outline, color);
            return;
        }
        // The outline shrunk by the radius, widened again by strokes round its edge.
        var core = IconGeometry.Inset(outline, radius);
        Fill(core, color);
        for (var i = 0; i < core.Length; i++) Line(core[i], core[(i + 1) % core.Length], 2f * radius, color);
    }

    /// <summary>An upright rectangle by its edges, corners rounded by <paramref name="radius"/>.</summary>
    public void Box(float left, float top, float right, float bottom, float radius, Color color) =>
        FillRounded(IconGeometry.Box(left, top, right, bottom), radius, color);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var (pa, pb, pc) = (ToPixels(a), ToPixels(b), ToPixels(c));
        // Raylib keeps only triangles wound counter-clockwise on screen, where Y points down.
        var cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        if (cross > 0f) (pb, pc) = (pc, pb);
        Raylib.DrawTriangle(pa, pb, pc, color);
    }

    private Vector2 ToPixels(Vector2 grid) => Vector2.Transform(grid, _turn) * _scale;
}
