using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Rendering;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Haunted;

/// <summary>
/// Around the jumps: the graveyard lawn along world −Z before a long purple manor with lit windows, towers and a steep
/// roof, headstones and bare trees between, pumpkin lanterns, ghost lights floating over the graves, fog drifting low
/// and a big moon over the woods.
/// </summary>
internal static class HauntedScenery
{
    private const float North = 20f;
    private const float South = -118f;

    public static void Build(World world)
    {
        var length = North - South;
        var middle = (North + South) / 2f;
        StageProps.Block(world, "Lawn", new Vector3(0f, HauntedProps.Lawn - 1f, middle), new Vector3(80f, 1f, length), HauntedLook.Lawn);
        StageProps.Block(world, "Path", new Vector3(0f, HauntedProps.Lawn, middle), new Vector3(1.8f, 0.01f, length - 4f), HauntedLook.LawnDark, solid: false);
        Manor(world);
        for (var i = 0; i < 18; i++)
        {
            var z = North - 4f - 7.5f * i;
            StageProps.Block(world, "Headstone", new Vector3(-3.2f - 1.1f * (i % 2), HauntedProps.Lawn, z), new Vector3(0.6f, 0.8f + 0.2f * (i % 3), 0.15f), HauntedLook.StoneDark, solid: false);
            if (i % 3 == 0) HauntedProps.BareTree(world, new Vector3(-5.2f, HauntedProps.Lawn, z - 3f), 6f + i % 4, i * 0.9f);
            if (i % 2 == 0) HauntedProps.Lantern(world, new Vector3(-2.3f, HauntedProps.Lawn, z - 1.5f), 0.5f + 0.1f * (i % 3));
            if (i % 3 == 1) HauntedProps.GhostLight(world, new Vector3(-3.8f, 1.8f + 0.4f * (i % 2), z));
            HauntedProps.Fog(world, new Vector3(-4f, HauntedProps.Lawn + 0.1f, z), 6f, i * 1.3f);
        }
        // a wood of bare trees beyond the lawn on the near side, far from the camera's way
        for (var i = 0; i < 14; i++) HauntedProps.BareTree(world, new Vector3(24f + 6f * (i % 3), HauntedProps.Lawn, North - 10f * i), 8f + i % 3, i * 1.7f);
        StageProps.Shape(world, "Moon", ShapeKind.Sphere, new Vector3(-160f, 70f, -30f), new Vector3(26f), HauntedLook.Moon).GetComponent<ShapeRenderer>()!.CastsShadow = false;
    }

    /// <summary>The manor behind the graves: a long house of two floors with rows of lit windows, a steep roof and towers.</summary>
    private static void Manor(World world)
    {
        const float front = -7f;
        const float depth = 10f;
        var length = North - South - 12f;
        var middle = (North + South) / 2f;
        StageProps.Block(world, "Manor", new Vector3(front - depth / 2f, HauntedProps.Lawn, middle), new Vector3(depth, 8f, length), HauntedLook.Manor, solid: false);
        StageProps.Block(world, "Roof", new Vector3(front - depth / 2f, 8f, middle), new Vector3(depth * 0.8f, 3f, length), HauntedLook.Roof, solid: false);
        for (var z = North - 10f; z > South + 8f; z -= 4f)
        for (var floor = 0; floor < 2; floor++)
            StageProps.Block(world, "ManorWindow", new Vector3(front + 0.02f, 1.4f + 3.6f * floor, z), new Vector3(0.06f, 1.6f, 1f), HauntedLook.Window, solid: false);
        for (var i = 0; i < 4; i++)
        {
            var z = North - 14f - 34f * i;
            StageProps.Block(world, "Tower", new Vector3(front - 3f, HauntedProps.Lawn, z), new Vector3(4f, 14f, 4f), HauntedLook.ManorDark, solid: false);
            StageProps.Shape(world, "Spire", ShapeKind.Cone, new Vector3(front - 3f, 16f, z), new Vector3(5f, 4f, 5f), HauntedLook.Roof);
        }
    }
}
