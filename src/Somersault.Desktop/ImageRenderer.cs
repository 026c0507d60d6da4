using System.Numerics;
using Raylib_cs;
using Image = Somersault.Engine.UI.Image;

namespace Somersault.Desktop;

/// <summary>
/// Draws an image as a textured triangle fan through the element's full transform, so rounded corners,
/// rotation and radial fills come out alike: a render target's picture, a sprite (fitted in at its own
/// aspect), or the plain colour.
/// </summary>
internal sealed class ImageRenderer(SpriteCache sprites, RenderTextureCache targets)
{
    private readonly Vector2[] _fan = new Vector2[UiGeometry.MaxPoints];

    public void Draw(Image image, Matrix3x2 toScreen)
    {
        var color = image.Color.ToRaylib();
        if (color.A == 0) return;
        var (min, max) = image.LocalRect;
        var textureId = Rlgl.GetTextureIdDefault();
        var bottomRowFirst = false;
        if (image.Texture is not null && targets.TryGet(image.Texture, out var picture))
        {
            textureId = picture.Texture.Id;
            bottomRowFirst = true;
        }
        else if (image.Sprite is { } name && sprites.TryGet(name, out var sprite))
        {
            textureId = sprite.Id;
            (min, max) = UiGeometry.Fit(min, max, (float)sprite.Width / sprite.Height);
        }

        var count = image.RadialFill
            ? UiGeometry.RadialSector(min, max, image.FillAmount, _fan)
            : UiGeometry.RoundedRect(min, max, image.CornerRadius, _fan);
        if (count < 3) return;

        var size = max - min;
        // Quads, as Raylib draws its own sectors: its batch keeps a texture only across draws of that mode.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i < count - 1; i++)
        {
            Vertex(_fan[0], min, size, bottomRowFirst, toScreen);
            Vertex(_fan[i], min, size, bottomRowFirst, toScreen);
            Vertex(_fan[i + 1], min, size, bottomRowFirst, toScreen);
            Vertex(_fan[i + 1], min, size, bottomRowFirst, toScreen);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 local, Vector2 min, Vector2 size, bool bottomRowFirst, Matrix3x2 toScreen)
    {
        var u = (local.X - min.X) / size.X;
        var up = (local.Y - min.Y) / size.Y;
        var screen = Vector2.Transform(local, toScreen);
        Rlgl.TexCoord2f(u, bottomRowFirst ? up : 1f - up);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }
}
