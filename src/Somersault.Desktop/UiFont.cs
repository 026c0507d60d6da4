using Raylib_cs;
using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>
/// The labels' font: the shipped Chinese subset with every character of its list, rasterised large and
/// filtered so scaled text stays smooth; Raylib's built-in font (Latin only) when the file is missing or damaged.
/// Putting the whole atlas on the GPU takes longer than the rest of a frame, so the first frame draws its few
/// glyphs from a small page cut out of it (<see cref="ShowFirst"/>) and the whole atlas follows (<see cref="Complete"/>).
/// </summary>
internal sealed unsafe class UiFont : IGlyphAdvances, IDisposable
{
    public const string FontFileName = "NotoSansCJKsc-Bold-Subset.ttf";
    public const string CharacterListFileName = "chars.txt";
    public const int LoadSize = 64;

    private readonly Dictionary<int, int> _glyphIndex = [];
    private readonly ILog _log;
    private int _fallbackIndex;
    private bool _owned;
    private Rectangle[] _atlasRecs = [];
    private Font _font;
    // the whole atlas until it is on the GPU
    private Image _pending;
    private GlyphSheet _first;
    private bool _complete;

    private UiFont(Font font, Image pending, bool owned, ILog log)
    {
        _pending = pending;
        _owned = owned;
        _log = log;
        _complete = pending.Data is null;
        UseFont(font);
    }

    /// <summary>The whole font with its atlas on the GPU, as Raylib's own text drawing takes it.</summary>
    public Font Font
    {
        get
        {
            Complete();
            return _font;
        }
    }

    /// <summary>True when the shipped font could not be used and Raylib's own stands in.</summary>
    public bool IsFallback => !_owned;
    public int BaseSize => _font.BaseSize;
    public int GlyphPadding => _font.GlyphPadding;

    /// <summary>Takes a rasterised font (on the window's thread), or the stand-in with the reason logged.</summary>
    public static UiFont From(FontRaster.Packed packed, ILog log)
    {
        if (packed.ListProblem is { } listProblem) log.Error(listProblem);
        if (packed.Problem is { } problem) return Fallback(log, problem);
        return new UiFont(packed.Font, packed.Atlas, owned: true, log);
    }

    private static UiFont Fallback(ILog log, string why)
    {
        log.Error($"{why}; labels use Raylib's default font and show no Chinese.");
        return new UiFont(Raylib.GetFontDefault(), default, owned: false, log);
    }

    /// <summary>The glyph drawn for <paramref name="codepoint"/>: its own, or '?' when the font lacks it.</summary>
    public int GlyphIndexOf(int codepoint) => _glyphIndex.TryGetValue(codepoint, out var index) ? index : _fallbackIndex;

    public float AdvanceOf(int codepoint)
    {
        var index = GlyphIndexOf(codepoint);
        var advance = _font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : _font.Recs[index].Width;
    }

    /// <summary>The glyph's metrics (its offsets from the pen), the same on every sheet.</summary>
    public GlyphInfo Glyph(int index) => _font.Glyphs[index];

    /// <summary>
    /// Puts a page with the glyphs of <paramref name="texts"/> on the GPU, for the frame that shows them while the whole
    /// atlas is not there yet: <paramref name="cut"/> when it holds them all (cut on another core meanwhile), else one
    /// cut now. A page that cannot be made leaves the whole atlas to be uploaded at once.
    /// </summary>
    public void ShowFirst(IReadOnlyList<string> texts, FirstPage? cut = null)
    {
        if (_complete || _first.Recs is not null) return;
        var page = cut is not null && cut.Covers(texts, GlyphIndexOf) ? cut : FirstPage.Cut(_font, _pending, texts);
        if (page is null) return;
        Texture2D texture;
        fixed (byte* chain = page.Chain)
        {
            // the upload copies the picture
            var image = new Image { Data = chain, Width = page.Width, Height = page.Height, Format = _pending.Format, Mipmaps = page.Levels };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (!Raylib.IsTextureValid(texture)) return;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        _first = new GlyphSheet(texture, page.Recs, page.Present);
    }

    /// <summary>
    /// The sheet that holds every glyph of <paramref name="text"/>: the first page while it does, else the whole atlas
    /// (put on the GPU now if it is not yet).
    /// </summary>
    public GlyphSheet SheetFor(string text)
    {
        if (!_complete && _first.Present is { } present)
        {
            var covered = true;
            foreach (var rune in text.EnumerateRunes())
            {
                if (!present[GlyphIndexOf(rune.Value)])
                {
                    covered = false;
                    break;
                }
            }
            if (covered) return _first;
        }
        Complete();
        return new GlyphSheet(_font.Texture, _atlasRecs, null);
    }

    /// <summary>Puts the whole atlas on the GPU, once, and lets the first page go; Raylib's font stands in if the GPU refuses it.</summary>
    public void Complete()
    {
        if (_complete) return;
        _complete = true;
        if (_first.Recs is not null) Raylib.UnloadTexture(_first.Texture);
        _first = default;
        var texture = Raylib.LoadTextureFromImage(_pending);
        Raylib.UnloadImage(_pending);
        _pending = default;
        if (!Raylib.IsTextureValid(texture))
        {
            Raylib.UnloadFontData(_font.Glyphs, _font.GlyphCount);
            Raylib.MemFree(_font.Recs);
            _log.Error($"Font '{FontFileName}' could not be loaded; labels use Raylib's default font and show no Chinese.");
            UseFont(Raylib.GetFontDefault());
            _owned = false;
            return;
        }
        // Mipmaps keep text drawn far below the load size smooth instead of grainy; they usually come with the atlas.
        if (texture.Mipmaps == 1) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        _font.Texture = texture;
    }

    public void Dispose()
    {
        if (_first.Recs is not null) Raylib.UnloadTexture(_first.Texture);
        if (!_owned) return;
        if (_pending.Data is not null) Raylib.UnloadImage(_pending);
        Raylib.UnloadFont(_font);
    }

    private void UseFont(Font font)
    {
        _font = font;
        _glyphIndex.Clear();
        _atlasRecs = new Rectangle[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            _glyphIndex.TryAdd(font.Glyphs[i].Value, i);
            _atlasRecs[i] = font.Recs[i];
        }
        _fallbackIndex = _glyphIndex.GetValueOrDefault('?', 0);
    }
}
