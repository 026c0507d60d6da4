/*
 * Exercises `Rigidbody` through whole simulation steps: resting contact, force modes, mass, drag,
 * speed caps, axis locks, kinematic motion, teleports, parented bodies and compound colliders. A
 * typical test builds props with `PhysicsScene`, changes the body between calls to `Run`, then
 * compares its pose or velocity with a value worked out by hand. Forces take effect in the step
 * that follows them, so the order of pushes and runs matters. xUnit creates a new instance per
 * case, so no world is shared between tests.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Timing;

namespace Somersault.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Expected values scale with this step, but some tests fix the step count: 10 steps at 6 m/s
    /// make 1 m only when the step is 1/60 s.
    /// </summary>
    private const float Step = GameTime.FixedStep;
    private readonly PhysicsScene _scene = new();

    [Theory]
    [InlineData("box")]
    [InlineData("ball")]
    public void A_dropped_body_comes_to_rest_on_the_floor_and_stays_still(string shape)
    {
        _scene.Floor();
        var body = shape == "box"
            ? _scene.Box("Body", new Vector3(0.3f, 2f, -0.2f))
            : _scene.Ball("Body", new Vector3(0.3f, 2f, -0.2f));
        // Three seconds cover the fall from y = 2 and the settling; the pose is then taken once as
        // the reference.
        _scene.RunSeconds(3f);
        var settled = body.Transform.Position;
        var settledRotation = body.Transform.Rotation;

        // Drift and turn are measured against that one settled pose, not against the previous
        // step, so a slow creep adds up over the 120 steps and fails the test.
        var drift = 0f;
        var turn = 0f;
        for (var i = 0; i < 120; i++)
        {
            _scene.Run(1);
            drift = MathF.Max(drift, Vector3.Distance(settled, body.Transform.Position));
            turn = MathF.Max(turn, MathUtil.Angle(settledRotation, body.Transform.Rotation));
        }

        // Both shapes reach 0.5 m below their centre, so the same resting height fits the box and
        // the ball.
        Assert.Equal(0.5f, settled.Y, 0.02f);
        Assert.True(drift < 1e-3f, $"drifted {drift} m at rest");
        Assert.True(turn < 0.1f, $"turned {turn}° at rest");
        Assert.True(body.Velocity.Length() < 0.01f);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 6f / 2f)]
    [InlineData(ForceMode.Impulse, 0.5f, 6f / 0.5f)]
    [InlineData(ForceMode.Force, 2f, 6f * Step / 2f)]
    [InlineData(ForceMode.VelocityChange, 2f, 6f)]
    [InlineData(ForceMode.Acceleration, 2f, 6f * Step)]
    public void A_push_changes_the_velocity_by_the_mode_rule(ForceMode mode, float mass, float expectedSpeed)
    {
        var body = _scene.FloatingBox("Body", new Vector3(0f, 5f, 0f), mass);
        _scene.Run(1);

        // Impulse and Force divide by the mass, the other two modes ignore it; Force and
        // Acceleration are also scaled by the step. For 2 kg and a push of 6, Impulse gives 3 m/s
        // and Force 6 / 60 / 2 = 0.05.
        body.AddForce(new Vector3(6f, 0f, 0f), mode);
        _scene.Run(1);

        AssertClose(new Vector3(expectedSpeed, 0f, 0f), body.Velocity, 1e-4f);
        // Three more steps without a push must leave the speed alone: a force lasts for one step
        // and is not applied again.
        _scene.Run(3);
        AssertClose(new Vector3(expectedSpeed, 0f, 0f), body.Velocity, 1e-4f);
    }

    [Fact]
    public void An_impulse_off_centre_spins_the_body_by_the_lever_arm()
    {
        var body = _scene.FloatingBox("Body", Vector3.Zero, mass: 6f);
        _scene.Run(1);

        // a unit cube of 6 kg has inertia m/6 = 1 about each axis
        body.AddForceAtPosition(new Vector3(0f, 0f, 3f), new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        _scene.Run(1);

        // The linear part does not depend on where the push lands: 3 / 6 = 0.5 m/s.
        AssertClose(new Vector3(0f, 0f, 0.5f), body.Velocity, 1e-4f);
        // The turn is the arm crossed with the impulse: (0.5, 0, 0) × (0, 0, 3) = (0, -1.5, 0),
        // divided by a moment of 1.
        AssertClose(new Vector3(0f, -1.5f, 0f), body.AngularVelocity, 1e-3f);
    }

    [Fact]
    public void Changing_mass_at_run_time_changes_the_response_to_the_next_impulse()
    {
        var body = _scene.FloatingBox("Body", Vector3.Zero, mass: 1f);
        _scene.Run(1);
        body.AddForce(Vector3.UnitX, ForceMode.Impulse);
        _scene.Run(1);
        var before = body.Velocity.X;

        // The new mass must leave the present velocity alone and govern only what comes after: 1 +
        // 1 / 4 = 1.25. Keeping the momentum instead would slow the body to 0.25 first and end at
        // 0.5.
        body.Mass = 4f;
        body.AddForce(Vector3.UnitX, ForceMode.Impulse);
        _scene.Run(1);

        Assert.Equal(1f, before, 1e-4f);
        Assert.Equal(1.25f, body.Velocity.X, 1e-4f);
        Assert.Equal(4f, body.Mass);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void A_mass_changed_at_run_time_also_governs_contacts(float targetMass)
    {
        // a dead (no bounce) head-on hit leaves both moving together at the momentum-weighted speed
        var striker = _scene.FloatingBox("Striker", new Vector3(-2f, 0f, 0f));
        var target = _scene.FloatingBox("Target", new Vector3(0f, 0f, 0f));
        _scene.Run(1);
        // The mass is changed after a step, when the body is already being simulated. The solver
        // must use the new value too: with 3 kg the pair moves at 2 / 4 = 0.5 m/s, with the old 1
        // kg it would be 1.
        target.Mass = targetMass;
        striker.Velocity = new Vector3(2f, 0f, 0f);

        // The faces are 1 m apart and close at 2 m/s, so contact comes after about half a second
        // and the rest of the time lets the speeds even out.
        _scene.RunSeconds(1.5f);

        var shared = 2f / (1f + targetMass);
        Assert.Equal(shared, target.Velocity.X, 0.02f);
        Assert.Equal(shared, striker.Velocity.X, 0.02f);
    }

    [Fact]
    public void Gravity_follows_the_world_setting_and_can_be_switched_off_per_body()
    {
        // Gravity points along Z here, so a fixed downward pull would show up in the Y check. One
        // second at 2 m/s² gives -2 m/s.
        _scene.World.Physics.Gravity = new Vector3(0f, 0f, -2f);
        var falling = _scene.Box("Falling", new Vector3(-3f, 0f, 0f));
        var floating = _scene.Box("Floating", new Vector3(3f, 0f, 0f));
        floating.UseGravity = false;

        _scene.RunSeconds(1f);

        Assert.Equal(-2f, falling.Velocity.Z, 0.05f);
        Assert.Equal(0f, falling.Velocity.Y, 1e-5f);
        AssertClose(Vector3.Zero, floating.Velocity, 1e-6f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 2f)]
    public void Drag_shrinks_velocity_by_one_over_one_plus_drag_dt_each_step(float drag, float angularDrag)
    {
        var body = _scene.FloatingBox("Body", Vector3.Zero);
        body.Drag = drag;
        body.AngularDrag = angularDrag;
        // Both velocities are set before the first step, so they must survive the body's entry
        // into the simulation.
        body.Velocity = new Vector3(3f, 0f, 0f);
        body.AngularVelocity = new Vector3(0f, 2f, 0f);

        _scene.Run(10);

        // The factor is applied once per step, hence the tenth power. A drag of 1 gives (60 /
        // 61)^10 ≈ 0.848, so 3 m/s falls to about 2.54; a drag of 0 leaves the speed unchanged.
        var linear = MathF.Pow(1f / (1f + drag * Step), 10);
        var angular = MathF.Pow(1f / (1f + angularDrag * Step), 10);
        Assert.Equal(3f * linear, body.Velocity.X, 1e-4f);
        Assert.Equal(2f * angular, body.AngularVelocity.Y, 1e-4f);
    }

    [Theory]
    [InlineData(7f)]
    [InlineData(2.5f)]
    [InlineData(30f)]
    public void Angular_speed_never_exceeds_the_cap_under_a_steady_torque(float cap)
    {
        var body = _scene.FloatingBox("Body", Vector3.Zero);
        body.MaxAngularVelocity = cap;
        var fastest = 0f;
        for (var i = 0; i < 240; i++)
        {
            // The torque is about 48 N·m on a moment of 1/6, which adds some 4.8 rad/s per step,
            // so even the cap of 30 is reached within seven steps.
            body.AddTorque(new Vector3(40f, 25f, -10f));
            _scene.Run(1);
            fastest = MathF.Max(fastest, body.AngularVelocity.Length());
        }

        Assert.True(fastest <= cap * (1f + 1e-5f), $"spun at {fastest} rad/s over a cap of {cap}");
        // The upper bound alone would also pass for a body that hardly turns, so the top speed
        // must come within a thousandth of the cap as well.
        Assert.Equal(cap, fastest, cap * 1e-3f);
    }

    [Fact]
    public void An_angular_velocity_set_above_the_cap_is_clamped()
    {
        var body = _scene.FloatingBox("Body", Vector3.Zero);
        _scene.Run(1);

        body.AngularVelocity = new Vector3(0f, 100f, 0f);

        // No step runs between the write and the read: the setter itself clamps, here to the
        // default cap of 7.
        Assert.Equal(7f, body.AngularVelocity.Length(), 1e-4f);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionX)]
    [InlineData(RigidbodyConstraints.FreezePositionY)]
    [InlineData(RigidbodyConstraints.FreezePositionZ)]
    [InlineData(RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ)]
    [InlineData(RigidbodyConstraints.FreezePosition)]
    [InlineData(RigidbodyConstraints.FreezeAll)]
    public void A_position_lock_holds_exactly_under_forces_and_impacts(RigidbodyConstraints locks)
    {
        _scene.Floor();
        var start = new Vector3(0.37f, 1.3f, -0.61f);
        var body = _scene.Box("Locked", start);
        body.Constraints = locks;
        // The heavy ball falls onto the box from above, so the lock is tested against contact
        // impulses as well as the pushes below.
        _scene.Ball("Hammer", new Vector3(0.2f, 3f, -0.5f), radius: 0.3f, mass: 5f);

        for (var i = 0; i < 180; i++)
        {
            body.AddForce(new Vector3(15f, 9f, -12f));
            // The push acts at a corner edge, away from the centre, so it also turns the box where
            // rotation is free; that turning must not shift a locked coordinate.
            body.AddForceAtPosition(new Vector3(0f, 4f, 6f), body.Position + new Vector3(0.5f, 0.5f, 0f), ForceMode.Impulse);
            _scene.Run(1);
            var p = body.Transform.Position;
            // These comparisons have no tolerance. A locked coordinate has to keep its starting
            // bits, so a solver that drifts and corrects itself would fail.
            if ((locks & RigidbodyConstraints.FreezePositionX) != 0) Assert.Equal(start.X, p.X);
            if ((locks & RigidbodyConstraints.FreezePositionY) != 0) Assert.Equal(start.Y, p.Y);
            if ((locks & RigidbodyConstraints.FreezePositionZ) != 0) Assert.Equal(start.Z, p.Z);
        }
        var moved = body.Transform.Position - start;
        // The free horizontal axes must have moved, otherwise a lock that froze too much would
        // pass. Both checks are skipped when X and Z are locked.
        if ((locks & RigidbodyConstraints.FreezePositionX) == 0) Assert.NotEqual(0f, moved.X);
        if ((locks & RigidbodyConstraints.FreezePositionZ) == 0) Assert.NotEqual(0f, moved.Z);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezeRotation, 0f, 0f, 0f)]
    [InlineData(RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY, 0f, 0f, 1f)]
    [InlineData(RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ, 0f, 1f, 0f)]
    public void A_rotation_lock_leaves_only_the_free_axes_to_turn(RigidbodyConstraints locks, float freeX, float freeY, float freeZ)
    {
        var body = _scene.FloatingBox("Locked", Vector3.Zero);
        body.Constraints = locks;
        for (var i = 0; i < 120; i++)
        {
            body.AddTorque(new Vector3(3f, -2f, 4f));
            // The arm (0.3, 0.4, 0.5) crossed with (1, 2, 3) is (0.2, -0.4, 0.2), so the impulse
            // tries to turn the body about all three axes.
            body.AddForceAtPosition(new Vector3(1f, 2f, 3f), body.Position + new Vector3(0.3f, 0.4f, 0.5f), ForceMode.Impulse);
            _scene.Run(1);
        }

        // The X, Y and Z of a rotation quaternion lie along its axis, so taking away the part
        // along the free axis must leave nothing. With rotation fully frozen `free` is zero and
        // the whole vector has to vanish.
        var q = body.Transform.Rotation;
        var free = new Vector3(freeX, freeY, freeZ);
        // whatever turning happened is about the free axis alone
        var imaginary = new Vector3(q.X, q.Y, q.Z);
        AssertClose(Vector3.Zero, imaginary - Vector3.Dot(imaginary, free) * free, 1e-6f);
        if (free != Vector3.Zero) Assert.True(MathF.Abs(Vector3.Dot(imaginary, free)) > 0.01f, "the free axis did not turn");
    }

    [Fact]
    public void A_kinematic_body_follows_move_position_and_rotation_exactly_and_pushes_what_is_in_its_way()
    {
        _scene.Floor();
        var pusher = _scene.Box("Pusher", new Vector3(-3f, 0.5f, 0f));
        pusher.IsKinematic = true;
        var crate = _scene.Box("Crate", new Vector3(0f, 0.5f, 0f));
        // The kinematic box and the crate settle for a few steps before the push begins.
        _scene.Run(5);

        for (var i = 1; i <= 120; i++)
        {
            // The pusher advances 4 cm and turns 0.25° per step, from x = -3 to 1.8 and 30° in
            // all. Its target is absolute, so an error in one step is not carried into the next.
            var target = new Vector3(-3f + 0.04f * i, 0.5f, 0f);
            var turn = MathUtil.AngleAxis(0.25f * i, Vector3.UnitY);
            pusher.MovePosition(target);
            pusher.MoveRotation(turn);
            _scene.Run(1);
            // The move must be complete in the very step that follows the call, whatever the
            // contact with the crate pushes back.
            AssertClose(target, pusher.Transform.Position, 1e-5f);
            Assert.True(MathUtil.Angle(turn, pusher.Transform.Rotation) < 0.01f);
        }

        Assert.True(crate.Transform.Position.X > 1f, $"the crate stayed at {crate.Transform.Position}");
        Assert.Equal(0.5f, pusher.Transform.Position.Y, 1e-5f);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_forces_and_velocity()
    {
        var body = _scene.Box("Kinematic", new Vector3(1f, 2f, 3f));
        body.IsKinematic = true;
        for (var i = 0; i < 30; i++)
        {
            body.AddForce(new Vector3(100f, 0f, 0f), ForceMode.Impulse);
            body.Velocity = new Vector3(5f, 5f, 5f);
            _scene.Run(1);
        }

        // Exact equality is intended: neither gravity, the impulses nor the velocity written
        // before each step may move the body at all.
        Assert.Equal(new Vector3(1f, 2f, 3f), body.Transform.Position);
    }

    [Fact]
    public void Setting_the_transform_teleports_the_body_and_keeps_it_simulating_from_there()
    {
        _scene.Floor();
        var body = _scene.Box("Body", new Vector3(0f, 0.5f, 0f));
        _scene.RunSeconds(0.5f);

        body.Transform.Position = new Vector3(4f, 3f, -2f);
        body.Transform.Rotation = MathUtil.AngleAxis(30f, Vector3.UnitY);
        // The body must report the new pose before any step has run, so a write to the transform
        // is visible through `Rigidbody` at once.
        Assert.Equal(new Vector3(4f, 3f, -2f), body.Position);
        _scene.Run(1);

        Assert.Equal(4f, body.Transform.Position.X, 1e-4f);
        Assert.Equal(-2f, body.Transform.Position.Z, 1e-4f);
        // One step of falling costs only a little height, which shows that the body goes on from
        // the new place and not from its old rest on the floor.
        Assert.InRange(body.Transform.Position.Y, 2.9f, 3f);
        Assert.True(MathUtil.Angle(MathUtil.AngleAxis(30f, Vector3.UnitY), body.Transform.Rotation) < 0.05f);
        _scene.RunSeconds(2f);
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.02f);
        Assert.Equal(4f, body.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void Setting_the_body_position_teleports_at_once()
    {
        var body = _scene.FloatingBox("Body", Vector3.Zero);
        body.Velocity = new Vector3(1f, 0f, 0f);
        _scene.Run(1);

        body.Position = new Vector3(10f, 0f, 0f);

        // The reverse direction also works without a step: writing the body's position moves the
        // transform.
        Assert.Equal(new Vector3(10f, 0f, 0f), body.Transform.Position);
        _scene.Run(6);
        // The teleport keeps the velocity, so six steps at 1 m/s take the body from 10 to 10.1.
        Assert.Equal(10f + 6f * Step, body.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void A_body_under_a_moving_parent_is_teleported_with_it_and_writes_back_its_world_pose()
    {
        var rig = _scene.World.CreateObject("Rig");
        var part = new Somersault.Engine.Scene.GameObject("Part", rig);
        part.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        part.AddComponent<BoxCollider>();
        var body = part.AddComponent<Rigidbody>();
        body.UseGravity = false;
        _scene.Run(1);

        rig.Transform.Position = new Vector3(0f, 10f, 0f);
        rig.Transform.Rotation = MathUtil.AngleAxis(90f, Vector3.UnitY);
        // This step lets the body take over the pose it gets from the moved rig, before it is
        // given a velocity of its own.
        _scene.Run(1);
        body.Velocity = new Vector3(0f, 0f, 6f);
        _scene.Run(10);

        // the parent turned +X to −Z, so the part sat at (0, 10, −1) and then moved 1 m along world Z
        AssertClose(new Vector3(0f, 10f, 0f), part.Transform.Position, 1e-4f);
        // The body's world pose is written back as a local pose under the rig; the rig itself must
        // stay where it was put.
        Assert.Equal(new Vector3(0f, 10f, 0f), rig.Transform.Position);
    }

    [Fact]
    public void Nested_bodies_each_end_the_step_at_their_own_world_pose()
    {
        _scene.World.Physics.Gravity = Vector3.Zero;
        var parentObject = _scene.World.CreateObject("Parent");
        parentObject.Transform.Position = new Vector3(0f, 5f, 0f);
        parentObject.AddComponent<BoxCollider>();
        var child = new Somersault.Engine.Scene.GameObject("Child", parentObject);
        child.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        child.AddComponent<SphereCollider>().Radius = 0.25f;
        // the child's body joins first; poses must still be written parents first
        var childBody = child.AddComponent<Rigidbody>();
        var parent = parentObject.AddComponent<Rigidbody>();
        parent.AngularDrag = childBody.AngularDrag = 0f;
        parent.Velocity = new Vector3(0f, 6f, 0f);
        parent.AngularVelocity = new Vector3(0f, 0f, 1f);
        // The child gets its own motion, so its world pose must follow from its velocity and not
        // from the parent's rise and turn.
        childBody.Velocity = new Vector3(0f, 0f, -3f);

        _scene.Run(60);

        // Sixty steps make one second: the parent rises 6 m and turns 1 rad, while the child only
        // goes 3 m along -Z. Had the child been written first, the parent's later write would have
        // carried it along.
        AssertClose(new Vector3(0f, 11f, 0f), parent.Transform.Position, 1e-3f);
        AssertClose(new Vector3(3f, 5f, -3f), child.Transform.Position, 1e-3f);
        Assert.True(MathUtil.Angle(MathUtil.AngleAxis(MathUtil.Rad2Deg, Vector3.UnitZ), parent.Transform.Rotation) < 0.1f);
        Assert.True(MathUtil.Angle(Quaternion.Identity, child.Transform.Rotation) < 1e-3f);
    }

    [Fact]
    public void Colliders_on_children_combine_into_one_body_with_their_centre_of_mass()
    {
        var root = _scene.World.CreateObject("Dumbbell");
        root.Transform.Position = new Vector3(0f, 3f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var heavyEnd = new Somersault.Engine.Scene.GameObject("Heavy", root);
        heavyEnd.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        heavyEnd.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        var lightEnd = new Somersault.Engine.Scene.GameObject("Light", root);
        lightEnd.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        lightEnd.AddComponent<SphereCollider>().Radius = 0.1f;

        // the box holds nearly all the volume, so the centre sits near it
        var boxVolume = 1f;
        var sphereVolume = 4f / 3f * MathF.PI * 0.001f;
        // The centre is the volume-weighted mean of the ends at +1 and -1. The sphere's volume is
        // about 0.0042, which puts the centre near 0.992. It is read before any step, so colliders
        // added after the body must already count.
        var expected = (boxVolume - sphereVolume) / (boxVolume + sphereVolume);
        Assert.Equal(expected, body.CenterOfMass.X, 1e-4f);
        Assert.Equal(3f, body.CenterOfMass.Y, 1e-5f);

        // a push through the centre of mass moves without turning
        body.AddForceAtPosition(new Vector3(0f, 0f, 2f), body.CenterOfMass, ForceMode.Impulse);
        _scene.Run(30);
        Assert.True(body.AngularVelocity.Length() < 1e-4f);
        Assert.Equal(2f, body.Velocity.Z, 1e-4f);
        // An impulse of 2 on the default mass of 1 gives 2 m/s, so half a second moves the box end
        // 1 m along Z and leaves X and Y unchanged.
        AssertClose(new Vector3(1f, 3f, 2f * 30f * Step), heavyEnd.Transform.Position, 1e-4f);
    }

    [Fact]
    public void A_collider_scaled_with_its_object_collides_at_its_scaled_size()
    {
        _scene.Floor();
        var body = _scene.Box("Tall", new Vector3(0f, 3f, 0f));
        // The scale is set after the collider and body exist. It doubles the half height to 1,
        // which is where the centre must rest; an unscaled box would settle at 0.5.
        body.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        _scene.RunSeconds(2f);

        Assert.Equal(1f, body.Transform.Position.Y, 0.02f);
    }

    /// <summary>
    /// Compares by distance, so the tolerance covers the three components together. A NaN makes the
    /// comparison false and fails the test.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
