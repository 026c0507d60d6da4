/*
 * Checks the rotation helpers, which work in degrees, and the smoothing step Approach.Toward.
 * Fixed rows pin down directions and signs, and random angles test the way from angles to a
 * rotation and back.
 */
using System.Numerics;
using CsCheck;
using Somersault.Engine.Mathematics;

namespace Somersault.Engine.Tests.Mathematics;

public class MathUtilTests
{
    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    public void Euler_turns_axes_the_usual_way(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        var turned = Vector3.Transform(new Vector3(vx, vy, vz), MathUtil.Euler(x, y, z));
        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), turned) < 1e-5f, turned.ToString());
    }

    [Fact]
    public void Euler_angles_read_back_into_the_same_rotation()
    {
        // Near 90° two of the turning axes can line up, and different angles then describe the
        // same rotation. Such angles are drawn on purpose, and the rotations are compared instead
        // of the angles.
        var poles = Gen.Float[-0.5f, 0.5f].Select(d => 90f + d);
        var angles = Gen.OneOf(Gen.Float[-720f, 720f], poles);
        angles.Select(angles, angles).Sample((x, y, z) =>
        {
            var q = MathUtil.Euler(x, y, z);
            var back = MathUtil.Euler(MathUtil.ToEuler(q));
            return MathUtil.Angle(q, back) < 0.1f;
        }, iter: 5000);
    }

    /// <summary>
    /// From 10 to 350 is 340 the long way, so the answer is 340 − 360 = −20. These half turns come
    /// out as +180.
    /// </summary>
    [Theory]
    [InlineData(10, 350, -20)]
    [InlineData(350, 10, 20)]
    [InlineData(0, 180, 180)]
    [InlineData(-90, 90, 180)]
    public void Delta_angle_is_the_shortest_signed_turn(float from, float to, float expected) =>
        Assert.Equal(expected, MathUtil.DeltaAngle(from, to), 3);

    /// <summary>
    /// The fraction is rate × step, at most 1: 5 · 0.1 covers half the way, and 100 · 0.1 stops at
    /// the target.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 0.1f, 5f)]
    [InlineData(0f, 10f, 100f, 0.1f, 10f)]
    [InlineData(4f, 10f, 0f, 1f, 4f)]
    public void Approach_moves_by_a_clamped_fraction(float current, float target, float rate, float step, float expected) =>
        Assert.Equal(expected, Approach.Toward(current, target, rate, step), 4);
}
