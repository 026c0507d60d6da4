using System.Numerics;
using Somersault.Engine;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Space;

/// <summary>
/// Around the gantries: the grey dust of the moon pitted with craters, the base's domes, relay masts and a rocket on
/// its pad behind the jumps, a ringed planet and the Earth over the horizon, stars all round and a satellite gliding by.
/// </summary>
internal static class SpaceScenery
{
    public static void Build(World world)
    {
        world.CreateObject("Gravity").AddComponent<GravityController>();
        world.CreateObject("TowerCamera").AddComponent<TowerCamera>().towerHeight = SpaceStage.TowerHeight;
        StageProps.Block(world, "MoonGround", new Vector3(-60f, SpaceProps.Ground - 1f, -50f), new Vector3(600f, 1f, 600f), SpaceLook.Dust);
        Craters(world);
        Base(world);
        Sky(world);
    }

    /// <summary>Craters on both sides of the jumps, none under a target.</summary>
    private static void Craters(World world)
    {
        for (var i = 0; i < 26; i++)
        {
            var z = 30f - 7.5f * i;
            SpaceProps.Crater(world, new Vector3(-5f - (i * 17 % 9), 0f, z + (i * 7 % 5)), 1.2f + (i * 13 % 4) * 0.6f);
            if (i % 3 == 0) SpaceProps.Crater(world, new Vector3(7f + (i * 11 % 6), 0f, z + 3f), 0.8f + (i % 2) * 0.5f);
        }
        // a few great old craters further out
        for (var i = 0; i < 6; i++) SpaceProps.Crater(world, new Vector3(-35f - 12f * (i % 2), 0f, 20f - 32f * i), 6f + 2f * (i % 3));
    }

    /// <summary>Domes, relay masts and the rocket behind the jumps (world −X), away from the camera's side.</summary>
    private static void Base(World world)
    {
        for (var i = 0; i < 7; i++)
        {
            var z = 12f - 18f * i;
            SpaceProps.Dome(world, new Vector3(-14f - 5f * (i % 2), 0f, z), 3f + (i % 3));
            if (i % 2 == 1) SpaceProps.Relay(world, new Vector3(-9f, 0f, z - 6f), 6f + i, i * 3f);
        }
        SpaceProps.Rocket(world, new Vector3(-26f, 0f, -40f), 30f);
        SpaceProps.Rocket(world, new Vector3(-30f, 0f, -95f), 22f);
    }

    /// <summary>Stars on a great dome of sky behind the base, a ringed planet and the Earth, and a satellite crossing.</summary>
    private static void Sky(World world)
    {
        var random = new Random(9);
        for (var i = 0; i < 220; i++)
        {
            // spread over the half of the sky the camera looks into, from the horizon up
            var around = (float)(random.NextDouble() * Math.PI) + MathF.PI / 2f;
            var up = (float)(random.NextDouble() * 1.2);
            var direction = new Vector3(MathF.Cos(around) * MathF.Cos(up), MathF.Sin(up), MathF.Sin(around) * MathF.Cos(up));
            var warm = random.Next(5) == 0;
            SpaceProps.Star(world, new Vector3(0f, 0f, -50f) + direction * 180f, 0.5f + (float)random.NextDouble() * 0.7f, warm ? SpaceLook.StarWarm : SpaceLook.Star);
        }
        SpaceProps.RingedPlanet(world, new Vector3(-150f, 55f, -40f), 18f);
        StageProps.Shape(world, "Earth", Engine.Rendering.ShapeKind.Sphere, new Vector3(-140f, 80f, -150f), new Vector3(14f), SpaceLook.Earth);
        SpaceProps.Satellite(world, new Vector3(-40f, 30f, 40f), new Vector3(0f, 6f, -200f), 80f);
    }
}
