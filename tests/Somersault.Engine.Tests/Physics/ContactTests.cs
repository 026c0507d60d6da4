/*
 * Checks which contact and trigger callbacks the physics sends, to whom and in what order, and how
 * contacts push, rub and bounce. A test builds a small scene through PhysicsScene, adds
 * ContactRecorder components before the first step so that no callback is missed, runs some steps
 * and compares the journals. The expected numbers rest on a floor whose top is at y = 0, gravity
 * of 9.81 and 60 steps a second. Balls and boxes are one unit across unless a test says otherwise,
 * so they rest with their centre at 0.5.
 */
using System.Numerics;
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;

namespace Somersault.Engine.Tests.Physics;

public class ContactTests
{
    private readonly PhysicsScene _scene = new();

    [Theory]
    [InlineData("ball")]
    [InlineData("box")]
    public void Contact_begins_once_per_touch_on_both_sides_and_again_after_separating(string shape)
    {
        var floor = _scene.Floor().GameObject.AddComponent<ContactRecorder>();
        var body = shape == "ball" ? _scene.Ball("Body", new Vector3(0f, 1.5f, 0f)) : _scene.Box("Body", new Vector3(0f, 1.5f, 0f));
        var own = body.GameObject.AddComponent<ContactRecorder>();

        // Three seconds leave time to fall, land and lie still; a contact reported anew in each
        // step would fill the journal with repeats.
        _scene.RunSeconds(3f);
        Assert.Equal(["enter Floor"], own.Journal);
        Assert.Equal(["enter Body"], floor.Journal);

        // Lifts the body clear and stops it. Two steps are enough to notice the parting and too
        // few to fall back.
        body.Position = new Vector3(0f, 3f, 0f);
        body.Velocity = Vector3.Zero;
        _scene.Run(2);
        Assert.Equal(["enter Floor", "exit Floor"], own.Journal);
        Assert.Equal(["enter Body", "exit Body"], floor.Journal);

        _scene.RunSeconds(3f);
        Assert.Equal(["enter Floor", "exit Floor", "enter Floor"], own.Journal);
        Assert.Equal(["enter Body", "exit Body", "enter Body"], floor.Journal);
    }

    [Fact]
    public void A_collision_names_the_other_side_and_faces_each_receiver()
    {
        var floorCollider = _scene.Floor();
        floorCollider.GameObject.Tag = "Ground";
        var floor = floorCollider.GameObject.AddComponent<ContactRecorder>();
        // Dropped away from the origin, so the contact point must come out at (1, 0, −2) in world
        // space.
        var ball = _scene.Ball("Ball", new Vector3(1f, 1.5f, -2f));
        var own = ball.GameObject.AddComponent<ContactRecorder>();

        _scene.RunSeconds(1f);

        var hit = Assert.Single(own.Enters);
        Assert.Same(floorCollider, hit.Collider);
        Assert.Equal("Ground", hit.Tag);
        Assert.Null(hit.Rigidbody);
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.Normal) < 0.01f, $"normal {hit.Normal}");
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, -2f), hit.Point) < 0.05f, $"point {hit.Point}");
        // it fell 1 m before touching: about √(2·g·1) closing speed, along the normal
        Assert.Equal(MathF.Sqrt(2f * 9.81f), Vector3.Dot(hit.RelativeVelocity, hit.Normal), 0.3f);

        // The floor sees the same touch mirrored: both the normal and the relative velocity change
        // sign, so their product is the same positive closing speed, about 4.43, on either side.
        var seen = Assert.Single(floor.Enters);
        Assert.Same(ball.GetComponent<SphereCollider>(), seen.Collider);
        Assert.Same(ball, seen.Rigidbody);
        Assert.True(Vector3.Distance(-Vector3.UnitY, seen.Normal) < 0.01f, $"normal {seen.Normal}");
        Assert.Equal(-hit.RelativeVelocity, seen.RelativeVelocity);
    }

    [Fact]
    public void The_collision_handed_to_a_callback_is_only_valid_inside_it()
    {
        _scene.Floor();
        var ball = _scene.Ball("Ball", new Vector3(0f, 1f, 0f));
        // The name read inside the callback shows that the kept collision did work there; the same
        // object must throw once the callback is over.
        var keeper = ball.GameObject.AddComponent<CollisionKeeper>();

        _scene.RunSeconds(1f);

        Assert.Equal("Floor", keeper.NameSeenInside);
        Assert.Throws<InvalidOperationException>(() => keeper.Kept!.Collider);
    }

    private sealed class CollisionKeeper : Component
    {
        public Collision? Kept { get; private set; }
        public string? NameSeenInside { get; private set; }

        public override void OnCollisionEnter(Collision collision)
        {
            Kept = collision;
            NameSeenInside = collision.GameObject.Name;
        }
    }

    [Fact]
    public void Two_bodies_that_meet_each_hear_the_other()
    {
        // Without gravity the only motion is the one given below. The surfaces are 1 m apart, so
        // at 3 m/s they meet after about a third of a second.
        _scene.World.Physics.Gravity = Vector3.Zero;
        var left = _scene.Ball("Left", new Vector3(-1f, 0f, 0f));
        var right = _scene.Box("Right", new Vector3(1f, 0f, 0f));
        var leftEars = left.GameObject.AddComponent<ContactRecorder>();
        var rightEars = right.GameObject.AddComponent<ContactRecorder>();
        left.Velocity = new Vector3(3f, 0f, 0f);

        _scene.RunSeconds(1f);

        // Only the first entry is compared, since the bodies may part again before the second is
        // over.
        Assert.Equal("enter Right", leftEars.Journal[0]);
        Assert.Equal("enter Left", rightEars.Journal[0]);
        // The normal points from the other collider towards the receiver, so it points to −X for
        // the ball on the left.
        Assert.True(leftEars.Enters[0].Normal.X < -0.9f, "the left ball is pushed back along −X");
        Assert.True(right.Velocity.X > 0.5f);
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_its_body_object()
    {
        _scene.Floor().GameObject.AddComponent<ContactRecorder>();
        var root = _scene.World.CreateObject("Rig");
        root.Transform.Position = new Vector3(0f, 2f, 0f);
        var body = root.AddComponent<Rigidbody>();
        var rootEars = root.AddComponent<ContactRecorder>();
        var foot = new GameObject("Foot", root);
        foot.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        // The only collider sits on the child while the body is on the parent, so one touch has
        // two objects to report to.
        foot.AddComponent<SphereCollider>().Radius = 0.25f;
        var footEars = foot.AddComponent<ContactRecorder>();
        var floor = _scene.World.Find("Floor")!.GetComponent<ContactRecorder>()!;

        _scene.RunSeconds(2f);

        Assert.Equal(["enter Floor"], footEars.Journal);
        Assert.Equal(["enter Floor"], rootEars.Journal);
        var seen = Assert.Single(floor.Enters);
        // The floor is told the object that holds the collider, Foot, together with the body it
        // belongs to, the one on Rig.
        Assert.Equal("Foot", seen.Name);
        Assert.Same(body, seen.Rigidbody);
        // The foot's centre is 0.5 below the root and its radius is 0.25, so the root comes to
        // rest at 0.75.
        Assert.Equal(0.75f, root.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void A_trigger_reports_enter_and_exit_to_both_sides_and_never_pushes()
    {
        var zoneObject = _scene.World.CreateObject("Zone");
        zoneObject.Transform.Position = new Vector3(0f, 0f, 0f);
        var zone = zoneObject.AddComponent<BoxCollider>();
        // The zone reaches from y = −0.5 to 0.5 and there is no floor. The ball leaves it after
        // falling 2.75 m, at about 0.75 s, well within the 60 steps.
        zone.Size = new Vector3(4f, 1f, 4f);
        zone.IsTrigger = true;
        var zoneEars = zoneObject.AddComponent<ContactRecorder>();
        var ball = _scene.Ball("Ball", new Vector3(0f, 2f, 0f), radius: 0.25f);
        ball.AngularDrag = 0f;
        var ballEars = ball.GameObject.AddComponent<ContactRecorder>();

        var steps = 60;
        _scene.Run(steps);

        Assert.Equal(["trigger-enter Zone", "trigger-exit Zone"], ballEars.Journal);
        Assert.Equal(["trigger-enter Ball", "trigger-exit Ball"], zoneEars.Journal);
        Assert.Empty(ballEars.Enters);
        // free fall, untouched by the volume it passed through
        Assert.Equal(-9.81f * steps / 60f, ball.Velocity.Y, 0.01f);
        Assert.Equal(0f, ball.Velocity.X, 1e-6f);
    }

    [Fact]
    public void A_trigger_on_a_body_senses_without_adding_mass_or_support()
    {
        _scene.Floor();
        var body = _scene.Box("Body", new Vector3(0f, 1f, 0f), mass: 2f);
        var sensorObject = new GameObject("Sensor", body.GameObject);
        sensorObject.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var sensor = sensorObject.AddComponent<SphereCollider>();
        // The sensor reaches 1.5 below the body's centre and is in the floor from the start. Were
        // it solid, the box could not come to rest at 0.5.
        sensor.Radius = 1.5f;
        sensor.IsTrigger = true;
        var ears = sensorObject.AddComponent<ContactRecorder>();
        _scene.RunSeconds(2f);

        Assert.Equal(0.5f, body.Transform.Position.Y, 0.02f);
        Assert.Equal(["trigger-enter Floor"], ears.Journal);
        // The sensor sits to one side, so any mass of its own would pull the centre of mass
        // towards +X.
        Assert.Equal(body.Transform.Position.X, body.CenterOfMass.X, 1e-5f);
        // An impulse of 2 on a mass of 2 gives 1 m/s, less one step of gravity (9.81 / 60 ≈ 0.16):
        // about 0.84. Extra mass from the sensor would make it smaller.
        body.AddForce(new Vector3(0f, 2f, 0f), ForceMode.Impulse);
        _scene.Run(1);
        Assert.Equal(1f - 9.81f / 60f, body.Velocity.Y, 0.05f);
    }

    [Fact]
    public void Ignored_colliders_pass_through_each_other_and_collide_again_when_restored()
    {
        var floor = _scene.Floor();
        var ball = _scene.Ball("Ball", new Vector3(0f, 1f, 0f));
        var ears = ball.GameObject.AddComponent<ContactRecorder>();
        var collider = ball.GetComponent<SphereCollider>()!;
        _scene.Run(1);
        _scene.World.Physics.IgnoreCollision(collider, floor);
        // Asks with the two colliders swapped, because ignoring must hold for the pair in either
        // order.
        Assert.True(_scene.World.Physics.GetIgnoreCollision(floor, collider));

        // In 0.6 s the ball falls more than 1.7 m from y = 1, so its centre passes the floor's
        // surface.
        _scene.RunSeconds(0.6f);
        Assert.True(ball.Transform.Position.Y < 0f, "the ball should fall into the floor");
        Assert.Empty(ears.Journal);

        _scene.World.Physics.IgnoreCollision(collider, floor, ignore: false);
        // Put back above the floor and stopped, so the next touch is an ordinary landing and not a
        // push out of the floor.
        ball.Position = new Vector3(0f, 1f, 0f);
        ball.Velocity = Vector3.Zero;
        _scene.RunSeconds(1.5f);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.02f);
        Assert.Equal(["enter Floor"], ears.Journal);
    }

    [Fact]
    public void Ignoring_a_pair_that_touches_ends_its_contact_with_an_exit()
    {
        var floor = _scene.Floor();
        // Starts already resting on the floor, so the contact exists before the pair is ignored.
        var box = _scene.Box("Box", new Vector3(0f, 0.5f, 0f));
        var ears = box.GameObject.AddComponent<ContactRecorder>();
        _scene.RunSeconds(0.5f);

        _scene.World.Physics.IgnoreCollision(box.GetComponent<BoxCollider>()!, floor);
        _scene.Run(2);

        Assert.Equal(["enter Floor", "exit Floor"], ears.Journal);
    }

    [Fact]
    public void Rebuilding_a_resting_body_shape_does_not_repeat_its_contact()
    {
        _scene.Floor();
        var box = _scene.Box("Box", new Vector3(0f, 0.5f, 0f));
        var ears = box.GameObject.AddComponent<ContactRecorder>();
        _scene.RunSeconds(0.5f);

        // Both changes alter the body's shape while it touches the floor. The height stays 1 and
        // the extra ball hangs well above the floor, so neither the resting height nor the journal
        // may change.
        box.GetComponent<BoxCollider>()!.Size = new Vector3(1.2f, 1f, 1.2f);
        var extra = new GameObject("Extra", box.GameObject);
        extra.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        extra.AddComponent<SphereCollider>().Radius = 0.2f;
        _scene.RunSeconds(0.5f);

        Assert.Equal(["enter Floor"], ears.Journal);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void A_resting_collider_turned_into_a_trigger_exits_its_contact_and_senses_instead()
    {
        _scene.Floor();
        var box = _scene.Box("Box", new Vector3(0f, 0.5f, 0f));
        var ears = box.GameObject.AddComponent<ContactRecorder>();
        _scene.RunSeconds(0.5f);

        // As a trigger the box loses its support and falls about 11 m in 1.5 s, right through the
        // floor and out of it, which gives the last entry.
        box.GetComponent<BoxCollider>()!.IsTrigger = true;
        _scene.RunSeconds(1.5f);

        Assert.Equal(["enter Floor", "exit Floor", "trigger-enter Floor", "trigger-exit Floor"], ears.Journal);
        Assert.True(box.Transform.Position.Y < -1f);
    }

    /// <summary>
    /// Starting at 2.5 m/s, friction 0.3 stops the box after 6.25 / (2 · 0.3 · 9.81) ≈ 1.06 m and
    /// friction 1 after about 0.32 m; without friction it covers 2.5 m in the second.
    /// </summary>
    [Theory]
    [InlineData(0f, 2.9f)]
    [InlineData(0.3f, 1.2f)]
    [InlineData(1f, 0.4f)]
    public void Friction_of_both_colliders_slows_a_sliding_box(float friction, float maxDistance)
    {
        var floor = _scene.Floor();
        floor.Friction = friction;
        var box = _scene.Box("Box", new Vector3(0f, 0.5f, 0f));
        box.GetComponent<BoxCollider>()!.Friction = friction;
        box.AngularDrag = 0f;
        // Lets the box settle on the floor before it is pushed, so it slides from the first
        // moment.
        _scene.Run(10);
        box.Velocity = new Vector3(2.5f, 0f, 0f);

        _scene.RunSeconds(1f);

        var travelled = box.Transform.Position.X;
        // with μ the box stops after v²/(2μg); without friction it keeps going
        var expected = friction == 0f ? 2.5f : MathF.Min(2.5f, 2.5f * 2.5f / (2f * friction * 9.81f));
        Assert.Equal(expected, travelled, 0.1f);
        Assert.True(travelled < maxDistance);
    }

    /// <summary>
    /// The ball rests at 0.5, so restitution 0.9 should lift it to about 0.5 + 0.81 · 1.5 ≈ 1.7,
    /// and 0 should leave it at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.45f, 0.55f)]
    [InlineData(0.9f, 1.4f, 1.8f)]
    public void Restitution_makes_a_ball_bounce(float restitution, float lowestPeak, float highestPeak)
    {
        // dropped from 1.5 m above its resting height: a bounce of e rises about e²·1.5 m
        var floor = _scene.Floor();
        floor.Restitution = restitution;
        var ball = _scene.Ball("Ball", new Vector3(0f, 2f, 0f));
        ball.GetComponent<SphereCollider>()!.Restitution = restitution;
        // The fall takes about 0.55 s, so the first impact is over by now. Measuring earlier would
        // take the drop height for the peak.
        _scene.RunSeconds(0.7f);

        var peak = 0f;
        // One more second is long enough: after a bounce of 0.9 the top comes about 0.5 s after
        // the impact.
        for (var i = 0; i < 60; i++)
        {
            _scene.Run(1);
            peak = MathF.Max(peak, ball.Transform.Position.Y);
        }

        Assert.InRange(peak, lowestPeak, highestPeak);
    }
}
