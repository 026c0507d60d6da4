using Raylib_cs;
using Somersault.Desktop.Sprites;
using Somersault.Engine.Platform;
using Somersault.Game.Scenes;

namespace Somersault.Desktop.Tests.Sprites;

/// <summary>
/// Bakes every icon in a hidden window, outside any frame (so with Raylib's back-face culling on), and keeps
/// what the tests look at: each texture's coverage, how a sprite cache chooses between a picture, a drawing
/// and nothing, and what a bake in the middle of another texture mode leaves behind. OpenGL work stays in
/// here, on the thread that owns the window.
/// </summary>
public sealed class BakedIcons
{
    /// <summary>A picture for a name that also has a drawing, and a broken one for another.</summary>
    public const string PictureName = SpriteNames.Star;
    public const string BrokenPictureName = SpriteNames.Check;
    public const string UnknownName = "NoSuchIcon";
    public const int PictureSide = 8;

    public BakedIcons()
    {
        DisplayRequirement.Check();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 240, "Sprite tests");
        WindowOpened = Raylib.IsWindowReady();
        if (!WindowOpened) return;
        try
        {
            foreach (var name in SpriteRegister.All) Coverage[name] = Measure(ProceduralSprites.Bake(name));
            AskCache();
            BakeInsideAnotherTarget();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    public bool WindowOpened { get; }

    /// <summary>Per icon: its size and its fully opaque and fully clear shares; null when no texture came.</summary>
    public Dictionary<string, IconCoverage?> Coverage { get; } = [];

    /// <summary>The width of what the cache gave for each name asked (twice each), or null when it gave nothing.</summary>
    public Dictionary<string, int?> CacheWidths { get; } = [];

    public MemoryLog CacheLog { get; } = new();

    public bool NestedBakeMadeTexture { get; private set; }

    /// <summary>The outer target's left half, drawn after the bake, and its right half, left as cleared.</summary>
    public (Color Left, Color Right) OuterPixels { get; private set; }

    private static IconCoverage? Measure(Texture2D? baked)
    {
        if (baked is not { } texture) return null;
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            var pixels = image.Width * image.Height;
            int opaque = 0, clear = 0;
            for (var i = 0; i < pixels; i++)
            {
                var alpha = Raylib.GetImageColor(image, i % image.Width, i / image.Width).A;
                if (alpha == 255) opaque++;
                else if (alpha == 0) clear++;
            }
            return new IconCoverage(texture.Width, texture.Height, (double)opaque / pixels, (double)clear / pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.UnloadTexture(texture);
        }
    }

    private void AskCache()
    {
        var directory = Directory.CreateTempSubdirectory("somersault-sprites-");
        try
        {
            var picture = Raylib.GenImageColor(PictureSide, PictureSide, Color.Red);
            Raylib.ExportImage(picture, Path.Combine(directory.FullName, PictureName + ".png"));
            Raylib.UnloadImage(picture);
            File.WriteAllText(Path.Combine(directory.FullName, BrokenPictureName + ".png"), "not a picture");

            using var cache = new SpriteCache(directory.FullName, CacheLog);
            foreach (var name in new[] { PictureName, BrokenPictureName, SpriteNames.Coin, UnknownName })
            {
                cache.TryGet(name, out _);
                CacheWidths[name] = cache.TryGet(name, out var texture) ? texture.Width : null;
            }
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    private void BakeInsideAnotherTarget()
    {
        const int side = 64;
        var outer = Raylib.LoadRenderTexture(side, side);
        Raylib.BeginTextureMode(outer);
        Raylib.ClearBackground(Color.Blue);
        var dot = ProceduralSprites.Bake(SpriteNames.Dot);
        NestedBakeMadeTexture = dot is not null;
        if (dot is { } made) Raylib.UnloadTexture(made);
        Raylib.DrawRectangle(0, 0, side / 2, side, Color.Red);
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(outer.Texture);
        OuterPixels = (Raylib.GetImageColor(image, side / 4, side / 2), Raylib.GetImageColor(image, side * 3 / 4, side / 2));
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(outer);
    }
}
