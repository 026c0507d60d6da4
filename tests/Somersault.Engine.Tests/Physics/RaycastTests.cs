/*
 * Casts rays into small worlds and compares the collider, body, point, normal and distance
 * reported with values worked out from the props' sizes. xUnit builds a new instance for each
 * case, so `_scene` starts empty every time. Most tests cast without running a step first, so the
 * query itself has to pick up new and moved colliders.
 */
using System.Numerics;
using Somersault.Engine.Physics;

namespace Somersault.Engine.Tests.Physics;

public class RaycastTests
{
    private readonly PhysicsScene _scene = new();

    [Fact]
    public void A_ray_reports_the_nearest_collider_with_point_normal_and_distance()
    {
        var floor = _scene.Floor();
        var box = _scene.Box("Box", new Vector3(0f, 3f, 0f));
        box.IsKinematic = true;

        // The direction has length 2, yet the distance is expected in metres: from y = 10 to the
        // box top at 3.5 is 6.5, not 3.25.
        Assert.True(_scene.World.Physics.Raycast(new Vector3(0.2f, 10f, 0.1f), new Vector3(0f, -2f, 0f), out var hit));
        Assert.Same(box.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Same(box, hit.Rigidbody);
        Assert.Equal(6.5f, hit.Distance, 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(0.2f, 3.5f, 0.1f), hit.Point) < 1e-3f, $"point {hit.Point}");
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.Normal) < 1e-3f, $"normal {hit.Normal}");

        // At x = 3 the ray clears the box, which ends at 0.5, and lands on the floor; a collider
        // with no rigidbody reports null for it.
        Assert.True(_scene.World.Physics.Raycast(new Vector3(3f, 10f, 0f), -Vector3.UnitY, out var miss));
        Assert.Same(floor, miss.Collider);
        Assert.Null(miss.Rigidbody);
        Assert.Equal(10f, miss.Distance, 1e-3f);
    }

    [Theory]
    [InlineData(9.9f, false)]
    [InlineData(10.1f, true)]
    public void A_ray_stops_at_its_length(float maxDistance, bool hits)
    {
        // The floor's top is 10 m below the origin, so 9.9 falls just short and 10.1 just reaches.
        _scene.Floor();

        Assert.Equal(hits, _scene.World.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, maxDistance, out _));
    }

    [Fact]
    public void Triggers_are_passed_through_unless_asked_for()
    {
        var floor = _scene.Floor();
        var zone = _scene.World.CreateObject("Zone").AddComponent<SphereCollider>();
        zone.Transform.Position = new Vector3(0f, 2f, 0f);
        zone.IsTrigger = true;

        Assert.True(_scene.World.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out var solid));
        Assert.True(_scene.World.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out var any, hitTriggers: true));

        Assert.Same(floor, solid.Collider);
        Assert.Same(zone, any.Collider);
        // The zone's top is at 2.5, half a metre above its centre, so the ray from y = 5 meets it
        // after 2.5 m.
        Assert.Equal(2.5f, any.Distance, 1e-3f);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_skips_it()
    {
        var floor = _scene.Floor();
        var ball = _scene.Ball("Ball", new Vector3(0f, 2f, 0f));

        Assert.True(_scene.World.Physics.Raycast(ball.Transform.Position, -Vector3.UnitY, out var hit));

        Assert.Same(floor, hit.Collider);
        // From the ball's centre at y = 2 the floor is 2 m away; a hit on the ball's own surface
        // would have read 0.5.
        Assert.Equal(2f, hit.Distance, 1e-3f);
    }

    [Fact]
    public void A_ray_sees_props_moved_by_game_code_before_any_step()
    {
        var floor = _scene.Floor();
        _scene.Run(1);

        // The top face drops to -3, so the distance must be 13; a pose left over from the last
        // step would still give 10.
        floor.Transform.Position = new Vector3(0f, -3.5f, 0f);

        Assert.True(_scene.World.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(13f, hit.Distance, 1e-3f);
    }
}
