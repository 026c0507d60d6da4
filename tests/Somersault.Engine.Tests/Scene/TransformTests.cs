/*
 * Pins down how a Transform combines its local pose with its parents', using poses simple enough
 * to work out by hand. Each test builds a small hierarchy in its own World, sets position,
 * rotation or parent, and reads the derived values back. Near does the comparing where rotation
 * brings in rounding.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;

namespace Somersault.Engine.Tests.Scene;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, since rotated positions carry float error and exact equality would
    /// fail on it.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_composes_through_the_parent_chain()
    {
        var world = new World();
        var parent = world.CreateObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new Engine.Scene.GameObject("Child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The parent's scale doubles the local (0, 0, 1), its 90 degree yaw turns +Z into +X, and
        // its position adds 10: (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(1, 0, 0), child.Transform.Forward);
        Near(new Vector3(0, 0, -1), child.Transform.Right);
        // The child's own position is the origin of its local space, so the added (0, 0, 1) is all
        // that remains.
        Near(new Vector3(0, 0, 1), child.Transform.InverseTransformPoint(child.Transform.Position) + new Vector3(0, 0, 1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_either_the_world_pose_or_the_local_pose(bool keepWorldPose)
    {
        var world = new World();
        var a = world.CreateObject("A");
        var b = world.CreateObject("B");
        b.Transform.Position = new Vector3(0, 5, 0);
        b.Transform.Rotation = MathUtil.Euler(0, 0, 45);
        a.Transform.Position = new Vector3(1, 2, 3);

        a.Transform.SetParent(b.Transform, keepWorldPose);

        if (keepWorldPose) Near(new Vector3(1, 2, 3), a.Transform.Position);
        else Near(new Vector3(1, 2, 3), a.Transform.LocalPosition);
        Assert.Same(b.Transform, a.Transform.Parent);
        Assert.DoesNotContain(a, world.SceneRoots);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var world = new World();
        var eye = world.CreateObject("Eye");
        eye.Transform.Position = new Vector3(0, 4, -12);
        eye.Transform.LookAt(new Vector3(3, 4, 0));
        // Target minus eye is (3, 4, 0) - (0, 4, -12) = (3, 0, 12). Both are at height 4, so up
        // stays close to +Y.
        Near(Vector3.Normalize(new Vector3(3, 0, 12)), eye.Transform.Forward);
        Assert.True(eye.Transform.Up.Y > 0.99f);
    }

    [Fact]
    public void A_parent_cannot_become_a_child_of_its_descendant()
    {
        var world = new World();
        var a = world.CreateObject("A");
        var b = new Engine.Scene.GameObject("B", a);
        // Accepting this would close a loop between a and b, and a walk up the parents would never
        // end.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
