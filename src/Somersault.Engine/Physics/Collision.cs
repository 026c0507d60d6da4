using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Engine.Physics;

/// <summary>What a component learns of a contact: the other collider, its object, where and how hard.</summary>
public sealed class Collision(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
{
    public Collider Collider { get; } = other;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Vector3 Point { get; } = point;
    public Vector3 Normal { get; } = normal;
    public Vector3 RelativeVelocity { get; } = relativeVelocity;
}
