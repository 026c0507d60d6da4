using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;

namespace Somersault.Desktop;

/// <summary>
/// A camera's view and projection in the engine's row-vector convention (clip = v * View * Projection).
/// The engine's view space is left-handed (X right, Y up, +Z ahead), like OpenGL's clip space, so the
/// projection maps it straight through: nothing is mirrored, and a camera's right is the screen's right.
/// </summary>
internal static class CameraMatrices
{
    public static Matrix4x4 View(Camera camera) => camera.ViewMatrix;

    /// <summary>A perspective with depth from -1 at the near plane to +1 at the far plane, as OpenGL clips it.</summary>
    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        var near = MathF.Max(camera.NearClip, 1e-4f);
        var far = MathF.Max(camera.FarClip, near * 1.001f);
        var fieldOfView = Math.Clamp(camera.FieldOfView, 0.01f, 179f);
        var focal = 1f / MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);
        if (!float.IsFinite(aspect) || aspect <= 0f) aspect = 1f;
        return new Matrix4x4(
            focal / aspect, 0, 0, 0,
            0, focal, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>Raylib reads matrices as column-vector ones laid out like ours: ours is its transpose.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);
}
