using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;

namespace Somersault.Engine.Rendering;

/// <summary>Draws a primitive at its object's pose: the look of props, rigs and hats.</summary>
public sealed class ShapeRenderer : Component
{
    public ShapeKind Kind { get; set; } = ShapeKind.Box;
    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn without lighting, for glowing props and screens.</summary>
    public bool Unlit { get; set; }

    /// <summary>A camera's picture shown on the shape (on the plane's or box's front).</summary>
    public RenderTarget? Texture { get; set; }

    /// <summary>An offset and size of the primitive inside its object, so one object can carry a shifted shape.</summary>
    public Vector3 Offset { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;

    public bool CastsShadow { get; set; } = true;

    private protected override void ResetSettings()
    {
        Kind = ShapeKind.Box;
        Color = Color.White;
        Unlit = false;
        Texture = null;
        Offset = Vector3.Zero;
        Scale = Vector3.One;
        CastsShadow = true;
    }

    /// <summary>The primitive's pose in the world (object pose, then offset and size).</summary>
    public Matrix4x4 WorldMatrix => Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorld;
}
