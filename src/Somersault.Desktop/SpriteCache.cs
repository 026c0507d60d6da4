using Raylib_cs;
using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>Sprites by name from Assets/Sprites/{name}.png, loaded once; a missing one is logged once and stays missing.</summary>
internal sealed class SpriteCache(ILog log) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _sprites = new(StringComparer.Ordinal);

    public bool TryGet(string name, out Texture2D texture)
    {
        if (!_sprites.TryGetValue(name, out var cached))
        {
            cached = Load(name);
            _sprites[name] = cached;
        }
        texture = cached.GetValueOrDefault();
        return cached is not null;
    }

    public void Dispose()
    {
        foreach (var texture in _sprites.Values)
        {
            if (texture is { } loaded) Raylib.UnloadTexture(loaded);
        }
        _sprites.Clear();
    }

    private Texture2D? Load(string name)
    {
        var path = AssetPaths.FileOf("Sprites", name, ".png");
        if (path is null || !File.Exists(path))
        {
            log.Warning($"Sprite '{name}' has no file {path ?? "(not a file name)"}; drawing its colour instead.");
            return null;
        }
        var texture = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(texture))
        {
            log.Error($"Sprite '{path}' could not be loaded; drawing its colour instead.");
            return null;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
