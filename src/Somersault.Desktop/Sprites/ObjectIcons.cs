/*
 * Builds pictures of things from filled outlines, strokes and bands on a 100-unit grid. Each
 * method is an entry in ProceduralSprites' table and keeps no state, so all it does is paint on
 * the IconPainter it gets. Details in Shade or Clear must follow the Ink they mark, because a
 * later shape replaces an earlier one.
 */
using System.Numerics;
using static Somersault.Desktop.Sprites.IconPainter;

namespace Somersault.Desktop.Sprites;

/// <summary>Things: a padlock, a shield, a hand and the clothes of the shops.</summary>
internal static class ObjectIcons
{
    public static void Lock(IconPainter p)
    {
        p.Arc(new(50, 40), 20, 10, 180, 360, Ink);
        // The two legs carry on the half ring's band, 15 to 25 units either side of x = 50, and
        // end at y = 50, under the body that starts at 46.
        p.Box(25, 40, 35, 50, 0, Ink);
        p.Box(65, 40, 75, 50, 0, Ink);
        p.Box(16, 46, 84, 92, 10, Ink);
        p.Circle(new(50, 64), 7, Clear);
        p.FillRounded([new(46, 64), new(54, 64), new(56, 81), new(44, 81)], 2, Clear);
    }

    /// <summary>A two-tone shield: its right half shaded.</summary>
    public static void Shield(IconPainter p)
    {
        var right = new List<Vector2> { new(50, 6), new(86, 16) };
        right.AddRange(IconGeometry.Curve(new(86, 46), new(84, 80), new(50, 95), 12));
        // The right half's 15 points run clockwise from the top to the bottom point. The left
        // half's curve begins at that same bottom point, so Skip(1) drops the repeat.
        var whole = new List<Vector2>(right);
        whole.AddRange(IconGeometry.Curve(new(50, 95), new(16, 80), new(14, 46), 12).Skip(1));
        whole.Add(new(14, 16));
        p.Fill(whole.ToArray(), Ink);
        p.Fill(right.ToArray(), Shade);
    }

    /// <summary>A hand pointing up with its index finger, the other fingers folded.</summary>
    public static void Hand(IconPainter p)
    {
        p.Box(30, 6, 46, 60, 8, Ink);
        p.Box(46, 40, 60, 64, 7, Ink);
        p.Box(60, 44, 73, 66, 6.5f, Ink);
        p.Box(73, 48, 85, 68, 6, Ink);
        p.FillRounded([new(30, 52), new(85, 58), new(82, 84), new(68, 92), new(40, 92), new(30, 80)], 8, Ink);
        p.Line(new(18, 56), new(34, 72), 15, Ink);
        p.Line(new(46, 46), new(46, 60), 2.5f, Shade);
        p.Line(new(60, 50), new(60, 62), 2.5f, Shade);
        p.Line(new(73, 54), new(73, 64), 2.5f, Shade);
        p.Box(36, 88, 80, 99, 3, Shade);
    }

    /// <summary>A T-shirt with a shaded collar.</summary>
    public static void Shirt(IconPainter p)
    {
        p.FillRounded([new(28, 15), new(6, 32), new(16, 50), new(30, 42)], 4, Ink);
        p.FillRounded([new(72, 15), new(94, 32), new(84, 50), new(70, 42)], 4, Ink);
        p.FillRounded([new(26, 15), new(74, 15), new(76, 92), new(24, 92)], 4, Ink);
        p.Circle(new(50, 11), 12, Clear);
        // The collar's inner radius equals the hole's, so they meet. Angles 22 to 158 run through
        // the bottom, starting just below the shirt's top edge at y = 15.
        p.Ring(new(50, 11), 12, 17, 22, 158, Shade);
    }

    /// <summary>A top hat with a shaded band.</summary>
    public static void Hat(IconPainter p)
    {
        p.FillRounded([new(24, 12), new(76, 12), new(72, 78), new(28, 78)], 4, Ink);
        p.Box(27, 58, 73, 70, 0, Shade);
        // Drawn last to cover the crown's lower edge; 4 units of Ink stay visible between band and
        // brim.
        p.Box(6, 74, 94, 88, 7, Ink);
    }
}
