namespace Somersault.Desktop;

/// <summary>
/// A small atlas of a few glyphs cut out of the large one, for the first frame: its upload takes a fraction of a
/// millisecond where the large atlas takes most of a hundred. Each glyph comes with a margin, in tiles whose corners
/// lie on a grid of <see cref="Alignment"/> pixels in both atlases, so every mip level down to 1/<see cref="Alignment"/>
/// holds the same texels around the glyph as the large atlas's: text looks the same from either.
/// </summary>
internal static class GlyphPage
{
    /// <summary>The grid of the tiles: levels up to log2 of it (text down to 1/32 of the load size) match exactly.</summary>
    public const int Alignment = 32;

    // beyond the glyph's own padding, as far as bilinear filtering reaches into the levels that match
    private const int Margin = Alignment / 2;
    private const int LargestWidth = 1024;

    /// <summary>One tile: where it lies in the large atlas, and where in the page.</summary>
    public readonly record struct Tile(int SourceX, int SourceY, int Width, int Height, int X, int Y);

    /// <summary>
    /// Lays out a tile for each glyph rectangle (<paramref name="glyphs"/>, in the large atlas, without their
    /// <paramref name="padding"/>) in rows of a page of the returned size; both sides are multiples of <see cref="Alignment"/>.
    /// </summary>
    public static (int Width, int Height, Tile[] Tiles) Layout(ReadOnlySpan<(float X, float Y, float Width, float Height)> glyphs,
        int padding, int sourceWidth, int sourceHeight)
    {
        var pageWidth = Math.Min(LargestWidth, RoundUp(sourceWidth));
        var tiles = new Tile[glyphs.Length];
        int x = 0, y = 0, rowHeight = 0;
        var reach = padding + Margin;
        // rows of tiles of about one height waste less of the page: the tallest go first
        var order = new int[glyphs.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        var heights = new int[glyphs.Length];
        for (var i = 0; i < glyphs.Length; i++) heights[i] = RoundUp((int)MathF.Ceiling(glyphs[i].Y + glyphs[i].Height) + reach) - RoundDown((int)MathF.Floor(glyphs[i].Y) - reach);
        Array.Sort(order, (a, b) => heights[b] != heights[a] ? heights[b].CompareTo(heights[a]) : a.CompareTo(b));
        foreach (var i in order)
        {
            var (gx, gy, gw, gh) = glyphs[i];
            // past the atlas's edge the tile goes on from the opposite edge, as the GPU's repeat wrapping reads it
            var left = RoundDown((int)MathF.Floor(gx) - reach);
            var top = RoundDown((int)MathF.Floor(gy) - reach);
            var width = Math.Min(RoundUp((int)MathF.Ceiling(gx + gw) + reach) - left, pageWidth);
            var height = RoundUp((int)MathF.Ceiling(gy + gh) + reach) - top;
            if (x + width > pageWidth)
            {
                (x, y) = (0, y + rowHeight);
                rowHeight = 0;
            }
            tiles[i] = new Tile(left, top, width, height, x, y);
            x += width;
            rowHeight = Math.Max(rowHeight, height);
        }
        return (pageWidth, Math.Max(Alignment, y + rowHeight), tiles);
    }

    /// <summary>
    /// Copies the tiles' pixels from the large atlas's own picture into the page's, both <paramref name="bytesPerPixel"/>
    /// bytes a pixel, rows one after another; the page's levels are made from it as the large atlas's were. A tile
    /// reaching past an edge of the atlas takes the pixels from the opposite edge.
    /// </summary>
    public static void Copy(ReadOnlySpan<byte> source, int sourceWidth, int sourceHeight, Span<byte> page, int pageWidth,
        ReadOnlySpan<Tile> tiles, int bytesPerPixel)
    {
        foreach (var tile in tiles)
        {
            for (var row = 0; row < tile.Height; row++)
            {
                var sourceRow = Wrap(tile.SourceY + row, sourceHeight) * sourceWidth;
                var to = ((tile.Y + row) * pageWidth + tile.X) * bytesPerPixel;
                // in runs up to the atlas's right edge, then on from its left
                for (var column = 0; column < tile.Width;)
                {
                    var sourceX = Wrap(tile.SourceX + column, sourceWidth);
                    var run = Math.Min(tile.Width - column, sourceWidth - sourceX);
                    source.Slice((sourceRow + sourceX) * bytesPerPixel, run * bytesPerPixel)
                        .CopyTo(page.Slice(to + column * bytesPerPixel, run * bytesPerPixel));
                    column += run;
                }
            }
        }
    }

    private static int Wrap(int value, int size) => ((value % size) + size) % size;

    private static int RoundDown(int value) => (int)Math.Floor(value / (double)Alignment) * Alignment;

    private static int RoundUp(int value) => (value + Alignment - 1) / Alignment * Alignment;
}
