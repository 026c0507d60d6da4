using System.Text;
using Raylib_cs;
using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>
/// The labels' font: the shipped Chinese subset with every character of its list, rasterised large and
/// filtered so scaled text stays smooth; Raylib's built-in font (Latin only) when the file is missing.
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
    public int BaseSize => Font.BaseSize;

    public static UiFont Load(string fontDirectory, ILog log)
    {
        var fontPath = Path.Combine(fontDirectory, FontFileName);
        var listPath = Path.Combine(fontDirectory, CharacterListFileName);
        if (!File.Exists(fontPath))
        {
            log.Error($"Font '{fontPath}' is missing; labels use Raylib's default font and show no Chinese.");
            return new UiFont(Raylib.GetFontDefault(), owned: false);
        }
        var codepoints = Codepoints(listPath, log);
        var font = Raylib.LoadFontEx(fontPath, LoadSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            log.Error($"Font '{fontPath}' could not be loaded; labels use Raylib's default font and show no Chinese.");
            return new UiFont(Raylib.GetFontDefault(), owned: false);
        }
        // Mipmaps keep text drawn far below the load size smooth instead of grainy.
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new UiFont(font, owned: true);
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

    // Printable ASCII always, then every character of the list.
    private static int[] Codepoints(string listPath, ILog log)
    {
        var codepoints = new SortedSet<int>(Enumerable.Range(0x20, 0x7F - 0x20));
        try
        {
            foreach (var rune in File.ReadAllText(listPath, Encoding.UTF8).EnumerateRunes())
            {
                if (!Rune.IsControl(rune)) codepoints.Add(rune.Value);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Character list '{listPath}' could not be read ({e.Message}); labels show only ASCII.");
        }
        return [.. codepoints];
    }
}
