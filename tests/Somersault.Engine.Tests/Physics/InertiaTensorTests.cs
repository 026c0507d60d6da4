/*
 * Checks how the inertia tensor set on a rigidbody decides its response to a torque impulse. Each
 * case steps a `PhysicsScene` once, applies the impulse, steps again and reads the angular
 * velocity, which must equal impulse over moment.
 */
using System.Numerics;
using Somersault.Engine.Physics;

namespace Somersault.Engine.Tests.Physics;

public class InertiaTensorTests
{
    private readonly PhysicsScene _scene = new();

    // a unit cube of 6 kg has the moments m/6 = 1 about each axis
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(4f, 4f, 4f, 4f)]
    [InlineData(4f, 0f, 4f, 1f)]
    public void A_given_inertia_sets_how_far_a_torque_impulse_turns_the_body(float x, float y, float z, float expectedMoment)
    {
        var body = _scene.FloatingBox("Body", Vector3.Zero, mass: 6f);
        // One zero component discards the whole tensor: (4, 0, 4) expects the cube's own moment 1
        // about Z, so 2 rad/s, where (4, 4, 4) gives 2 / 4 = 0.5.
        body.InertiaTensor = new Vector3(x, y, z);
        _scene.Run(1);

        body.AddTorque(new Vector3(0f, 0f, 2f), ForceMode.Impulse);
        _scene.Run(1);

        Assert.Equal(2f / expectedMoment, body.AngularVelocity.Z, 1e-3f);
    }

    [Fact]
    public void A_given_inertia_outlasts_mass_changes_and_template_copies()
    {
        var template = new Engine.Scene.GameObject("Spinner");
        template.AddComponent<BoxCollider>();
        var source = template.AddComponent<Rigidbody>();
        source.UseGravity = false;
        source.AngularDrag = 0f;
        source.InertiaTensor = new Vector3(0.5f);
        var body = _scene.World.Instantiate(template).GetComponent<Rigidbody>()!;
        _scene.Run(1);
        // If the mass change recomputed the tensor, the moment would be 50 / 6 and the spin 0.12
        // rad/s; the copied 0.5 gives 1 / 0.5 = 2.
        body.Mass = 50f;

        body.AddTorque(new Vector3(1f, 0f, 0f), ForceMode.Impulse);
        _scene.Run(1);

        Assert.Equal(2f, body.AngularVelocity.X, 1e-3f);
    }
}
