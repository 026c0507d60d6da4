using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Engine.Physics;

/// <summary>
/// What a component learns of a contact: the other collider, its object, where and how hard. Seen from the receiving
/// side: <see cref="Normal"/> points from the other collider towards this one, and <see cref="RelativeVelocity"/> is the
/// other side's velocity minus this side's at the contact point, taken before the contact pushed back (so a positive
/// dot product of the two means the sides were closing).
/// </summary>
public sealed class Collision(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
{
    public Collider Collider { get; } = other;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body; null for a static prop.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The middle of the contact points; for an exit, where the bodies last touched is unknown and this is zero.</summary>
    public Vector3 Point { get; } = point;
    public Vector3 Normal { get; } = normal;
    public Vector3 RelativeVelocity { get; } = relativeVelocity;
}
