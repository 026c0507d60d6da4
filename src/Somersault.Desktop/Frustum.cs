using System.Numerics;

namespace Somersault.Desktop;

/// <summary>
/// The six planes of what a camera sees, from its view and projection in the row-vector convention
/// (clip = v * viewProjection, kept where -w ≤ x, y, z ≤ w), to skip shapes that cannot reach the picture.
/// </summary>
internal readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Normalised(w + x);
        _right = Normalised(w - x);
        _bottom = Normalised(w + y);
        _top = Normalised(w - y);
        _near = Normalised(w + z);
        _far = Normalised(w - z);
    }

    /// <summary>False only when the whole sphere lies outside one of the planes.</summary>
    public bool Touches(Vector3 centre, float radius) =>
        Inside(_left, centre, radius) && Inside(_right, centre, radius) && Inside(_bottom, centre, radius)
        && Inside(_top, centre, radius) && Inside(_near, centre, radius) && Inside(_far, centre, radius);

    // A NaN distance compares false against -radius, so a broken matrix culls nothing.
    private static bool Inside(Vector4 plane, Vector3 centre, float radius) =>
        !(plane.X * centre.X + plane.Y * centre.Y + plane.Z * centre.Z + plane.W < -radius);

    private static Vector4 Normalised(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : new Vector4(0f, 0f, 0f, 1f);
    }
}
