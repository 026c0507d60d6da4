/*
 * Builds an unticked world, so a caller that wants the steady state must step it until it settles.
 * Build lays the floor, then the chains, then the boxes; Chain hands every link after its first to
 * Hinge, which ties it to the body before. Fixed arithmetic places everything, so equal counts
 * give equal starting layouts.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;

namespace Somersault.Benchmarks;

/// <summary>Physics scenes for the step benchmarks: ragdoll-like chains of sprung, hinged capsules and boxes on a floor.</summary>
internal static class PhysicsBenchmarkScene
{
    /// <summary>A floor, <paramref name="chains"/> chains of ten hinged capsules and <paramref name="boxes"/> boxes.</summary>
    public static World Build(int chains, int boxes)
    {
        var world = new World();
        var floor = world.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        for (var c = 0; c < chains; c++) Chain(world, new Vector3(-2.5f, 1.2f, -6f + 4f * c));
        for (var b = 0; b < boxes; b++)
        {
            var box = world.CreateObject($"Box{b}");
            // Six across and three deep make a layer of 18: box 20 starts at x -0.8, y 1.55, z 3,
            // in the second layer. The lowest boxes start 0.1 above the floor's top at y 0.
            box.Transform.Position = new Vector3(-4f + 1.6f * (b % 6), 0.5f + 1.05f * (b / 18), 3f + 1.6f * (b / 6 % 3));
            box.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.8f);
            box.AddComponent<Rigidbody>().Mass = 2f;
        }
        return world;
    }

    private static void Chain(World world, Vector3 start)
    {
        Rigidbody? previous = null;
        for (var i = 0; i < 10; i++)
        {
            var link = world.CreateObject($"Link{i}");
            link.Transform.Position = start + new Vector3(0.5f * i, 0f, 0f);
            var capsule = link.AddComponent<CapsuleCollider>();
            capsule.Direction = 0;
            capsule.Radius = 0.08f;
            capsule.Height = 0.5f;
            var body = link.AddComponent<Rigidbody>();
            body.Mass = 1f + i % 4;
            if (previous is not null) Hinge(link, previous, i);
            previous = body;
        }
    }

    private static void Hinge(GameObject link, Rigidbody previous, int index)
    {
        var joint = link.AddComponent<HingeJoint>();
        joint.ConnectedBody = previous;
        // Half the 0.5 spacing between links, so the joint sits midway between the two centres.
        joint.Anchor = new Vector3(-0.25f, 0f, 0f);
        joint.Axis = Vector3.UnitZ;
        joint.UseSpring = true;
        // The last value alternates between 15 and -15, both inside the limits of -70 to 70 set
        // below.
        joint.Spring = new JointSpring(1200f, 12f, index % 2 == 0 ? 15f : -15f);
        joint.UseLimits = true;
        joint.Limits = new JointLimits(-70f, 70f);
    }
}
