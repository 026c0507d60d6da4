using System.Numerics;

namespace Somersault.Engine.Physics;

/// <summary>
/// A contact change found during a step, delivered after it. Ids are those the colliders had when it happened, so an
/// event for a collider that has left the simulation since is dropped. <see cref="Normal"/> points from B towards A and
/// <see cref="RelativeVelocity"/> is B's velocity minus A's at the contact.
/// </summary>
internal readonly record struct ContactEvent(
    ContactKind Kind, Collider A, int IdA, Collider B, int IdB, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
