using System.Numerics;
using Somersault.Engine;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.City;

/// <summary>
/// Around the jumps: the pavement they land on, a three-lane street behind them with its traffic, a skyline of brick,
/// stucco and glass beyond, street trees and lamps, an overpass across the street and clouds drifting over the roofs.
/// </summary>
internal static class CityScenery
{
    /// <summary>The lanes by their x, as the spawners set off in them: two fast ones in the middle of the street, a slow one on its far side.</summary>
    public static readonly (float X, bool TowardFar)[] Lanes = [(-5f, false), (-9f, true), (-15f, false)];

    public static void Build(World world)
    {
        // the ground under everything, a little below the named slabs that lie on it
        StageProps.Block(world, "Ground", new Vector3(0f, -1.02f, -5f), new Vector3(120f, 1f, 240f), CityLook.Pavement);
        Street(world);
        Skyline(world);
        for (var i = 0; i < 16; i++)
        {
            var z = 20f - 8f * i;
            CityProps.Lamp(world, new Vector3(-2.9f, -0.02f, z + 3f));
            if (i % 2 == 0) CityProps.Tree(world, new Vector3(-18.5f, -0.02f, z), 4f + i % 3, i * 0.8f);
        }
        Overpass(world, -100f);
        var template = CityProps.CarTemplate();
        foreach (var (x, towardFar) in Lanes) CityProps.Lane(world, template, x, towardFar);
        for (var i = 0; i < 8; i++) CityProps.Cloud(world, new Vector3(-40f - 10f * (i % 3), 34f + 4f * (i % 2), 60f), 5f + i % 3, i * 27f);
    }

    /// <summary>The street along world forward: asphalt from the kerb at x = −3 to the far pavement, lane marks and two crossings.</summary>
    private static void Street(World world)
    {
        StageProps.Block(world, "Asphalt", new Vector3(-10f, -0.03f, -5f), new Vector3(14f, 0.02f, 240f), CityLook.Asphalt, solid: false);
        StageProps.Block(world, "Kerb", new Vector3(-3f, -0.02f, -5f), new Vector3(0.25f, 0.12f, 240f), CityLook.Kerb, solid: false);
        StageProps.Block(world, "Kerb", new Vector3(-17f, -0.02f, -5f), new Vector3(0.25f, 0.12f, 240f), CityLook.Kerb, solid: false);
        StageProps.Block(world, "Median", new Vector3(-12f, -0.02f, -5f), new Vector3(1.2f, 0.15f, 240f), CityLook.ConcreteDark, solid: false);
        for (var i = 0; i < 40; i++)
        {
            var z = 110f - 6f * i;
            StageProps.Block(world, "LaneMark", new Vector3(-7f, -0.015f, z), new Vector3(0.15f, 0.01f, 2.5f), CityLook.LaneMark, solid: false);
        }
        foreach (var z in new[] { -1f, -41f })
        {
            for (var i = 0; i < 8; i++)
            {
                StageProps.Block(world, "Zebra", new Vector3(-4f - 1.1f * i - (i > 6 ? 1.4f : 0f), -0.015f, z), new Vector3(0.6f, 0.01f, 3f), CityLook.Zebra, solid: false);
            }
        }
    }

    /// <summary>Blocks of buildings beyond the street (world −X), the far row taller, and towers past the last jump.</summary>
    private static void Skyline(World world)
    {
        var faces = new[] { CityLook.Brick, CityLook.Stucco, CityLook.Concrete, CityLook.BrickDark };
        for (var i = 0; i < 14; i++)
        {
            var z = 40f - 12f * i;
            var height = 9f + (i * 7 % 5) * 3f;
            CityProps.Tower(world, new Vector3(-25f, -0.02f, z), new Vector3(10f, height, 11f), faces[i % faces.Length], i % 2 == 0 ? CityLook.Glass : CityLook.GlassDark);
            CityProps.Tower(world, new Vector3(-45f, -0.02f, z - 6f), new Vector3(14f, height * 2f + 8f, 10f), i % 3 == 0 ? CityLook.GlassDark : CityLook.Concrete, CityLook.Glass);
        }
        for (var i = 0; i < 5; i++)
        {
            CityProps.Tower(world, new Vector3(-20f + 16f * i, -0.02f, -150f), new Vector3(12f, 30f + 8f * (i % 3), 12f), i % 2 == 0 ? CityLook.GlassDark : CityLook.Concrete, CityLook.Glass);
        }
    }

    /// <summary>An overpass across the street on two piers.</summary>
    private static void Overpass(World world, float z)
    {
        StageProps.Block(world, "OverpassDeck", new Vector3(-10f, 5f, z), new Vector3(30f, 0.8f, 6f), CityLook.Concrete, solid: false);
        StageProps.Block(world, "OverpassRail", new Vector3(-10f, 5.8f, z - 2.9f), new Vector3(30f, 0.6f, 0.15f), CityLook.SteelLight, solid: false);
        StageProps.Block(world, "OverpassRail", new Vector3(-10f, 5.8f, z + 2.9f), new Vector3(30f, 0.6f, 0.15f), CityLook.SteelLight, solid: false);
        foreach (var x in new[] { -2.5f, -12f, -18f })
        {
            StageProps.Block(world, "OverpassPier", new Vector3(x, -0.02f, z), new Vector3(1f, 5f, 2f), CityLook.ConcreteDark, solid: false);
        }
    }
}
