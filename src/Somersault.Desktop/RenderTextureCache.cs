using Raylib_cs;
using Somersault.Engine.Platform;
using Somersault.Engine.Rendering;

namespace Somersault.Desktop;

/// <summary>The GPU picture of each render target, made on first use and kept for the run.</summary>
internal sealed class RenderTextureCache(ILog log) : IDisposable
{
    private readonly Dictionary<RenderTarget, RenderTexture2D?> _textures = new(ReferenceEqualityComparer.Instance);

    /// <summary>False when the GPU refused a picture of that size; that is logged once.</summary>
    public bool TryGet(RenderTarget target, out RenderTexture2D texture)
    {
        if (!_textures.TryGetValue(target, out var cached))
        {
            var made = Raylib.LoadRenderTexture(target.Width, target.Height);
            if (Raylib.IsRenderTextureValid(made))
            {
                Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
                cached = made;
            }
            else
            {
                log.Error($"Could not make a {target.Width}×{target.Height} render target; it stays blank.");
            }
            _textures[target] = cached;
        }
        texture = cached.GetValueOrDefault();
        return cached is not null;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            if (texture is { } made) Raylib.UnloadRenderTexture(made);
        }
        _textures.Clear();
    }
}
