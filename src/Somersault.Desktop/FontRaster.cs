using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>
/// The labels' glyphs, rasterised and packed into one picture on worker threads while the window opens (a few
/// thousand Chinese glyphs take longer than the window itself), so the start only waits for the upload to the GPU.
/// Nothing here touches the GPU; <see cref="UiFont.From"/> takes the result on the window's thread.
/// </summary>
internal sealed unsafe class FontRaster : IDisposable
{
    // padding between glyphs in the atlas, as the library's own loader uses
    private const int GlyphPadding = 4;
    private const int GlyphsPerWorker = 256;

    private readonly Task<Packed> _work;
    private bool _taken;

    private FontRaster(Task<Packed> work) => _work = work;

    /// <summary>Starts reading, checking and rasterising the font of <paramref name="fontDirectory"/> in the background.</summary>
    public static FontRaster Start(string fontDirectory) => new(Task.Run(() => Pack(fontDirectory)));

    /// <summary>Waits for the work and lends its result (the glyphs and the atlas, or the reason there are none) to read; <see cref="Take"/> hands it over.</summary>
    public Packed Wait() => _work.GetAwaiter().GetResult();

    /// <summary>Waits for the work; the caller owns the glyphs and the atlas it returns (or the reason there are none).</summary>
    public Packed Take()
    {
        _taken = true;
        return _work.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        if (_taken) return;
        _taken = true;
        _work.GetAwaiter().GetResult().Free();
    }

    private static Packed Pack(string fontDirectory)
    {
        var fontPath = Path.Combine(fontDirectory, UiFont.FontFileName);
        var listPath = Path.Combine(fontDirectory, UiFont.CharacterListFileName);
        if (!File.Exists(fontPath)) return Packed.Failed($"Font '{fontPath}' is missing");
        byte[] file;
        try
        {
            file = File.ReadAllBytes(fontPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Packed.Failed($"Font '{fontPath}' could not be read ({e.Message})");
        }
        // The native rasteriser trusts every offset in the file: a damaged one would take the game down.
        if (TrueTypeCheck.Problem(file) is { } problem) return Packed.Failed($"Font '{fontPath}' is damaged: {problem}");
        var (codepoints, listProblem) = Codepoints(listPath);
        // From the bytes just checked, so the file cannot change between the check and the load.
        var glyphs = Rasterise(file, codepoints);
        if (glyphs is null) return Packed.Failed($"Font '{fontPath}' could not be loaded", listProblem);
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, UiFont.LoadSize, GlyphPadding, 0);
        // the atlas holds every glyph's pixels now; only the metrics are kept
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (atlas.Data is null || recs is null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (recs is not null) Raylib.MemFree(recs);
            return Packed.Failed($"Font '{fontPath}' could not be loaded", listProblem);
        }
        WithMipmaps(ref atlas);
        return new Packed(new Font
        {
            BaseSize = UiFont.LoadSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Glyphs = glyphs,
            Recs = recs,
        }, atlas, null, listProblem);
    }

    // The atlas is two bytes a pixel (white, and the glyphs' cover); a picture of any other kind keeps its one level.
    private static void WithMipmaps(ref Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Mipmaps != 1) return;
        const int bytesPerPixel = 2;
        var size = MipChain.Size(atlas.Width, atlas.Height, bytesPerPixel);
        var chain = (byte*)Raylib.MemAlloc((uint)size);
        if (chain is null) return;
        var picture = (long)atlas.Width * atlas.Height * bytesPerPixel;
        Buffer.MemoryCopy(atlas.Data, chain, size, picture);
        MipChain.Fill(new Span<byte>(chain, (int)size), atlas.Width, atlas.Height, bytesPerPixel);
        Raylib.MemFree(atlas.Data);
        atlas.Data = chain;
        atlas.Mipmaps = MipChain.Levels(atlas.Width, atlas.Height);
    }

    // Slices of the list rasterised side by side, then gathered into one block the library can free as its own.
    private static GlyphInfo* Rasterise(byte[] file, int[] codepoints)
    {
        var slices = (codepoints.Length + GlyphsPerWorker - 1) / GlyphsPerWorker;
        var parts = new nint[slices];
        var pinned = GCHandle.Alloc(file, GCHandleType.Pinned);
        try
        {
            var data = pinned.AddrOfPinnedObject();
            Parallel.For(0, slices, slice =>
            {
                var first = slice * GlyphsPerWorker;
                var count = Math.Min(GlyphsPerWorker, codepoints.Length - first);
                fixed (int* wanted = &codepoints[first])
                {
                    parts[slice] = (nint)Raylib.LoadFontData((byte*)data, file.Length, UiFont.LoadSize, wanted, count, FontType.Default);
                }
            });
        }
        finally
        {
            pinned.Free();
        }
        if (parts.Any(part => part == 0))
        {
            for (var slice = 0; slice < slices; slice++)
            {
                if (parts[slice] != 0) Raylib.UnloadFontData((GlyphInfo*)parts[slice], Math.Min(GlyphsPerWorker, codepoints.Length - slice * GlyphsPerWorker));
            }
            return null;
        }
        var all = (GlyphInfo*)Raylib.MemAlloc((uint)(codepoints.Length * sizeof(GlyphInfo)));
        for (var slice = 0; slice < slices; slice++)
        {
            var count = Math.Min(GlyphsPerWorker, codepoints.Length - slice * GlyphsPerWorker);
            var bytes = (long)count * sizeof(GlyphInfo);
            Buffer.MemoryCopy((void*)parts[slice], all + slice * GlyphsPerWorker, bytes, bytes);
            // the glyph images moved into the gathered block with their metrics
            Raylib.MemFree((void*)parts[slice]);
        }
        return all;
    }

    // Printable ASCII always, then every character of the list.
    private static (int[] Codepoints, string? Problem) Codepoints(string listPath)
    {
        var codepoints = new SortedSet<int>(Enumerable.Range(0x20, 0x7F - 0x20));
        string? problem = null;
        try
        {
            foreach (var rune in File.ReadAllText(listPath, Encoding.UTF8).EnumerateRunes())
            {
                if (!Rune.IsControl(rune)) codepoints.Add(rune.Value);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"Character list '{listPath}' could not be read ({e.Message}); labels show only ASCII.";
        }
        return ([.. codepoints], problem);
    }

    /// <summary>
    /// The font's metrics and atlas picture, not yet on the GPU (<see cref="Font.Texture"/> is empty), or the reason
    /// the shipped font cannot be used; <see cref="ListProblem"/> is a lesser fault with the character list.
    /// </summary>
    public sealed record Packed(Font Font, Image Atlas, string? Problem, string? ListProblem)
    {
        public static Packed Failed(string problem, string? listProblem = null) => new(default, default, problem, listProblem);

        /// <summary>Frees what was made, for a start that ended before the window took it.</summary>
        public void Free()
        {
            if (Problem is not null) return;
            Raylib.UnloadImage(Atlas);
            Raylib.UnloadFontData(Font.Glyphs, Font.GlyphCount);
            Raylib.MemFree(Font.Recs);
        }
    }
}
