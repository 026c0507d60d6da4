using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Somersault.Engine.Physics;

/// <summary>
/// A capsule collider: a cylinder with half-sphere caps along one local axis. The radius scales with the larger of the
/// two other axes' scales, the height with its own axis' scale.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    /// <summary>The radius before scaling. Default 0.5.</summary>
    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; Invalidate(); } }
    }

    /// <summary>The full length including both caps, before scaling; never less than twice the radius. Default 2.</summary>
    public float Height
    {
        get => _height;
        set { if (_height != value) { _height = value; Invalidate(); } }
    }

    /// <summary>The local axis of the capsule: 0 for X, 1 for Y (the default), 2 for Z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "The axis is 0 (X), 1 (Y) or 2 (Z).");
            if (_direction != value) { _direction = value; Invalidate(); }
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = SafeScale(scale);
        var (along, across) = _direction switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z)),
            2 => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        var radius = MathF.Max(MathF.Abs(_radius) * across, 1e-4f);
        var length = MathF.Max(MathF.Abs(_height) * along - 2f * radius, 0f);
        return new CapsuleShape(radius, length);
    }

    // Jitter's capsule runs along Y: turn it onto X or Z
    internal override Quaternion ShapeTurn => _direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };
}
