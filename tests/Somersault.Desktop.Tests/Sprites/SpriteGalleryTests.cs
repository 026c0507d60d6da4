/*
 * Reads back the pixels of the single frame that the SpriteGallery fixture rendered and judges the
 * icons by colour alone. A name's position in SpriteRegister is the link between the two classes:
 * the gallery placed and tinted the icon by that index, and the tests find its rectangle and tint
 * again through IndexOf. The scanning helpers get the image through Picture, which fails the test
 * when the gallery produced none. The gallery's background is black, so brightness is enough to
 * tell an icon from what lies behind it.
 */
using Somersault.Desktop.Tests.Ads;
using Somersault.Engine.Mathematics;
using Somersault.Game.Scenes;

namespace Somersault.Desktop.Tests.Sprites;

/// <summary>What the sprites look like on screen: drawn, tinted, upright, fitted and filled.</summary>
[Collection(GameProcessCollection.Name)]
public class SpriteGalleryTests(SpriteGallery gallery) : IClassFixture<SpriteGallery>
{
    public static TheoryData<string> Names => SpriteRegister.Names;

    private PngImage Picture
    {
        get
        {
            // Without this check a failed render would surface as a null reference in whichever
            // test ran, with no exit code to go by.
            Assert.True(gallery.ExitCode == 0 && gallery.Picture is not null, $"The gallery did not render (exit code {gallery.ExitCode}).");
            return gallery.Picture!;
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryIconShowsBothItsShapeAndTheBackground(string name)
    {
        var cell = SpriteGallery.Large(IndexOf(name));

        var lit = Share(cell, IsLit);
        var dark = Share(cell, IsDark);

        // The cell has 96 × 96 = 9216 pixels, so at least 461 must be lit and 922 dark. The two
        // shares need not add up to 1, since pixels of middling brightness count as neither.
        Assert.True(lit > 0.05, $"Only {lit:P1} of '{name}' is drawn.");
        Assert.True(dark > 0.1, $"Only {dark:P1} of '{name}' shows the background: it is drawn as a filled square.");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void TheBrightestPartOfEveryIconIsItsTint(string name)
    {
        var index = IndexOf(name);
        var tint = SpriteGallery.TintOf(index);

        // Pixels blended with the black background and shaded parts have a lower channel sum than
        // the full tint, so the maximum picks a pixel of the plain tint if there is one.
        var brightest = Pixels(SpriteGallery.Small(index)).MaxBy(c => c.R + c.G + c.B);

        AssertNear(tint, 1f, brightest, $"the brightest pixel of '{name}'");
    }

    public static TheoryData<string> ShadedNames => new() { SpriteNames.Coin, SpriteNames.Medal, SpriteNames.Wheel, SpriteNames.Flag };

    [Theory]
    [MemberData(nameof(ShadedNames))]
    public void ShadedPartsAreADarkerShadeOfTheTint(string name)
    {
        var index = IndexOf(name);
        var tint = SpriteGallery.TintOf(index);
        // A tint channel of 1 therefore comes out near 170, and one of 0.9 near 153.
        const float shade = 170f / 255f;

        var shaded = Pixels(SpriteGallery.Small(index)).Count(c => IsNear(tint, shade, c));

        // Blended edge pixels can match the shade by chance, so a handful is not enough; 40 is
        // about 1 % of the 64 × 64 cell.
        Assert.True(shaded > 40, $"'{name}' has only {shaded} pixels of its tint's darker shade.");
    }

    public static TheoryData<string, bool, bool> ArrowCases => new()
    {
        // Which way the lines across the arrow run, and whether its head is at the start (top or left).
        { SpriteNames.ArrowDown, true, false },
        { SpriteNames.ArrowLeft, false, true },
        { SpriteNames.ArrowRight, false, false },
        { "turned right arrow", true, true },
    };

    [Theory]
    [MemberData(nameof(ArrowCases))]
    public void ArrowsPointTheirWayOnScreen(string arrow, bool rows, bool headAtStart)
    {
        // The turned arrow is an extra placement of ArrowRight with its own rectangle and has no
        // entry in the register, so it cannot be looked up by index.
        var cell = arrow == "turned right arrow" ? SpriteGallery.Turned : SpriteGallery.Large(IndexOf(arrow));

        // The head is wider than the shaft: compare lines across the arrow at 30 % and 70 % of its length.
        var nearStart = LitAcross(cell, rows, 0.3f);
        var nearEnd = LitAcross(cell, rows, 0.7f);

        // Equal widths fail in both directions, so an arrow whose head cannot be told from its
        // shaft does not pass.
        Assert.True(headAtStart ? nearStart > nearEnd : nearEnd > nearStart,
            $"The {arrow}'s width is {nearStart} px at 30 % and {nearEnd} px at 70 %: it points the wrong way.");
    }

    public static TheoryData<string> OddlyShapedPlaces => new() { "wide", "tall" };

    [Theory]
    [MemberData(nameof(OddlyShapedPlaces))]
    public void AnIconKeepsItsShapeCentredInAnyRectangle(string place)
    {
        var rect = place == "wide" ? SpriteGallery.Wide : SpriteGallery.Tall;

        var (left, top, right, bottom) = LitBounds(rect);

        // The bounds are inclusive, hence the + 1: columns 10 to 137 are 128 pixels wide.
        var (width, height) = (right - left + 1, bottom - top + 1);
        Assert.True(Math.Abs(width - height) <= 3, $"The round icon in the {place} rectangle is {width}×{height} px.");
        // For the wide rectangle the middle is 10 + 256 / 2 = 138, so 136 to 140 passes. The slack
        // also covers the half pixel by which the mean of two inclusive bounds falls short of the
        // middle.
        Assert.InRange((left + right) / 2f, rect.X + rect.Width / 2f - 2, rect.X + rect.Width / 2f + 2);
        Assert.InRange((top + bottom) / 2f, rect.Y + rect.Height / 2f - 2, rect.Y + rect.Height / 2f + 2);
    }

    [Fact]
    public void AHalfRadialFillShowsTheRightHalfOfTheIcon()
    {
        var rect = SpriteGallery.HalfFilled;
        var middle = rect.X + rect.Width / 2;

        // Two pixels on each side of the dividing line are left out, because a blended edge there
        // would break the exact zero asked of the left half. With X = 590 and a width of 128, the
        // columns compared are 590 to 651 and 656 to 717.
        var left = Share(rect with { Width = rect.Width / 2 - 2 }, IsLit);
        var right = Share(rect with { X = middle + 2, Width = rect.Width / 2 - 2 }, IsLit);

        Assert.True(left == 0 && right > 0.2, $"Half filled, {left:P0} of the left half and {right:P0} of the right half show.");
    }

    [Fact]
    public void ANameWithoutAPictureOrDrawingShowsItsPlainColour()
    {
        var rect = SpriteGallery.Unknown;
        // Leaves out a border of 2 pixels, where the rectangle's edge may blend with the
        // background, as every remaining pixel has to match.
        var inside = new PixelRect(rect.X + 2, rect.Y + 2, rect.Width - 4, rect.Height - 4);

        Assert.All(Pixels(inside), c => AssertNear(SpriteGallery.UnknownColor, 1f, c, "the unknown sprite's rectangle"));
    }

    private static int IndexOf(string name) => SpriteRegister.All.ToList().IndexOf(name);

    /// <summary>
    /// Goes by the strongest channel, so that a saturated tint such as blue counts as lit although
    /// its other channels are low. Values from 16 to 60 are neither lit nor dark, which keeps soft
    /// edges out of both counts.
    /// </summary>
    private static bool IsLit((byte R, byte G, byte B) c) => Math.Max(c.R, Math.Max(c.G, c.B)) > 60;

    private static bool IsDark((byte R, byte G, byte B) c) => Math.Max(c.R, Math.Max(c.G, c.B)) < 16;

    /// <summary>
    /// Tint channels run from 0 to 1 and pixel channels from 0 to 255; each channel may be off by
    /// 10 to allow for rounding and blending.
    /// </summary>
    private static bool IsNear(Color tint, float shade, (byte R, byte G, byte B) c) =>
        Math.Abs(c.R - tint.R * shade * 255f) <= 10 && Math.Abs(c.G - tint.G * shade * 255f) <= 10
                                                      && Math.Abs(c.B - tint.B * shade * 255f) <= 10;

    private static void AssertNear(Color tint, float shade, (byte R, byte G, byte B) c, string what) =>
        Assert.True(IsNear(tint, shade, c),
            $"{what} is ({c.R}, {c.G}, {c.B}), not ({tint.R * shade * 255f:F0}, {tint.G * shade * 255f:F0}, {tint.B * shade * 255f:F0}).");

    /// <summary>
    /// Runs lazily: the check in Picture and the reading of pixels happen only when the result is
    /// enumerated, and again on each further enumeration.
    /// </summary>
    private IEnumerable<(byte R, byte G, byte B)> Pixels(PixelRect rect)
    {
        var picture = Picture;
        for (var y = rect.Y; y < rect.Y + rect.Height; y++)
        {
            for (var x = rect.X; x < rect.X + rect.Width; x++) yield return picture[x, y];
        }
    }

    /// <summary>
    /// The rectangle must not be empty, since its area is the divisor.
    /// </summary>
    private double Share(PixelRect rect, Func<(byte R, byte G, byte B), bool> test) =>
        (double)Pixels(rect).Count(test) / (rect.Width * rect.Height);

    private int LitAcross(PixelRect rect, bool rows, float along)
    {
        var picture = Picture;
        var lit = 0;
        var line = rows ? rect.Y + (int)(along * rect.Height) : rect.X + (int)(along * rect.Width);
        for (var i = 0; i < (rows ? rect.Width : rect.Height); i++)
        {
            if (IsLit(rows ? picture[rect.X + i, line] : picture[line, rect.Y + i])) lit++;
        }
        return lit;
    }

    /// <summary>
    /// The bounds start inside out, so the first lit pixel sets all four. If none is lit, right
    /// stays below left, which the assertion after the loop turns into a clear failure.
    /// </summary>
    private (int Left, int Top, int Right, int Bottom) LitBounds(PixelRect rect)
    {
        var picture = Picture;
        int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
        for (var y = rect.Y; y < rect.Y + rect.Height; y++)
        {
            for (var x = rect.X; x < rect.X + rect.Width; x++)
            {
                if (!IsLit(picture[x, y])) continue;
                (left, top) = (Math.Min(left, x), Math.Min(top, y));
                (right, bottom) = (Math.Max(right, x), Math.Max(bottom, y));
            }
        }
        Assert.True(right >= left, "Nothing is drawn in the rectangle.");
        return (left, top, right, bottom);
    }
}
