/*
 * Runs small scenery components in a bare world at 60 frames a second and checks the positions
 * they produce. Pen builds two sheep and the handler that moves them, and Run advances the world
 * when only the end state matters; the sheep bob and penguin tests tick by themselves to record
 * the height in every frame. The last test checks that adding GravityController leaves the physics
 * gravity unchanged.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Game.Scenery;

namespace Somersault.Game.Tests.Scenery;

/// <summary>The farm's walking sheep, the snow island's hopping penguins and the moon's gravity marker.</summary>
public sealed class FarmAndSnowAnimalTests
{
    private const float Frame = 1f / 60f;

    private readonly World _world = new();

    private (SheepHandler Handler, GameObject One, GameObject Two) Pen(bool move1, bool move2)
    {
        // The batch stays open until the method returns, so the handler has its sheep and flags
        // before the batch closes.
        using var batch = _world.BeginBatch();
        var one = _world.CreateObject("Sheep1");
        one.Transform.Position = new Vector3(1f, 0.5f, 2f);
        var two = _world.CreateObject("Sheep2");
        two.Transform.Position = new Vector3(-3f, 0.5f, 4f);
        // turned a quarter about up: its right axis is world −Z
        two.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        var handler = _world.CreateObject("Sheep").AddComponent<SheepHandler>();
        (handler.sheep1, handler.sheep2, handler.move1, handler.move2) = (one, two, move1, move2);
        return (handler, one, two);
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++) _world.Tick(Frame);
    }

    /// <summary>
    /// walker is the number of the sheep expected to move, with 0 for neither.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 2)]
    [InlineData(false, false, 0)]
    public void Only_one_sheep_walks_and_sheep_one_goes_first_when_both_may(bool move1, bool move2, int walker)
    {
        var (_, one, two) = Pen(move1, move2);
        var (oneFrom, twoFrom) = (one.Transform.Position, two.Transform.Position);

        Run(90);

        Assert.Equal(walker == 1, one.Transform.Position != oneFrom);
        Assert.Equal(walker == 2, two.Transform.Position != twoFrom);
    }

    [Fact]
    public void A_walking_sheep_bobs_between_its_two_heights_and_walks_a_metre_in_three_seconds_along_its_own_right()
    {
        // Sheep two is used because it is turned: its right is world -Z, so walking along world X
        // would fail.
        var (handler, _, two) = Pen(move1: false, move2: true);
        var right = two.Transform.Right;
        var from = two.Transform.Position;
        var heights = new List<float>();

        for (var i = 0; i < 180; i++)
        {
            _world.Tick(Frame);
            heights.Add(two.Transform.Position.Y);
        }

        // The sheep starts at a height of 0.5, yet even the first frame must lie between 1.2 and
        // 1.367, so the bob sets the height and does not add to the starting one.
        Assert.All(heights, h => Assert.InRange(h, 1.2f - 1e-4f, 1.2f + 1f / 6f + 1e-4f));
        Assert.True(heights.Max() > 1.2f + 0.15f, "the sheep never rose to the top of its bob");
        var walked = two.Transform.Position - from;
        // Height is removed before projecting onto the right axis. After 180 frames t is about 3,
        // so the distance is about 1; the next check allows no sideways drift.
        Assert.Equal(handler.t / 3f, Vector3.Dot(walked with { Y = 0f }, right), 1e-3f);
        Assert.Equal(0f, Vector3.Dot(walked with { Y = 0f }, Vector3.Cross(Vector3.UnitY, right)), 1e-3f);
        Assert.Equal(3f, handler.t, 0.05f);
    }

    [Fact]
    public void A_handler_without_its_sheep_does_nothing()
    {
        var handler = _world.CreateObject("Sheep").AddComponent<SheepHandler>();
        handler.move1 = handler.move2 = true;

        Run(10);

        // t staying at 0 shows that the handler's clock does not run without sheep, even with both
        // flags set.
        Assert.Equal(0f, handler.t);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2.5f)]
    public void A_penguin_hops_on_the_positive_half_waves_only_never_sinking_below_where_it_stood(float phase)
    {
        var penguin = _world.CreateObject("Penguin");
        penguin.Transform.Position = new Vector3(2f, 0.3f, -1f);
        penguin.AddComponent<Penguin>().t = phase;
        var heights = new List<float>();
        var kept = 0;

        for (var i = 0; i < 120; i++)
        {
            var before = penguin.Transform.Position;
            _world.Tick(Frame);
            // Worked out after the tick, because the penguin used the time of that frame. One wave
            // lasts 2π / 15, about 0.42 seconds or 25 frames, so 120 frames hold nearly five hops.
            var lift = MathF.Sin(phase + 15f * (float)_world.Time.Time) / 10f;
            var now = penguin.Transform.Position;
            heights.Add(now.Y - 0.3f);
            Assert.Equal((2f, -1f), (now.X, now.Z));
            if (lift >= 0f) Assert.Equal(0.3f + lift, now.Y, 1e-5f);
            else
            {
                // On the negative half wave the penguin keeps the position of the frame before. It
                // is not put back on the ground, so it may rest slightly above where it stood.
                Assert.Equal(before, now);
                kept++;
            }
        }

        Assert.All(heights, h => Assert.InRange(h, 0f, 0.1f + 1e-5f));
        Assert.True(heights.Max() > 0.09f && kept > 30, "two seconds of hopping should rise near its top and rest between hops");
    }

    [Fact]
    public void The_gravity_marker_leaves_the_worlds_gravity_alone()
    {
        var before = _world.Physics.Gravity;

        _world.CreateObject("Gravity").AddComponent<GravityController>();
        Run(3);

        Assert.Equal(before, _world.Physics.Gravity);
    }
}
