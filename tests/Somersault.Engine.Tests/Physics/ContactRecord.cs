using System.Numerics;
using Somersault.Engine.Physics;

namespace Somersault.Engine.Tests.Physics;

/// <summary>A copy of what a collision callback saw, since the callback's instance is reused.</summary>
internal sealed record ContactRecord(Collider Collider, string Name, string Tag, Rigidbody? Rigidbody, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    public static ContactRecord Of(Collision c) =>
        new(c.Collider, c.GameObject.Name, c.GameObject.Tag, c.Rigidbody, c.Point, c.Normal, c.RelativeVelocity);
}
