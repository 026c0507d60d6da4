using System.Numerics;
using Jitter2.LinearMath;

namespace Somersault.Engine.Physics;

/// <summary>The volume, centre of mass (in the body's frame) and inertia about that centre of a body's solid shapes, at unit density.</summary>
internal readonly record struct MassProperties(float Volume, Vector3 Center, JSymmetricMatrix Inertia)
{
    /// <summary>The inertia for a total of <paramref name="mass"/>; a body with no solid shape gets a unit sphere's worth.</summary>
    public JSymmetricMatrix InertiaFor(float mass) =>
        Volume > 1e-12f ? Inertia * (mass / Volume) : JSymmetricMatrix.CreateScale(mass, mass, mass) * 0.4f;
}
