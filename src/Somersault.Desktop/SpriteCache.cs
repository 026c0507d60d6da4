using Raylib_cs;
using Somersault.Desktop.Sprites;
using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>
/// Sprites by name, made once: a picture {name}.png in <paramref name="directory"/> if one loads (a damaged one
/// is refused before it reaches the native loader), else the icon drawn in code; a name with neither is logged
/// once and stays missing.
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
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Sprite '{path}' could not be read ({e.Message}).");
            return null;
        }
        // The native loader trusts the file; a damaged one is refused here, and the drawn icon stands in.
        if (PngCheck.Problem(file) is { } problem)
        {
            log.Error($"Sprite '{path}' is damaged: {problem}.");
            return null;
        }
        var image = Raylib.LoadImageFromMemory(".png", file);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(texture))
        {
            log.Error($"Sprite '{path}' could not be loaded.");
            return null;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
