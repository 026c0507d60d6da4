using Raylib_cs;
using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>
/// The labels' font: the shipped Chinese subset with every character of its list, rasterised large and
/// filtered so scaled text stays smooth; Raylib's built-in font (Latin only) when the file is missing or damaged.
/// </summary>
internal sealed unsafe class UiFont : IGlyphAdvances, IDisposable
{
    public const string FontFileName = "NotoSansCJKsc-Bold-Subset.ttf";
    public const string CharacterListFileName = "chars.txt";
    public const int LoadSize = 64;

    private readonly Dictionary<int, int> _glyphIndex = [];
    private readonly int _fallbackIndex;
    private readonly bool _owned;

    private UiFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        for (var i = 0; i < font.GlyphCount; i++) _glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        _fallbackIndex = _glyphIndex.GetValueOrDefault('?', 0);
    }

    public Font Font { get; }

    /// <summary>True when the shipped font could not be used and Raylib's own stands in.</summary>
    public bool IsFallback => !_owned;
    public int BaseSize => Font.BaseSize;

    /// <summary>Puts a rasterised font on the GPU (on the window's thread), or the stand-in with the reason logged.</summary>
    public static UiFont From(FontRaster.Packed packed, ILog log)
    {
        if (packed.ListProblem is { } listProblem) log.Error(listProblem);
        if (packed.Problem is { } problem) return Fallback(log, problem);
        var font = packed.Font;
        font.Texture = Raylib.LoadTextureFromImage(packed.Atlas);
        Raylib.UnloadImage(packed.Atlas);
        if (!Raylib.IsTextureValid(font.Texture))
        {
            Raylib.UnloadFont(font);
            return Fallback(log, $"Font '{FontFileName}' could not be loaded");
        }
        // Mipmaps keep text drawn far below the load size smooth instead of grainy; they usually come with the atlas.
        if (font.Texture.Mipmaps == 1)
        {
            var texture = font.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            font.Texture = texture;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new UiFont(font, owned: true);
    }

    private static UiFont Fallback(ILog log, string why)
    {
        log.Error($"{why}; labels use Raylib's default font and show no Chinese.");
        return new UiFont(Raylib.GetFontDefault(), owned: false);
    }

    /// <summary>The glyph drawn for <paramref name="codepoint"/>: its own, or '?' when the font lacks it.</summary>
    public int GlyphIndexOf(int codepoint) => _glyphIndex.TryGetValue(codepoint, out var index) ? index : _fallbackIndex;

    public float AdvanceOf(int codepoint)
    {
        var index = GlyphIndexOf(codepoint);
        var advance = Font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : Font.Recs[index].Width;
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
