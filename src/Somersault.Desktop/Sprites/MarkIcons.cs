using System.Numerics;
using static Somersault.Desktop.Sprites.IconPainter;

namespace Somersault.Desktop.Sprites;

/// <summary>Plain marks: ticks, crosses, stars, dots and sparkles.</summary>
internal static class MarkIcons
{
    private static readonly Vector2 Middle = new(50, 50);

    public static void Check(IconPainter p) => p.Lines([new(17, 52), new(39, 74), new(83, 28)], 15, Ink);

    public static void Cross(IconPainter p)
    {
        p.Line(new(24, 24), new(76, 76), 16, Ink);
        p.Line(new(76, 24), new(24, 76), 16, Ink);
    }

    public static void Star(IconPainter p) => p.Fill(StarOutline(), Ink);

    public static void StarOutline(IconPainter p)
    {
        var outline = StarOutline();
        p.Fill(outline, Ink);
        p.Fill(IconGeometry.Inset(outline, 9), Clear);
    }

    public static void Dot(IconPainter p) => p.Circle(Middle, 44, Ink);

    public static void Ring(IconPainter p) => p.Ring(Middle, 32, 44, 0, 360, Ink);

    public static void Spark(IconPainter p) => p.Fill(IconGeometry.Star(Middle, 4, 47, 12), Ink);

    /// <summary>Upright: the confetti turns it as it falls.</summary>
    public static void Confetti(IconPainter p) => p.Box(31, 12, 69, 88, 4, Ink);

    // Its points reach the grid's edges once the star sits a little low, as its weight is below the middle.
    private static Vector2[] StarOutline() => IconGeometry.Star(new(50, 54), 5, 48, 23);
}
