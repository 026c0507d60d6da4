using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Ship;

/// <summary>
/// Around the jumps: the cargo ship's hull and main deck along world −Z, container stacks on the far side, deck cranes,
/// the bridge and funnel at the stern, the open sea with swell rolling by, a tanker on the horizon, gulls and clouds.
/// </summary>
internal static class ShipScenery
{
    public const float Bow = 26f;
    public const float Stern = -116f;
    public const float HalfBeam = 8f;

    public static void Build(World world)
    {
        Sea(world);
        Hull(world);
        Stacks(world);
        Bridge(world);
        for (var i = 0; i < 4; i++) ShipProps.Crane(world, new Vector3(-HalfBeam + 0.5f, ShipProps.DeckTop, 10f - 32f * i), 7f, 6f, i * 1.3f);
        for (var i = 0; i < 8; i++) ShipProps.Bollard(world, new Vector3(HalfBeam - 0.8f, ShipProps.DeckTop, 20f - 17f * i));
        Horizon(world);
        for (var i = 0; i < 5; i++) ShipProps.Gull(world, new Vector3(-10f - 4f * i, 14f + 2f * (i % 3), 10f - 22f * i), new Vector3(6f, 1.5f, -14f), 9f + 2f * i);
        for (var i = 0; i < 9; i++) StageProps.Cloud(world, new Vector3(-40f - 12f * (i % 3), 28f + 5f * (i % 4), 80f), 5f + i % 3, i * 26f, ShipLook.Cloud, 0.8f, 240f);
    }

    private static void Sea(World world)
    {
        StageProps.Block(world, "Sea", new Vector3(0f, ShipProps.SeaLevel - 1f, -40f), new Vector3(600f, 1f, 600f), ShipLook.Sea, solid: false)
            .GetComponent<ShapeRenderer>()!.CastsShadow = false;
        for (var i = 0; i < 14; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var x = side * (HalfBeam + 3f + 5f * (i % 5));
            var color = i % 3 == 0 ? ShipLook.Foam : ShipLook.SeaLight;
            ShipProps.Swell(world, new Vector3(x, ShipProps.SeaLevel + 0.02f, 20f - 10f * i), 10f + 3f * (i % 4), 5f + i % 4, color);
        }
    }

    /// <summary>The hull below the deck, its bow a wedge, and the main deck the figure lands on between the set pieces.</summary>
    private static void Hull(World world)
    {
        var length = Bow - Stern;
        var middle = (Bow + Stern) / 2f;
        StageProps.Block(world, "Deck", new Vector3(0f, ShipProps.DeckTop - 0.3f, middle), new Vector3(2f * HalfBeam, 0.3f, length), ShipLook.Deck);
        // a painted walkway down the middle, edged in yellow
        StageProps.Block(world, "DeckStripe", new Vector3(0f, ShipProps.DeckTop, middle), new Vector3(2.2f, 0.005f, length - 2f), ShipLook.DeckDark, solid: false);
        foreach (var x in new[] { -1.15f, 1.15f })
            StageProps.Block(world, "DeckStripeEdge", new Vector3(x, ShipProps.DeckTop, middle), new Vector3(0.1f, 0.008f, length - 2f), ShipLook.Rail, solid: false);
        var depth = ShipProps.DeckTop - 0.3f - (ShipProps.SeaLevel - 3f);
        StageProps.Block(world, "HullTop", new Vector3(0f, ShipProps.SeaLevel - 0.3f, middle), new Vector3(2f * HalfBeam + 0.2f, depth - 2.7f, length), ShipLook.Hull, solid: false);
        StageProps.Block(world, "HullBottom", new Vector3(0f, ShipProps.SeaLevel - 3f, middle), new Vector3(2f * HalfBeam + 0.1f, 2.7f, length), ShipLook.HullDark, solid: false);
        StageProps.Block(world, "Bulwark", new Vector3(HalfBeam + 0.05f, ShipProps.DeckTop - 0.3f, middle), new Vector3(0.12f, 0.9f, length), ShipLook.Hull, solid: false);
        StageProps.Block(world, "Bulwark", new Vector3(-HalfBeam - 0.05f, ShipProps.DeckTop - 0.3f, middle), new Vector3(0.12f, 0.9f, length), ShipLook.Hull, solid: false);
        StageProps.Block(world, "Handrail", new Vector3(HalfBeam + 0.05f, ShipProps.DeckTop + 0.95f, middle), new Vector3(0.06f, 0.06f, length), ShipLook.Paint, solid: false);
        // the bow: a wedge of hull narrowing ahead of the foremost hatch
        var wedge = MathUtil.Euler(0f, 45f, 0f);
        StageProps.Shape(world, "Bow", ShapeKind.Box, new Vector3(0f, ShipProps.SeaLevel + 2.8f, Bow), new Vector3(2f * HalfBeam * 0.707f, 10.6f, 2f * HalfBeam * 0.707f), ShipLook.Hull, wedge);
        StageProps.Shape(world, "Forecastle", ShapeKind.Box, new Vector3(0f, ShipProps.DeckTop + 0.6f, Bow), new Vector3(2f * HalfBeam * 0.72f, 1.2f, 2f * HalfBeam * 0.72f), ShipLook.Paint, wedge);
        // a waterline stripe along the side that faces the camera
        StageProps.Block(world, "Waterline", new Vector3(HalfBeam + 0.12f, ShipProps.SeaLevel + 0.3f, middle), new Vector3(0.05f, 0.35f, length), ShipLook.Paint, solid: false);
    }

    /// <summary>
    /// Container stacks on the far side of the deck: one to three high between the set pieces, so the sea shows behind
    /// each jump, and a full block over the fore hatches.
    /// </summary>
    private static void Stacks(World world)
    {
        int[] tiers = [2, 1, 3, 2, 1, 0, 0];
        for (var k = 0; k < tiers.Length; k++)
            Stack(world, new Vector3(0f, ShipProps.DeckTop, 5f - 16f * k), tiers[k], 6f, k);
        for (var k = 0; k < 2; k++)
            Stack(world, new Vector3(0f, ShipProps.DeckTop, 14f + 6.3f * k), 4, 6f, 3 + k);
    }

    private static void Stack(World world, Vector3 at, int tiers, float length, int seed)
    {
        for (var tier = 0; tier < tiers; tier++)
        for (var row = 0; row < 2; row++)
        {
            var paint = ShipLook.Containers[(seed * 3 + tier * 5 + row) % ShipLook.Containers.Length];
            var bottom = at + new Vector3(-6.8f + row * 2.46f, tier * ShipProps.ContainerHeight, 0f);
            ShipProps.ContainerAt(world, "StackedContainer", bottom, new Vector3(ShipProps.ContainerWidth, ShipProps.ContainerHeight - 0.02f, length), paint, solid: false);
        }
    }

    /// <summary>The bridge house at the stern, its wings, windows, funnel and mast.</summary>
    private static void Bridge(World world)
    {
        var z = Stern + 6f;
        StageProps.Block(world, "Accommodation", new Vector3(-2f, ShipProps.DeckTop, z), new Vector3(9f, 14f, 8f), ShipLook.Paint, solid: false);
        for (var floor = 0; floor < 5; floor++)
            StageProps.Block(world, "Windows", new Vector3(2.52f, ShipProps.DeckTop + 1.6f + 2.6f * floor, z), new Vector3(0.05f, 0.8f, 6.6f), ShipLook.Window, solid: false);
        StageProps.Block(world, "BridgeWing", new Vector3(0f, ShipProps.DeckTop + 13.4f, z), new Vector3(2f * HalfBeam, 0.6f, 3f), ShipLook.Paint, solid: false);
        StageProps.Block(world, "Funnel", new Vector3(-3f, ShipProps.DeckTop + 14f, z - 2f), new Vector3(3f, 5f, 3.5f), ShipLook.Funnel, solid: false);
        StageProps.Block(world, "FunnelTop", new Vector3(-3f, ShipProps.DeckTop + 19f, z - 2f), new Vector3(3.05f, 0.9f, 3.55f), ShipLook.HullDark, solid: false);
        StageProps.Shape(world, "Mast", ShapeKind.Cylinder, new Vector3(-0.5f, ShipProps.DeckTop + 18f, z + 1f), new Vector3(0.25f, 4f, 0.25f), ShipLook.Paint);
        // the radar on the mast top, sweeping round
        var radar = world.CreateObject("Radar");
        radar.Transform.Position = new Vector3(-0.5f, ShipProps.DeckTop + 22.2f, z + 1f);
        radar.AddComponent<Rotater>().speed = 90f;
        StageProps.Shape(world, "RadarBar", ShapeKind.Box, Vector3.Zero, new Vector3(3.2f, 0.2f, 0.35f), ShipLook.Paint, parent: radar);
    }

    /// <summary>A tanker and a tug far out, so the sea is not empty.</summary>
    private static void Horizon(World world)
    {
        StageProps.Block(world, "Tanker", new Vector3(-220f, ShipProps.SeaLevel, -70f), new Vector3(16f, 4f, 110f), ShipLook.Hull, solid: false);
        StageProps.Block(world, "TankerDeck", new Vector3(-220f, ShipProps.SeaLevel + 4f, -70f), new Vector3(16f, 1f, 110f), ShipLook.Steel, solid: false);
        StageProps.Block(world, "TankerHouse", new Vector3(-220f, ShipProps.SeaLevel + 5f, -118f), new Vector3(12f, 9f, 9f), ShipLook.Paint, solid: false);
        StageProps.Block(world, "Tug", new Vector3(-70f, ShipProps.SeaLevel, 40f), new Vector3(5f, 2.5f, 12f), ShipLook.Hull, solid: false);
        StageProps.Block(world, "TugHouse", new Vector3(-70f, ShipProps.SeaLevel + 2.5f, 42f), new Vector3(3.5f, 2.5f, 4f), ShipLook.Paint, solid: false);
    }
}
