using System.Numerics;
using Somersault.Engine;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Mountains;

/// <summary>
/// Around the terraces: a green valley far below, a range of snow-capped peaks behind the jumps and beyond them, pines
/// on the valley floor, a rope bridge between two pillars, a cable car climbing to the summit, and clouds drifting by.
/// </summary>
internal static class MountainScenery
{
    public static void Build(World world)
    {
        StageProps.Block(world, "Valley", new Vector3(0f, MountainProps.ValleyFloor - 1f, -50f), new Vector3(240f, 1f, 320f), MountainLook.MeadowDark);
        Range(world);
        Woods(world);
        MountainProps.RopeBridge(world, new Vector3(-3.2f, 2.6f, -20f), new Vector3(-3.2f, 4.6f, -28f));
        MountainProps.CableCar(world, new Vector3(-14f, 6f, 24f), new Vector3(-14f, 26f, -120f), 60f);
        for (var i = 0; i < 9; i++)
        {
            StageProps.Cloud(world, new Vector3(-30f - 9f * (i % 3), 24f + 5f * (i % 4), 60f), 4f + i % 3, i * 24.5f, MountainLook.Cloud, 0.6f, 220f);
        }
    }

    /// <summary>Two rows of peaks behind the jumps (world −X), the far row paler, and a few beyond the summit.</summary>
    private static void Range(World world)
    {
        for (var i = 0; i < 12; i++)
        {
            var z = 40f - 16f * i;
            MountainProps.Peak(world, new Vector3(-75f - 9f * (i % 3), MountainProps.ValleyFloor, z), 44f + 10f * ((i * 7) % 4), 40f, MountainLook.Peak);
            MountainProps.Peak(world, new Vector3(-135f - 12f * (i % 2), MountainProps.ValleyFloor, z - 8f), 66f + 12f * ((i * 5) % 3), 56f, MountainLook.PeakFar);
        }
        for (var i = 0; i < 5; i++)
        {
            MountainProps.Peak(world, new Vector3(-30f + 22f * i, MountainProps.ValleyFloor, -185f - 10f * (i % 2)), 50f + 8f * (i % 3), 46f, MountainLook.PeakFar);
        }
    }

    /// <summary>Pines on the valley floor on both sides of the terraces, none in the figure's way or in front of the camera.</summary>
    private static void Woods(World world)
    {
        for (var i = 0; i < 28; i++)
        {
            var z = 30f - 5.5f * i;
            var height = 5f + (i * 37 % 5);
            MountainProps.Pine(world, new Vector3(-9f - (i * 13 % 7), MountainProps.ValleyFloor, z), height, i * 0.7f);
            if (i % 2 == 0) MountainProps.Pine(world, new Vector3(18f + (i * 11 % 9), MountainProps.ValleyFloor, z + 2f), height + 1f, i * 0.9f);
        }
    }
}
