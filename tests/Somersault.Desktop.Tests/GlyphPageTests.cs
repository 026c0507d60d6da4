namespace Somersault.Desktop.Tests;

/// <summary>
/// The first frame's small glyph page: around each glyph it must hold, at every level that text uses, exactly the
/// texels of the large atlas, or the first frame's text would look a little different from the next frame's.
/// </summary>
public sealed class GlyphPageTests
{
    private const int Padding = 4;
    private const int Size = 256;
    private const int BytesPerPixel = 2;

    // one glyph in the middle, one in each corner (its tile reaches past the edges), two neighbours closer than a tile
    private static readonly (float X, float Y, float Width, float Height)[] Glyphs =
    [
        (100, 90, 39, 43), (4, 4, 20, 36), (230, 218, 22, 34), (150, 30, 40, 40), (198, 30, 12, 12),
    ];

    [Fact]
    public void Every_level_down_to_the_grid_holds_the_atlas_texels_around_each_glyph_wrapping_at_its_edges()
    {
        var atlas = NoiseChain(Size, Size);
        var (width, height, tiles) = GlyphPage.Layout(Glyphs, Padding, Size, Size);
        var page = new byte[MipChain.Size(width, height, BytesPerPixel)];

        GlyphPage.Copy(atlas, Size, Size, page, width, tiles, BytesPerPixel);
        MipChain.Fill(page, width, height, BytesPerPixel);

        Assert.Equal(0, width % GlyphPage.Alignment);
        Assert.Equal(0, height % GlyphPage.Alignment);
        for (var i = 0; i < Glyphs.Length; i++)
        {
            var (glyph, tile) = (Glyphs[i], tiles[i]);
            // room past the glyph's padding for bilinear filtering at the levels that match
            var margin = Padding + GlyphPage.Alignment / 2;
            Assert.True(tile.SourceX <= glyph.X - margin && tile.SourceX + tile.Width >= glyph.X + glyph.Width + margin, $"glyph {i} across");
            Assert.True(tile.SourceY <= glyph.Y - margin && tile.SourceY + tile.Height >= glyph.Y + glyph.Height + margin, $"glyph {i} down");
            Assert.InRange(tile.X + tile.Width, 0, width);
            Assert.InRange(tile.Y + tile.Height, 0, height);
            for (var level = 0; (1 << level) <= GlyphPage.Alignment; level++)
            {
                var shift = 1 << level;
                for (var y = 0; y < tile.Height / shift; y++)
                {
                    for (var x = 0; x < tile.Width / shift; x++)
                    {
                        var expected = Texel(atlas, Size, Size, level, tile.SourceX / shift + x, tile.SourceY / shift + y);
                        var actual = Texel(page, width, height, level, tile.X / shift + x, tile.Y / shift + y);
                        if (expected != actual) Assert.Fail($"glyph {i}, level {level}, texel ({x}, {y}) of its tile: {actual} where the atlas has {expected}");
                    }
                }
            }
        }
        // no two tiles share a pixel of the page
        for (var a = 0; a < tiles.Length; a++)
        {
            for (var b = a + 1; b < tiles.Length; b++)
            {
                var (p, q) = (tiles[a], tiles[b]);
                Assert.False(p.X < q.X + q.Width && q.X < p.X + p.Width && p.Y < q.Y + q.Height && q.Y < p.Y + p.Height, $"tiles {a} and {b} overlap");
            }
        }
    }

    private static byte[] NoiseChain(int width, int height)
    {
        var chain = new byte[MipChain.Size(width, height, BytesPerPixel)];
        new Random(7).NextBytes(chain.AsSpan(0, width * height * BytesPerPixel));
        MipChain.Fill(chain, width, height, BytesPerPixel);
        return chain;
    }

    // both channels of a texel of a level, the coordinates wrapping around the level as the GPU's repeat does
    private static (byte, byte) Texel(byte[] chain, int width, int height, int level, int x, int y)
    {
        var at = 0;
        for (var l = 0; l < level; l++)
        {
            at += width * height * BytesPerPixel;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
        x = ((x % width) + width) % width;
        y = ((y % height) + height) % height;
        var texel = at + (y * width + x) * BytesPerPixel;
        return (chain[texel], chain[texel + 1]);
    }
}
