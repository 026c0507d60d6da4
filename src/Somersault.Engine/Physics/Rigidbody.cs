using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Somersault.Engine.Scene;
using JWorld = Jitter2.World;

namespace Somersault.Engine.Physics;

/// <summary>
/// Makes its object a simulated rigid body: gravity, forces and contacts move it, and after each physics step its
/// object's world pose follows the body. Colliders on the object and on descendants without a body of their own give it
/// its shape, centre of mass and inertia (scaled to <see cref="Mass"/>). Moving the object's transform from game code
/// teleports the body. Bodies never fall asleep.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _maxAngularVelocity = 7f;
    private Vector3 _inertiaTensor;
    private RigidbodyConstraints _constraints;
    private bool _isKinematic;
    private bool _useGravity = true;
    private bool _continuous;

    // velocities set while the body is out of the simulation, given to it when it joins
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    private RigidBody? _body;
    private PhysicsWorld? _physics;
    private PendingMotion _linear;
    private PendingMotion _angular;
    // the forces of the current step, in m/s², N·m and rad/s², spread over its substeps
    private Vector3 _acceleration;
    private Vector3 _torque;
    private Vector3 _angularAcceleration;
    private bool _hasMovePosition;
    private Vector3 _movePosition;
    private bool _hasMoveRotation;
    private Quaternion _moveRotation;
    private bool _snapAfterStep;
    private Vector3 _snapPosition;
    private Quaternion _snapRotation;
    private MassProperties _massProperties;
    private int _syncedVersion;
    // world axes whose position lock is kept here rather than by Jitter, and where the centre of mass is held on them
    private Vector3 _heldAxes;
    private Vector3 _heldCenter;
    // the pose and velocities at the start of the step, the last ones known to be finite
    private JVector _goodPosition;
    private JQuaternion _goodOrientation = JQuaternion.Identity;

    /// <summary>Mass in kilograms; changing it at run time keeps the velocity and rescales the inertia. Default 1.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-7f);
            if (_body is not null) ApplyMass();
        }
    }

    /// <summary>Linear drag: each step the velocity is multiplied by 1 / (1 + drag·dt). Default 0.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = MathF.Max(0f, value);
    }

    /// <summary>Angular drag: each step the angular velocity is multiplied by 1 / (1 + drag·dt). Default 0.05.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = MathF.Max(0f, value);
    }

    /// <summary>The highest angular speed in rad/s, enforced every step. Default 7.</summary>
    public float MaxAngularVelocity
    {
        get => _maxAngularVelocity;
        set => _maxAngularVelocity = MathF.Max(0f, value);
    }

    /// <summary>
    /// The principal moments of inertia about the centre of mass along the object's own axes, kg·m². Zero, the default,
    /// derives the inertia from the colliders and <see cref="Mass"/>; with all three moments above zero they are used
    /// as given, whatever the mass or the colliders.
    /// </summary>
    public Vector3 InertiaTensor
    {
        get => _inertiaTensor;
        set
        {
            _inertiaTensor = value;
            if (_body is not null) ApplyMass();
        }
    }

    /// <summary>The velocity of the centre of mass in world space, m/s. Setting it on a kinematic body does nothing.</summary>
    public Vector3 Velocity
    {
        get => _body is null ? _velocity : _body.Velocity;
        set
        {
            if (_body is null) _velocity = value;
            else if (!_isKinematic) _body.Velocity = value;
        }
    }

    /// <summary>The angular velocity in world space, rad/s (axis times speed). Setting it on a kinematic body does nothing.</summary>
    public Vector3 AngularVelocity
    {
        get => _body is null ? _angularVelocity : _body.AngularVelocity;
        set
        {
            if (_body is null) _angularVelocity = value;
            else if (!_isKinematic) _body.AngularVelocity = ClampedAngular(value);
        }
    }

    /// <summary>World-axis locks; they hold the centre of mass and the orientation exactly on the frozen axes.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            _heldAxes = HeldAxes(value);
            if (_body is not null) _body.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>A kinematic body ignores forces and contacts and moves only by <see cref="MovePosition"/>, <see cref="MoveRotation"/> or its transform; it still pushes dynamic bodies.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (_body is null) return;
            _body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                _body.Velocity = JVector.Zero;
                _body.AngularVelocity = JVector.Zero;
            }
        }
    }

    /// <summary>
    /// Continuous collision detection: contacts are found before a fast body reaches what it would hit, so it does not
    /// pass through thin props or sink deep into them within a step. It costs collision work. Default false.
    /// </summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set
        {
            _continuous = value;
            if (_body is not null) _body.EnableCcd = value;
        }
    }

    /// <summary>Whether the world's gravity pulls the body. Default true.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set => _useGravity = value;
    }

    /// <summary>The world position of the body's object; setting it teleports the body (and the object) at once.</summary>
    public Vector3 Position
    {
        get
        {
            if (_body is null || TransformChanged) return Transform.Position;
            Vector3 center = _body.Position;
            return center - Vector3.Transform(_massProperties.Center, (Quaternion)_body.Orientation);
        }
        set
        {
            Transform.Position = value;
            if (_body is not null) PushPose();
        }
    }

    /// <summary>The world rotation of the body's object; setting it teleports the body (and the object) at once.</summary>
    public Quaternion Rotation
    {
        get => _body is null || TransformChanged ? Transform.Rotation : _body.Orientation;
        set
        {
            Transform.Rotation = value;
            if (_body is not null) PushPose();
        }
    }

    /// <summary>The centre of mass in world space, from the solid colliders (the object's position when it has none).</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            _physics?.EnsureTopology();
            if (_body is null) return Transform.Position;
            if (TransformChanged) return Transform.Position + Vector3.Transform(_massProperties.Center, Transform.Rotation);
            return _body.Position;
        }
    }

    internal RigidBody? Body => _body;

    /// <summary>The colliders that make up the body, in registration order; maintained by the physics world.</summary>
    internal List<Collider> Colliders { get; private set; } = [];

    /// <summary>True when the colliders changed and the Jitter shapes must be built again.</summary>
    internal bool ShapesDirty { get; set; }

    /// <summary>How deep the object sits in its tree: parents' poses are written before their children's.</summary>
    internal int Depth { get; set; }

    internal bool IsDynamic => _body is not null && !_isKinematic;

    /// <summary>Whether some position lock is kept by the engine after each substep instead of by Jitter.</summary>
    internal bool HoldsAxes => _heldAxes != Vector3.Zero;

    /// <summary>Adds a force (or acceleration, impulse, velocity change) through the centre of mass, in world space.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!_isKinematic) _linear.Add(force, mode);
    }

    /// <summary>Adds a force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Adds a force at a world point: the force through the centre of mass plus the torque of its lever arm.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - CenterOfMass, force), mode);
    }

    /// <summary>Adds a torque (or angular acceleration, angular impulse, angular velocity change) about a world axis.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!_isKinematic) _angular.Add(torque, mode);
    }

    /// <summary>Adds a torque given in the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>
    /// Moves a kinematic body to <paramref name="position"/> over the next step, pushing what is in the way; a dynamic
    /// body is teleported there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!_isKinematic || _body is null)
        {
            Position = position;
            return;
        }
        _hasMovePosition = true;
        _movePosition = position;
    }

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> over the next step; a dynamic body is teleported.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!_isKinematic || _body is null)
        {
            Rotation = rotation;
            return;
        }
        _hasMoveRotation = true;
        _moveRotation = Quaternion.Normalize(rotation);
    }

    /// <summary>The world velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - CenterOfMass);

    /// <summary>Makes sure the body simulates; bodies here never sleep, so this only matters if Jitter put one to rest.</summary>
    public void WakeUp() => _body?.SetActivationState(true);

    protected override void Awake()
    {
        // a copy of a live body must not share its source's Jitter handles or pending pushes
        _body = null;
        _physics = null;
        _linear = default;
        _angular = default;
        _hasMovePosition = _hasMoveRotation = _snapAfterStep = false;
        _massProperties = default;
        Colliders = [];
        ShapesDirty = false;
    }

    protected override void OnEnable() => World.Physics.Register(this);

    protected override void OnDisable() => World.Physics.Unregister(this);

    internal RigidBody CreateBody(PhysicsWorld physics, JWorld jitter)
    {
        _physics = physics;
        var body = jitter.CreateRigidBody();
        body.Tag = this;
        // drag is applied here, the familiar way, instead of Jitter's damping
        body.Damping = (0f, 0f);
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // gravity is added here with the forces, so a change acts in the very next step as in the familiar engines
        body.AffectedByGravity = false;
        body.AllowedMotion = AllowedMotion(_constraints);
        body.EnableCcd = _continuous;
        _body = body;
        _massProperties = default;
        ApplyMass();
        PushPose();
        _goodPosition = body.Position;
        _goodOrientation = body.Orientation;
        if (!_isKinematic)
        {
            body.Velocity = _velocity;
            body.AngularVelocity = ClampedAngular(_angularVelocity);
        }
        return body;
    }

    /// <summary>Takes the body out of Jitter; enabled again, it starts at rest unless given a velocity meanwhile.</summary>
    internal void DestroyBody(JWorld jitter)
    {
        if (_body is null) return;
        jitter.Remove(_body);
        _body = null;
        _velocity = _angularVelocity = Vector3.Zero;
        _linear = default;
        _angular = default;
        _hasMovePosition = _hasMoveRotation = _snapAfterStep = false;
        Colliders.Clear();
        _massProperties = default;
    }

    /// <summary>Builds the Jitter shapes from <see cref="Colliders"/>, keeping the object where it is.</summary>
    internal void RebuildShapes()
    {
        var body = _body!;
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        var oldCenter = _massProperties.Center;
        _massProperties = ShapeBuilder.BuildCompound(Colliders, Transform);
        foreach (var c in Colliders) body.AddShape(c.Shape!, MassInertiaUpdateMode.Preserve);
        ApplyMass();
        if (_massProperties.Center != oldCenter) PushPose();
        ShapesDirty = false;
    }

    /// <summary>True when a collider of the body changed scale or moved relative to the body since the last look.</summary>
    internal bool CollidersMoved()
    {
        var moved = false;
        foreach (var c in Colliders)
        {
            var version = c.Transform.Version;
            if (version == c.SyncedVersion) continue;
            c.SyncedVersion = version;
            moved |= ShapeBuilder.HasMoved(c, Transform);
        }
        return moved;
    }

    /// <summary>True when game code moved the object since the physics last synced it: the transform is then the truth.</summary>
    internal bool TransformChanged => Transform.Version != _syncedVersion;

    /// <summary>Puts the body where the object's transform says (a teleport: contacts are rebuilt, velocity kept).</summary>
    internal void PushPose()
    {
        var body = _body!;
        var rotation = Transform.Rotation;
        body.Orientation = rotation;
        body.Position = Transform.Position + Vector3.Transform(_massProperties.Center, rotation);
        _syncedVersion = Transform.Version;
    }

    /// <summary>
    /// At the start of a step: applies the impulses and velocity changes asked for since the last one and the drag, and
    /// keeps the forces and accelerations to spread over the substeps; drives kinematic moves.
    /// </summary>
    internal void BeginStep(float seconds)
    {
        var body = _body!;
        if (_isKinematic)
        {
            DriveKinematic(body, seconds);
            return;
        }
        if (Finite(body.Position) && FiniteRotation(body.Orientation))
        {
            _goodPosition = body.Position;
            _goodOrientation = body.Orientation;
        }
        _heldCenter = body.Position;
        Vector3 velocity = body.Velocity;
        Vector3 angular = body.AngularVelocity;
        velocity += _linear.Impulse / _mass + _linear.VelocityChange;
        JVector angularImpulse = _angular.Impulse;
        Vector3 turn = JVector.Transform(angularImpulse, body.Data.InverseInertiaWorld);
        angular += turn + _angular.VelocityChange;
        velocity *= 1f / (1f + _drag * seconds);
        angular *= 1f / (1f + _angularDrag * seconds);
        _acceleration = _linear.Force / _mass + _linear.Acceleration;
        _torque = _angular.Force;
        _angularAcceleration = _angular.Acceleration;
        _linear = default;
        _angular = default;
        body.Velocity = velocity;
        body.AngularVelocity = ClampedAngular(angular);
    }

    /// <summary>Adds one substep's worth of gravity, forces and accelerations, as Jitter adds its own forces.</summary>
    internal void ApplySubstep(float seconds, Vector3 gravity)
    {
        var body = _body!;
        var linear = _useGravity ? gravity + _acceleration : _acceleration;
        if (linear != Vector3.Zero)
        {
            Vector3 velocity = body.Velocity;
            body.Velocity = velocity + linear * seconds;
        }
        if (_torque == Vector3.Zero && _angularAcceleration == Vector3.Zero) return;
        JVector torque = _torque;
        Vector3 turn = JVector.Transform(torque, body.Data.InverseInertiaWorld);
        Vector3 angular = body.AngularVelocity;
        body.AngularVelocity = angular + (turn + _angularAcceleration) * seconds;
    }

    /// <summary>After a substep: the engine's own position locks put the centre of mass back and stop it on their axes.</summary>
    internal void HoldLockedAxes()
    {
        ref var data = ref _body!.Data;
        var keep = Vector3.One - _heldAxes;
        Vector3 position = data.Position;
        Vector3 velocity = data.Velocity;
        data.Position = position * keep + _heldCenter * _heldAxes;
        data.Velocity = velocity * keep;
    }

    /// <summary>Whether the body's pose, velocities and the forces of the step are all finite numbers.</summary>
    internal bool IsFinite()
    {
        ref var data = ref _body!.Data;
        return Finite(_acceleration) && Finite(_torque) && Finite(_angularAcceleration) && Finite(data.Position) && Finite(data.Velocity) && Finite(data.AngularVelocity)
            && FiniteRotation(data.Orientation);
    }

    private static bool FiniteRotation(JQuaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>
    /// Puts a body whose simulation failed back where it was at the start of the step, at rest, and drops what the
    /// solver carried over for it: its contacts and its joints' impulses from the failed step.
    /// </summary>
    internal void RestoreLastGoodState(JWorld jitter)
    {
        var body = _body!;
        ref var data = ref body.Data;
        data.Position = _goodPosition;
        data.Orientation = _goodOrientation;
        data.Velocity = JVector.Zero;
        data.AngularVelocity = JVector.Zero;
        _linear = default;
        _angular = default;
        _acceleration = _torque = _angularAcceleration = Vector3.Zero;
        foreach (var constraint in body.Constraints) constraint.ResetWarmStart();
        // removing an arbiter changes the body's own set of contacts
        foreach (var arbiter in body.Contacts.ToArray()) jitter.Remove(arbiter);
    }

    private static bool Finite(JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal void ClampAngularVelocity()
    {
        var body = _body!;
        Vector3 angular = body.AngularVelocity;
        if (angular.LengthSquared() > _maxAngularVelocity * _maxAngularVelocity) body.AngularVelocity = ClampedAngular(angular);
    }

    /// <summary>After the step: enforces the speed cap, lands kinematic moves exactly and writes the object's world pose.</summary>
    internal void FinishStep()
    {
        var body = _body!;
        _acceleration = _torque = _angularAcceleration = Vector3.Zero;
        if (_snapAfterStep)
        {
            _snapAfterStep = false;
            ref var data = ref body.Data;
            data.Position = _snapPosition;
            data.Orientation = _snapRotation;
        }
        else if (_isKinematic)
        {
            return;
        }
        else
        {
            ClampAngularVelocity();
        }
        Quaternion rotation = body.Orientation;
        Vector3 position = body.Position;
        if (_massProperties.Center != Vector3.Zero) position -= Vector3.Transform(_massProperties.Center, rotation);
        var transform = Transform;
        transform.Rotation = rotation;
        transform.Position = position;
    }

    /// <summary>Remembers the transform versions after the physics wrote them, so only game code's moves count as teleports.</summary>
    internal void RecordSync()
    {
        _syncedVersion = Transform.Version;
        foreach (var c in Colliders) c.SyncedVersion = c.Transform.Version;
    }

    private void DriveKinematic(RigidBody body, float seconds)
    {
        if (!_hasMovePosition && !_hasMoveRotation)
        {
            if (body.Velocity != JVector.Zero) body.Velocity = JVector.Zero;
            if (body.AngularVelocity != JVector.Zero) body.AngularVelocity = JVector.Zero;
            return;
        }
        Quaternion from = body.Orientation;
        var rotation = _hasMoveRotation ? _moveRotation : from;
        var target = (_hasMovePosition ? _movePosition : Position) + Vector3.Transform(_massProperties.Center, rotation);
        Vector3 center = body.Position;
        body.Velocity = (target - center) / seconds;
        body.AngularVelocity = TurnRate(from, rotation, seconds);
        _hasMovePosition = _hasMoveRotation = false;
        _snapAfterStep = true;
        _snapPosition = target;
        _snapRotation = rotation;
    }

    private static Vector3 TurnRate(Quaternion from, Quaternion to, float seconds)
    {
        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        var sine = axis.Length();
        if (sine < 1e-9f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sine, delta.W);
        return axis / sine * (angle / seconds);
    }

    private void ApplyMass()
    {
        var given = _inertiaTensor is { X: > 0f, Y: > 0f, Z: > 0f };
        var inertia = given ? JSymmetricMatrix.CreateScale(_inertiaTensor.X, _inertiaTensor.Y, _inertiaTensor.Z) : _massProperties.InertiaFor(_mass);
        _body!.SetMassInertia(inertia, _mass, false);
    }

    private Vector3 ClampedAngular(Vector3 angular)
    {
        var squared = angular.LengthSquared();
        var max = _maxAngularVelocity;
        return squared > max * max ? angular * (max / MathF.Sqrt(squared)) : angular;
    }

    /// <summary>
    /// The position locks the engine keeps itself: those on an axis along which the locks leave the body no other way
    /// to move (the two rotations across it locked too). Jitter would give such a body no response at all along the
    /// axis, and a contact's friction along it an infinite mass: zero slip times infinity is not a number, and the
    /// whole body with everything joined to it goes with it.
    /// </summary>
    private static Vector3 HeldAxes(RigidbodyConstraints c)
    {
        static bool Has(RigidbodyConstraints c, RigidbodyConstraints f) => (c & f) == f;
        var x = Has(c, RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ);
        var y = Has(c, RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ);
        var z = Has(c, RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY);
        return new Vector3(x ? 1f : 0f, y ? 1f : 0f, z ? 1f : 0f);
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints constraints)
    {
        var axes = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        var held = HeldAxes(constraints);
        if (held.X != 0f) axes |= MotionAxes.LinearX;
        if (held.Y != 0f) axes |= MotionAxes.LinearY;
        if (held.Z != 0f) axes |= MotionAxes.LinearZ;
        return axes;
    }
}
