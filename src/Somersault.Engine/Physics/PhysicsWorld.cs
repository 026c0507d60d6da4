using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2;
using Jitter2.LinearMath;
using Somersault.Engine.Scene;
using JWorld = Jitter2.World;

namespace Somersault.Engine.Physics;

/// <summary>
/// The world's rigid-body simulation, on Jitter2, stepped single-threaded so that the same inputs give the same motion
/// bit for bit. Rigid bodies, colliders and joints join it when enabled and leave it when disabled, deactivated or
/// destroyed (a scene load destroys them too). A step:
/// <list type="number">
/// <item>game code's changes reach Jitter: new or changed colliders, moved transforms (teleports), static props moved;</item>
/// <item>forces, impulses and drag from the last FixedUpdate, and the hinge springs, change the velocities;</item>
/// <item>Jitter steps;</item>
/// <item>dynamic (and moved kinematic) bodies write their world poses into their objects, parents first;</item>
/// <item>contact and trigger enters and exits are delivered to the components of both objects, and of each
/// collider's body object when the collider sits on a child of it.</item>
/// </list>
/// A collider that leaves the simulation while touching something ends its contacts silently, as in the familiar
/// engines: neither side receives an exit. Triggers need a dynamic body on at least one side of the pair.
/// A body whose numbers stop being finite never reaches Jitter's next step: it is put back where its step began, at
/// rest, the first such failure is logged, and every one is reported through <see cref="BodiesFailed"/>.
/// </summary>
public sealed class PhysicsWorld
{
    private const int DefaultSolverIterations = 10;
    private const int DefaultRelaxationIterations = 4;
    private const int DefaultSubsteps = 2;

    private readonly JWorld _jitter;
    private readonly World _world;
    private readonly ColliderRegistry _registry = new();
    private readonly ContactDispatcher _contacts;
    private readonly CollisionFilter _filter;
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<HingeJoint> _joints = [];
    private readonly DynamicTree.RayCastFilterPre _solidOnly;
    private readonly DynamicTree.RayCastFilterPre _anyCollider;
    private readonly DynamicTree.RayCastFilterPost _notFromInside;
    private readonly DynamicTree.RayCastFilterPre _solidAccepted;
    // the filter of the filtered ray cast under way: one field and one made delegate rather than a closure per cast
    private Predicate<Collider>? _accept;
    private readonly List<Rigidbody> _failed = [];
    private bool _topologyDirty;
    private bool _jointsPending;
    private bool _recheckContacts;
    private bool _faultLogged;

    internal PhysicsWorld(World world)
    {
        _world = world;
        _jitter = new JWorld
        {
            AllowDeactivation = false,
            // the regular solver's contact order is not the same from one process to the next, nor then the motion
            SolveMode = SolveMode.Deterministic,
            SolverIterations = (DefaultSolverIterations, DefaultRelaxationIterations),
            SubstepCount = DefaultSubsteps,
            Gravity = JVector.Zero,
        };
        _contacts = new ContactDispatcher(world, _jitter, _registry);
        _filter = new CollisionFilter(_registry, _contacts);
        _jitter.BroadPhaseFilter = _filter;
        _jitter.NarrowPhaseFilter = _filter;
        _jitter.PreSubStep += ApplySubstep;
        _jitter.PostSubStep += HoldLockedAxes;
        _solidOnly = proxy => proxy is RigidBodyShape shape && _registry.TryGet(shape, out var c) && !c.IsTrigger;
        _anyCollider = proxy => proxy is RigidBodyShape shape && _registry.TryGet(shape, out _);
        _notFromInside = result => result.Normal != JVector.Zero;
        _solidAccepted = proxy => proxy is RigidBodyShape shape && _registry.TryGet(shape, out var c) && !c.IsTrigger && _accept!(c);
    }

    /// <summary>The acceleration of gravity in m/s². Default (0, −9.81, 0).</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Constraint solver iterations per substep; more make stiffer joints and stacks. Default 10.</summary>
    public int SolverIterations
    {
        get => _jitter.SolverIterations.solver;
        set => _jitter.SolverIterations = (Math.Max(1, value), _jitter.SolverIterations.relaxation);
    }

    /// <summary>Jitter substeps per step; more hold fast joint chains tighter, at a cost. Default 2.</summary>
    public int Substeps
    {
        get => _jitter.SubstepCount;
        set => _jitter.SubstepCount = Math.Max(1, value);
    }

    /// <summary>
    /// Raised after a step in which the simulation of some bodies failed (their state was no longer finite numbers).
    /// They are already back where they were at the start of that step, at rest; what that means for the game, the
    /// game decides. The list is only valid during the call.
    /// </summary>
    public event Action<IReadOnlyList<Rigidbody>>? BodiesFailed;

    /// <summary>The number of bodies Jitter simulates, static props included; for checks that nothing is left behind.</summary>
    internal int SimulatedBodyCount => _jitter.RigidBodies.Count - 1;

    /// <summary>
    /// The nearest non-trigger collider (any collider with <paramref name="hitTriggers"/>) along the ray within
    /// <paramref name="maxDistance"/>. Colliders the ray starts inside are not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool hitTriggers = false)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-12f || !(maxDistance > 0f)) return false;
        SyncTransforms();
        direction /= length;
        var pre = hitTriggers ? _anyCollider : _solidOnly;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float distance;
        var found = float.IsPositiveInfinity(maxDistance)
            ? _jitter.DynamicTree.RayCast(origin, direction, pre, _notFromInside, out proxy, out normal, out distance)
            : _jitter.DynamicTree.RayCast(origin, direction, maxDistance, pre, _notFromInside, out proxy, out normal, out distance);
        if (!found || proxy is not RigidBodyShape shape || !_registry.TryGet(shape, out var collider)) return false;
        hit = new RaycastHit(collider, origin + direction * distance, normal, distance);
        return true;
    }

    /// <summary>
    /// The nearest solid collider along the ray within <paramref name="maxDistance"/> that <paramref name="accept"/>
    /// lets through; the others are looked through. It allocates nothing of its own, so a rig may cast every step;
    /// <paramref name="accept"/> must not cast again.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, Predicate<Collider> accept, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-12f || !(maxDistance > 0f)) return false;
        if (_accept is not null) throw new InvalidOperationException("A ray cast's filter cannot cast a filtered ray itself.");
        SyncTransforms();
        direction /= length;
        _accept = accept;
        bool found;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float distance;
        try
        {
            found = _jitter.DynamicTree.RayCast(origin, direction, maxDistance, _solidAccepted, _notFromInside, out proxy, out normal, out distance);
        }
        finally
        {
            _accept = null;
        }
        if (!found || proxy is not RigidBodyShape shape || !_registry.TryGet(shape, out var collider)) return false;
        hit = new RaycastHit(collider, origin + direction * distance, normal, distance);
        return true;
    }

    /// <inheritdoc cref="Raycast(Vector3, Vector3, float, out RaycastHit, bool)"/>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit) =>
        Raycast(origin, direction, float.PositiveInfinity, out hit);

    /// <summary>
    /// Stops (or, with <paramref name="ignore"/> false, resumes) collisions between two enabled colliders; for a collider
    /// not enabled in the world it does nothing. The setting lasts while both stay enabled; a contact they had ends with
    /// an exit after the next step.
    /// </summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a.PhysicsId == 0 || b.PhysicsId == 0 || a == b) return;
        var pair = PairKey.Of(a.PhysicsId, b.PhysicsId);
        if (!ignore)
        {
            _filter.Unignore(pair);
            return;
        }
        if (_filter.Ignore(pair)) CutContact(a, b);
    }

    /// <summary>Whether collisions between the two colliders are ignored.</summary>
    public bool GetIgnoreCollision(Collider a, Collider b) =>
        a.PhysicsId != 0 && b.PhysicsId != 0 && _filter.IsIgnored(PairKey.Of(a.PhysicsId, b.PhysicsId));

    /// <summary>
    /// Brings game code's changes into the simulation now instead of at the next step: new, changed or removed
    /// colliders, teleported bodies and moved static props. Raycasts do this first.
    /// </summary>
    public void SyncTransforms()
    {
        EnsureTopology();
        foreach (var body in _bodies)
        {
            if (body.CollidersMoved()) RebuildBody(body);
        }
        foreach (var body in _bodies)
        {
            if (body.TransformChanged) body.PushPose();
        }
        foreach (var collider in _colliders)
        {
            if (collider.StaticBody is not null && collider.Transform.Version != collider.SyncedVersion) MoveStatic(collider);
        }
        if (_jointsPending) MakePendingJoints();
    }

    internal void Step(float seconds)
    {
        if (!(seconds > 0f)) return;
        SyncTransforms();
        foreach (var body in _bodies) body.BeginStep(seconds);

        _contacts.BeginStep();
        // a body whose state is not finite (game code's own numbers, or the step before) would throw inside Jitter
        if (CollectFailed()) RestoreFailed();
        if (!TryStepJitter(seconds) || CollectFailed()) RestoreFailed();

        foreach (var body in _bodies) body.FinishStep();
        foreach (var body in _bodies) body.RecordSync();
        if (_recheckContacts)
        {
            _recheckContacts = false;
            _contacts.Recheck();
        }
        _contacts.EnterTouchingForeseen();
        _contacts.CollectTriggerChanges();
        _contacts.Deliver();
        if (_failed.Count > 0) ReportFailed();
    }

    private bool TryStepJitter(float seconds)
    {
        try
        {
            _jitter.Step(seconds, false);
            return true;
        }
        catch (ArithmeticException e)
        {
            // Jitter stops on a number that is not finite part-way through its step: every body goes back
            if (!_faultLogged) _world.Services.Log.Exception(e, "Physics step");
            _faultLogged = true;
            _failed.Clear();
            foreach (var body in _bodies)
            {
                if (body.IsDynamic) _failed.Add(body);
            }
            return false;
        }
    }

    private bool CollectFailed()
    {
        foreach (var body in _bodies)
        {
            if (body.IsDynamic && !body.IsFinite() && !_failed.Contains(body)) _failed.Add(body);
        }
        return _failed.Count > 0;
    }

    private void RestoreFailed()
    {
        foreach (var body in _failed) body.RestoreLastGoodState(_jitter);
        if (_faultLogged) return;
        _faultLogged = true;
        var names = string.Join(", ", _failed.Select(b => $"'{b.GameObject.Name}'"));
        _world.Services.Log.Error($"Physics: the simulation of {names} failed (not a finite number); put back where the step began, at rest.");
    }

    private void ReportFailed()
    {
        try
        {
            BodiesFailed?.Invoke(_failed);
        }
        catch (Exception e)
        {
            _world.Services.Log.Exception(e, nameof(BodiesFailed));
        }
        finally
        {
            _failed.Clear();
        }
    }

    /// <summary>After each substep: the position locks that Jitter is not given (see <see cref="Rigidbody"/>).</summary>
    private void HoldLockedAxes(TimeStep time)
    {
        foreach (var body in _bodies)
        {
            if (body.HoldsAxes && body.IsDynamic) body.HoldLockedAxes();
        }
    }

    /// <summary>
    /// Gravity, forces and hinge springs act in every substep, as Jitter's own forces do: pushed once per step
    /// instead, resting contacts between substeps never settle.
    /// </summary>
    private void ApplySubstep(TimeStep time)
    {
        var seconds = time.SubstepDt;
        foreach (var body in _bodies)
        {
            if (body.IsDynamic) body.ApplySubstep(seconds, Gravity);
        }
        foreach (var joint in _joints) joint.ApplySpring(seconds);
    }

    /// <summary>Works out which body each collider belongs to and builds what changed; cheap when nothing did.</summary>
    internal void EnsureTopology()
    {
        if (!_topologyDirty) return;
        _topologyDirty = false;
        SortBodiesByDepth();
        foreach (var body in _bodies) body.Colliders.Clear();
        foreach (var collider in _colliders)
        {
            var owner = FindOwner(collider);
            if (owner != collider.AttachedRigidbody || collider.ShapeDirty || (owner is null && collider.StaticBody is null))
            {
                Detach(collider);
                collider.AttachedRigidbody = owner;
                collider.ShapeDirty = false;
                if (owner is null) CreateStatic(collider);
                else owner.ShapesDirty = true;
            }
            owner?.Colliders.Add(collider);
        }
        foreach (var body in _bodies)
        {
            if (body.ShapesDirty) RebuildBody(body);
        }
    }

    internal void MarkTopologyDirty() => _topologyDirty = true;

    internal void Register(Rigidbody body)
    {
        var jitterBody = body.CreateBody(this, _jitter);
        jitterBody.BeginCollide += _contacts.OnBeginCollide;
        jitterBody.EndCollide += _contacts.OnEndCollide;
        body.Depth = DepthOf(body.Transform);
        var index = _bodies.Count;
        while (index > 0 && _bodies[index - 1].Depth > body.Depth) index--;
        _bodies.Insert(index, body);
        // colliders already simulated as static props may now belong to it
        _topologyDirty = true;
    }

    internal void Unregister(Rigidbody body)
    {
        if (!_bodies.Remove(body)) return;
        foreach (var joint in _joints)
        {
            if (joint.IsMade && joint.Uses(body)) UnmakeJoint(joint);
        }
        foreach (var collider in body.Colliders)
        {
            _registry.ForgetShape(collider);
            collider.Shape = null;
            collider.AttachedRigidbody = null;
            collider.ShapeDirty = true;
        }
        body.DestroyBody(_jitter);
        _recheckContacts = true;
        _topologyDirty = true;
    }

    internal void Register(Collider collider)
    {
        _registry.Add(collider);
        _colliders.Add(collider);
        collider.ShapeDirty = true;
        _topologyDirty = true;
    }

    internal void Unregister(Collider collider)
    {
        if (collider.PhysicsId == 0) return;
        Detach(collider);
        collider.AttachedRigidbody = null;
        _colliders.Remove(collider);
        _contacts.Forget(collider.PhysicsId);
        _filter.ForgetCollider(collider.PhysicsId);
        _registry.Remove(collider);
        _topologyDirty = true;
    }

    internal void Register(HingeJoint joint)
    {
        _joints.Add(joint);
        _jointsPending = true;
    }

    internal void Unregister(HingeJoint joint)
    {
        if (!_joints.Remove(joint)) return;
        joint.Unmake(_jitter, _filter);
    }

    /// <summary>Unmakes a joint whose settings changed; it is made again, from the current pose, before the next step.</summary>
    internal void RemakeJoint(HingeJoint joint)
    {
        if (!_joints.Contains(joint)) return;
        UnmakeJoint(joint);
    }

    private void UnmakeJoint(HingeJoint joint)
    {
        joint.Unmake(_jitter, _filter);
        _jointsPending = true;
    }

    private void MakePendingJoints()
    {
        _jointsPending = false;
        foreach (var joint in _joints)
        {
            if (joint.IsMade) continue;
            if (joint.TryMake(this, _jitter, _filter)) CutContacts(joint);
            else _jointsPending = true;
        }
    }

    /// <summary>Ends the contacts two bodies had before a joint joined them.</summary>
    private void CutContacts(HingeJoint joint)
    {
        if (joint.EnableCollision) return;
        var own = joint.GetComponent<Rigidbody>()!;
        var other = joint.ConnectedBody;
        if (other is null) return;
        foreach (var a in own.Colliders)
        {
            foreach (var b in other.Colliders) CutContact(a, b);
        }
    }

    /// <summary>Removes the pair's Jitter contact, which the filter alone would leave pushing until it broke.</summary>
    private void CutContact(Collider a, Collider b)
    {
        if (a.Shape is null || b.Shape is null) return;
        var (low, high) = a.Shape.ShapeId < b.Shape.ShapeId ? (a.Shape.ShapeId, b.Shape.ShapeId) : (b.Shape.ShapeId, a.Shape.ShapeId);
        if (_jitter.GetArbiter(low, high, out var arbiter)) _jitter.Remove(arbiter);
        _contacts.EndTouching(a, b);
    }

    private void RebuildBody(Rigidbody body)
    {
        foreach (var collider in body.Colliders) _registry.ForgetShape(collider);
        body.RebuildShapes();
        foreach (var collider in body.Colliders)
        {
            _registry.RememberShape(collider);
            collider.SyncedVersion = collider.Transform.Version;
        }
        _recheckContacts = true;
    }

    /// <summary>Takes a collider's shape out of Jitter, wherever it is.</summary>
    private void Detach(Collider collider)
    {
        _registry.ForgetShape(collider);
        if (collider.StaticBody is not null)
        {
            _jitter.Remove(collider.StaticBody);
            collider.StaticBody = null;
            _recheckContacts = true;
        }
        else if (collider.AttachedRigidbody?.Body is { } body && collider.Shape is not null && collider.Shape.RigidBody == body)
        {
            body.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
            collider.AttachedRigidbody.ShapesDirty = true;
            _recheckContacts = true;
        }
        collider.Shape = null;
    }

    private void CreateStatic(Collider collider)
    {
        ShapeBuilder.BuildStatic(collider);
        var body = _jitter.CreateRigidBody();
        body.Tag = collider;
        body.MotionType = MotionType.Static;
        body.AddShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
        body.Position = collider.Transform.Position;
        body.Orientation = collider.Transform.Rotation;
        // a static prop never moves by itself: asleep, Jitter leaves it out of the per-step body and bounds updates,
        // which it would not do by itself with deactivation off
        _jitter.ForceSleepIsland(body.Island);
        collider.StaticBody = body;
        collider.SyncedVersion = collider.Transform.Version;
        _registry.RememberShape(collider);
    }

    private void MoveStatic(Collider collider)
    {
        if (collider.Transform.LossyScale != collider.BuiltScale)
        {
            Detach(collider);
            CreateStatic(collider);
            return;
        }
        var body = collider.StaticBody!;
        body.Position = collider.Transform.Position;
        body.Orientation = collider.Transform.Rotation;
        collider.SyncedVersion = collider.Transform.Version;
    }

    /// <summary>The nearest simulated body on the collider's object or an ancestor.</summary>
    private static Rigidbody? FindOwner(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody>();
            if (body?.Body is not null) return body;
        }
        return null;
    }

    private void SortBodiesByDepth()
    {
        foreach (var body in _bodies) body.Depth = DepthOf(body.Transform);
        // insertion sort: stable, and the list is almost always sorted already
        for (var i = 1; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var j = i - 1;
            while (j >= 0 && _bodies[j].Depth > body.Depth)
            {
                _bodies[j + 1] = _bodies[j];
                j--;
            }
            _bodies[j + 1] = body;
        }
    }

    private static int DepthOf(Transform transform)
    {
        var depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent) depth++;
        return depth;
    }
}
