using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;

namespace Somersault.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward axis. Cameras draw in ascending <see cref="Depth"/>;
/// one with a <see cref="Target"/> draws into that picture instead of the window.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;
    public float Depth { get; set; }
    public Color Background { get; set; } = new(0.55f, 0.75f, 0.95f);

    /// <summary>Whether this camera clears to its background first; an overlay camera leaves the picture below.</summary>
    public bool ClearsBackground { get; set; } = true;
    public RenderTarget? Target { get; set; }

    public float AspectFor(Screen screen) => Target is null ? screen.Aspect : (float)Target.Width / Target.Height;

    /// <summary>World to view space; the camera looks down +Z of its own space.</summary>
    public Matrix4x4 ViewMatrix => Transform.WorldToLocal;

    /// <summary>
    /// Where a world point lands in viewport coordinates ((0,0) bottom left, (1,1) top right) with its
    /// distance in front of the camera as Z; Z is negative behind the camera.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world, Screen screen)
    {
        var local = Vector3.Transform(world, ViewMatrix);
        var halfHeight = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var depth = local.Z;
        if (MathF.Abs(depth) < 1e-6f) depth = 1e-6f;
        var x = local.X / (depth * halfHeight * AspectFor(screen));
        var y = local.Y / (depth * halfHeight);
        return new(0.5f + x * 0.5f, 0.5f + y * 0.5f, local.Z);
    }

    public Vector2 WorldToScreenPoint(Vector3 world, Screen screen)
    {
        var v = WorldToViewportPoint(world, screen);
        return screen.FromViewport(new(v.X, v.Y));
    }

    /// <summary>The world point at a viewport position and a distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport, Screen screen)
    {
        var halfHeight = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var local = new Vector3(
            (viewport.X - 0.5f) * 2f * viewport.Z * halfHeight * AspectFor(screen),
            (viewport.Y - 0.5f) * 2f * viewport.Z * halfHeight,
            viewport.Z);
        return Transform.TransformPoint(local);
    }

    /// <summary>The ray from the camera through a window pixel.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 pixel, Screen screen)
    {
        var viewport = screen.ToViewport(pixel);
        var far = ViewportToWorldPoint(new(viewport.X, viewport.Y, 1f), screen);
        return (Transform.Position, Vector3.Normalize(far - Transform.Position));
    }
}
