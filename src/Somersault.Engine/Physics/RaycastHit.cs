using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Engine.Physics;

/// <summary>The nearest collider a ray met: where, facing which way and how far along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The body the hit collider belongs to; null for a static prop.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
}
