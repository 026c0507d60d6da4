using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Somersault.Engine.Scene;

namespace Somersault.Engine.Physics;

/// <summary>
/// A collision shape of its object, scaled by the object's world scale. It belongs to the nearest <see cref="Rigidbody"/>
/// on its own object or an ancestor, and moves with that body; with no body above it, it is a static prop. Several
/// colliders under one body make one compound body. Contact callbacks reach the components of the collider's object
/// and, when the body sits on an ancestor, of the body's object too.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private float _friction = 0.6f;
    private float _restitution;
    private Vector3 _center;

    /// <summary>A trigger reports overlaps (OnTriggerEnter/Exit) and pushes nothing; it adds no mass to its body.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; Invalidate(); } }
    }

    /// <summary>Sliding friction, 0 or more; two touching colliders use the average of theirs, read when their contact begins. Default 0.6.</summary>
    public float Friction
    {
        get => _friction;
        set => _friction = MathF.Max(0f, value);
    }

    /// <summary>Bounciness from 0 (none, the default) to 1; two touching colliders use the larger of theirs, read when their contact begins.</summary>
    public float Restitution
    {
        get => _restitution;
        set => _restitution = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The middle of the shape in the object's local space (so scaled with the object).</summary>
    public Vector3 Center
    {
        get => _center;
        set { if (_center != value) { _center = value; Invalidate(); } }
    }

    /// <summary>The body this collider is part of, or null for a static prop (or one not yet simulated).</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>An id while the collider is simulated, 0 otherwise; a new one each time it is enabled.</summary>
    internal int PhysicsId { get; set; }

    /// <summary>The Jitter shape, placed in its body's frame; null until the world builds it.</summary>
    internal RigidBodyShape? Shape { get; set; }

    /// <summary>The Jitter body of a static prop; null when the collider belongs to a rigid body.</summary>
    internal RigidBody? StaticBody { get; set; }

    /// <summary>True when the shape no longer matches the settings and must be built again.</summary>
    internal bool ShapeDirty { get; set; }

    /// <summary>The world scale and the pose relative to the body the shape was built with.</summary>
    internal Vector3 BuiltScale { get; set; }
    internal Vector3 BuiltOffset { get; set; }
    internal Quaternion BuiltRotation { get; set; }

    /// <summary>The transform version last seen by the physics, to notice moves made by game code.</summary>
    internal int SyncedVersion { get; set; }

    /// <summary>The shape at this world scale, centred on the collider's own origin, before <see cref="Center"/>.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>The turn from the shape's own axes to the collider's local axes.</summary>
    internal virtual Quaternion ShapeTurn => Quaternion.Identity;

    /// <summary>Settings that change the shape rebuild it before the next step.</summary>
    protected void Invalidate()
    {
        ShapeDirty = true;
        if (PhysicsId != 0) World.Physics.MarkTopologyDirty();
    }

    protected override void Awake()
    {
        // a copy of a live collider must not share its source's Jitter handles
        AttachedRigidbody = null;
        PhysicsId = 0;
        Shape = null;
        StaticBody = null;
    }

    protected override void OnEnable() => World.Physics.Register(this);

    protected override void OnDisable() => World.Physics.Unregister(this);

    private protected override void ResetSettings()
    {
        _isTrigger = false;
        _friction = 0.6f;
        _restitution = 0f;
        _center = Vector3.Zero;
        AttachedRigidbody = null;
        PhysicsId = 0;
        Shape = null;
        StaticBody = null;
        ShapeDirty = false;
        BuiltScale = default;
        BuiltOffset = default;
        BuiltRotation = default;
        SyncedVersion = 0;
    }

    /// <summary>The absolute value of each scale component, kept away from zero so Jitter accepts the shape.</summary>
    protected static Vector3 SafeScale(Vector3 scale) => Vector3.Max(Vector3.Abs(scale), new Vector3(1e-4f));
}
