using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.City;

/// <summary>
/// The city's props. Set-piece props take offsets in the set piece's own frame (x to the figure's right, z ahead of
/// it, from the spot); the street level is y = 0 everywhere.
/// </summary>
internal static class CityProps
{
    private const float SlabDepth = 0.3f;

    /// <summary>What the figure stands on: a block from the street up to the spot, reaching a little behind it, with a parapet look.</summary>
    public static void Perch(World world, SetPiece piece, string name, Color face, Color top)
    {
        const float behind = 0.25f;
        const float ahead = 1.6f;
        var bottom = piece.PerchBottom(behind, ahead);
        StageProps.Block(world, name, bottom, piece.Size(new Vector3(2.2f, piece.Height - 0.1f, ahead + behind)), face);
        StageProps.Block(world, name + "Top", bottom + new Vector3(0f, piece.Height - 0.1f, 0f), piece.Size(new Vector3(2.3f, 0.1f, ahead + behind + 0.05f)), top);
        // rows of windows down the face toward the camera
        for (var y = 0.9f; y < piece.Height - 0.4f; y += 1.1f)
        {
            var window = piece.At(new Vector3(1.11f, y - piece.Height, (ahead - behind) / 2f));
            StageProps.Block(world, name + "Window", window, piece.Size(new Vector3(0.04f, 0.55f, (ahead + behind) * 0.7f)), CityLook.GlassDark, solid: false);
        }
    }

    /// <summary>
    /// The ground the figure lands on, named <paramref name="name"/>: a slab with its top at street level from just
    /// ahead of the spot to <paramref name="far"/> metres behind it.
    /// </summary>
    public static void Ground(World world, SetPiece piece, string name, float far, Color color, float width = 5f)
    {
        const float ahead = 1.8f;
        var middle = piece.At(new Vector3(0f, 0f, (ahead - far) / 2f)) with { Y = -SlabDepth };
        StageProps.Block(world, name, middle, piece.Size(new Vector3(width, SlabDepth, ahead + far)), color);
    }

    /// <summary>A kerb of the pavement across the figure's plane, for the look.</summary>
    public static void Kerb(World world, SetPiece piece, float behind)
    {
        var at = piece.At(new Vector3(0f, 0f, -behind)) with { Y = 0f };
        StageProps.Block(world, "KerbStone", at, piece.Size(new Vector3(5f, 0.02f, 0.25f)), CityLook.Kerb, solid: false);
    }

    /// <summary>
    /// A street bin, open at the top, from <paramref name="nearZ"/> to <paramref name="farZ"/> behind the spot: its
    /// sides are ground to the rig, and a trigger fills it from the bottom to above the rim, which a head entering wins
    /// the city's first challenge with.
    /// </summary>
    public static void TrashBin(World world, SetPiece piece, float nearZ, float farZ, float height)
    {
        const float wall = 0.06f;
        const float width = 1.1f;
        var depth = farZ - nearZ;
        var foot = piece.MiddleBehind(nearZ, farZ, 0f);
        StageProps.Block(world, "BinFloor", foot, piece.Size(new Vector3(width, wall, depth)), CityLook.BinLid);
        foreach (var end in new[] { -1f, 1f })
        {
            var side = foot + Vector3.Transform(new Vector3(0f, 0f, end * (depth - wall) / 2f), piece.Rotation);
            StageProps.Block(world, "BinSide", side, piece.Size(new Vector3(width, height, wall)), CityLook.BinGreen);
            var flank = foot + Vector3.Transform(new Vector3(end * (width - wall) / 2f, 0f, 0f), piece.Rotation);
            StageProps.Block(world, "BinSide", flank, piece.Size(new Vector3(wall, height, depth)), CityLook.BinGreen);
        }
        // the lid thrown open against the far side, for the look
        var lid = foot + Vector3.Transform(new Vector3(0f, height, -depth / 2f - 0.04f), piece.Rotation);
        StageProps.Block(world, "BinLid", lid, piece.Size(new Vector3(width, 0.5f, 0.04f)), CityLook.BinLid, solid: false);

        var mouth = world.CreateObject("Trashbin");
        mouth.Transform.Position = foot + new Vector3(0f, (height + 0.35f) / 2f, 0f);
        mouth.Transform.LocalScale = piece.Size(new Vector3(width - 2f * wall, height + 0.35f, depth - 2f * wall));
        mouth.AddComponent<BoxCollider>().IsTrigger = true;
        mouth.AddComponent<Trashbin>();
    }

    /// <summary>A squat shipping container, the named obstacle a short jump lands on, from <paramref name="nearZ"/> to <paramref name="farZ"/> behind the spot.</summary>
    public static void Container(World world, SetPiece piece, float nearZ, float farZ, float height, Color paint)
    {
        var foot = piece.MiddleBehind(nearZ, farZ, 0f);
        StageProps.Block(world, "Container", foot, piece.Size(new Vector3(2.4f, height, farZ - nearZ)), paint);
        for (var i = -2; i <= 2; i++)
        {
            var rib = foot + Vector3.Transform(new Vector3(1.21f, 0.05f, i * (farZ - nearZ) / 5f), piece.Rotation);
            StageProps.Block(world, "ContainerRib", rib, piece.Size(new Vector3(0.03f, height - 0.1f, 0.05f)), CityLook.SteelLight, solid: false);
        }
    }

    /// <summary>A rooftop antenna in the figure's plane: a steel mast that ends a jump that reaches it.</summary>
    public static void Antenna(World world, SetPiece piece, float behind, float height)
    {
        var foot = piece.At(new Vector3(0f, 0f, -behind)) with { Y = 0f };
        StageProps.Block(world, "Antenna", foot, new Vector3(0.08f, height, 0.08f), CityLook.SteelLight, tag: StageProps.Killer);
        for (var i = 1; i <= 3; i++)
        {
            var arm = foot + new Vector3(0f, height * (0.55f + 0.13f * i), 0f);
            StageProps.Block(world, "AntennaArm", arm, piece.Size(new Vector3(0.9f - 0.2f * i, 0.03f, 0.03f)), CityLook.SteelLight, solid: false);
        }
        StageProps.Shape(world, "AntennaLight", ShapeKind.Sphere, foot + new Vector3(0f, height + 0.06f, 0f), new Vector3(0.12f), CityLook.SignRed);
    }

    /// <summary>A few traffic cones across the ground, for the look; they stand beside the figure's plane.</summary>
    public static void Cones(World world, SetPiece piece, float behind)
    {
        foreach (var side in new[] { -2.1f, 2.1f })
        {
            var at = piece.At(new Vector3(side, 0.3f, -behind)) with { Y = 0.3f };
            StageProps.Shape(world, "Cone", ShapeKind.Cone, at, new Vector3(0.35f, 0.6f, 0.35f), CityLook.Cone);
        }
    }

    /// <summary>A building of the skyline: a block with bands of windows up its face toward the street.</summary>
    public static void Tower(World world, Vector3 foot, Vector3 size, Color face, Color glass)
    {
        StageProps.Block(world, "Building", foot, size, face, solid: false);
        for (var y = 2.2f; y < size.Y - 1f; y += 3f)
        {
            StageProps.Block(world, "Windows", foot + new Vector3(size.X / 2f + 0.02f, y, 0f), new Vector3(0.05f, 1.3f, size.Z * 0.85f), glass, solid: false);
        }
        StageProps.Block(world, "Parapet", foot + new Vector3(0f, size.Y, 0f), new Vector3(size.X + 0.3f, 0.4f, size.Z + 0.3f), CityLook.ConcreteDark, solid: false);
    }

    /// <summary>A street tree in a planter.</summary>
    public static void Tree(World world, Vector3 foot, float height, float phase)
    {
        var tree = StageProps.Swaying(world, "Tree", foot, 1.2f, 3f + phase % 1.3f, phase);
        StageProps.Shape(world, "Planter", ShapeKind.Box, new Vector3(0f, 0.2f, 0f), new Vector3(0.9f, 0.4f, 0.9f), CityLook.ConcreteDark, parent: tree);
        StageProps.Shape(world, "Trunk", ShapeKind.Cylinder, new Vector3(0f, height * 0.3f, 0f), new Vector3(0.15f, height * 0.3f, 0.15f), CityLook.Bark, parent: tree);
        StageProps.Shape(world, "Crown", ShapeKind.Sphere, new Vector3(0f, height * 0.75f, 0f), new Vector3(height * 0.55f, height * 0.5f, height * 0.55f), CityLook.Leaf, parent: tree);
    }

    /// <summary>A street lamp on the kerb.</summary>
    public static void Lamp(World world, Vector3 foot)
    {
        StageProps.Block(world, "LampPost", foot, new Vector3(0.12f, 4.5f, 0.12f), CityLook.Steel, solid: false);
        StageProps.Block(world, "LampArm", foot + new Vector3(-0.6f, 4.4f, 0f), new Vector3(1.2f, 0.08f, 0.1f), CityLook.Steel, solid: false);
        StageProps.Shape(world, "LampHead", ShapeKind.Sphere, foot + new Vector3(-1.15f, 4.35f, 0f), new Vector3(0.35f, 0.18f, 0.25f), CityLook.LaneMark);
    }

    /// <summary>
    /// A car template: the body painted by its spawner, a glass cabin and four wheels, long along its own right axis
    /// (the way it drives). It has no collider: the lanes lie beyond every set piece and the figure never leaves its
    /// own plane, so no car can meet it, and forty moving colliders would double the cost of each physics step.
    /// </summary>
    public static GameObject CarTemplate()
    {
        var car = new GameObject("Car");
        var body = car.AddComponent<ShapeRenderer>();
        (body.Scale, body.Offset, body.Color) = (new Vector3(4.2f, 0.8f, 1.8f), new Vector3(0f, 0.65f, 0f), CityLook.CarPaints[0]);
        car.AddComponent<Car>();
        Part(car, "Cabin", ShapeKind.Box, new Vector3(-0.2f, 1.3f, 0f), new Vector3(2.2f, 0.6f, 1.6f), CityLook.GlassDark);
        foreach (var (x, z) in new[] { (1.3f, 0.9f), (1.3f, -0.9f), (-1.3f, 0.9f), (-1.3f, -0.9f) })
        {
            Part(car, "Wheel", ShapeKind.Cylinder, new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.1f, 0.7f), CityLook.Tyre, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        }
        return car;
    }

    private static void Part(GameObject parent, string name, ShapeKind kind, Vector3 at, Vector3 scale, Color color, Quaternion? turn = null)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        if (turn is { } rotation) part.Transform.LocalRotation = rotation;
        var look = part.AddComponent<ShapeRenderer>();
        (look.Kind, look.Color) = (kind, color);
    }

    /// <summary>
    /// A lane's spawner at <paramref name="x"/>, sending cars toward +z from under the overpass at the far end, or toward
    /// −z from round the corner just out of sight beyond the first jump, so traffic passes the jumps soon after a level starts.
    /// </summary>
    public static void Lane(World world, GameObject template, float x, bool towardFar)
    {
        var spawner = world.CreateObject("CarSpawner");
        var z = towardFar ? -100f : 40f;
        // a car drives along its right axis: a quarter turn about up points it along world forward or back
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, towardFar ? -MathF.PI / 2f : MathF.PI / 2f);
        spawner.Transform.SetPositionAndRotation(new Vector3(x, 0f, z), turn);
        var lane = spawner.AddComponent<CarSpawner>();
        lane.car = template;
        lane.materials = CityLook.CarPaints;
    }

    /// <summary>A cloud drifting along world forward high over the roofs.</summary>
    public static void Cloud(World world, Vector3 centre, float size, float offset)
    {
        var cloud = world.CreateObject("Cloud");
        cloud.Transform.Position = centre;
        var drift = cloud.AddComponent<Drifter>();
        (drift.direction, drift.speed, drift.span, drift.offset) = (-Vector3.UnitZ, 0.8f, 220f, offset);
        StageProps.Shape(world, "Puff", ShapeKind.Sphere, Vector3.Zero, new Vector3(size * 1.8f, size * 0.6f, size), CityLook.Cloud, parent: cloud).GetComponent<ShapeRenderer>()!.CastsShadow = false;
        StageProps.Shape(world, "Puff", ShapeKind.Sphere, new Vector3(size * 0.6f, size * 0.2f, 0f), new Vector3(size, size * 0.7f, size * 0.8f), CityLook.Cloud, parent: cloud).GetComponent<ShapeRenderer>()!.CastsShadow = false;
    }
}
