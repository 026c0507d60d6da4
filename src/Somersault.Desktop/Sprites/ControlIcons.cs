/*
 * Draws each control icon as a few overlapping shapes on the IconPainter it is handed.
 * ProceduralSprites holds these methods in its table and SpriteBaker runs the chosen one. Later
 * shapes replace earlier ones, so the order of calls matters: bodies come first, then the Clear
 * shapes that cut holes in them. Both sound icons start from the same Speaker.
 */
using System.Numerics;
using static Somersault.Desktop.Sprites.IconPainter;

namespace Somersault.Desktop.Sprites;

/// <summary>The buttons' icons: arrows, playing, going home, settings and sound.</summary>
internal static class ControlIcons
{
    private static readonly Vector2 Middle = new(50, 50);

    /// <summary>Points right; the other arrows are this one turned.</summary>
    public static void Arrow(IconPainter p)
    {
        p.Line(new(16, 50), new(56, 50), 20, Ink);
        p.FillRounded([new(44, 12), new(90, 50), new(44, 88)], 5, Ink);
    }

    public static void Play(IconPainter p) => p.FillRounded([new(26, 10), new(88, 50), new(26, 90)], 7, Ink);

    public static void Next(IconPainter p)
    {
        p.FillRounded([new(12, 14), new(64, 50), new(12, 86)], 6, Ink);
        p.Box(70, 14, 86, 86, 6, Ink);
    }

    public static void Skip(IconPainter p)
    {
        // Rounding pulls a sharp tip back: this one ends near x = 46.5, not 50, which leaves a
        // sliver of space before the second triangle at 48.
        p.FillRounded([new(6, 18), new(50, 50), new(6, 82)], 5, Ink);
        p.FillRounded([new(48, 18), new(92, 50), new(48, 82)], 5, Ink);
    }

    /// <summary>A clockwise arrow most of the way round a circle.</summary>
    public static void Retry(IconPainter p)
    {
        const float radius = 31, width = 14, end = 300;
        p.Arc(Middle, radius, width, 20, end, Ink);
        // The head sits on the arc's end at 300 degrees, about (65.5, 23.2). Its base runs 20
        // units either way along the radius, wider than the 14-unit stroke, so it hides the round
        // end; its point lies 20 units along the clockwise tangent.
        var outwards = IconGeometry.Direction(end);
        var ahead = IconGeometry.Direction(end + 90);
        var tip = Middle + radius * outwards;
        p.FillRounded([tip + 20 * outwards, tip + 20 * ahead, tip - 20 * outwards], 3, Ink);
    }

    public static void Close(IconPainter p)
    {
        p.Circle(Middle, 46, Ink);
        p.Line(new(34, 34), new(66, 66), 12, Clear);
        p.Line(new(66, 34), new(34, 66), 12, Clear);
    }

    public static void Home(IconPainter p)
    {
        p.Box(64, 14, 76, 40, 2, Ink);
        p.FillRounded([new(50, 8), new(94, 48), new(6, 48)], 5, Ink);
        p.Box(18, 40, 82, 90, 5, Ink);
        p.Box(41, 60, 59, 90, 4, Clear);
    }

    public static void Gear(IconPainter p)
    {
        const int teeth = 8;
        for (var i = 0; i < teeth; i++)
        {
            // Each tooth's foot stops 26 units from the centre, inside the 35-unit body drawn
            // next, so no gap shows between them.
            p.Turned(i * 360f / teeth).FillRounded([new(41, 4), new(59, 4), new(62, 24), new(38, 24)], 3, Ink);
        }
        p.Circle(Middle, 35, Ink);
        p.Circle(Middle, 14, Clear);
    }

    public static void SoundOn(IconPainter p)
    {
        Speaker(p);
        p.Arc(new(50, 50), 14, 8, -45, 45, Ink);
        p.Arc(new(50, 50), 30, 8, -50, 50, Ink);
    }

    public static void SoundOff(IconPainter p)
    {
        Speaker(p);
        p.Line(new(64, 36), new(88, 64), 9, Ink);
        p.Line(new(88, 36), new(64, 64), 9, Ink);
    }

    private static void Speaker(IconPainter p)
    {
        p.Box(8, 34, 30, 66, 4, Ink);
        p.FillRounded([new(22, 34), new(48, 12), new(48, 88), new(22, 66)], 4, Ink);
    }
}
