using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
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
    private TwistServo? _servo;
    private Quaternion _restRelative = Quaternion.Identity;
    private Vector3 _axisOnFirst = Vector3.UnitX;
    // the angle, in degrees, at which Jitter's angular constraints read zero: the middle of the limits, so that their
    // ±180° seam lies outside the range the hinge may turn through
    private float _jitterZero;
    private float _servoTarget;
    // the spring's softness and bias follow from its settings and the substep alone, and the target's place on the
    // servo's scale from the target alone: each is worked out again only when what it follows from changes
    private (float Stiffness, float Damping, float Seconds, int Substeps) _tunedFor = Untuned;
    private float _placedFor = float.NaN;
    private float _placed;

    private static readonly (float, float, float, int) Untuned = (float.NaN, float.NaN, float.NaN, 0);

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
        _servo = null;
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

        Quaternion firstRotation = _first.Orientation;
        Quaternion secondRotation = _second.Orientation;
        var inverseFirst = Quaternion.Inverse(firstRotation);
        _restRelative = inverseFirst * secondRotation;
        _axisOnFirst = Vector3.Transform(axis, inverseFirst);

        _socket = jitter.CreateConstraint<BallSocket>(_first, _second);
        _socket.Initialize(anchor);
        _hinge = jitter.CreateConstraint<HingeAngle>(_first, _second);
        // the spring is a constraint of the solver, not an impulse before it, so that it holds against the load
        _servo = jitter.CreateConstraint<TwistServo>(_first, _second);
        InitializeAngular(atRest: true);
        if (!_enableCollision) filter.Join(_first, _second);
        return true;
    }

    /// <summary>Removes the Jitter constraints (Jitter already dropped them if a body left first).</summary>
    internal void Unmake(JWorld jitter, CollisionFilter filter)
    {
        if (_socket is null) return;
        if (_socket.IsValid) jitter.Remove(_socket);
        if (_hinge is { IsValid: true }) jitter.Remove(_hinge);
        if (_servo is { IsValid: true }) jitter.Remove(_servo);
        if (!_enableCollision) filter.Separate(_first!, _second!);
        _socket = null;
        _hinge = null;
        _servo = null;
        _first = _second = null;
    }

    /// <summary>Sets the spring constraint up for the coming substep of <paramref name="seconds"/>: on or off, target, softness and bias.</summary>
    internal void ApplySpring(float seconds)
    {
        if (_servo is null) return;
        var stiffness = _spring.Spring;
        var damping = _spring.Damper;
        var active = _useSpring && HingeSpring.Acts(stiffness, damping, seconds) && float.IsFinite(_spring.TargetPosition);
        if (_servo.IsEnabled != active)
        {
            _servo.IsEnabled = active;
            // an impulse from before the spring was switched off is no guess for now
            _servo.ResetWarmStart();
        }
        if (!active) return;
        Tune(stiffness, damping, seconds);
        var target = ServoTarget();
        if (target == _servoTarget) return;
        _servoTarget = target;
        // Jitter drops the impulse it carries over between substeps when the target moves; a chain under load needs
        // it, and the game moves targets every step
        var carried = _servo.Impulse;
        _servo.TargetAngle = JAngle.FromRadian(target);
        _servo.Data.AccumulatedImpulse = carried;
    }

    private void Tune(float stiffness, float damping, float seconds)
    {
        var settings = (stiffness, damping, seconds, _physics!.Substeps);
        if (settings == _tunedFor) return;
        _servo!.Softness = HingeSpring.Softness(stiffness, damping, seconds);
        _servo.Bias = HingeSpring.Bias(stiffness, damping, seconds, settings.Substeps);
        _tunedFor = settings;
    }

    /// <summary>
    /// The target in the servo's angle, which is measured from <see cref="_jitterZero"/> and does not wrap: the target
    /// itself, unless the nearer way round from the current angle crosses ±180°; then the seam on this side, until the
    /// hinge has crossed it. A target of 180° so holds on whichever side the hinge is.
    /// </summary>
    private float ServoTarget()
    {
        // a target past a limit would only press the limit: aim at the limit instead
        var target = _spring.TargetPosition;
        if (_useLimits) target = _limits.Min <= _limits.Max ? Math.Clamp(target, _limits.Min, _limits.Max) : 0.5f * (_limits.Min + _limits.Max);
        if (target != _placedFor)
        {
            _placed = MathUtil.DeltaAngle(0f, target - _jitterZero);
            _placedFor = target;
        }
        var wanted = _placed;
        var angle = (float)_servo!.Angle * MathUtil.Rad2Deg;
        var reach = angle + MathUtil.DeltaAngle(angle, wanted);
        if (reach > 180f) wanted = 180f;
        else if (wanted - reach > 180f) wanted = -180f;
        return Math.Clamp(wanted * MathUtil.Deg2Rad, -MathF.PI, MathF.PI);
    }

    private void Remake()
    {
        if (_physics is null) return;
        _physics.RemakeJoint(this);
    }

    private void ApplyLimits()
    {
        if (_hinge is not null) InitializeAngular(atRest: false);
    }

    /// <summary>
    /// (Re)starts the hinge's angular constraints with their zero at the middle of the limits: Jitter measures angles in
    /// [−180°, 180°] from the pose at initialization, and a limit reaching the seam there would throw a hinge that turns
    /// just past it all the way round to the other limit. The zero pose is set on the body only while they read it.
    /// </summary>
    private void InitializeAngular(bool atRest)
    {
        var full = !_useLimits || _limits.Max - _limits.Min >= 360f;
        _jitterZero = full ? 0f : 0.5f * (_limits.Min + _limits.Max);
        var limit = full ? AngularLimit.Full : AngularLimit.FromDegree(_limits.Min - _jitterZero, _limits.Max - _jitterZero);
        var second = _second!;
        var pose = second.Orientation;
        // moving a body drops its contact cache: not when it already is in the zero pose
        var move = !(atRest && _jitterZero == 0f);
        Quaternion firstRotation = _first!.Orientation;
        var axis = WorldAxis();
        if (move) second.Orientation = firstRotation * MathUtil.AngleAxis(_jitterZero, _axisOnFirst) * _restRelative;
        _hinge!.Initialize(axis, limit);
        _servo!.Initialize(axis);
        if (move) second.Orientation = pose;
        _servo.MaximumTorque = float.PositiveInfinity;
        _servo.IsEnabled = false;
        _servoTarget = 0f;
        // Initialize put the servo's own softness and bias back, and the zero may have moved
        _tunedFor = Untuned;
        _placedFor = float.NaN;
    }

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
}
