using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.House;

/// <summary>
/// Around the towers: the boardwalk and the lawns of a fairground, the big spin wheel beyond the jumps, a carousel,
/// striped tents, slides, strings of lights and bouncing balls.
/// </summary>
internal static class HouseScenery
{
    public static void Build(World world)
    {
        // the ground under everything, a little below the named slabs that lie on it
        StageProps.Block(world, "Ground", new Vector3(0f, -1.02f, -40f), new Vector3(140f, 1f, 220f), HouseLook.Lawn);
        StageProps.Block(world, "Promenade", new Vector3(-1f, -0.03f, -40f), new Vector3(8f, 0.02f, 200f), HouseLook.BoardwalkDark, solid: false);
        HouseProps.SpinWheel(world, new Vector3(-30f, 15f, -40f), 13f);
        HouseProps.Carousel(world, new Vector3(-14f, 0f, -8f), 4f);
        HouseProps.Carousel(world, new Vector3(-14f, 0f, -76f), 3.5f);
        Color[] stripes = [HouseLook.Red, HouseLook.Blue, HouseLook.Purple, HouseLook.Teal];
        for (var i = 0; i < 8; i++)
        {
            HouseProps.Tent(world, new Vector3(-22f - 4f * (i % 2), 0f, 20f - 17f * i), 3f + i % 2, stripes[i % stripes.Length]);
        }
        HouseProps.Slide(world, new Vector3(-8f, 5f, -30f), 5f, HouseLook.Yellow);
        HouseProps.Slide(world, new Vector3(-8f, 6f, -62f), 6f, HouseLook.Teal);
        for (var i = 0; i < 9; i++)
        {
            var z = 14f - 13f * i;
            HouseProps.Lights(world, new Vector3(-4.5f, 6f, z), new Vector3(-4.5f, 6f, z - 13f), 14);
            StageProps.Block(world, "LightPole", new Vector3(-4.5f, -0.02f, z), new Vector3(0.15f, 6f, 0.15f), HouseLook.Steel, solid: false);
            HouseProps.Bouncer(world, new Vector3(-9f - 2f * (i % 3), 0f, z - 6f), 1.2f + 0.3f * (i % 2), stripes[(i + 1) % stripes.Length]);
        }
    }
}
