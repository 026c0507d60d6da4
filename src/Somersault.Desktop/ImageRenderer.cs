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
    private readonly Vector2[] _screen = new Vector2[UiGeometry.MaxPoints];
    private readonly Vector2[] _uv = new Vector2[UiGeometry.MaxPoints];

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

        // The radius as drawn, in pixels, for as many corner segments as that size needs.
        var pixelsPerUnit = MathF.Max(new Vector2(toScreen.M11, toScreen.M12).Length(), new Vector2(toScreen.M21, toScreen.M22).Length());
        var count = image.RadialFill
            ? UiGeometry.RadialSector(min, max, image.FillAmount, _fan)
            : UiGeometry.RoundedRect(min, max, image.CornerRadius, _fan, UiGeometry.SegmentsFor(MathF.Min(image.CornerRadius, MathF.Min(max.X - min.X, max.Y - min.Y) / 2f) * pixelsPerUnit));
        if (count < 3) return;

        // Each fan point mapped once; the triangles below share them.
        var size = max - min;
        for (var i = 0; i < count; i++)
        {
            var local = _fan[i];
            var up = (local.Y - min.Y) / size.Y;
            _screen[i] = Vector2.Transform(local, toScreen);
            _uv[i] = new Vector2((local.X - min.X) / size.X, bottomRowFirst ? up : 1f - up);
        }

        // Quads, as Raylib draws its own sectors: its batch keeps a texture only across draws of that mode. Raylib
        // splits a quad a, b, c, d into a, b, c and a, c, d, so one quad carries two neighbouring triangles of the fan.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i < count - 1; i += 2)
        {
            Vertex(0);
            Vertex(i);
            Vertex(i + 1);
            Vertex(Math.Min(i + 2, count - 1));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(int point)
    {
        Rlgl.TexCoord2f(_uv[point].X, _uv[point].Y);
        Rlgl.Vertex2f(_screen[point].X, _screen[point].Y);
    }
}
