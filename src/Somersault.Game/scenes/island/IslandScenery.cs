using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Rendering;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Island;

/// <summary>
/// Around the jumps: a strip of white beach along world −Z between turquoise shallows on the near side and the bay
/// behind, palms swaying along it, huts, longtail boats riding at anchor, limestone towers out in the bay, surf
/// rolling in and clouds drifting by.
/// </summary>
internal static class IslandScenery
{
    private const float North = 16f;
    private const float South = -116f;

    public static void Build(World world)
    {
        var length = North - South;
        var middle = (North + South) / 2f;
        StageProps.Block(world, "Sand", new Vector3(-2f, IslandProps.Beach - 1f, middle), new Vector3(11f, 1f, length), IslandLook.Sand);
        StageProps.Block(world, "WetSand", new Vector3(3.7f, IslandProps.Beach - 1f, middle), new Vector3(0.6f, 0.98f, length), IslandLook.SandWet, solid: false);
        Water(world);
        for (var i = 0; i < 16; i++)
        {
            var z = North - 4f - 8.2f * i;
            IslandProps.Palm(world, new Vector3(-6.2f - (i * 5 % 3) * 0.6f, IslandProps.Beach, z), 5f + i * 7 % 3, -8f - i * 3 % 7, i * 0.8f);
        }
        for (var i = 0; i < 4; i++) BeachHut(world, new Vector3(-9.5f, IslandProps.Beach, 2f - 34f * i));
        for (var i = 0; i < 5; i++) IslandProps.MooredBoat(world, new Vector3(-16f - 5f * (i % 2), IslandProps.SeaLevel + 0.1f, 8f - 27f * i), 3.5f + 0.6f * i);
        Bay(world);
        for (var i = 0; i < 6; i++) IslandProps.Jellyfish(world, new Vector3(-11f - 3f * (i % 3), IslandProps.SeaLevel, 6f - 21f * i), 1.2f + 0.2f * (i % 2));
        for (var i = 0; i < 9; i++) StageProps.Cloud(world, new Vector3(-45f - 12f * (i % 3), 30f + 5f * (i % 4), 80f), 5f + i % 3, i * 26f, IslandLook.Cloud, 0.7f, 240f);
    }

    private static void Water(World world)
    {
        StageProps.Block(world, "Bay", new Vector3(-40f, IslandProps.SeaLevel - 1f, -50f), new Vector3(600f, 1f, 600f), IslandLook.Sea, solid: false)
            .GetComponent<ShapeRenderer>()!.CastsShadow = false;
        // turquoise shallows on both sides of the beach, the bay deepening beyond
        StageProps.Block(world, "Lagoon", new Vector3(16f, IslandProps.SeaLevel - 0.02f, -50f), new Vector3(24f, 0.04f, 180f), IslandLook.Shallows, solid: false);
        StageProps.Block(world, "Reef", new Vector3(-14f, IslandProps.SeaLevel - 0.02f, -50f), new Vector3(16f, 0.04f, 180f), IslandLook.Shallows, solid: false);
        for (var i = 0; i < 12; i++)
        {
            var color = i % 3 == 0 ? IslandLook.Foam : IslandLook.Sea;
            IslandProps.Surf(world, new Vector3(4.4f + 1.5f * (i % 2), IslandProps.SeaLevel + 0.03f, 10f - 11f * i), 7f + 2f * (i % 3), 4f + i % 3, color);
            IslandProps.Surf(world, new Vector3(-7.8f - 1.5f * (i % 2), IslandProps.SeaLevel + 0.03f, 5f - 11f * i), 6f + 2f * (i % 3), 4.5f + i % 3, color);
        }
    }

    /// <summary>Limestone towers out in the bay behind the beach, the far ones paler.</summary>
    private static void Bay(World world)
    {
        for (var i = 0; i < 9; i++)
        {
            var z = 30f - 22f * i;
            IslandProps.Karst(world, new Vector3(-95f - 18f * (i % 3), IslandProps.SeaLevel, z), 16f + 7f * (i * 7 % 4), 18f + 5f * (i % 3));
            IslandProps.Karst(world, new Vector3(-190f - 20f * (i % 2), IslandProps.SeaLevel, z - 10f), 32f + 10f * (i * 5 % 3), 30f);
        }
    }

    /// <summary>A hut on stilts at the back of the beach, for the look.</summary>
    private static void BeachHut(World world, Vector3 foot)
    {
        foreach (var (x, z) in new[] { (-1.2f, -1.2f), (1.2f, -1.2f), (-1.2f, 1.2f), (1.2f, 1.2f) })
            StageProps.Block(world, "Stilt", foot + new Vector3(x, 0f, z), new Vector3(0.16f, 1.2f, 0.16f), IslandLook.TeakDark, solid: false);
        StageProps.Block(world, "HutFloor", foot + new Vector3(0f, 1.2f, 0f), new Vector3(3f, 0.15f, 3f), IslandLook.TeakDark, solid: false);
        StageProps.Block(world, "HutWalls", foot + new Vector3(0f, 1.35f, 0f), new Vector3(2.6f, 1.8f, 2.6f), IslandLook.Teak, solid: false);
        StageProps.Shape(world, "HutThatch", ShapeKind.Cone, foot + new Vector3(0f, 3.9f, 0f), new Vector3(4.2f, 1.5f, 4.2f), IslandLook.Thatch);
    }
}
