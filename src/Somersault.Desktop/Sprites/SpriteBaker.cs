using System.Numerics;
using Raylib_cs;

namespace Somersault.Desktop.Sprites;

/// <summary>
/// Turns an icon's drawing into a square mipmapped texture, upright like a loaded picture. The icon is drawn
/// at four times the size and averaged down, which smooths its edges. Safe in the middle of a frame, even
/// inside another texture mode: what the caller was drawing into is put back as it was, and blending is
/// left in Raylib's usual alpha mode.
/// </summary>
internal static class SpriteBaker
{
    public const int Size = 256;
    private const int Supersampling = 4;

    // OpenGL's blend factors and equation for a plain copy: what is drawn replaces what was there.
    private const int GlOne = 1;
    private const int GlZero = 0;
    private const int GlFuncAdd = 0x8006;

    public static Texture2D? Bake(Action<IconPainter> drawing)
    {
        const int drawnSize = Size * Supersampling;
        // Before loading anything: making a render texture unbinds the framebuffer in use.
        var outer = OuterTarget.Capture();
        var drawn = Raylib.LoadRenderTexture(drawnSize, drawnSize);
        var baked = Raylib.LoadRenderTexture(Size, Size);
        if (!Raylib.IsRenderTextureValid(drawn) || !Raylib.IsRenderTextureValid(baked))
        {
            Raylib.UnloadRenderTexture(drawn);
            Raylib.UnloadRenderTexture(baked);
            outer.Restore();
            return null;
        }

        Begin(drawn);
        drawing(new IconPainter(drawnSize));
        End();
        var drawnTexture = drawn.Texture;
        Raylib.GenTextureMipmaps(ref drawnTexture);
        // Sampled at a quarter of its size, the mipmap two levels down: each pixel the mean of 4×4.
        Raylib.SetTextureFilter(drawnTexture, TextureFilter.Trilinear);

        // A render texture holds its picture upside down; copying it into another turns it upright again.
        Begin(baked);
        Raylib.DrawTexturePro(drawnTexture, new Rectangle(0, 0, drawnSize, drawnSize), new Rectangle(0, 0, Size, Size),
            Vector2.Zero, 0f, Color.White);
        End();

        Raylib.UnloadRenderTexture(drawn);
        var texture = baked.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // The picture outlives its framebuffer, so it can be unloaded like any loaded texture.
        Rlgl.UnloadFramebuffer(baked.Id);
        // Last: unloading a framebuffer unbinds the one in use too.
        outer.Restore();
        return texture;
    }

    private static void Begin(RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(IconPainter.Clear);
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
    }

    private static void End()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }
}
