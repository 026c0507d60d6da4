/*
 * Composes the reward icons from discs, bands, boxes and stars, layered from back to front on the
 * IconPainter that ProceduralSprites' chosen entry receives. White Ink makes the bodies, while
 * Shade and Deep set parts apart, since a texture holds only shades that the tint later colours.
 * Moving a call changes which part lies on top.
 */
using System.Numerics;
using static Somersault.Desktop.Sprites.IconPainter;

namespace Somersault.Desktop.Sprites;

/// <summary>What the player wins or wins with: coins, medals, prizes, the finish.</summary>
internal static class RewardIcons
{
    private static readonly Vector2 Middle = new(50, 50);

    public static void Coin(IconPainter p)
    {
        p.Circle(Middle, 46, Ink);
        p.Circle(Middle, 36, Shade);
        p.Box(44, 28, 56, 72, 6, Ink);
    }

    public static void Medal(IconPainter p)
    {
        p.Fill([new(84, 4), new(62, 4), new(38, 48), new(60, 48)], Deep);
        p.Fill([new(16, 4), new(38, 4), new(62, 48), new(40, 48)], Shade);
        // The disc comes after both ribbons to hide their lower ends: the corners at y = 48 are 20
        // units from its centre, within its radius of 30.
        var disc = new Vector2(50, 64);
        p.Circle(disc, 30, Ink);
        p.Ring(disc, 20, 24, 0, 360, Shade);
        p.Fill(IconGeometry.Star(disc, 5, 14, 6.5f), Ink);
    }

    public static void Trophy(IconPainter p)
    {
        p.Arc(new(24, 32), 13, 7, 90, 270, Ink);
        p.Arc(new(76, 32), 13, 7, -90, 90, Ink);
        p.Box(22, 10, 78, 32, 3, Ink);
        // The lower half disc, 28 in radius, spans x = 22 to 78 like the box above it and starts
        // one unit higher than the box ends, so the two join into one bowl.
        p.Sector(new(50, 31), 28, 0, 180, Ink);
        p.Fill(IconGeometry.Star(new(50, 31), 5, 12, 5.5f), Shade);
        p.Box(44, 56, 56, 76, 0, Ink);
        p.Box(30, 73, 70, 82, 3, Ink);
        p.Box(22, 82, 78, 93, 4, Ink);
    }

    public static void Gift(IconPainter p)
    {
        p.Ring(new(37, 20), 5, 12, 0, 360, Ink);
        p.Ring(new(63, 20), 5, 12, 0, 360, Ink);
        p.Box(8, 28, 92, 46, 4, Ink);
        p.Box(14, 50, 86, 92, 4, Ink);
        // The ribbon is split as the lid and box are, which leaves the gap from y = 46 to 50
        // unpainted.
        p.Box(43, 28, 57, 46, 0, Shade);
        p.Box(43, 50, 57, 92, 0, Shade);
        p.Circle(new(50, 26), 6, Ink);
    }

    /// <summary>A wheel of eight slices in two shades inside a bright rim, on a stand, under a pointer.</summary>
    public static void Wheel(IconPainter p)
    {
        var hub = new Vector2(50, 45);
        const int slices = 8;
        const float sliceAngle = 360f / slices;
        p.FillRounded([new(44, 60), new(56, 60), new(72, 96), new(28, 96)], 3, Ink);
        // Cuts the stand back to 43 units from the hub, 2 beyond the rim's outer edge, so that
        // wheel and stand stay apart.
        p.Circle(hub, 43, Clear);
        for (var i = 0; i < slices; i++)
        {
            // Subtracting 90 starts slice 0 at the top, so it covers -90 to -45 degrees. The
            // shades alternate all the way round only because the count is even: slice 7 is Deep
            // beside slice 0's Shade.
            p.Sector(hub, 36, i * sliceAngle - 90, (i + 1) * sliceAngle - 90, i % 2 == 0 ? Shade : Deep);
        }
        p.Ring(hub, 35, 41, 0, 360, Ink);
        for (var i = 0; i < slices; i++) p.Circle(hub + 38 * IconGeometry.Direction(i * sliceAngle - 90), 2.2f, Deep);
        p.Circle(hub, 8, Ink);
        p.Circle(hub, 3.5f, Deep);
        Vector2[] pointer = [new(37, 0), new(63, 0), new(50, 23)];
        p.FillRounded(pointer, 6, Clear);
        p.FillRounded(pointer, 3, Ink);
    }

    /// <summary>A screen showing a play mark.</summary>
    public static void Video(IconPainter p)
    {
        p.Line(new(34, 6), new(50, 20), 5, Ink);
        p.Line(new(66, 6), new(50, 20), 5, Ink);
        p.Box(6, 20, 94, 88, 12, Ink);
        // Inset by 9 units on each side, which leaves the Ink box showing as an even frame.
        p.Box(15, 29, 85, 79, 7, Shade);
        p.FillRounded([new(42, 38), new(65, 54), new(42, 70)], 3, Ink);
    }

    /// <summary>A chequered flag on its pole.</summary>
    public static void Flag(IconPainter p)
    {
        p.Box(12, 8, 21, 96, 4, Ink);
        p.Circle(new(16.5f, 7), 6, Ink);
        const int columns = 4, rows = 3;
        const float left = 21, top = 12, width = 17, height = 16;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var x = left + column * width;
                var y = top + row * height;
                // Radius 0 keeps the corners square so neighbouring cells meet without gaps. Row
                // 1, column 2 starts at (55, 28) and is Shade, as 1 + 2 is odd; the whole cloth
                // spans x = 21 to 89 and y = 12 to 60.
                p.Box(x, y, x + width, y + height, 0, (row + column) % 2 == 0 ? Ink : Shade);
            }
        }
    }
}
