using System.Diagnostics.CodeAnalysis;
using Jitter2.Collision.Shapes;

namespace Somersault.Engine.Physics;

/// <summary>Finds the simulated collider behind a Jitter shape or an id.</summary>
internal sealed class ColliderRegistry
{
    private readonly Dictionary<ulong, Collider> _byShape = [];
    private readonly Dictionary<int, Collider> _byId = [];
    private int _lastId;

    /// <summary>Gives the collider a fresh id; ids are never reused, so stale records of an old registration never match.</summary>
    public void Add(Collider collider)
    {
        collider.PhysicsId = ++_lastId;
        _byId[collider.PhysicsId] = collider;
    }

    public void Remove(Collider collider)
    {
        ForgetShape(collider);
        _byId.Remove(collider.PhysicsId);
        collider.PhysicsId = 0;
    }

    public void RememberShape(Collider collider)
    {
        if (collider.Shape is not null) _byShape[collider.Shape.ShapeId] = collider;
    }

    public void ForgetShape(Collider collider)
    {
        if (collider.Shape is not null) _byShape.Remove(collider.Shape.ShapeId);
    }

    public bool TryGet(RigidBodyShape shape, [NotNullWhen(true)] out Collider? collider) => _byShape.TryGetValue(shape.ShapeId, out collider);

    public bool TryGet(ulong shapeId, [NotNullWhen(true)] out Collider? collider) => _byShape.TryGetValue(shapeId, out collider);

    public bool TryGet(int id, [NotNullWhen(true)] out Collider? collider) => _byId.TryGetValue(id, out collider);
}
