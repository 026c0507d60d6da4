using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using JWorld = Jitter2.World;

namespace Somersault.Engine.Physics;

/// <summary>
/// A hinge between the <see cref="Rigidbody"/> on this object and <see cref="ConnectedBody"/> (or the world when null):
/// the two share the <see cref="Anchor"/> point and turn relative to each other only about <see cref="Axis"/>. The pose
/// when the joint is made is angle zero. Joined bodies do not collide with each other unless <see cref="EnableCollision"/>.
/// The joint is made before the first physics step after it, its body and its connected body are all enabled; changing
/// the connected body, anchor or axis makes it again from the current pose.
/// </summary>
public sealed class HingeJoint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _axis = Vector3.UnitX;
    private bool _enableCollision;
    private bool _useSpring;
    private JointSpring _spring;
    private bool _useLimits;
    private JointLimits _limits;

    private PhysicsWorld? _physics;
    private RigidBody? _first;
    private RigidBody? _second;
    private BallSocket? _socket;
    private HingeAngle? _hinge;
    private Quaternion _restRelative = Quaternion.Identity;
    private Vector3 _axisOnFirst = Vector3.UnitX;

    /// <summary>The other body, or null to hinge this body to a fixed point of the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            if (_connectedBody == value) return;
            _connectedBody = value;
            Remake();
        }
    }

    /// <summary>The hinge point in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            if (_anchor == value) return;
            _anchor = value;
            Remake();
        }
    }

    /// <summary>The hinge axis in this object's local space. Default X.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            if (_axis == value) return;
            _axis = value;
            Remake();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other. Default false.</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            if (_enableCollision == value) return;
            _enableCollision = value;
            Remake();
        }
    }

    /// <summary>Whether <see cref="Spring"/> drives the hinge; read every step.</summary>
    public bool UseSpring
    {
        get => _useSpring;
        set => _useSpring = value;
    }

    /// <summary>The spring towards <see cref="JointSpring.TargetPosition"/>; a new value takes effect at the next step.</summary>
    public JointSpring Spring
    {
        get => _spring;
        set => _spring = value;
    }

    /// <summary>Whether <see cref="Limits"/> bound the angle.</summary>
    public bool UseLimits
    {
        get => _useLimits;
        set
        {
            _useLimits = value;
            ApplyLimits();
        }
    }

    /// <summary>The angle range in degrees, relative to the pose when the joint was made.</summary>
    public JointLimits Limits
    {
        get => _limits;
        set
        {
            _limits = value;
            ApplyLimits();
        }
    }

    /// <summary>The current angle in degrees, in (−180, 180], signed about <see cref="Axis"/>; 0 before the joint is made.</summary>
    public float Angle => IsMade ? AngleRadians() * MathUtil.Rad2Deg : 0f;

    /// <summary>How fast the angle changes, in degrees per second.</summary>
    public float Velocity => IsMade ? RelativeSpeed(WorldAxis()) * MathUtil.Rad2Deg : 0f;

    internal bool IsMade => _socket is not null;

    internal bool Uses(Rigidbody body) => body == _connectedBody || body.GameObject == GameObject;

    protected override void Awake()
    {
        // a copy of a live joint must not share its source's constraints
        _physics = null;
        _first = _second = null;
        _socket = null;
        _hinge = null;
    }

    protected override void OnEnable() => World.Physics.Register(this);

    protected override void OnDisable() => World.Physics.Unregister(this);

    /// <summary>Makes the Jitter constraints from the current poses, once both bodies simulate; false while waiting.</summary>
    internal bool TryMake(PhysicsWorld physics, JWorld jitter, CollisionFilter filter)
    {
        var own = GameObject.GetComponent<Rigidbody>();
        if (own?.Body is null) return false;
        RigidBody first;
        if (_connectedBody is null) first = jitter.NullBody;
        else if (_connectedBody.Body is null || _connectedBody == own) return false;
        else first = _connectedBody.Body;

        _physics = physics;
        _first = first;
        _second = own.Body;
        var anchor = Transform.TransformPoint(_anchor);
        var axis = Transform.TransformDirection(_axis);
        axis = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitX;

        _socket = jitter.CreateConstraint<BallSocket>(_first, _second);
        _socket.Initialize(anchor);
        _hinge = jitter.CreateConstraint<HingeAngle>(_first, _second);
        _hinge.Initialize(axis, CurrentLimit());

        Quaternion firstRotation = _first.Orientation;
        Quaternion secondRotation = _second.Orientation;
        var inverseFirst = Quaternion.Inverse(firstRotation);
        _restRelative = inverseFirst * secondRotation;
        _axisOnFirst = Vector3.Transform(axis, inverseFirst);
        if (!_enableCollision) filter.Join(_first, _second);
        return true;
    }

    /// <summary>Removes the Jitter constraints (Jitter already dropped them if a body left first).</summary>
    internal void Unmake(JWorld jitter, CollisionFilter filter)
    {
        if (_socket is null) return;
        if (_socket.IsValid) jitter.Remove(_socket);
        if (_hinge is { IsValid: true }) jitter.Remove(_hinge);
        if (!_enableCollision) filter.Separate(_first!, _second!);
        _socket = null;
        _hinge = null;
        _first = _second = null;
    }

    /// <summary>Applies one substep of the spring as equal and opposite angular impulses on the two bodies.</summary>
    internal void ApplySpring(float seconds)
    {
        if (!_useSpring || _socket is null) return;
        var first = _first!;
        var second = _second!;
        var axis = WorldAxis();
        var inverseInertia = AxialInverseInertia(first, axis) + AxialInverseInertia(second, axis);
        if (inverseInertia < 1e-12f) return;

        // a target past a limit would only press the soft limit: aim at the limit instead
        var target = _useLimits ? Math.Clamp(_spring.TargetPosition, _limits.Min, _limits.Max) : _spring.TargetPosition;
        var error = MathUtil.DeltaAngle(AngleRadians() * MathUtil.Rad2Deg, target) * MathUtil.Deg2Rad;
        var impulse = HingeSpring.Impulse(1f / inverseInertia, error, RelativeSpeed(axis), _spring.Spring, _spring.Damper, seconds);
        Turn(second, axis * impulse);
        Turn(first, axis * -impulse);
    }

    private void Remake()
    {
        if (_physics is null) return;
        _physics.RemakeJoint(this);
    }

    private void ApplyLimits()
    {
        if (_hinge is not null) _hinge.Limit = CurrentLimit();
    }

    private AngularLimit CurrentLimit() => _useLimits ? AngularLimit.FromDegree(_limits.Min, _limits.Max) : AngularLimit.Full;

    /// <summary>The twist of the second body relative to the first since the joint was made, about the hinge axis.</summary>
    private float AngleRadians()
    {
        Quaternion first = _first!.Orientation;
        Quaternion second = _second!.Orientation;
        var delta = Quaternion.Inverse(first) * second * Quaternion.Inverse(_restRelative);
        var twist = Vector3.Dot(new Vector3(delta.X, delta.Y, delta.Z), _axisOnFirst);
        var angle = 2f * MathF.Atan2(twist, delta.W);
        if (angle > MathF.PI) angle -= 2f * MathF.PI;
        else if (angle <= -MathF.PI) angle += 2f * MathF.PI;
        return angle;
    }

    private Vector3 WorldAxis() => Vector3.Transform(_axisOnFirst, (Quaternion)_first!.Orientation);

    private float RelativeSpeed(Vector3 axis)
    {
        Vector3 first = _first!.AngularVelocity;
        Vector3 second = _second!.AngularVelocity;
        return Vector3.Dot(second - first, axis);
    }

    private static float AxialInverseInertia(RigidBody body, Vector3 axis)
    {
        if (body.MotionType != MotionType.Dynamic) return 0f;
        Vector3 turned = Jitter2.LinearMath.JVector.Transform(axis, body.Data.InverseInertiaWorld);
        return Vector3.Dot(axis, turned);
    }

    private static void Turn(RigidBody body, Vector3 angularImpulse)
    {
        if (body.MotionType != MotionType.Dynamic) return;
        Vector3 change = Jitter2.LinearMath.JVector.Transform(angularImpulse, body.Data.InverseInertiaWorld);
        Vector3 angular = body.AngularVelocity;
        body.AngularVelocity = angular + change;
    }
}
