using System.Text;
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

    public static UiFont Load(string fontDirectory, ILog log)
    {
        var fontPath = Path.Combine(fontDirectory, FontFileName);
        var listPath = Path.Combine(fontDirectory, CharacterListFileName);
        if (!File.Exists(fontPath)) return Fallback(log, $"Font '{fontPath}' is missing");
        byte[] file;
        try
        {
            file = File.ReadAllBytes(fontPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fallback(log, $"Font '{fontPath}' could not be read ({e.Message})");
        }
        // The native loader trusts every offset in the file: a damaged one would take the game down.
        if (TrueTypeCheck.Problem(file) is { } problem) return Fallback(log, $"Font '{fontPath}' is damaged: {problem}");
        var codepoints = Codepoints(listPath, log);
        // From the bytes just checked, so the file cannot change between the check and the load.
        var font = Raylib.LoadFontFromMemory(".ttf", file, LoadSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            return Fallback(log, $"Font '{fontPath}' could not be loaded");
        }
        // Mipmaps keep text drawn far below the load size smooth instead of grainy.
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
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
