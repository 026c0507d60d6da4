using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Somersault.Engine.Physics;

/// <summary>A box collider.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>The full extents along the object's local axes, before scaling. Default 1 × 1 × 1.</summary>
    public Vector3 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; Invalidate(); } }
    }

    private protected override void ResetSettings()
    {
        base.ResetSettings();
        _size = Vector3.One;
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var extents = Vector3.Max(Vector3.Abs(_size) * SafeScale(scale), new Vector3(1e-4f));
        return new BoxShape(extents.X, extents.Y, extents.Z);
    }
}
