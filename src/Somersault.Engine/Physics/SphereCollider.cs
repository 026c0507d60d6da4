using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Somersault.Engine.Physics;

/// <summary>A sphere collider; an uneven scale uses its largest component.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>The radius before scaling. Default 0.5.</summary>
    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; Invalidate(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = SafeScale(scale);
        return new SphereShape(MathF.Max(MathF.Abs(_radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), 1e-4f));
    }
}
