using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Engine.Physics;

/// <summary>
/// What a component learns of a contact: the other collider, its object, where and how hard. Seen from the receiving
/// side: <see cref="Normal"/> points from the other collider towards this one, and <see cref="RelativeVelocity"/> is the
/// other side's velocity minus this side's at the contact point, taken before the contact pushed back (so a positive
/// dot product of the two means the sides were closing).
/// <para>
/// As in the familiar engines' default, one instance is reused for every callback so contacts allocate nothing: read
/// it inside the callback and copy what must outlive it.
/// </para>
/// </summary>
public sealed class Collision
{
    private Collider? _collider;

    internal Collision()
    {
    }

    public Collider Collider => _collider ?? throw new InvalidOperationException("The collision is only valid inside its callback.");
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body; null for a static prop.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The middle of the contact points; zero for an exit, whose contact has already gone.</summary>
    public Vector3 Point { get; private set; }
    public Vector3 Normal { get; private set; }
    public Vector3 RelativeVelocity { get; private set; }

    internal void Set(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        _collider = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    internal void Clear() => _collider = null;
}
