/*
 * Steps a world by the fixed step and measures what Rotater and Squish do to an object's
 * transform. The Rotater tests note the object's axes first, then use Degrees to see which axis
 * stayed put and how far another swung. The Squish tests read the scale after each step, since the
 * extremes fall between the first step and the last.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Game.Scenery;

namespace Somersault.Game.Tests.Scenery;

/// <summary>The funhouse's turning and pumping props.</summary>
public sealed class MotionTests
{
    private readonly World _world = new();

    private void Steps(int count)
    {
        for (var i = 0; i < count; i++) _world.Tick(GameTime.FixedStep);
    }

    /// <summary>
    /// Unsigned angle between two directions, 0 to 180 degrees. Rounding can lift the dot product
    /// of two equal directions just over 1, where Acos gives NaN, so it is clamped first.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    [Theory]
    [InlineData(90f)]
    [InlineData(0f)]
    [InlineData(-400f)]
    public void The_spin_wheel_turns_four_degrees_a_step_about_its_own_forward_axis_whatever_its_speed(float speed)
    {
        // The object's name picks the wheel's behaviour, so it has to be created under this one.
        var wheel = _world.CreateObject(Rotater.SpinWheelName);
        // stood on edge, facing along world x, as it stands in the funhouse
        wheel.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var forward = wheel.Transform.Forward;
        var up = wheel.Transform.Up;
        wheel.AddComponent<Rotater>().speed = speed;

        Steps(10);

        Assert.True(Degrees(forward, wheel.Transform.Forward) < 0.01f);
        // Ten steps of 4 degrees make 40, for a speed of 90, 0 or -400 alike.
        Assert.Equal(40f, Degrees(up, wheel.Transform.Up), 1);
    }

    [Fact]
    public void Any_other_object_turns_at_its_speed_about_its_own_up_axis()
    {
        var sign = _world.CreateObject("Sign");
        // The tilt sets the sign's own up axis apart from the world's. A turn about world up would
        // carry the sign's up axis round with it and fail the first check below.
        sign.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        var up = sign.Transform.Up;
        var forward = sign.Transform.Forward;
        sign.AddComponent<Rotater>().speed = 45f;

        // Sixty fixed steps make one second of play, so 45 degrees a second comes to 45 degrees.
        Steps(60);

        Assert.True(Degrees(up, sign.Transform.Up) < 0.01f);
        Assert.Equal(45f, Degrees(forward, sign.Transform.Forward), 1);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(3.5f)]
    public void A_bouncing_shape_pumps_evenly_one_unit_either_side_of_its_built_width(float width)
    {
        var ball = _world.CreateObject("Ball");
        // Three different sides show that the width alone sets the size: y and z take the value of
        // x from the first step on.
        ball.Transform.LocalScale = new Vector3(width, 0.7f, 1.4f);
        ball.AddComponent<Squish>();
        var sizes = new List<Vector3>();

        // 120 steps are two seconds, or 10 radians of sin(5t). That takes in a crest near 0.31 s
        // and a trough near 0.94 s, so a width of 2 runs between 3 and 1.
        for (var i = 0; i < 120; i++)
        {
            _world.Tick(GameTime.FixedStep);
            var scale = ball.Transform.LocalScale;
            sizes.Add(scale);
            Assert.Equal(MathF.Sin(5f * (float)_world.Time.Time) + width, scale.X, 4);
            Assert.Equal(scale.X, scale.Y);
            Assert.Equal(scale.X, scale.Z);
        }
        Assert.Equal(width + 1f, sizes.Max(s => s.X), 1);
        Assert.Equal(width - 1f, sizes.Min(s => s.X), 1);
    }

    [Fact]
    public void A_shape_built_narrower_than_the_beat_is_never_squashed_to_nothing_or_through_itself()
    {
        var ball = _world.CreateObject("Ball");
        ball.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        ball.AddComponent<Squish>();

        // Unchecked, 0.5 + sin(5t) would fall to -0.5 at the trough and turn the shape inside out.
        // The two bounds below ask for a floor above zero but under 0.1, so the shape must still
        // squash almost flat.
        var smallest = float.MaxValue;
        for (var i = 0; i < 120; i++)
        {
            _world.Tick(GameTime.FixedStep);
            smallest = MathF.Min(smallest, ball.Transform.LocalScale.X);
        }

        Assert.True(smallest > 0f, $"shrank to {smallest}");
        Assert.True(smallest < 0.1f, $"never went below {smallest}");
    }
}
