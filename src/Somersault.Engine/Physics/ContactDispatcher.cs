using System.Numerics;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace Somersault.Engine.Physics;

/// <summary>
/// Turns Jitter's contact pairs and the filter's trigger overlaps into enter and exit events per pair of colliders,
/// queued during the step and delivered after it. A pair enters once and exits once, however many steps it touches in
/// between. A collider that leaves the simulation drops its pairs silently: neither side hears an exit.
/// A pair with a continuous-collision body begins in Jitter when the contact is foreseen, before the bodies meet; it
/// enters here only once the two actually touch, and a foreseen contact that never touches is no contact at all.
/// </summary>
internal sealed class ContactDispatcher
{
    private readonly ContactCallbacks _callbacks;
    private readonly JWorld _jitter;
    private readonly ColliderRegistry _colliders;
    private readonly List<ContactEvent> _pending = [];
    private readonly HashSet<long> _touching = [];
    // pairs of continuous-collision bodies: foreseen and not yet touching, and those found touching in this step
    private readonly Dictionary<long, Arbiter> _foreseen = [];
    private readonly HashSet<long> _touchingNow = [];
    private readonly List<long> _scratch = [];
    private HashSet<long> _overlapsNow = [];
    private HashSet<long> _overlapsBefore = [];

    public ContactDispatcher(World world, JWorld jitter, ColliderRegistry colliders)
    {
        _callbacks = new ContactCallbacks(world);
        _jitter = jitter;
        _colliders = colliders;
        OnBeginCollide = HandleBegin;
        OnEndCollide = HandleEnd;
    }

    /// <summary>Handlers for the Jitter bodies' contact events, made once so subscribing allocates nothing more.</summary>
    public Action<Arbiter> OnBeginCollide { get; }
    public Action<Arbiter> OnEndCollide { get; }

    /// <summary>How close, in metres, a foreseen contact must come to count as touching.</summary>
    public const float TouchSlop = 0.005f;

    public void BeginStep()
    {
        (_overlapsBefore, _overlapsNow) = (_overlapsNow, _overlapsBefore);
        _overlapsNow.Clear();
        _touchingNow.Clear();
    }

    /// <summary>The narrow phase found a pair of a continuous-collision body touching in this step.</summary>
    public void NoteTouching(Collider a, Collider b) => _touchingNow.Add(PairKey.Of(a.PhysicsId, b.PhysicsId));

    /// <summary>After the step: the foreseen pairs that now touch enter.</summary>
    public void EnterTouchingForeseen()
    {
        if (_foreseen.Count == 0) return;
        _scratch.Clear();
        foreach (var (pair, arbiter) in _foreseen)
        {
            if (!_touchingNow.Contains(pair)) continue;
            _scratch.Add(pair);
            ref var data = ref arbiter.Handle.Data;
            if (Resolve(arbiter, ref data, out var a, out var b) && _touching.Add(pair)) QueueEnter(ref data, a, b);
        }
        foreach (var pair in _scratch) _foreseen.Remove(pair);
    }

    public void NoteTriggerOverlap(Collider a, Collider b) => _overlapsNow.Add(PairKey.Of(a.PhysicsId, b.PhysicsId));

    /// <summary>Drops every record of a collider that leaves the simulation.</summary>
    public void Forget(int id)
    {
        // through a kept list, in the set's own order, as RemoveWhere would: a closure for each collider of a scene
        // that goes was most of what clearing the physics allocated
        if (_touching.Count > 0)
        {
            _scratch.Clear();
            foreach (var pair in _touching)
            {
                if (PairKey.Involves(pair, id)) _scratch.Add(pair);
            }
            foreach (var pair in _scratch) _touching.Remove(pair);
        }
        if (_foreseen.Count == 0) return;
        _scratch.Clear();
        foreach (var pair in _foreseen.Keys)
        {
            if (PairKey.Involves(pair, id)) _scratch.Add(pair);
        }
        foreach (var pair in _scratch) _foreseen.Remove(pair);
    }

    /// <summary>Ends a solid contact that the world cut (an ignore set while touching); the exit arrives after the next step.</summary>
    public void EndTouching(Collider a, Collider b)
    {
        if (_touching.Remove(PairKey.Of(a.PhysicsId, b.PhysicsId)))
            _pending.Add(new ContactEvent(ContactKind.CollisionExit, a, a.PhysicsId, b, b.PhysicsId, Vector3.Zero, Vector3.Zero, Vector3.Zero));
    }

    /// <summary>
    /// After shapes were rebuilt or removed, Jitter dropped their pairs without an end event: a pair that no longer has
    /// a contact exits, one that does goes on (its new begin was already absorbed as a repeat).
    /// </summary>
    public void Recheck()
    {
        _scratch.Clear();
        foreach (var pair in _touching)
        {
            if (!_colliders.TryGet(PairKey.First(pair), out var a) || !_colliders.TryGet(PairKey.Second(pair), out var b)
                || a.Shape is null || b.Shape is null)
            {
                _scratch.Add(pair);
                continue;
            }
            var (low, high) = a.Shape.ShapeId < b.Shape.ShapeId ? (a.Shape.ShapeId, b.Shape.ShapeId) : (b.Shape.ShapeId, a.Shape.ShapeId);
            if (!_jitter.GetArbiter(low, high, out _))
            {
                _scratch.Add(pair);
                _pending.Add(new ContactEvent(ContactKind.CollisionExit, a, a.PhysicsId, b, b.PhysicsId, Vector3.Zero, Vector3.Zero, Vector3.Zero));
            }
        }
        foreach (var pair in _scratch) _touching.Remove(pair);
    }

    /// <summary>Compares this step's trigger overlaps with the last step's.</summary>
    public void CollectTriggerChanges()
    {
        foreach (var pair in _overlapsNow)
        {
            if (!_overlapsBefore.Contains(pair)) QueueTrigger(ContactKind.TriggerEnter, pair);
        }
        foreach (var pair in _overlapsBefore)
        {
            if (!_overlapsNow.Contains(pair)) QueueTrigger(ContactKind.TriggerExit, pair);
        }
    }

    /// <summary>
    /// Hands the events found since the last delivery to the callbacks: each pair's in the order they happened, the
    /// pairs by their colliders' ids. Jitter reports a step's contacts in an order of its own that changes from one
    /// process to the next, and a game that asks which part touched first must get the same answer every time.
    /// </summary>
    public void Deliver()
    {
        SortByPair(_pending);
        _callbacks.Deliver(_pending);
        _pending.Clear();
    }

    // a stable insertion sort: a step brings a handful of events, and the order within a pair must stay
    private static void SortByPair(List<ContactEvent> events)
    {
        for (var i = 1; i < events.Count; i++)
        {
            var e = events[i];
            var key = PairKey.Of(e.IdA, e.IdB);
            var j = i - 1;
            for (; j >= 0 && PairKey.Of(events[j].IdA, events[j].IdB) > key; j--) events[j + 1] = events[j];
            events[j + 1] = e;
        }
    }

    private void QueueTrigger(ContactKind kind, long pair)
    {
        if (_colliders.TryGet(PairKey.First(pair), out var a) && _colliders.TryGet(PairKey.Second(pair), out var b))
            _pending.Add(new ContactEvent(kind, a, a.PhysicsId, b, b.PhysicsId, Vector3.Zero, Vector3.Zero, Vector3.Zero));
    }

    private void HandleBegin(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!Resolve(arbiter, ref data, out var a, out var b)) return;
        data.Friction = 0.5f * (a.Friction + b.Friction);
        var pair = PairKey.Of(a.PhysicsId, b.PhysicsId);
        if ((arbiter.Body1.EnableCcd || arbiter.Body2.EnableCcd) && !_touchingNow.Contains(pair) && !_touching.Contains(pair))
        {
            _foreseen[pair] = arbiter;
            return;
        }
        if (!_touching.Add(pair)) return;
        QueueEnter(ref data, a, b);
    }

    private void QueueEnter(ref ContactData data, Collider a, Collider b)
    {
        ref var body1 = ref data.Body1.Data;
        ref var body2 = ref data.Body2.Data;
        var point = Vector3.Zero;
        var normal = Vector3.Zero;
        var count = 0;
        for (var slot = 0; slot < 4; slot++)
        {
            if ((data.UsageMask & (1u << slot)) == 0) continue;
            ref var contact = ref ContactIn(ref data, slot);
            Vector3 onFirst = body1.Position + contact.RelativePosition1;
            Vector3 onSecond = body2.Position + contact.RelativePosition2;
            point += 0.5f * (onFirst + onSecond);
            if (count++ == 0) normal = contact.Normal;
        }
        if (count > 0) point /= count;
        var relative = PointVelocity(ref body2, point) - PointVelocity(ref body1, point);
        // Jitter's normal pushes body 2 away from body 1; A is on body 1, so from B towards A is its reverse
        _pending.Add(new ContactEvent(ContactKind.CollisionEnter, a, a.PhysicsId, b, b.PhysicsId, point, -normal, relative));
    }

    private void HandleEnd(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!Resolve(arbiter, ref data, out var a, out var b)) return;
        var pair = PairKey.Of(a.PhysicsId, b.PhysicsId);
        if (_foreseen.Remove(pair) || !_touching.Remove(pair)) return;
        Vector3 second = data.Body2.Data.Velocity;
        Vector3 first = data.Body1.Data.Velocity;
        var relative = second - first;
        _pending.Add(new ContactEvent(ContactKind.CollisionExit, a, a.PhysicsId, b, b.PhysicsId, Vector3.Zero, Vector3.Zero, relative));
    }

    /// <summary>The colliders of the pair, A on the arbiter's first body.</summary>
    private bool Resolve(Arbiter arbiter, ref ContactData data, out Collider a, out Collider b)
    {
        a = b = null!;
        if (!_colliders.TryGet(data.Key.Key1, out var first) || !_colliders.TryGet(data.Key.Key2, out var second)) return false;
        (a, b) = first.Shape?.RigidBody == arbiter.Body1 ? (first, second) : (second, first);
        return true;
    }

    private static Vector3 PointVelocity(ref RigidBodyData body, Vector3 point)
    {
        Vector3 velocity = body.Velocity;
        Vector3 angular = body.AngularVelocity;
        Vector3 center = body.Position;
        return velocity + Vector3.Cross(angular, point - center);
    }

    private static ref ContactData.Contact ContactIn(ref ContactData data, int slot)
    {
        switch (slot)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }
}
