using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Rendering;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Winter;

/// <summary>
/// Around the jumps: the island's white shore along world −Z, snowy pines and igloos at its back, penguins hopping by
/// the water's edge, a dark sea behind with floes riding the swell and icebergs far out, snow falling and clouds drifting.
/// </summary>
internal static class WinterScenery
{
    private const float North = 24f;
    private const float South = -124f;

    /// <summary>Where the shore ends and the sea begins, on the side away from the camera.</summary>
    private const float Shore = -10f;

    public static void Build(World world)
    {
        var length = North - South;
        var middle = (North + South) / 2f;
        StageProps.Block(world, "Snow", new Vector3((Shore + 40f) / 2f, WinterProps.Ground - 1f, middle), new Vector3(40f - Shore, 1f, length), WinterLook.Snow);
        Drifts(world);
        Sea(world, middle);
        Back(world);
        Snowfall(world);
        for (var i = 0; i < 8; i++) StageProps.Cloud(world, new Vector3(-50f - 12f * (i % 3), 26f + 5f * (i % 4), 80f), 5f + i % 3, i * 27f, WinterLook.Cloud, 0.6f, 230f);
    }

    /// <summary>Wind-blown ripples of shaded snow over the shore behind the set pieces.</summary>
    private static void Drifts(World world)
    {
        for (var i = 0; i < 40; i++)
        {
            // only on the far side of the jumps: on the near side they would loom in front of the camera
            var x = -3.5f - i * 7 % 5;
            var z = North - 3.7f * i;
            var turn = Engine.Mathematics.MathUtil.Euler(0f, 20f + i * 37 % 50, 0f);
            StageProps.Shape(world, "SnowRipple", ShapeKind.Sphere, new Vector3(x, WinterProps.Ground, z), new Vector3(2.2f + i % 3, 0.12f, 0.7f + i % 2 * 0.3f), WinterLook.SnowShade, turn)
                .GetComponent<ShapeRenderer>()!.CastsShadow = false;
        }
    }

    /// <summary>The sea beyond the shore, its edge of broken ice, floes riding the swell and icebergs out at sea.</summary>
    private static void Sea(World world, float middle)
    {
        StageProps.Block(world, "Sea", new Vector3(-60f, WinterProps.SeaLevel - 1f, middle), new Vector3(600f, 1f, 600f), WinterLook.Sea, solid: false)
            .GetComponent<ShapeRenderer>()!.CastsShadow = false;
        StageProps.Block(world, "Shallows", new Vector3(Shore - 6f, WinterProps.SeaLevel - 0.02f, middle), new Vector3(12f, 0.04f, 200f), WinterLook.SeaNear, solid: false);
        StageProps.Block(world, "ShoreFace", new Vector3(Shore + 0.3f, WinterProps.SeaLevel - 0.3f, middle), new Vector3(0.6f, 0.9f, 200f), WinterLook.SnowShade, solid: false);
        for (var i = 0; i < 30; i++)
        {
            // chunks of ice along the edge, for a ragged shore
            var z = North - 5f * i;
            var size = 0.8f + i * 7 % 5 * 0.3f;
            StageProps.Block(world, "ShoreIce", new Vector3(Shore - 0.2f - i % 3 * 0.5f, WinterProps.SeaLevel - 0.2f, z), new Vector3(size * 1.3f, 0.5f + i % 2 * 0.2f, size * 1.6f), i % 4 == 0 ? WinterLook.Ice : WinterLook.Snow, solid: false);
        }
        for (var i = 0; i < 16; i++)
        {
            var z = North - 9f * i;
            var size = new Vector3(2.5f + i * 5 % 4, 0.4f, 3f + i * 3 % 5);
            WinterProps.Floe(world, new Vector3(Shore - 7f - 9f * (i % 4), WinterProps.SeaLevel + 0.05f, z), size, 5f + i % 4);
        }
        for (var i = 0; i < 6; i++)
        {
            var z = 30f - 31f * i;
            WinterProps.Iceberg(world, new Vector3(-85f - 40f * (i % 2), WinterProps.SeaLevel, z), 7f + 4f * (i * 7 % 3), 14f + 5f * (i % 3));
        }
        for (var i = 0; i < 9; i++)
        {
            // a low white range of the far coast across the sea
            var z = 90f - 38f * i;
            StageProps.Shape(world, "FarRange", ShapeKind.Cone, new Vector3(-300f - 25f * (i % 2), WinterProps.SeaLevel, z), new Vector3(90f, 34f + 12f * (i * 5 % 3), 70f), WinterLook.SnowShade)
                .GetComponent<ShapeRenderer>()!.CastsShadow = false;
        }
    }

    /// <summary>Pines, igloos and penguins at the back of the shore, between the set pieces and the sea, none in a figure's way.</summary>
    private static void Back(World world)
    {
        for (var i = 0; i < 22; i++)
        {
            var z = North - 3f - 6.8f * i;
            WinterProps.Pine(world, new Vector3(-7.2f - i * 5 % 3 * 0.8f, WinterProps.Ground, z), 4f + i * 7 % 3, i * 0.8f);
            if (i % 4 == 1) WinterProps.Pine(world, new Vector3(24f + i * 3 % 5, WinterProps.Ground, z), 6f, i * 0.5f);
        }
        for (var i = 0; i < 6; i++) WinterProps.Igloo(world, new Vector3(-4.6f - i % 2 * 0.8f, WinterProps.Ground, 9f - 21f * i), 1.3f + i % 2 * 0.3f, solid: false);
        for (var group = 0; group < 8; group++)
        {
            // little colonies by the water's edge
            var z = North - 8f - 17f * group;
            for (var i = 0; i < 5; i++)
            {
                var foot = new Vector3(Shore + 1.2f + i % 3 * 0.7f, WinterProps.Ground, z + i * 0.8f);
                WinterProps.Penguin(world, foot, 30f * i - 20f * group, group * 0.9f + i * 1.3f, 0.9f + (i + group) % 3 * 0.1f);
            }
        }
    }

    /// <summary>Snow falling over the shore, where the camera looks across the set pieces toward the sea.</summary>
    private static void Snowfall(World world)
    {
        var random = new Random(11);
        for (var i = 0; i < 160; i++)
        {
            var top = new Vector3(-9f + (float)random.NextDouble() * 22f, 14f, North - (float)random.NextDouble() * (North - South));
            WinterProps.Flake(world, top, 16f, (float)random.NextDouble() * 16f);
        }
    }
}
