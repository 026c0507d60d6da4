/*
 * Feeds NaN and infinity into bodies and checks that the world isolates the damage: the failed
 * body is restored at rest, the `BodiesFailed` event names it, and the other bodies keep
 * simulating. The constructor builds the world around a `MemoryLog` and subscribes to the event,
 * so a test can compare the reports raised with the errors logged. Both lists start empty for each
 * case, because xUnit creates a new instance every time.
 */
using System.Numerics;
using Somersault.Engine.Physics;
using Somersault.Engine.Platform;

namespace Somersault.Engine.Tests.Physics;

/// <summary>A body whose numbers stop being finite must not take the step, the frame or the other bodies with it.</summary>
public class SimulationFaultTests
{
    private readonly MemoryLog _log = new();
    private readonly PhysicsScene _scene;
    /// <summary>
    /// One entry per raised event, holding the names of the bodies that failed together.
    /// </summary>
    private readonly List<string[]> _reports = [];

    public SimulationFaultTests()
    {
        _scene = new PhysicsScene(new World(new Services { Log = _log }));
        // The names are copied out while the event runs, so an entry does not depend on the list
        // that was passed in.
        _scene.World.Physics.BodiesFailed += failed => _reports.Add(failed.Select(b => b.GameObject.Name).ToArray());
    }

    /// <summary>
    /// Each name needs a matching case in the switch below; one without it would poison nothing and
    /// fail on the missing report.
    /// </summary>
    public static TheoryData<string> Poisons => ["velocity", "spin", "impulse", "force", "teleport"];

    [Theory]
    [MemberData(nameof(Poisons))]
    public void A_body_given_a_number_that_is_not_finite_is_put_back_at_rest_and_reported(string poison)
    {
        _scene.Floor();
        var bad = _scene.Box("Bad", new Vector3(0f, 0.5f, 0f));
        // This box starts high enough to be still falling when the fault comes, so its height
        // shows whether that step went on.
        var good = _scene.Box("Good", new Vector3(3f, 20f, 0f));
        // Resting on the bad box, this one shares a contact with it, the path by which a NaN could
        // spread.
        var neighbour = _scene.Box("OnTop", new Vector3(0f, 1.5f, 0f));
        _scene.RunSeconds(1f);
        // The last good position, to which the failed body must return within a millimetre.
        var before = bad.Position;
        var goodBefore = good.Position;

        switch (poison)
        {
            case "velocity": bad.Velocity = new Vector3(0f, float.NaN, 0f); break;
            case "spin": bad.AngularVelocity = new Vector3(float.PositiveInfinity, 0f, 0f); break;
            case "impulse": bad.AddForce(new Vector3(float.NaN, 0f, 0f), ForceMode.Impulse); break;
            case "force": bad.AddTorque(new Vector3(0f, float.NegativeInfinity, 0f)); break;
            case "teleport": bad.Position = new Vector3(float.NaN, 0.5f, 0f); break;
        }
        _scene.Run(1);

        Assert.Equal(["Bad"], Assert.Single(_reports));
        AssertFinite(bad);
        AssertFinite(neighbour);
        Assert.True(Vector3.Distance(before, bad.Position) < 1e-3f, $"the failed body ended at {bad.Position}");
        Assert.True(float.IsFinite(bad.Transform.Position.X));
        Assert.Equal(Vector3.Zero, bad.Velocity);
        // the rest of the world went on with its step
        Assert.True(good.Position.Y < goodBefore.Y, $"{goodBefore} -> {good.Position}");
        _scene.RunSeconds(1f);
        AssertFinite(bad);
        AssertFinite(neighbour);
        // Still a single report after another second: the restored body does not fail again by
        // itself.
        Assert.Single(_reports);
        Assert.Single(_log.Errors);
        Assert.Contains("'Bad'", _log.Errors[0]);
    }

    [Fact]
    public void Later_failures_are_reported_every_time_but_logged_once()
    {
        _scene.Floor();
        var body = _scene.Box("Body", new Vector3(0f, 0.5f, 0f));
        for (var i = 0; i < 3; i++)
        {
            body.Velocity = new Vector3(float.NaN);
            // The first step meets the NaN and resets the body, so each round produces one new
            // failure: three reports, but one log entry.
            _scene.Run(2);
        }

        Assert.Equal(3, _reports.Count);
        Assert.Single(_log.Errors);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_stops_nothing()
    {
        // Subscribed after the constructor's listener, so the report is already recorded when this
        // one throws.
        _scene.World.Physics.BodiesFailed += _ => throw new InvalidOperationException("listener");
        var body = _scene.Box("Body", new Vector3(0f, 3f, 0f));
        body.Velocity = new Vector3(float.NaN);

        _scene.Run(3);

        Assert.Single(_reports);
        AssertFinite(body);
        // The body is put back at rest and falls again in the remaining steps, although a listener
        // threw.
        Assert.True(body.Position.Y < 3f, "the body stopped falling");
        Assert.Contains(_log.Errors, e => e.Contains("listener", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    [InlineData(1.2f)]
    public void A_body_locked_to_its_plane_slides_to_a_stop_on_a_floor_and_keeps_its_lock_exactly(float friction)
    {
        // the rig's hips: no way to move across the plane, neither straight nor by turning
        var floor = _scene.Floor();
        // Friction is set on the floor only; the zero case has nothing to stop the slide.
        floor.Friction = friction;
        var body = _scene.Box("Hips", new Vector3(0.25f, 0.2f, 0f), new Vector3(0.27f, 0.17f, 0.17f), 0.3f);
        // What stays free is moving along Y and Z and turning about X.
        body.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        // The tilt of 0.4 about X applies first, then the half turn about Y, so the body's own X
        // axis points against the world's.
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
        body.Velocity = new Vector3(0f, -2f, -3f);
        body.AngularVelocity = new Vector3(-4f, 0f, 0f);

        for (var i = 0; i < 180; i++)
        {
            _scene.Run(1);
            AssertFinite(body);
            // Exact comparisons at every step: contacts and friction may not leak even a rounding
            // error into the locked axis.
            Assert.Equal(0.25f, body.Position.X);
            Assert.Equal(0f, body.Velocity.X);
        }

        Assert.Empty(_reports);
        // Without friction the body keeps sliding, so coming to rest is required only when there
        // is some.
        if (friction > 0f) Assert.True(body.Velocity.Length() < 0.05f, $"still sliding at {body.Velocity}");
    }

    private static void AssertFinite(Rigidbody body)
    {
        var p = body.Position;
        var v = body.Velocity;
        var w = body.AngularVelocity;
        // Any NaN or infinity among the nine terms makes the sum non-finite, and opposite
        // infinities add up to NaN, so one check covers them all.
        Assert.True(float.IsFinite(p.X + p.Y + p.Z + v.X + v.Y + v.Z + w.X + w.Y + w.Z), $"{body.GameObject.Name}: {p} {v} {w}");
    }
}
