using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Rendering;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Gallery;

/// <summary>
/// Around the set pieces: the hall's concrete floor and brick back wall with its windows, furnaces and fans, pipes
/// along the wall, steel columns and roof trusses with lamps, two conveyors carrying crates down the hall, a row of
/// stamping presses, an overhead crane travelling the hall, containers and drums stacked by the wall.
/// </summary>
internal static class GalleryScenery
{
    private const float Wall = -26f;
    // the roof stands well above the camera over the tallest tower
    private const float WallHeight = 25f;
    private const float HallStart = 24f;
    private const float HallEnd = -112f;

    public static void Build(World world)
    {
        var length = HallStart - HallEnd;
        var middle = (HallStart + HallEnd) / 2f;
        // the floor under everything, a little below the named slabs that lie on it
        StageProps.Block(world, "Ground", new Vector3(0f, -1.02f, middle), new Vector3(120f, 1f, length + 40f), GalleryLook.ConcreteDark);
        StageProps.Block(world, "Aisle", new Vector3(-9.5f, -0.03f, middle), new Vector3(9f, 0.02f, length), GalleryLook.Concrete, solid: false);
        foreach (var x in new[] { -5f, -14f })
        {
            StageProps.Block(world, "AisleMark", new Vector3(x, -0.015f, middle), new Vector3(0.15f, 0.01f, length), GalleryLook.LaneMark, solid: false);
        }
        BackWall(world, length, middle);
        EndWall(world, HallStart);
        EndWall(world, HallEnd);
        Roof(world, length, middle);
        GalleryProps.Conveyor(world, -7.5f, 1.0f, HallStart - 4f, HallEnd + 4f, 1.2f, 14);
        GalleryProps.Conveyor(world, -11.5f, 1.5f, HallStart - 8f, HallEnd + 8f, 0.8f, 10);
        for (var i = 0; i < 8; i++)
        {
            GalleryProps.Press(world, new Vector3(-16.5f, 0f, 14f - 16f * i), 4.2f, 1.1f, 1.6f + 0.2f * (i % 3));
        }
        for (var i = 0; i < 6; i++)
        {
            var z = 20f - 24f * i;
            GalleryProps.ContainerStack(world, new Vector3(-21.5f, 0f, z - 6f), 1 + i % 3, 6f);
            for (var d = 0; d < 3; d++)
            {
                GalleryProps.Drum(world, new Vector3(-19.2f - 0.7f * d, 0f, z + 2f + 0.5f * (d % 2)), d == 1 ? GalleryLook.PipeRed : GalleryLook.Steel);
            }
        }
        Crane(world);
    }

    /// <summary>The brick wall behind the jumps, windows high up, pipes along it, furnaces and fans.</summary>
    private static void BackWall(World world, float length, float middle)
    {
        StageProps.Block(world, "BackWall", new Vector3(Wall - 0.5f, 0f, middle), new Vector3(1f, WallHeight, length), GalleryLook.Brick, solid: false);
        StageProps.Block(world, "WallBase", new Vector3(Wall + 0.05f, 0f, middle), new Vector3(0.12f, 1.2f, length), GalleryLook.BrickDark, solid: false);
        for (var z = HallStart - 4f; z > HallEnd + 2f; z -= 6f)
        {
            foreach (var sill in new[] { 10.5f, 17.5f })
            {
                var glass = StageProps.Block(world, "WallWindow", new Vector3(Wall + 0.02f, sill, z), new Vector3(0.05f, 5f, 4f), GalleryLook.Window, solid: false).GetComponent<ShapeRenderer>()!;
                (glass.Unlit, glass.CastsShadow) = (true, false);
                StageProps.Block(world, "WindowBar", new Vector3(Wall + 0.06f, sill, z), new Vector3(0.05f, 5f, 0.12f), GalleryLook.SteelDark, solid: false);
                StageProps.Block(world, "WindowBar", new Vector3(Wall + 0.06f, sill + 2.4f, z), new Vector3(0.05f, 0.12f, 4f), GalleryLook.SteelDark, solid: false);
            }
        }
        var (from, to) = (HallStart, HallEnd);
        GalleryProps.PipeRun(world, new Vector3(Wall + 0.6f, 4.5f, from), new Vector3(Wall + 0.6f, 4.5f, to), 0.35f, GalleryLook.PipeGreen);
        GalleryProps.PipeRun(world, new Vector3(Wall + 1.3f, 6.2f, from), new Vector3(Wall + 1.3f, 6.2f, to), 0.25f, GalleryLook.PipeRed);
        GalleryProps.PipeRun(world, new Vector3(Wall + 0.5f, 7.4f, from), new Vector3(Wall + 0.5f, 7.4f, to), 0.2f, GalleryLook.PipeGrey);
        for (var i = 0; i < 7; i++)
        {
            var z = 16f - 20f * i;
            // a drop from the pipes to a machine on the floor, and its valve wheel
            GalleryProps.PipeRun(world, new Vector3(Wall + 1.3f, 6.2f, z), new Vector3(Wall + 1.3f, 0f, z), 0.18f, GalleryLook.PipeRed);
            GalleryProps.PipeRun(world, new Vector3(Wall + 1.3f, 3f, z), new Vector3(-19f, 3f, z), 0.15f, GalleryLook.PipeGrey);
            StageProps.Shape(world, "Valve", ShapeKind.Cylinder, new Vector3(Wall + 1.6f, 2.2f, z), new Vector3(0.6f, 0.04f, 0.6f), GalleryLook.PipeRed,
                System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
            if (i % 2 == 0) GalleryProps.Furnace(world, new Vector3(Wall + 1.5f, 0f, z - 10f));
            GalleryProps.Fan(world, new Vector3(Wall + 0.1f, 16.5f, z - 10f), 0.9f, 120f + 30f * (i % 3));
        }
    }

    /// <summary>A brick wall across the hall at one of its ends, with a row of windows high up, so no view leaves the hall.</summary>
    private static void EndWall(World world, float z)
    {
        const float across = 80f;
        var side = MathF.Sign(z - (HallStart + HallEnd) / 2f);
        var middle = Wall + across / 2f;
        StageProps.Block(world, "EndWall", new Vector3(middle, 0f, z + side * 0.5f), new Vector3(across, WallHeight + 2.5f, 1f), GalleryLook.Brick, solid: false);
        for (var x = Wall + 4f; x < Wall + across - 2f; x += 6f)
        {
            var glass = StageProps.Block(world, "EndWindow", new Vector3(x, 17.5f, z - side * 0.02f), new Vector3(4f, 5f, 0.05f), GalleryLook.Window, solid: false).GetComponent<ShapeRenderer>()!;
            (glass.Unlit, glass.CastsShadow) = (true, false);
        }
        // a loading door with a hazard-striped frame
        StageProps.Block(world, "LoadingDoor", new Vector3(Wall + 14f, 0f, z - side * 0.03f), new Vector3(6f, 6f, 0.05f), GalleryLook.SteelDark, solid: false);
        StageProps.Block(world, "DoorLintel", new Vector3(Wall + 14f, 6f, z - side * 0.04f), new Vector3(6.6f, 0.4f, 0.05f), GalleryLook.Safety, solid: false);
    }

    /// <summary>Steel columns by the wall and trusses across the hall, lamps hung from them over the aisles.</summary>
    private static void Roof(World world, float length, float middle)
    {
        StageProps.Block(world, "RoofDeck", new Vector3(0f, WallHeight + 2.5f, middle), new Vector3(70f, 0.3f, length), GalleryLook.SteelDark, solid: false);
        for (var z = HallStart - 2f; z > HallEnd; z -= 12f)
        {
            StageProps.Block(world, "Column", new Vector3(Wall + 1.2f, 0f, z), new Vector3(0.5f, WallHeight + 2f, 0.5f), GalleryLook.Steel, solid: false);
            StageProps.Block(world, "Truss", new Vector3(0f, WallHeight + 1.6f, z), new Vector3(60f, 0.5f, 0.3f), GalleryLook.Steel, solid: false);
            StageProps.Block(world, "TrussChord", new Vector3(0f, WallHeight, z), new Vector3(60f, 0.25f, 0.25f), GalleryLook.Steel, solid: false);
            // skylights between the trusses
            var sky = StageProps.Block(world, "Skylight", new Vector3(-8f, WallHeight + 2.45f, z - 6f), new Vector3(30f, 0.1f, 3f), GalleryLook.Window, solid: false).GetComponent<ShapeRenderer>()!;
            (sky.Unlit, sky.CastsShadow) = (true, false);
            foreach (var x in new[] { -7.5f, -16.5f })
            {
                GalleryProps.Lamp(world, new Vector3(x, 15f, z - 6f), WallHeight - 15f);
            }
        }
    }

    /// <summary>An overhead crane: a girder across the hall on rails along the wall, travelling the hall slowly, its hook hanging.</summary>
    private static void Crane(World world)
    {
        StageProps.Block(world, "CraneRail", new Vector3(Wall + 2.2f, 15.5f, (HallStart + HallEnd) / 2f), new Vector3(0.4f, 0.5f, HallStart - HallEnd), GalleryLook.SteelDark, solid: false);
        var crane = world.CreateObject("Crane");
        crane.Transform.Position = new Vector3(0f, 0f, 10f);
        var shuttle = crane.AddComponent<Shuttle>();
        shuttle.travel = new Vector3(0f, 0f, -90f);
        shuttle.period = 80f;
        StageProps.Shape(world, "CraneGirder", ShapeKind.Box, new Vector3(-12f, 16.3f, -2f), new Vector3(28f, 1.0f, 0.8f), GalleryLook.Safety, parent: crane);
        StageProps.Shape(world, "CraneTrolley", ShapeKind.Box, new Vector3(-14f, 15.5f, -2f), new Vector3(1.6f, 0.8f, 1.4f), GalleryLook.SteelDark, parent: crane);
        StageProps.Shape(world, "CraneCable", ShapeKind.Box, new Vector3(-14f, 12.5f, -2f), new Vector3(0.05f, 5.6f, 0.05f), GalleryLook.Hazard, parent: crane);
        StageProps.Shape(world, "CraneHook", ShapeKind.Box, new Vector3(-14f, 9.6f, -2f), new Vector3(0.5f, 0.4f, 0.3f), GalleryLook.Rust, parent: crane);
    }
}
