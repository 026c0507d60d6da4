/*
 * Runs FontRaster on the shipped font folder and on an empty one, and checks what Take hands back.
 * With the shipped font, the glyphs must equal the character list joined with printable ASCII in
 * rising code point order, and the atlas must have its format, its mip levels and each glyph's
 * place in order. With the empty folder, only a reason is expected. The result of Take is freed by
 * hand, apart from disposing the raster itself.
 */
using System.Text;
using Raylib_cs;

namespace Somersault.Desktop.Tests.Assets;

/// <summary>The font rasterised off the window's thread: every listed character once, in order, with a full mip chain.</summary>
public sealed unsafe class FontRasterTests
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    [Fact]
    public void The_shipped_font_gives_every_listed_character_and_printable_ascii_in_order_with_all_levels()
    {
        var listed = File.ReadAllText(Path.Combine(Fonts, UiFont.CharacterListFileName), Encoding.UTF8)
            .EnumerateRunes().Where(rune => !Rune.IsControl(rune)).Select(rune => rune.Value);
        // The range gives the 95 characters from 0x20 to 0x7E. Distinct removes those that the
        // list names too, so the count can be compared with GlyphCount.
        var expected = listed.Concat(Enumerable.Range(0x20, 0x7F - 0x20)).Distinct().Order().ToArray();

        using var raster = FontRaster.Start(Fonts);
        var packed = raster.Take();
        try
        {
            Assert.Null(packed.Problem);
            Assert.Null(packed.ListProblem);
            var font = packed.Font;
            Assert.Equal(expected.Length, font.GlyphCount);
            // gathered from slices rasterised side by side, the glyphs still come in the list's order
            Assert.Equal(expected, Enumerable.Range(0, font.GlyphCount).Select(i => font.Glyphs[i].Value));
            Assert.Equal(UiFont.LoadSize, font.BaseSize);
            Assert.Equal(MipChain.Levels(packed.Atlas.Width, packed.Atlas.Height), packed.Atlas.Mipmaps);
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, packed.Atlas.Format);
            // each glyph's place lies inside the atlas, and a wide glyph has some ink there
            var ink = 0;
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var place = font.Recs[i];
                Assert.InRange(place.X + place.Width, 0, packed.Atlas.Width);
                Assert.InRange(place.Y + place.Height, 0, packed.Atlas.Height);
                if (font.Glyphs[i].Value == '国' && HasInk(packed.Atlas, place)) ink++;
            }
            // Each character occurs once, so the count is 1 if the list has '国'. A list without it
            // expects 0 and does not fail here.
            Assert.Equal(expected.Contains('国') ? 1 : 0, ink);
        }
        finally
        {
            // In a finally block, so that a failed assertion does not leak the font and atlas.
            packed.Free();
        }
    }

    [Fact]
    public void A_missing_font_gives_the_reason_and_nothing_to_free()
    {
        var empty = Directory.CreateTempSubdirectory("somersault-nofont-");
        try
        {
            using var raster = FontRaster.Start(empty.FullName);
            var packed = raster.Take();
            Assert.Contains("is missing", packed.Problem);
            packed.Free();
        }
        finally
        {
            empty.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Looks for one pixel that is more than half opaque. The pointer reads have no bounds check,
    /// so the caller first asserts where the right and bottom edges lie.
    /// </summary>
    private static bool HasInk(Image atlas, Rectangle place)
    {
        var pixels = (byte*)atlas.Data;
        for (var y = (int)place.Y; y < (int)(place.Y + place.Height); y++)
        {
            for (var x = (int)place.X; x < (int)(place.X + place.Width); x++)
            {
                // A pixel is two bytes, grey then alpha, and + 1 picks the alpha. In an atlas 512
                // wide, x = 3 and y = 2 reads byte (1024 + 3) * 2 + 1 = 2055. The largest mip
                // level comes first in the data, so no offset is needed.
                if (pixels[(y * atlas.Width + x) * 2 + 1] > 128) return true;
            }
        }
        return false;
    }
}
