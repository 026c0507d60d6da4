using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Farm;

/// <summary>
/// The farm's props. Set-piece props take offsets in the set piece's own frame (x to the figure's right, z ahead of it,
/// from the spot), so a turned set piece is built by the same code.
/// </summary>
internal static class FarmProps
{
    /// <summary>The pasture the farm stands on.</summary>
    public const float Ground = 0f;

    /// <summary>How far a board floor or a wagon's bed under a target stands above the grass.</summary>
    public const float DeckTop = 0.08f;

    /// <summary>A stack of straw bales the figure stands on, from the grass up to the spot.</summary>
    public static void BaleStack(World world, SetPiece piece, string name)
    {
        const float behind = 0.2f;
        const float ahead = 1.2f;
        if (piece.Height < 0.05f) return;
        var bottom = piece.PerchBottom(behind, ahead);
        StageProps.Block(world, name, bottom, piece.Size(new Vector3(1.3f, piece.Height, ahead + behind)), FarmLook.Straw);
        // the strings round each bale, for the look of a stack
        var bales = Math.Max(1, (int)MathF.Round(piece.Height / 0.45f));
        for (var i = 1; i < bales; i++)
        {
            var seam = bottom + new Vector3(0f, piece.Height * i / bales - 0.02f, 0f);
            StageProps.Block(world, name + "Seam", seam, piece.Size(new Vector3(1.32f, 0.04f, ahead + behind + 0.02f)), FarmLook.Field, solid: false);
        }
    }

    /// <summary>A barn's hayloft door high up, the platform under the spot and the barn wall behind it, away from the camera.</summary>
    public static void Hayloft(World world, SetPiece piece, string name)
    {
        const float behind = 0.2f;
        const float ahead = 1.4f;
        var bottom = piece.PerchBottom(behind, ahead);
        StageProps.Block(world, name, bottom, piece.Size(new Vector3(1.4f, piece.Height - 0.12f, ahead + behind)), FarmLook.Barn);
        StageProps.Block(world, name + "Sill", bottom + new Vector3(0f, piece.Height - 0.12f, 0f), piece.Size(new Vector3(1.5f, 0.12f, ahead + behind + 0.06f)), FarmLook.Plank);
        // the barn itself stands on the figure's left, its roof an untagged prop the figure never reaches
        var barn = piece.At(new Vector3(-4.0f, -piece.Height, 0.6f));
        Barn(world, barn, new Vector3(4.6f, piece.Height + 0.8f, 7f), piece.Rotation);
    }

    /// <summary>A floor of boards under the target from <paramref name="nearZ"/> to <paramref name="farZ"/> behind the spot, named for the landing rules.</summary>
    public static void Boards(World world, SetPiece piece, string name, float nearZ, float farZ, Color color)
    {
        var foot = piece.MiddleBehind(nearZ, farZ, Ground);
        StageProps.Block(world, name, foot, piece.Size(new Vector3(2.2f, DeckTop, farZ - nearZ)), color);
    }

    /// <summary>A hay wagon: its bed ("Platform") under the target, wheels and shafts for the look.</summary>
    public static void HayWagon(World world, SetPiece piece, float nearZ, float farZ)
    {
        Boards(world, piece, "Platform", nearZ, farZ, FarmLook.Plank);
        foreach (var z in new[] { nearZ + 0.3f, farZ - 0.3f })
        {
            var wheel = piece.At(new Vector3(1.2f, 0f, -z)) with { Y = 0.35f };
            StageProps.Shape(world, "WagonWheel", ShapeKind.Cylinder, wheel, new Vector3(0.7f, 0.08f, 0.7f), FarmLook.WoodDark, piece.Rotation * MathUtil.Euler(0f, 0f, 90f));
        }
        var shaft = piece.At(new Vector3(0.5f, 0f, -farZ - 0.8f)) with { Y = 0.1f };
        StageProps.Block(world, "WagonShaft", shaft, piece.Size(new Vector3(0.08f, 0.08f, 1.6f)), FarmLook.WoodDark, solid: false);
    }

    /// <summary>A loft landing on posts, the named platform a jump can land on, from <paramref name="nearZ"/> to <paramref name="farZ"/> behind the spot.</summary>
    public static void LoftLanding(World world, SetPiece piece, float nearZ, float farZ, float height)
    {
        var foot = piece.MiddleBehind(nearZ, farZ, Ground);
        var depth = farZ - nearZ;
        StageProps.Block(world, "LandingPosts", foot, piece.Size(new Vector3(1.3f, height - 0.1f, depth - 0.2f)), FarmLook.WoodDark, solid: false);
        StageProps.Block(world, "Platform", foot + new Vector3(0f, height - 0.1f, 0f), piece.Size(new Vector3(1.5f, 0.1f, depth)), FarmLook.Plank);
    }

    /// <summary>A white fence across the figure's plane <paramref name="behind"/> metres behind the spot: it ends any jump that reaches it.</summary>
    public static void Fence(World world, SetPiece piece, float behind)
    {
        for (var i = -1; i <= 1; i++)
        {
            var post = piece.At(new Vector3(i * 1.2f, 0f, -behind)) with { Y = Ground };
            StageProps.Block(world, "Fence", post, new Vector3(0.1f, 1.1f, 0.1f), FarmLook.Fence, tag: StageProps.Killer);
        }
        foreach (var height in new[] { 0.45f, 0.9f })
        {
            var rail = piece.At(new Vector3(0f, 0f, -behind)) with { Y = Ground + height };
            StageProps.Block(world, "Fence", rail, piece.Size(new Vector3(2.6f, 0.08f, 0.06f)), FarmLook.Fence, tag: StageProps.Killer);
        }
    }

    /// <summary>
    /// A cow standing across the figure's plane <paramref name="z"/> behind the spot, its head ("CowHead") toward the
    /// camera: a landing on the head counts as on an obstacle, a touch of the body ends the jump.
    /// </summary>
    public static void Cow(World world, SetPiece piece, float z)
    {
        var at = piece.At(new Vector3(0f, 0f, -z)) with { Y = Ground };
        StageProps.Block(world, "CowLegs", at, piece.Size(new Vector3(1.2f, 0.7f, 0.4f)), FarmLook.Cow, solid: false);
        StageProps.Block(world, "Block", at + new Vector3(0f, 0.7f, 0f), piece.Size(new Vector3(1.5f, 0.7f, 0.6f)), FarmLook.Cow, tag: StageProps.Killer);
        StageProps.Block(world, "CowPatch", at + new Vector3(0f, 0.9f, 0f), piece.Size(new Vector3(0.5f, 0.45f, 0.62f)), FarmLook.CowPatch, solid: false);
        var head = at + Vector3.Transform(new Vector3(1.0f, 0f, 0f), piece.Rotation) + new Vector3(0f, 0.85f, 0f);
        StageProps.Block(world, ContactNamesOfTheFarm.CowHead, head, piece.Size(new Vector3(0.5f, 0.45f, 0.45f)), FarmLook.Cow);
        StageProps.Block(world, "CowNose", head + Vector3.Transform(new Vector3(0.26f, 0f, 0f), piece.Rotation), piece.Size(new Vector3(0.06f, 0.2f, 0.3f)), FarmLook.CowNose, solid: false);
    }

    /// <summary>A straw bale, an untagged prop: a body part that touches it counts as on an obstacle, and no jump ends on it.</summary>
    public static void HayBale(World world, Vector3 foot, Vector3 size)
    {
        StageProps.Block(world, ContactNamesOfTheFarm.Hay, foot, size, FarmLook.Straw, tag: ContactNames.Untagged);
    }

    /// <summary>A red barn with white trim and a grey pitched roof ("FarmRoof", untagged) of two slopes.</summary>
    public static void Barn(World world, Vector3 foot, Vector3 size, Quaternion turn)
    {
        var barn = world.CreateObject("Barn");
        barn.Transform.Position = foot;
        barn.Transform.Rotation = turn;
        StageProps.Shape(world, "BarnWalls", ShapeKind.Box, new Vector3(0f, size.Y / 2f, 0f), size, FarmLook.Barn, parent: barn);
        StageProps.Shape(world, "BarnDoor", ShapeKind.Box, new Vector3(size.X / 2f + 0.02f, size.Y * 0.3f, 0f), new Vector3(0.05f, size.Y * 0.6f, size.Z * 0.35f), FarmLook.BarnTrim, parent: barn);
        var pitch = 35f;
        var half = size.X / 2f / MathF.Cos(pitch * MathF.PI / 180f) + 0.2f;
        foreach (var side in new[] { -1f, 1f })
        {
            var slope = new GameObject(ContactNamesOfTheFarm.FarmRoof, barn)
            {
                Tag = ContactNames.Untagged,
            };
            slope.Transform.LocalPosition = new Vector3(side * size.X / 4f, size.Y + size.X / 4f * MathF.Tan(pitch * MathF.PI / 180f), 0f);
            slope.Transform.LocalRotation = MathUtil.Euler(0f, 0f, -side * pitch);
            slope.Transform.LocalScale = new Vector3(half, 0.12f, size.Z + 0.4f);
            slope.AddComponent<ShapeRenderer>().Color = FarmLook.Roof;
            slope.AddComponent<Engine.Physics.BoxCollider>();
        }
    }

    /// <summary>A grain silo: a tall drum with a domed cap.</summary>
    public static void Silo(World world, Vector3 foot, float height, float radius)
    {
        StageProps.Shape(world, "Silo", ShapeKind.Cylinder, foot + new Vector3(0f, height / 2f, 0f), new Vector3(radius * 2f, height, radius * 2f), FarmLook.Silo);
        StageProps.Shape(world, "SiloCap", ShapeKind.Sphere, foot + new Vector3(0f, height, 0f), new Vector3(radius * 2f, radius * 1.2f, radius * 2f), FarmLook.Roof);
    }

    /// <summary>A windmill: a tapering tower with four sails turning on a hub that faces the camera's side.</summary>
    public static void Windmill(World world, Vector3 foot, float height, float speed)
    {
        StageProps.Shape(world, "MillTower", ShapeKind.Cone, foot + new Vector3(0f, height * 0.45f, 0f), new Vector3(height * 0.35f, height * 0.9f, height * 0.35f), FarmLook.Windmill);
        StageProps.Shape(world, "MillCap", ShapeKind.Sphere, foot + new Vector3(0f, height * 0.88f, 0f), new Vector3(height * 0.16f), FarmLook.Barn);
        var hub = world.CreateObject("MillSails");
        hub.Transform.Position = foot + new Vector3(height * 0.1f, height * 0.86f, 0f);
        // the hub's up axis points along world X, so the sails turn in the plane facing the camera
        hub.Transform.Rotation = MathUtil.Euler(0f, 0f, -90f);
        hub.AddComponent<Rotater>().speed = speed;
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.PI / 2f;
            var along = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            StageProps.Shape(world, "Sail", ShapeKind.Box, along * (height * 0.22f), new Vector3(0.05f, 0.05f, 0.05f) + new Vector3(MathF.Abs(along.X), 0f, MathF.Abs(along.Z)) * (height * 0.42f) + new Vector3(MathF.Abs(along.Z), 0f, MathF.Abs(along.X)) * (height * 0.08f), FarmLook.Plank, parent: hub);
        }
    }

    /// <summary>A pen of rails whose parent is "FatPen" (a head that touches a rail counts as on an obstacle), with two sheep, one of them walking.</summary>
    public static void SheepPen(World world, Vector3 centre, float size, bool firstWalks)
    {
        var pen = world.CreateObject(ContactNamesOfTheFarm.FatPen);
        pen.Transform.Position = centre;
        foreach (var (offset, scale) in new[]
        {
            (new Vector3(0f, 0.5f, size / 2f), new Vector3(size, 0.08f, 0.06f)),
            (new Vector3(0f, 0.5f, -size / 2f), new Vector3(size, 0.08f, 0.06f)),
            (new Vector3(size / 2f, 0.5f, 0f), new Vector3(0.06f, 0.08f, size)),
            (new Vector3(-size / 2f, 0.5f, 0f), new Vector3(0.06f, 0.08f, size)),
        })
        {
            var rail = new GameObject("PenRail", pen) { Tag = ContactNames.Untagged };
            rail.Transform.LocalPosition = offset;
            rail.Transform.LocalScale = scale;
            rail.AddComponent<ShapeRenderer>().Color = FarmLook.Wood;
            rail.AddComponent<Engine.Physics.BoxCollider>();
        }
        var one = Sheep(world, centre + new Vector3(-size * 0.3f, 0f, -size * 0.3f), 0f);
        var two = Sheep(world, centre + new Vector3(size * 0.2f, 0f, size * 0.25f), 140f);
        var handler = world.CreateObject("SheepHandler").AddComponent<SheepHandler>();
        (handler.sheep1, handler.sheep2) = (one, two);
        (handler.move1, handler.move2) = (firstWalks, !firstWalks);
    }

    /// <summary>
    /// A sheep whose pivot rides at the bobbing height the handler gives a walking sheep (1.2 m), its woolly body hung
    /// below it so that it stands on the grass.
    /// </summary>
    public static GameObject Sheep(World world, Vector3 foot, float heading)
    {
        var sheep = world.CreateObject("Sheep");
        sheep.Transform.Position = foot + new Vector3(0f, SheepRideHeight, 0f);
        sheep.Transform.Rotation = MathUtil.Euler(0f, heading, 0f);
        var drop = -SheepRideHeight;
        StageProps.Shape(world, "Wool", ShapeKind.Sphere, new Vector3(0f, drop + 0.55f, 0f), new Vector3(0.9f, 0.55f, 0.55f), FarmLook.Wool, parent: sheep);
        StageProps.Shape(world, "SheepHead", ShapeKind.Sphere, new Vector3(0.5f, drop + 0.7f, 0f), new Vector3(0.28f, 0.3f, 0.24f), FarmLook.SheepFace, parent: sheep);
        foreach (var (x, z) in new[] { (0.25f, 0.15f), (0.25f, -0.15f), (-0.25f, 0.15f), (-0.25f, -0.15f) })
        {
            StageProps.Shape(world, "SheepLeg", ShapeKind.Box, new Vector3(x, drop + 0.15f, z), new Vector3(0.08f, 0.3f, 0.08f), FarmLook.SheepFace, parent: sheep);
        }
        return sheep;
    }

    /// <summary>How high a sheep's pivot rides: the lowest height of the handler's bob.</summary>
    public const float SheepRideHeight = 1.2f;

    /// <summary>A round tree of the hedgerow.</summary>
    public static void Tree(World world, Vector3 foot, float height, float phase)
    {
        var tree = StageProps.Swaying(world, "Tree", foot, 1.2f, 4f + phase % 1.5f, phase);
        StageProps.Shape(world, "Trunk", ShapeKind.Cylinder, new Vector3(0f, height * 0.25f, 0f), new Vector3(height * 0.08f, height * 0.5f, height * 0.08f), FarmLook.Trunk, parent: tree);
        StageProps.Shape(world, "Crown", ShapeKind.Sphere, new Vector3(0f, height * 0.68f, 0f), new Vector3(height * 0.6f), FarmLook.Tree, parent: tree);
    }
}
