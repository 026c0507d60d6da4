/*
 * Exercises the hinge joint through its public settings and readings: spring targets and
 * stiffness, limits, reported angle and velocity, collision between joined bodies, loss of the
 * connected body, and copying from a template. Most tests build a bar with Arm, set the joint up,
 * step the scene and then compare the angle, velocity or pose with a value worked out by hand.
 * xUnit creates a new instance of the class for each test case, so _scene starts fresh every time.
 * The sign convention matters throughout: about Z, gravity turns an arm along +X to negative
 * angles.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;

namespace Somersault.Engine.Tests.Physics;

public class HingeJointTests
{
    private readonly PhysicsScene _scene = new();

    /// <summary>A bar of <paramref name="mass"/> kg and <paramref name="length"/> m along +X from a hinge at <paramref name="pivot"/>.</summary>
    private (Rigidbody Body, HingeJoint Joint) Arm(string name, Vector3 pivot, Vector3 axis, float mass = 1f, Rigidbody? connected = null, float length = 1f)
    {
        var go = _scene.World.CreateObject(name);
        // The centre lies half a length from the pivot and the anchor half a length back, so the
        // two meet at the pivot. With length 0.3 and the pivot at x = 0, the centre is at 0.15 and
        // the anchor at -0.15 in the body's own space. The bar is built unrotated, which makes
        // this starting pose angle zero.
        go.Transform.Position = pivot + new Vector3(0.5f * length, 0f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(length, 0.1f, 0.1f);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        var joint = go.AddComponent<HingeJoint>();
        joint.ConnectedBody = connected;
        joint.Anchor = new Vector3(-0.5f * length, 0f, 0f);
        joint.Axis = axis;
        return (body, joint);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(-45f)]
    [InlineData(90f)]
    [InlineData(-120f)]
    [InlineData(170f)]
    public void A_stiff_spring_pulls_a_light_arm_to_its_target_and_holds_it(float target)
    {
        // a short 1 kg bar on a 3000 N·m/rad spring: far too stiff for a spring integrated explicitly at 60 Hz.
        // It turns about Y, so gravity neither helps nor hinders.
        var (body, joint) = Arm("Arm", new Vector3(0f, 2f, 0f), Vector3.UnitY, mass: 1f, length: 0.3f);
        joint.UseSpring = true;
        joint.Spring = new JointSpring(3000f, 30f, target);

        // Two seconds are left for the swing to settle; only the 60 steps after that are measured,
        // each one, so that a jitter between samples cannot hide.
        _scene.RunSeconds(2f);
        var worst = 0f;
        var chatter = 0f;
        for (var i = 0; i < 60; i++)
        {
            _scene.Run(1);
            // DeltaAngle takes the shortest difference, so an angle reported on the other side of
            // ±180° still counts as close to a target such as 170°.
            worst = MathF.Max(worst, MathF.Abs(MathUtil.DeltaAngle(target, joint.Angle)));
            chatter = MathF.Max(chatter, MathF.Abs(joint.Velocity));
        }

        Assert.True(worst < 0.5f, $"the angle strayed {worst}° from {target}°");
        Assert.True(chatter < 1f, $"the held joint still turns at {chatter}°/s");
        // the reported angle is the real turn of the arm about the axis
        var expected = MathUtil.AngleAxis(target, Vector3.UnitY);
        Assert.True(MathUtil.Angle(expected, body.Transform.Rotation) < 2f, $"the arm is turned {body.Transform.EulerAngles}");
        // The far end is 0.15 m from the centre but 0.3 m from the pivot. Comparing its position
        // as well as the rotation catches an arm that has turned correctly but slipped off its
        // hinge.
        var tip = body.Transform.TransformPoint(new Vector3(0.15f, 0f, 0f));
        var pivotToTip = Vector3.Transform(new Vector3(0.3f, 0f, 0f), expected);
        Assert.True(Vector3.Distance(new Vector3(0f, 2f, 0f) + pivotToTip, tip) < 0.02f, $"the tip is at {tip}");
    }

    [Fact]
    public void A_new_spring_target_takes_effect_at_the_next_step()
    {
        var (_, joint) = Arm("Arm", new Vector3(0f, 2f, 0f), Vector3.UnitY);
        joint.UseSpring = true;
        joint.Spring = new JointSpring(500f, 10f, 0f);
        _scene.RunSeconds(1f);
        Assert.Equal(0f, joint.Angle, 0.5f);

        // The with expression yields a changed copy, so it has to be assigned back through the
        // property for the joint to see the new target. A single step must then already set the
        // arm moving.
        joint.Spring = joint.Spring with { TargetPosition = 60f };
        _scene.Run(1);
        Assert.True(joint.Velocity > 10f, $"the joint turns at {joint.Velocity}°/s after the change");

        _scene.RunSeconds(2f);
        Assert.Equal(60f, joint.Angle, 2f);
    }

    [Fact]
    public void A_spring_holds_its_load_with_its_current_stiffness_through_changes_of_stiffness_and_limits()
    {
        // a 1 kg, 1 m bar held level about Z: gravity's 4.9 N·m sags it by torque / stiffness
        var (_, joint) = Arm("Arm", new Vector3(0f, 2f, 0f), Vector3.UnitZ);
        joint.UseSpring = true;
        joint.Spring = new JointSpring(200f, 20f, 0f);
        // Weight times the half-metre lever gives 4.905 N·m. At 200 N·m/rad that is a sag of 0.025
        // rad (1.4°), at 50 it is 0.098 rad (5.6°). The lever barely shortens at such small
        // angles, so the level-bar torque is accurate enough for the tolerances.
        var torque = 9.81f * 0.5f;
        // Negated because the bar sags to negative angles, and converted to radians to match
        // torque / stiffness.
        float Sag() => -joint.Angle * MathUtil.Deg2Rad;

        _scene.RunSeconds(3f);
        Assert.Equal(torque / 200f, Sag(), 0.005f);

        joint.Spring = joint.Spring with { Spring = 50f };
        _scene.RunSeconds(3f);
        Assert.Equal(torque / 50f, Sag(), 0.01f);

        // The range is far wider than the 5.6° sag, so switching limits on must leave the balance
        // as it was.
        joint.Limits = new JointLimits(-60f, 60f);
        joint.UseLimits = true;
        _scene.RunSeconds(3f);
        Assert.Equal(torque / 50f, Sag(), 0.01f);
    }

    [Fact]
    public void The_spring_turns_two_free_bodies_equally_and_oppositely()
    {
        // Without gravity or angular drag, the spring is what sets the two bodies spinning, so the
        // signs of their spins show its action and reaction.
        _scene.World.Physics.Gravity = Vector3.Zero;
        var hub = _scene.Box("Hub", new Vector3(0f, 2f, 0f), mass: 2f);
        hub.AngularDrag = 0f;
        var (arm, joint) = Arm("Arm", new Vector3(0.5f, 2f, 0f), Vector3.UnitY, mass: 2f, connected: hub);
        arm.AngularDrag = 0f;
        joint.UseSpring = true;
        joint.Spring = new JointSpring(300f, 0f, 40f);

        _scene.Run(3);

        // the hub turned the other way; the arm turned more since it has less inertia about the axis
        Assert.True(hub.AngularVelocity.Y < -0.1f, $"hub spins at {hub.AngularVelocity}");
        Assert.True(arm.AngularVelocity.Y > 0.1f, $"arm spins at {arm.AngularVelocity}");
        // With zero damping the pair keeps swinging about the target instead of resting on it, so
        // the check afterwards asks just for the side the angle is on.
        _scene.RunSeconds(3f);
        Assert.True(joint.Angle > 0f);
    }

    [Fact]
    public void A_chain_of_light_capsules_with_strong_springs_settles_without_blowing_up()
    {
        _scene.Floor();
        Rigidbody? previous = null;
        var joints = new List<HingeJoint>();
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 10; i++)
        {
            var go = _scene.World.CreateObject($"Link{i}");
            go.Transform.Position = new Vector3(0.5f * i, 1.5f, 0f);
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Direction = 0;
            capsule.Radius = 0.08f;
            capsule.Height = 0.5f;
            var body = go.AddComponent<Rigidbody>();
            // Masses cycle through 1, 2 and 3 kg, so light links also have to carry heavier
            // neighbours.
            body.Mass = 1f + i % 3;
            bodies.Add(body);
            if (previous is not null)
            {
                var joint = go.AddComponent<HingeJoint>();
                joint.ConnectedBody = previous;
                joint.Anchor = new Vector3(-0.25f, 0f, 0f);
                joint.Axis = Vector3.UnitZ;
                joint.UseSpring = true;
                // Alternating targets of 20° and -20° fold the chain into a zigzag. The first link
                // has no joint and nothing ties the chain to the world, so it drops to the floor
                // as a whole.
                joint.Spring = new JointSpring(1500f, 15f, i % 2 == 0 ? 20f : -20f);
                joint.UseLimits = true;
                joint.Limits = new JointLimits(-60f, 60f);
                joints.Add(joint);
            }
            previous = body;
        }

        // The peak is taken over every step because a burst of speed could die away before the
        // end. A free fall of 1.5 m reaches about 5.4 m/s, so 20 m/s leaves room for the springs'
        // own motion.
        var fastest = 0f;
        for (var i = 0; i < 300; i++)
        {
            _scene.Run(1);
            foreach (var body in bodies) fastest = MathF.Max(fastest, body.Velocity.Length());
        }
        _scene.RunSeconds(2f);

        Assert.True(fastest < 20f, $"a link reached {fastest} m/s");
        foreach (var body in bodies)
        {
            Assert.True(body.Velocity.Length() < 0.05f, $"{body.Name} still moves at {body.Velocity}");
            Assert.True(float.IsFinite(body.Transform.Position.Y) && body.Transform.Position.Y > -0.05f);
        }
        // The lower bound shows that the springs still bend each joint under load; the upper one
        // is the 60° limit plus half a degree of give.
        foreach (var joint in joints) Assert.InRange(MathF.Abs(joint.Angle), 5f, 60.5f);
    }

    [Theory]
    [InlineData(-30f, 30f, null, -30f)]
    [InlineData(-75f, 10f, null, -75f)]
    [InlineData(-20f, 45f, 90f, 45f)]
    [InlineData(-10f, 10f, -90f, -10f)]
    public void Limits_hold_the_angle_inside_their_range(float min, float max, float? springTarget, float expected)
    {
        // about Z, gravity swings the arm down to negative angles
        var (_, joint) = Arm("Arm", new Vector3(0f, 2f, 0f), Vector3.UnitZ, mass: 2f);
        // The expected angle is the limit that the load pushes against: the lower one under
        // gravity alone or with a target of -90°, the upper one with a target of 90°. A null
        // target leaves the spring off.
        joint.UseLimits = true;
        joint.Limits = new JointLimits(min, max);
        if (springTarget is { } target)
        {
            joint.UseSpring = true;
            joint.Spring = new JointSpring(2000f, 20f, target);
        }

        // Starting from the opposite extremes lets the first step set both values. Tracking the
        // whole run also catches an arm that breaks through a limit and comes back, with 3°
        // allowed on impact against 1.5° at rest.
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var i = 0; i < 180; i++)
        {
            _scene.Run(1);
            lowest = MathF.Min(lowest, joint.Angle);
            highest = MathF.Max(highest, joint.Angle);
        }

        Assert.Equal(expected, joint.Angle, 1.5f);
        Assert.True(lowest > min - 3f && highest < max + 3f, $"the angle ran {lowest}..{highest}");
    }

    [Fact]
    public void Without_limits_gravity_swings_an_arm_down_past_where_a_limit_would_stop_it()
    {
        var (_, joint) = Arm("Arm", new Vector3(0f, 2f, 0f), Vector3.UnitZ, mass: 2f);
        var lowest = 0f;
        for (var i = 0; i < 60; i++)
        {
            _scene.Run(1);
            lowest = MathF.Min(lowest, joint.Angle);
        }
        // -80° lies beyond the deepest limit tried above, -75°, which shows that gravity alone
        // would have carried the arm past it.
        Assert.True(lowest < -80f, $"the arm only swung to {lowest}°");
    }

    [Fact]
    public void The_hinge_keeps_the_anchor_shared_and_reports_a_velocity_matching_the_angle_change()
    {
        var (body, joint) = Arm("Arm", new Vector3(0f, 2f, 0f), Vector3.UnitZ);
        // Twenty steps get the arm moving, so that the next step has a clear angle change to
        // compare with the velocity read before it.
        _scene.Run(20);
        var before = joint.Angle;
        var speed = joint.Velocity;
        _scene.Run(1);

        var anchor = body.Transform.TransformPoint(joint.Anchor);
        Assert.True(Vector3.Distance(new Vector3(0f, 2f, 0f), anchor) < 0.01f, $"the anchor drifted to {anchor}");
        // At 60 steps a second, 120°/s should give 2° in one step. The tolerance, here 0.45°,
        // grows with speed because gravity goes on accelerating the arm during the step.
        Assert.Equal(speed / 60f, joint.Angle - before, MathF.Abs(speed / 60f) * 0.2f + 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Joined_bodies_ignore_each_other_unless_the_joint_enables_collision(bool enableCollision)
    {
        // With no gravity and the anchor on the midpoint between the boxes, any motion must come
        // from their overlap being pushed apart.
        _scene.World.Physics.Gravity = Vector3.Zero;
        var first = _scene.Box("First", new Vector3(0f, 2f, 0f));
        var second = _scene.Box("Second", new Vector3(0.6f, 2f, 0f));
        var joint = second.GameObject.AddComponent<HingeJoint>();
        joint.ConnectedBody = first;
        joint.Anchor = new Vector3(-0.3f, 0f, 0f);
        joint.Axis = Vector3.UnitZ;
        joint.EnableCollision = enableCollision;
        var recorder = second.GameObject.AddComponent<ContactRecorder>();

        _scene.Run(30);

        if (enableCollision) Assert.Contains("enter First", recorder.Journal);
        else Assert.Empty(recorder.Journal);
        var moved = first.Velocity.Length() + second.Velocity.Length() + first.AngularVelocity.Length();
        if (enableCollision) Assert.True(moved > 0.01f, "overlapping joined bodies should push when collision is enabled");
        else Assert.True(moved < 1e-3f, $"overlapping joined bodies pushed each other ({moved})");
    }

    [Fact]
    public void A_joint_whose_connected_body_is_destroyed_lets_its_body_fall()
    {
        _scene.World.Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        var holder = _scene.Box("Holder", new Vector3(0f, 5f, 0f));
        holder.IsKinematic = true;
        var (arm, _) = Arm("Arm", new Vector3(0.5f, 5f, 0f), Vector3.UnitZ, connected: holder);
        _scene.Run(30);
        // While held, the arm's centre stays within 0.5 m of the pivot at height 5, so it cannot
        // drop below about 4.5.
        Assert.True(arm.Transform.Position.Y > 4f);

        _scene.World.Destroy(holder.GameObject);
        // One second of free fall covers about 4.9 m and there is no floor to stop it. An arm
        // pinned to the world in place of the lost holder would stay up near 4.5 and fail.
        _scene.RunSeconds(1f);

        Assert.True(arm.Transform.Position.Y < 1f, $"the arm hangs at {arm.Transform.Position}");
    }

    [Fact]
    public void A_template_copy_of_a_rig_gets_its_own_joint()
    {
        // The template is built outside the scene's world; just its two instances are stepped.
        var template = new GameObject("Rig");
        var root = new GameObject("Root");
        root.Transform.SetParent(template.Transform, keepWorldPose: false);
        root.AddComponent<BoxCollider>();
        var rootBody = root.AddComponent<Rigidbody>();
        rootBody.IsKinematic = true;
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(template.Transform, keepWorldPose: false);
        arm.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        arm.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.1f, 0.1f);
        arm.AddComponent<Rigidbody>();
        var joint = arm.AddComponent<HingeJoint>();
        // This reference runs from Arm to its sibling Root, so a copied rig depends on the link
        // between its parts as well as on plain values.
        joint.ConnectedBody = rootBody;
        joint.Anchor = new Vector3(-0.5f, 0f, 0f);
        joint.Axis = Vector3.UnitZ;
        joint.UseSpring = true;
        joint.Spring = new JointSpring(800f, 10f, 45f);

        var left = _scene.World.Instantiate(template, new Vector3(-5f, 3f, 0f), Quaternion.Identity);
        var right = _scene.World.Instantiate(template, new Vector3(5f, 3f, 0f), Quaternion.Identity);
        // Only the right copy is retargeted. If the copies shared a joint, both would end at the
        // same angle rather than at 45° and -45°.
        right.Transform.Find("Arm")!.GameObject.GetComponent<HingeJoint>()!.Spring = new JointSpring(800f, 10f, -45f);
        _scene.RunSeconds(2f);

        Assert.Equal(45f, left.Transform.Find("Arm")!.GameObject.GetComponent<HingeJoint>()!.Angle, 3f);
        Assert.Equal(-45f, right.Transform.Find("Arm")!.GameObject.GetComponent<HingeJoint>()!.Angle, 3f);
        Assert.Equal(0f, joint.Angle);
    }
}
