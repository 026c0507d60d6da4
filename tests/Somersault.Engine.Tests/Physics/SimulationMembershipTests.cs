/*
 * Checks that the physics simulation keeps up with the scene while objects are destroyed,
 * deactivated, resized, moved, copied or unloaded. The tests build a PhysicsScene, step it with
 * Run or RunSeconds, make a change and step again, because the effect shows only in later steps.
 * Results are read from resting heights, SimulatedBodyCount, raycasts and the Journal of
 * ContactRecorder components. The floor's top lies at y = 0 and a ball has radius 0.5, so a held
 * ball rests at 0.5 and one without support drops below zero. BuildArena fills the scene that the
 * unloading test leaves, and DestroyOnContact removes a contact partner from inside a callback.
 */
using System.Numerics;
using Somersault.Engine.Physics;
using Somersault.Engine.Platform;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;

namespace Somersault.Engine.Tests.Physics;

public class SimulationMembershipTests
{
    [Theory]
    [InlineData("destroy")]
    [InlineData("destroy-now")]
    [InlineData("deactivate")]
    [InlineData("disable-collider")]
    public void A_floor_that_leaves_the_simulation_stops_holding_bodies_up(string how)
    {
        var scene = new PhysicsScene();
        var floor = scene.Floor();
        var floorEars = floor.GameObject.AddComponent<ContactRecorder>();
        var ball = scene.Ball("Ball", new Vector3(0f, 1f, 0f));
        var ears = ball.GameObject.AddComponent<ContactRecorder>();
        scene.RunSeconds(1f);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.02f);
        // Counted after settling, so floor and ball are both included and the later difference of
        // one is the floor alone.
        var bodies = scene.World.Physics.SimulatedBodyCount;

        switch (how)
        {
            case "destroy": scene.World.Destroy(floor.GameObject); break;
            case "destroy-now": scene.World.DestroyImmediate(floor.GameObject); break;
            case "deactivate": floor.GameObject.SetActive(false); break;
            default: floor.Enabled = false; break;
        }
        scene.RunSeconds(1f);

        Assert.True(ball.Transform.Position.Y < -2f, $"the ball rests on a ghost at {ball.Transform.Position.Y}");
        Assert.Equal(bodies - 1, scene.World.Physics.SimulatedBodyCount);
        // leaving silently: no exit on either side
        Assert.Equal(["enter Floor"], ears.Journal);
        Assert.Equal(["enter Ball"], floorEars.Journal);
        // The ray goes down at x = 3, z = 3, well clear of the ball's path at the origin, so only
        // a leftover floor could be hit.
        Assert.False(scene.World.Physics.Raycast(new Vector3(3f, 5f, 3f), -Vector3.UnitY, out _));
    }

    [Theory]
    [InlineData("resize")]
    [InlineData("move")]
    [InlineData("rescale")]
    public void A_prop_changed_at_run_time_collides_where_and_as_it_now_is(string change)
    {
        var scene = new PhysicsScene();
        var floor = scene.Floor();
        var ball = scene.Ball("Ball", new Vector3(4f, 1f, 0f));
        scene.RunSeconds(1f);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.02f);

        // each change takes the floor away from under the ball, which sits 4 m off its centre
        switch (change)
        {
            // A floor 2 m wide reaches only to x = 1, so the ball at x = 4 loses its support while
            // the centre stays covered.
            case "resize": floor.Size = new Vector3(2f, 1f, 2f); break;
            case "move": floor.Transform.Position = new Vector3(-7f, -0.5f, 0f); break;
            default: floor.Transform.LocalScale = new Vector3(0.1f, 1f, 0.1f); break;
        }
        // The catcher proves that the floor still collides in its new form: without it, a floor
        // that had vanished altogether would pass too.
        var catcher = scene.Ball("Catcher", new Vector3(0f, 1f, 0f));
        if (change == "move") catcher.Position = new Vector3(-7f, 1f, 0f);
        scene.RunSeconds(1f);

        Assert.True(ball.Transform.Position.Y < -1f, $"the ball still rests at {ball.Transform.Position}");
        Assert.Equal(0.5f, catcher.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void A_reactivated_floor_holds_bodies_again()
    {
        var scene = new PhysicsScene();
        var floor = scene.Floor();
        floor.GameObject.SetActive(false);
        // One step between the two calls makes the simulation run without the floor, so the
        // reactivation has to put it back.
        scene.Run(1);
        floor.GameObject.SetActive(true);
        var ball = scene.Ball("Ball", new Vector3(0f, 1f, 0f));

        scene.RunSeconds(1.5f);

        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void A_destroyed_body_never_reports_and_never_hits()
    {
        var scene = new PhysicsScene();
        var floorEars = scene.Floor().GameObject.AddComponent<ContactRecorder>();
        // At 0.6 the ball starts 0.1 m above its resting height, so the single step below brings
        // it into the simulation without a contact.
        var doomed = scene.Ball("Doomed", new Vector3(0f, 0.6f, 0f));
        var doomedEars = doomed.GameObject.AddComponent<ContactRecorder>();
        var survivor = scene.Ball("Survivor", new Vector3(3f, 0.6f, 0f));
        scene.Run(1);

        scene.World.Destroy(doomed.GameObject);
        scene.RunSeconds(1f);

        Assert.Equal(["enter Survivor"], floorEars.Journal);
        Assert.Empty(doomedEars.Journal);
        Assert.Equal(0.5f, survivor.Transform.Position.Y, 0.02f);
        // From y = 5 a ray of 4.4 m ends at 0.6. It would meet a ball resting there, whose top is
        // at 1.0, but stops short of the floor at 0.
        Assert.False(scene.World.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 4.4f, out _));
    }

    [Fact]
    public void A_callback_that_destroys_its_partner_at_once_ends_the_delivery_cleanly()
    {
        // Handed to the world as its log, so an error raised during contact delivery can be seen
        // after the run.
        var log = new MemoryLog();
        var scene = new PhysicsScene(new World(new Services { Log = log }));
        var floor = scene.Floor().GameObject;
        var floorEars = floor.AddComponent<ContactRecorder>();
        var ball = scene.Ball("Ball", new Vector3(0f, 1f, 0f));
        ball.GameObject.AddComponent(new DestroyOnContact(scene.World));

        scene.RunSeconds(1f);

        Assert.True(floor.IsDestroyed);
        // the floor may have heard the contact first; nothing reaches it after it is gone
        Assert.True(floorEars.Journal.Count <= 1, string.Join(", ", floorEars.Journal));
        Assert.Empty(log.Errors);
        Assert.True(ball.Transform.Position.Y < 0f);
    }

    [Fact]
    public void Loading_another_scene_removes_every_body_prop_and_joint()
    {
        var catalogue = new SceneCatalogue()
            .Add("Arena", BuildArena)
            .Add("Empty", _ => { });
        var world = new World(scenes: catalogue);
        world.LoadSceneNow("Arena");
        var scene = new PhysicsScene(world);
        scene.RunSeconds(0.5f);
        // Floor, anchor and swing make three, which shows that the arena was really simulated
        // before it is unloaded.
        Assert.True(world.Physics.SimulatedBodyCount >= 3);

        world.Scenes.LoadScene("Empty");
        // The step gives the requested load its chance to happen before the count is read.
        scene.Run(1);

        Assert.Equal(0, world.Physics.SimulatedBodyCount);
        // A count of zero does not prove that nothing collides, so a new ball is dropped where the
        // old floor was.
        var newcomer = scene.Ball("Newcomer", new Vector3(0f, 1f, 0f));
        scene.RunSeconds(1f);
        Assert.True(newcomer.Transform.Position.Y < -2f, "the old arena floor still holds bodies");
    }

    private static void BuildArena(World world)
    {
        var scene = new PhysicsScene(world);
        scene.Floor();
        var anchor = scene.Box("Anchor", new Vector3(0f, 2f, 0f));
        // The kinematic anchor does not fall, so the swing hangs from a fixed point.
        anchor.IsKinematic = true;
        var swing = scene.Box("Swing", new Vector3(1f, 2f, 0f));
        var joint = swing.GameObject.AddComponent<HingeJoint>();
        joint.ConnectedBody = anchor;
        // Measured from the swing's centre at x = 1, this puts the hinge at x = 0.5, halfway
        // between the two boxes.
        joint.Anchor = new Vector3(-0.5f, 0f, 0f);
        joint.Axis = Vector3.UnitZ;
    }

    [Fact]
    public void Copies_of_a_live_body_simulate_on_their_own()
    {
        var scene = new PhysicsScene();
        // Without gravity the original has no reason to move, so its position and velocity can be
        // compared exactly with zero.
        scene.World.Physics.Gravity = Vector3.Zero;
        var original = scene.Box("Original", Vector3.Zero);
        scene.Run(1);

        var copy = scene.World.Instantiate(original.GameObject, new Vector3(5f, 0f, 0f), Quaternion.Identity).GetComponent<Rigidbody>()!;
        copy.Velocity = new Vector3(0f, 1f, 0f);
        scene.Run(30);

        Assert.NotSame(original, copy);
        Assert.Equal(Vector3.Zero, original.Velocity);
        Assert.Equal(Vector3.Zero, original.Transform.Position);
        // Thirty steps at 1 m/s give 0.5 m, which makes a step 1/60 s.
        Assert.Equal(0.5f, copy.Transform.Position.Y, 1e-3f);
        Assert.Equal(5f, copy.Transform.Position.X, 1e-5f);
    }

    [Fact]
    public void A_collider_added_after_its_body_joins_it_and_one_whose_body_goes_becomes_static()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var go = scene.World.CreateObject("Late");
        go.Transform.Position = new Vector3(0f, 3f, 0f);
        var body = go.AddComponent<Rigidbody>();
        // Steps the body while it has no collider, so the collider added next must join a body
        // already in the simulation.
        scene.Run(1);
        go.AddComponent<BoxCollider>();
        scene.RunSeconds(2f);
        Assert.Equal(0.5f, go.Transform.Position.Y, 0.02f);

        // Only the body is disabled; the collider stays enabled and must go on colliding without
        // it.
        body.Enabled = false;
        var ball = scene.Ball("Ball", new Vector3(0f, 2f, 0f));
        scene.RunSeconds(1.5f);

        // the box stayed where it was as a static prop, and the ball landed on it
        Assert.Equal(0.5f, go.Transform.Position.Y, 0.02f);
        // The box's top is at 1.0, and the ball's radius adds 0.5.
        Assert.Equal(1.5f, ball.Transform.Position.Y, 0.03f);
    }

    /// <summary>
    /// Uses DestroyImmediate rather than Destroy, so the partner is gone while the contact is still
    /// being delivered.
    /// </summary>
    private sealed class DestroyOnContact(World world) : Component
    {
        public override void OnCollisionEnter(Collision collision) => world.DestroyImmediate(collision.GameObject);
    }
}
