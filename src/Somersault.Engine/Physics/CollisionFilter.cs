using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Somersault.Engine.Physics;

/// <summary>
/// Decides which shape pairs Jitter may push apart: never two shapes of one body, two bodies joined by a hinge (unless
/// the joint allows it) or a pair set to ignore each other; a pair with a trigger is reported as an overlap instead.
/// </summary>
internal sealed class CollisionFilter(ColliderRegistry colliders, ContactDispatcher contacts) : IBroadPhaseFilter, INarrowPhaseFilter
{
    private readonly HashSet<long> _ignoredPairs = [];
    private readonly List<long> _forgotten = [];
    private readonly Dictionary<(ulong, ulong), int> _joinedBodies = [];

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b || Accepts(a, b, out _, out _);

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (!Accepts(shapeA, shapeB, out var a, out var b)) return false;
        if (!a.IsTrigger && !b.IsTrigger)
        {
            // Jitter fixes a new contact's bounce from its bodies' values (the larger one): give it these colliders'
            shapeA.RigidBody!.Restitution = a.Restitution;
            shapeB.RigidBody!.Restitution = b.Restitution;
            if (penetration >= -ContactDispatcher.TouchSlop && (shapeA.RigidBody.EnableCcd || shapeB.RigidBody.EnableCcd))
                contacts.NoteTouching(a, b);
            return true;
        }
        if (penetration >= 0f) contacts.NoteTriggerOverlap(a, b);
        return false;
    }

    /// <summary>Returns true when the pair was not ignored before.</summary>
    public bool Ignore(long pair) => _ignoredPairs.Add(pair);

    public void Unignore(long pair) => _ignoredPairs.Remove(pair);

    public bool IsIgnored(long pair) => _ignoredPairs.Contains(pair);

    public void ForgetCollider(int id)
    {
        if (_ignoredPairs.Count == 0) return;
        // without a closure for each collider that goes, in the order RemoveWhere would take
        _forgotten.Clear();
        foreach (var pair in _ignoredPairs)
        {
            if (PairKey.Involves(pair, id)) _forgotten.Add(pair);
        }
        foreach (var pair in _forgotten) _ignoredPairs.Remove(pair);
    }

    public void Join(RigidBody a, RigidBody b)
    {
        var key = BodyKey(a, b);
        _joinedBodies[key] = _joinedBodies.GetValueOrDefault(key) + 1;
    }

    public void Separate(RigidBody a, RigidBody b)
    {
        var key = BodyKey(a, b);
        var count = _joinedBodies.GetValueOrDefault(key) - 1;
        if (count > 0) _joinedBodies[key] = count;
        else _joinedBodies.Remove(key);
    }

    private bool Accepts(RigidBodyShape shapeA, RigidBodyShape shapeB, out Collider a, out Collider b)
    {
        a = b = null!;
        var bodyA = shapeA.RigidBody;
        var bodyB = shapeB.RigidBody;
        if (bodyA == bodyB || bodyA is null || bodyB is null) return false;
        // a shape of a collider already gone waits for its body's rebuild before the step
        if (!colliders.TryGet(shapeA, out var foundA) || !colliders.TryGet(shapeB, out var foundB)) return false;
        a = foundA;
        b = foundB;
        if (_joinedBodies.Count > 0 && _joinedBodies.ContainsKey(BodyKey(bodyA, bodyB))) return false;
        return _ignoredPairs.Count == 0 || !_ignoredPairs.Contains(PairKey.Of(a.PhysicsId, b.PhysicsId));
    }

    private static (ulong, ulong) BodyKey(RigidBody a, RigidBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);
}
