using System.Numerics;

namespace Somersault.Desktop;

/// <summary>
/// Texture coordinates that show a render target's picture upright and unmirrored on each flat face, as
/// someone outside looking at it sees it in our left-handed world: the picture's right along the viewer's
/// right, its top up (towards +Z on faces that look up or down). V runs bottom to top, as a render texture
/// stores its rows. Raylib's own coordinates are laid out for a right-handed world and would mirror it.
/// </summary>
internal static class PictureMapping
{
    /// <param name="position">A vertex of a face centred on the origin.</param>
    /// <param name="normal">The face's outward normal.</param>
    /// <param name="size">The face's side length.</param>
    public static Vector2 TexCoord(Vector3 position, Vector3 normal, float size)
    {
        var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
        // The viewer looks along -normal; the engine's right of a view is up × forward.
        var right = Vector3.Cross(up, -normal);
        return new Vector2(Vector3.Dot(position, right) / size + 0.5f, Vector3.Dot(position, up) / size + 0.5f);
    }
}
