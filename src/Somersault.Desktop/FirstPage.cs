using Raylib_cs;

namespace Somersault.Desktop;

/// <summary>
/// The first frame's page of glyphs (<see cref="GlyphPage"/>), cut out of the font's atlas on the CPU, on any thread:
/// its picture with every level, and where each glyph lies on it. Only putting it on the GPU waits for the window.
/// </summary>
internal sealed class FirstPage
{
    private const int BytesPerPixel = 2;

    private FirstPage(byte[] chain, int width, int height, Rectangle[] recs, bool[] present)
    {
        Chain = chain;
        Width = width;
        Height = height;
        Recs = recs;
        Present = present;
    }

    /// <summary>The picture and its smaller levels, one after another, two bytes a pixel as the atlas.</summary>
    public byte[] Chain { get; }
    public int Width { get; }
    public int Height { get; }
    public int Levels => MipChain.Levels(Width, Height);

    /// <summary>Where each glyph lies on the page, by glyph index; only those marked in <see cref="Present"/>.</summary>
    public Rectangle[] Recs { get; }
    public bool[] Present { get; }

    /// <summary>
    /// The page with every glyph of <paramref name="texts"/> (and the '?' that stands for a missing one), cut from
    /// <paramref name="atlas"/>; null when the atlas is not of the kind the page is cut from (two bytes a pixel, every level).
    /// </summary>
    public static unsafe FirstPage? Cut(Font font, Image atlas, IEnumerable<string> texts)
    {
        if (atlas.Data is null || atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Mipmaps != MipChain.Levels(atlas.Width, atlas.Height)) return null;
        var index = new Dictionary<int, int>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++) index.TryAdd(font.Glyphs[i].Value, i);
        var fallback = index.GetValueOrDefault('?', 0);
        var present = new bool[font.GlyphCount];
        present[fallback] = true;
        foreach (var text in texts)
        {
            foreach (var rune in text.EnumerateRunes()) present[index.GetValueOrDefault(rune.Value, fallback)] = true;
        }
        var indices = Enumerable.Range(0, font.GlyphCount).Where(i => present[i]).ToArray();
        var places = new (float X, float Y, float Width, float Height)[indices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            var rec = font.Recs[indices[i]];
            places[i] = (rec.X, rec.Y, rec.Width, rec.Height);
        }
        var (width, height, tiles) = GlyphPage.Layout(places, font.GlyphPadding, atlas.Width, atlas.Height);
        var chain = new byte[MipChain.Size(width, height, BytesPerPixel)];
        var source = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * BytesPerPixel);
        GlyphPage.Copy(source, atlas.Width, atlas.Height, chain, width, tiles, BytesPerPixel);
        MipChain.Fill(chain, width, height, BytesPerPixel);
        var recs = new Rectangle[font.GlyphCount];
        for (var i = 0; i < indices.Length; i++)
        {
            var (rec, tile) = (font.Recs[indices[i]], tiles[i]);
            recs[indices[i]] = new Rectangle(rec.X - tile.SourceX + tile.X, rec.Y - tile.SourceY + tile.Y, rec.Width, rec.Height);
        }
        return new FirstPage(chain, width, height, recs, present);
    }

    /// <summary>True when every glyph of <paramref name="texts"/> is on the page (<paramref name="glyphIndexOf"/> finds each one's index).</summary>
    public bool Covers(IEnumerable<string> texts, Func<int, int> glyphIndexOf)
    {
        foreach (var text in texts)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (!Present[glyphIndexOf(rune.Value)]) return false;
            }
        }
        return true;
    }
}
