using Raylib_cs;
using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Engine.Rendering;

namespace Somersault.Desktop;

/// <summary>
/// The GPU picture of each render target, made on first use and released once nothing in the world refers to
/// its target any more (its owner went with its scene, or let it go), so a scene that makes a new target per
/// visit does not pile up screen-sized textures. A released picture or two are kept as spares for the next target
/// of their size, so those visits reuse one texture rather than free and make a large one each time (which the
/// allocator below does not always give back to the system).
/// </summary>
internal sealed class RenderTextureCache(ILog log) : IDisposable
{
    // Often enough that at most one stale picture lives for a moment; seldom enough to cost nothing.
    private const int SweepEveryFrames = 30;
    private const int MostSpares = 2;

    private readonly Dictionary<RenderTarget, RenderTexture2D?> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<RenderTarget> _referenced = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderTarget> _released = [];
    private readonly Dictionary<(int Width, int Height), RenderTexture2D> _spares = [];
    // the first sweep comes with the first picture, so its lists have their size before the frames are counted
    private int _framesSinceSweep = SweepEveryFrames - 1;

    /// <summary>GPU pictures alive in this process, for the soak and the tests that watch for leaks.</summary>
    public static int LoadedTextures { get; private set; }

    /// <summary>False when the GPU refused a picture of that size; that is logged once.</summary>
    public bool TryGet(RenderTarget target, out RenderTexture2D texture)
    {
        if (!_textures.TryGetValue(target, out var cached))
        {
            cached = _spares.Remove((target.Width, target.Height), out var spare) ? spare : Make(target);
            _textures[target] = cached;
        }
        texture = cached.GetValueOrDefault();
        return cached is not null;
    }

    /// <summary>Called once a frame, after drawing: now and then lets go of the pictures whose targets nobody holds.</summary>
    public void ReleaseUnreferenced(World world)
    {
        if (_textures.Count == 0 || ++_framesSinceSweep < SweepEveryFrames) return;
        _framesSinceSweep = 0;
        SceneQuery.CollectRenderTargets(world, _referenced);
        foreach (var target in _textures.Keys)
        {
            if (!_referenced.Contains(target)) _released.Add(target);
        }
        foreach (var target in _released)
        {
            if (!_textures.Remove(target, out var texture) || texture is not { } made) continue;
            var size = (target.Width, target.Height);
            if (_spares.Count < MostSpares && _spares.TryAdd(size, made)) continue;
            Unload(made);
        }
        _released.Clear();
        _referenced.Clear();
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values) Unload(texture);
        foreach (var spare in _spares.Values) Unload(spare);
        _textures.Clear();
        _spares.Clear();
    }

    private RenderTexture2D? Make(RenderTarget target)
    {
        var made = Raylib.LoadRenderTexture(target.Width, target.Height);
        if (!Raylib.IsRenderTextureValid(made))
        {
            log.Error($"Could not make a {target.Width}×{target.Height} render target; it stays blank.");
            return null;
        }
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        LoadedTextures++;
        return made;
    }

    private static void Unload(RenderTexture2D? texture)
    {
        if (texture is not { } made) return;
        Raylib.UnloadRenderTexture(made);
        LoadedTextures--;
    }
}
