using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;

namespace Somersault.Engine.Tests.Physics;

/// <summary>The hinge spring under load: the torque it delivers, how it damps, how it holds near ±180° and at limits.</summary>
public class HingeSpringTests
{
    private const float Gravity = 9.81f;

    private readonly PhysicsScene _scene = new();

    /// <summary>
    /// A ball of <paramref name="mass"/> kg and <paramref name="radius"/> m hanging <paramref name="length"/> m below a
    /// world hinge about Z: a pendulum on a massless rod, angle zero straight down, positive angles swinging it to +X.
    /// </summary>
    private HingeJoint Pendulum(float mass, float length, float radius)
    {
        var pivot = new Vector3(0f, 3f, 0f);
        var body = _scene.Ball("Bob", pivot - new Vector3(0f, length, 0f), radius, mass);
        body.AngularDrag = 0f;
        var joint = body.GameObject.AddComponent<HingeJoint>();
        joint.Anchor = new Vector3(0f, length, 0f);
        joint.Axis = Vector3.UnitZ;
        return joint;
    }

    /// <summary>A 0.1 m thick bar along +X from a world hinge at (0, 2, 0), with no drag and no practical spin cap.</summary>
    private (Rigidbody Body, HingeJoint Joint) Bar(float mass, float length, Vector3 axis)
    {
        var go = _scene.World.CreateObject("Bar");
        go.Transform.Position = new Vector3(0.5f * length, 2f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(length, 0.1f, 0.1f);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.AngularDrag = 0f;
        body.MaxAngularVelocity = 100f;
        var joint = go.AddComponent<HingeJoint>();
        joint.Anchor = new Vector3(-0.5f * length, 0f, 0f);
        joint.Axis = axis;
        return (body, joint);
    }

    /// <summary>The inertia of <see cref="Bar"/> about its hinge across the bar.</summary>
    private static float BarInertia(float mass, float length) =>
        mass * (length * length + 0.01f) / 12f + mass * 0.25f * length * length;

    /// <summary>The angle in degrees where k·(target − θ) = m·g·L·sin θ, by bisection between straight down and the target.</summary>
    private static float Equilibrium(float stiffness, float target, float mass, float length)
    {
        var low = MathF.Min(0f, target) * MathUtil.Deg2Rad;
        var high = MathF.Max(0f, target) * MathUtil.Deg2Rad;
        var aim = target * MathUtil.Deg2Rad;
        for (var i = 0; i < 60; i++)
        {
            var mid = 0.5f * (low + high);
            var net = stiffness * (aim - mid) - mass * Gravity * length * MathF.Sin(mid);
            if (net > 0f) low = mid;
            else high = mid;
        }
        return 0.5f * (low + high) * MathUtil.Rad2Deg;
    }

    [Theory]
    [InlineData(400f, 20f, 60f, 0.3f)]
    [InlineData(150f, 20f, 45f, 0.3f)]
    [InlineData(2000f, 20f, 90f, 0.3f)]
    [InlineData(800f, 20f, -30f, 0.3f)]
    [InlineData(250f, 30f, 120f, 0.3f)]
    [InlineData(400f, 20f, 60f, 0.2f)]
    [InlineData(2000f, 20f, 90f, 0.2f)]
    public void A_loaded_pendulum_settles_where_the_nominal_spring_torque_balances_its_weight(float stiffness, float damping, float target, float radius)
    {
        // the spring turns the ball itself, which the ball socket must carry round the pivot: a small ball is the hard case
        const float mass = 2f;
        const float length = 1.5f;
        var joint = Pendulum(mass, length, radius);
        joint.UseSpring = true;
        joint.Spring = new JointSpring(stiffness, damping, target);

        _scene.RunSeconds(6f);

        var expected = Equilibrium(stiffness, target, mass, length);
        Assert.True(MathF.Abs(joint.Angle - expected) < 2f, $"settled at {joint.Angle}°, the torques balance at {expected}°");
        Assert.True(MathF.Abs(joint.Velocity) < 2f, $"still swinging at {joint.Velocity}°/s");
    }

    [Theory]
    [InlineData(300f, 150f, 60f, false)]
    [InlineData(600f, 300f, 120f, false)]
    [InlineData(150f, 80f, 40f, false)]
    [InlineData(3000f, 1500f, 600f, false)]
    [InlineData(3000f, 1500f, 600f, true)]
    [InlineData(300f, 150f, 60f, true)]
    public void A_chain_held_out_sideways_droops_only_as_far_as_its_springs_give(float first, float second, float third, bool retarget)
    {
        // three 0.5 m links of 2, 1.5 and 1 kg, hinged end to end from a world hinge, springs aiming straight out;
        // with retarget every target is nudged each step, as a pose blend does
        var stiffness = new[] { first, second, third };
        var masses = new[] { 2f, 1.5f, 1f };
        const float length = 0.5f;
        var joints = new HingeJoint[3];
        Rigidbody? previous = null;
        for (var i = 0; i < 3; i++)
        {
            var go = _scene.World.CreateObject($"Link{i}");
            go.Transform.Position = new Vector3(length * (i + 0.5f), 2f, 0f);
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Direction = 0;
            capsule.Radius = 0.05f;
            capsule.Height = length;
            var body = go.AddComponent<Rigidbody>();
            body.Mass = masses[i];
            var joint = go.AddComponent<HingeJoint>();
            joint.ConnectedBody = previous;
            joint.Anchor = new Vector3(-0.5f * length, 0f, 0f);
            joint.Axis = Vector3.UnitZ;
            joint.UseSpring = true;
            joint.Spring = new JointSpring(stiffness[i], 0.1f * stiffness[i], 0f);
            joints[i] = joint;
            previous = body;
        }

        for (var step = 0; step < 300; step++)
        {
            if (retarget)
            {
                foreach (var joint in joints) joint.Spring = joint.Spring with { TargetPosition = step % 2 == 0 ? 0.001f : 0f };
            }
            _scene.Run(1);
        }

        // each joint carries the weight of the links beyond it: k·θ = −Σ m·g·(horizontal reach of their centres)
        var expected = new float[3];
        for (var pass = 0; pass < 100; pass++)
        {
            var x = new float[4];
            var centre = new float[3];
            var heading = 0f;
            for (var i = 0; i < 3; i++)
            {
                heading += expected[i];
                centre[i] = x[i] + 0.5f * length * MathF.Cos(heading);
                x[i + 1] = x[i] + length * MathF.Cos(heading);
            }
            for (var i = 0; i < 3; i++)
            {
                var load = 0f;
                for (var j = i; j < 3; j++) load += masses[j] * Gravity * (centre[j] - x[i]);
                expected[i] = -load / stiffness[i];
            }
        }
        for (var i = 0; i < 3; i++)
        {
            var degrees = expected[i] * MathUtil.Rad2Deg;
            Assert.True(MathF.Abs(joints[i].Angle - degrees) < 0.1f * MathF.Abs(degrees) + 0.3f,
                $"joint {i} droops to {joints[i].Angle}°, its spring balances the weight at {degrees}°");
        }
    }

    [Theory]
    [InlineData(-120f)]
    [InlineData(-45f)]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(170f)]
    [InlineData(180f)]
    public void A_stiff_spring_on_a_light_bar_reaches_its_target_against_its_weight_and_settles(float target)
    {
        // 3000 N·m/rad on a 0.3 kg bar about Z: its weight bends the spring by hundredths of a degree
        var (_, joint) = Bar(0.3f, 0.4f, Vector3.UnitZ);
        joint.UseSpring = true;
        joint.Spring = new JointSpring(3000f, 5f, target);

        _scene.RunSeconds(1f);
        var earlier = Worst(joint, target, seconds: 0.5f);
        _scene.RunSeconds(1f);
        var later = Worst(joint, target, seconds: 0.5f);

        Assert.True(later < 0.5f, $"the angle still strays {later}° from {target}°");
        Assert.True(later <= earlier + 0.01f, $"the swing grew from {earlier}° to {later}°");
        Assert.True(MathF.Abs(joint.Velocity) < 1f, $"the held joint still turns at {joint.Velocity}°/s");
    }

    /// <summary>The largest distance of the angle from <paramref name="target"/> over the next <paramref name="seconds"/>.</summary>
    private float Worst(HingeJoint joint, float target, float seconds)
    {
        var worst = 0f;
        for (var i = 0; i < (int)MathF.Round(seconds * 60f); i++)
        {
            _scene.Run(1);
            worst = MathF.Max(worst, MathF.Abs(MathUtil.DeltaAngle(target, joint.Angle)));
        }
        return worst;
    }

    [Theory]
    [InlineData(120f, 60f)]
    [InlineData(-170f, -30f)]
    [InlineData(45f, 45f)]
    public void A_stiff_spring_aimed_past_a_limit_holds_the_bar_at_the_limit(float target, float expected)
    {
        var (_, joint) = Bar(0.3f, 0.4f, Vector3.UnitZ);
        joint.UseLimits = true;
        joint.Limits = new JointLimits(-30f, 60f);
        joint.UseSpring = true;
        joint.Spring = new JointSpring(3000f, 5f, target);

        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var i = 0; i < 120; i++)
        {
            _scene.Run(1);
            lowest = MathF.Min(lowest, joint.Angle);
            highest = MathF.Max(highest, joint.Angle);
        }

        Assert.Equal(expected, joint.Angle, 1f);
        Assert.True(lowest > -33f && highest < 63f, $"the angle ran {lowest}..{highest}");
        Assert.True(MathF.Abs(joint.Velocity) < 1f, $"the held joint still turns at {joint.Velocity}°/s");
    }

    [Fact]
    public void Limits_changed_on_a_turned_hinge_keep_its_angle_and_bound_the_spring_from_then_on()
    {
        var (_, joint) = Bar(1f, 0.4f, Vector3.UnitY);
        joint.UseSpring = true;
        joint.Spring = new JointSpring(1000f, 10f, 40f);
        _scene.RunSeconds(1f);
        Assert.Equal(40f, joint.Angle, 1f);

        joint.UseLimits = true;
        joint.Limits = new JointLimits(-10f, 20f);
        Assert.Equal(40f, joint.Angle, 1f);
        _scene.RunSeconds(1f);
        Assert.Equal(20f, joint.Angle, 1f);

        joint.Limits = new JointLimits(30f, 170f);
        _scene.RunSeconds(1f);
        Assert.Equal(40f, joint.Angle, 1f);

        joint.Spring = joint.Spring with { TargetPosition = -90f };
        _scene.RunSeconds(1f);
        Assert.Equal(30f, joint.Angle, 1f);
    }

    [Theory]
    [InlineData(150f, 180f)]
    [InlineData(-150f, 180f)]
    [InlineData(170f, -170f)]
    [InlineData(-170f, 170f)]
    [InlineData(-160f, 160f)]
    public void Across_the_half_turn_the_spring_goes_the_short_way_round_and_holds(float first, float second)
    {
        var (_, joint) = Bar(1f, 0.4f, Vector3.UnitY);
        joint.UseSpring = true;
        joint.Spring = new JointSpring(1000f, 10f, first);
        _scene.RunSeconds(2f);
        Assert.Equal(0f, MathUtil.DeltaAngle(first, joint.Angle), 1f);

        joint.Spring = joint.Spring with { TargetPosition = second };
        var farthest = 0f;
        for (var i = 0; i < 120; i++)
        {
            _scene.Run(1);
            farthest = MathF.Max(farthest, MathF.Abs(MathUtil.DeltaAngle(180f, joint.Angle)));
        }

        // the long way round would pass straight out, 180° from the half turn
        Assert.True(farthest < 45f, $"the bar swung {farthest}° away from the half turn");
        Assert.Equal(0f, MathUtil.DeltaAngle(second, joint.Angle), 1f);
        Assert.True(MathF.Abs(joint.Velocity) < 1f, $"the held joint still turns at {joint.Velocity}°/s");
    }

    [Fact]
    public void A_spring_holding_a_limit_at_the_half_turn_stays_on_its_side_when_knocked_past_it()
    {
        // limits as at a shoulder: the arm may swing up and over to 180° but not round to the back
        var (body, joint) = Bar(1f, 0.6f, Vector3.UnitY);
        joint.UseLimits = true;
        joint.Limits = new JointLimits(-70f, 180f);
        joint.UseSpring = true;
        joint.Spring = new JointSpring(500f, 10f, 180f);
        _scene.RunSeconds(2f);
        Assert.Equal(0f, MathUtil.DeltaAngle(180f, joint.Angle), 2f);

        var farthest = 0f;
        for (var i = 0; i < 120; i++)
        {
            // shoved on about the hinge, over the half turn, every half second
            if (i % 30 == 0) body.AddTorque(new Vector3(0f, 3f, 0f), ForceMode.Impulse);
            _scene.Run(1);
            farthest = MathF.Max(farthest, MathF.Abs(MathUtil.DeltaAngle(180f, joint.Angle)));
        }

        Assert.True(farthest < 20f, $"the arm swung {farthest}° from the half turn");
        Assert.True(joint.Angle > 150f || joint.Angle < -175f, $"the arm ended at {joint.Angle}°");
    }

    [Theory]
    [InlineData(50f, 0.5f)]
    [InlineData(50f, 1f)]
    [InlineData(200f, 2f)]
    public void The_damper_takes_the_swing_down_at_its_nominal_rate(float stiffness, float damping)
    {
        // the implicit spring damps a little by itself; the damper adds e^(−c·t / 2I) on top of that
        var undamped = DecayRate(stiffness, 0f);
        var damped = DecayRate(stiffness, damping);
        var nominal = damping / (2f * BarInertia(1f, 1f));

        Assert.True(undamped > 0f, $"the undamped swing grew at {-undamped}/s");
        Assert.True(MathF.Abs(damped - undamped - nominal) < 0.15f * nominal,
            $"the damper added a decay of {damped - undamped}/s, nominally {nominal}/s");
    }

    /// <summary>How fast, per second, the swing of a 1 kg, 1 m bar springing back from 20° about Y dies away.</summary>
    private static float DecayRate(float stiffness, float damping)
    {
        var scene = new PhysicsScene();
        scene.World.Physics.Gravity = Vector3.Zero;
        var go = scene.World.CreateObject("Bar");
        go.Transform.Position = new Vector3(0.5f, 2f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.1f, 0.1f);
        var body = go.AddComponent<Rigidbody>();
        body.AngularDrag = 0f;
        body.MaxAngularVelocity = 100f;
        var joint = go.AddComponent<HingeJoint>();
        joint.Anchor = new Vector3(-0.5f, 0f, 0f);
        joint.Axis = Vector3.UnitY;
        joint.UseSpring = true;
        joint.Spring = new JointSpring(stiffness, damping, 20f);
        scene.Run(1);
        joint.Spring = joint.Spring with { TargetPosition = 0f };

        // the peaks of |angle|, one per half swing
        var peaks = new List<(float Time, float Size)>();
        var before = 0f;
        var last = joint.Angle;
        for (var i = 1; i < 240 && peaks.Count < 5; i++)
        {
            scene.Run(1);
            var now = MathF.Abs(joint.Angle);
            if (MathF.Abs(last) > before && MathF.Abs(last) >= now) peaks.Add(((i - 1) / 60f, MathF.Abs(last)));
            before = MathF.Abs(last);
            last = joint.Angle;
        }
        Assert.Equal(5, peaks.Count);
        return MathF.Log(peaks[0].Size / peaks[4].Size) / (peaks[4].Time - peaks[0].Time);
    }

    [Theory]
    [InlineData(1f, 1f, false)]
    [InlineData(0.3f, 1f, false)]
    [InlineData(1f, 0.3f, true)]
    public void A_critically_damped_spring_reaches_its_target_without_overshoot(float mass, float ratio, bool overshoots)
    {
        // ratio is c over the critical 2·√(k·I) about the pivot: below 1 the swing must overshoot, at 1 it must not
        const float stiffness = 400f;
        const float target = 60f;
        var (_, joint) = Bar(mass, 0.8f, Vector3.UnitY);
        var critical = 2f * MathF.Sqrt(stiffness * BarInertia(mass, 0.8f));
        joint.UseSpring = true;
        joint.Spring = new JointSpring(stiffness, ratio * critical, target);

        var highest = float.MinValue;
        for (var i = 0; i < 180; i++)
        {
            _scene.Run(1);
            highest = MathF.Max(highest, joint.Angle);
        }

        Assert.Equal(target, joint.Angle, 1f);
        if (overshoots) Assert.True(highest - target > 5f, $"an underdamped spring only reached {highest}°");
        else Assert.True(highest - target < 3f, $"overshot to {highest}°");
    }

    [Theory]
    [InlineData(5f, 2f)]
    [InlineData(20f, 10f)]
    [InlineData(2f, 4f)]
    public void A_spring_of_damping_alone_turns_at_the_speed_where_it_balances_a_steady_torque(float damping, float torque)
    {
        _scene.World.Physics.Gravity = Vector3.Zero;
        var (body, joint) = Bar(1f, 0.6f, Vector3.UnitY);
        joint.UseSpring = true;
        joint.Spring = new JointSpring(0f, damping, 0f);

        var speeds = new List<float>();
        for (var i = 0; i < 240; i++)
        {
            body.AddTorque(new Vector3(0f, torque, 0f));
            _scene.Run(1);
            if (i >= 180) speeds.Add(joint.Velocity * MathUtil.Deg2Rad);
        }

        var expected = torque / damping;
        foreach (var speed in speeds) Assert.Equal(expected, speed, 0.03f * expected);
    }
}
