using Raylib_cs;
using Somersault.Desktop.Sprites;
using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>
/// Sprites by name, made once: a picture {name}.png in <paramref name="directory"/> if one loads, else the
/// icon drawn in code; a name with neither is logged once and stays missing.
/// </summary>
internal sealed class SpriteCache(string directory, ILog log) : IDisposable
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
        var path = AssetPaths.FileIn(directory, name, ".png");
        if (path is not null && File.Exists(path) && LoadPicture(path) is { } picture) return picture;
        if (ProceduralSprites.Has(name))
        {
            var icon = ProceduralSprites.Bake(name);
            if (icon is null) log.Error($"Could not make a texture for the icon '{name}'; drawing its colour instead.");
            return icon;
        }
        log.Warning($"Sprite '{name}' has no picture {path ?? "(not a file name)"} and no drawing; drawing its colour instead.");
        return null;
    }

    private Texture2D? LoadPicture(string path)
    {
        var texture = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(texture))
        {
            log.Error($"Sprite '{path}' could not be loaded.");
            return null;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
