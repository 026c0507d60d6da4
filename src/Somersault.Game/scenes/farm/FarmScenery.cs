using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Farm;

/// <summary>
/// Around the set pieces: green pasture and fields of ripe wheat, red barns, a silo and a turning windmill behind the
/// jumps, a sheep pen with a sheep walking its round, straw bales and hedgerow trees, and clouds drifting over.
/// </summary>
internal static class FarmScenery
{
    public static void Build(World world)
    {
        world.CreateObject("TowerCamera").AddComponent<TowerCamera>().towerHeight = FarmStage.HighLoft;
        StageProps.Block(world, "Pasture", new Vector3(-40f, FarmProps.Ground - 1f, -50f), new Vector3(400f, 1f, 400f), FarmLook.Grass);
        Fields(world);
        Yard(world);
        for (var i = 0; i < 9; i++) StageProps.Cloud(world, new Vector3(-40f - 10f * (i % 3), 24f + 4f * (i % 4), 60f), 4f + i % 3, i * 24.5f, FarmLook.Cloud, 0.8f, 220f);
    }

    /// <summary>Strips of wheat and darker grass beyond the yard (world −X), for the look.</summary>
    private static void Fields(World world)
    {
        for (var i = 0; i < 6; i++)
        {
            var colour = i % 2 == 0 ? FarmLook.Field : FarmLook.GrassDark;
            StageProps.Block(world, "FieldStrip", new Vector3(-30f - 14f * i, FarmProps.Ground, -50f), new Vector3(13f, 0.04f, 220f), colour, solid: false);
        }
    }

    /// <summary>Barns, the silo, the windmill, the sheep pen, bales and trees behind the jumps, none in a figure's way.</summary>
    private static void Yard(World world)
    {
        FarmProps.Barn(world, new Vector3(-14f, 0f, 6f), new Vector3(7f, 5f, 10f), Quaternion.Identity);
        FarmProps.Barn(world, new Vector3(-16f, 0f, -44f), new Vector3(8f, 6f, 12f), Quaternion.Identity);
        FarmProps.Silo(world, new Vector3(-19f, 0f, -22f), 14f, 2.4f);
        FarmProps.Windmill(world, new Vector3(-24f, 0f, -70f), 18f, 40f);
        FarmProps.SheepPen(world, new Vector3(-9f, 0f, -28f), 5f, firstWalks: true);
        FarmProps.SheepPen(world, new Vector3(-10f, 0f, -88f), 6f, firstWalks: false);
        for (var i = 0; i < 8; i++)
        {
            var z = 20f - 14f * i;
            FarmProps.HayBale(world, new Vector3(-6f - (i * 7 % 3), 0f, z), new Vector3(1.2f, 0.8f, 0.8f));
        }
        for (var i = 0; i < 24; i++)
        {
            var z = 30f - 7f * i;
            FarmProps.Tree(world, new Vector3(-34f - (i * 13 % 7), 0f, z), 6f + (i * 37 % 4), i * 0.7f);
            if (i % 3 == 0) FarmProps.Tree(world, new Vector3(22f + (i * 11 % 8), 0f, z + 2f), 7f, i * 0.9f);
        }
    }
}
