/*
 * Ticks a world holding a Glower and compares the light's place with the expected bob, 5 · sin(8t)
 * along its own up axis. Light builds the object, and Bob works out the offset from the same world
 * clock that the tick advances. xUnit makes a new instance for each case, so the clock starts at
 * zero with no light left from another case.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Game.Scenery;

namespace Somersault.Game.Tests.Scenery;

public sealed class GlowerTests
{
    private readonly World _world = new(new Services());

    private (GameObject Light, Glower Glower) Light(Vector3 at, Quaternion turn, GameObject? parent = null)
    {
        var light = parent is null ? _world.CreateObject("GhostLight") : new GameObject("GhostLight", parent);
        // The pose is set before the Glower is added, so the component cannot take the origin for
        // its start.
        light.Transform.LocalPosition = at;
        light.Transform.LocalRotation = turn;
        return (light, light.AddComponent<Glower>());
    }

    private static Vector3 Bob(double time) => new(0f, 5f * MathF.Sin(8f * (float)time), 0f);

    /// <summary>Upright or tilted, the light floats along its own up axis about where it started, with the clock of play.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    public void The_light_bobs_five_units_along_its_own_up_axis_about_its_start(float tilt)
    {
        var turn = MathUtil.Euler(0f, 20f, tilt);
        var start = new Vector3(3f, 2f, -7f);
        var (light, glower) = Light(start, turn);
        var up = light.Transform.Up;

        // The first crest comes at 8t = π/2, about 0.196 s. The twelfth tick, at 0.2 s, gives 5 ·
        // sin(1.6) ≈ 4.998, so 4.9 is reached though no frame falls exactly on the crest.
        var highest = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            _world.Tick(1f / 60f);
            var offset = light.Transform.LocalPosition - start;
            Assert.Equal(start, glower.start);
            Assert.True(Vector3.Distance(offset, up * Bob(_world.Time.Time).Y) < 1e-4f, $"frame {frame}: {offset}");
            highest = MathF.Max(highest, Vector3.Dot(offset, up));
        }
        // a second of play passes the crest of the bob
        Assert.InRange(highest, 4.9f, 5f);
        // A quaternion and its negative are the same turn, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(light.Transform.Rotation, turn)) > 0.99999f, "the bob turns nothing");
    }

    [Fact]
    public void A_light_hung_from_a_small_parent_bobs_in_the_parents_units_and_keeps_its_place_under_it()
    {
        var lantern = _world.CreateObject("Lantern");
        lantern.Transform.Position = new Vector3(0f, 6f, 0f);
        lantern.Transform.LocalScale = new Vector3(0.1f);
        var (light, _) = Light(new Vector3(0f, 0f, 2f), Quaternion.Identity, lantern);

        for (var frame = 0; frame < 12; frame++) _world.Tick(1f / 60f);
        // Moved in mid-bob: a light that kept its start in world units would stay behind at x = 0.
        lantern.Transform.Position = new Vector3(4f, 6f, 0f);
        _world.Tick(1f / 60f);

        // The parent's scale shrinks both parts: the local z of 2 becomes 0.2, and the bob of
        // about 4.93 at the thirteenth tick becomes 0.49.
        var expected = new Vector3(4f, 6f, 0.2f) + Bob(_world.Time.Time) * 0.1f;
        Assert.True(Vector3.Distance(light.Transform.Position, expected) < 1e-4f, $"{light.Transform.Position}");
    }
}
