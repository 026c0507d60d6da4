using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Mountains;

/// <summary>
/// The mountains' props. Set-piece props take offsets in the set piece's own frame (x to the figure's right, z ahead of
/// it, from the spot), so a set piece turned across world forward is built by the same code.
/// </summary>
internal static class MountainProps
{
    /// <summary>How far below the meadows the valley floor lies.</summary>
    public const float ValleyFloor = -14f;

    private const float TurfDepth = 0.12f;

    /// <summary>The rock the figure stands on, from the meadow up to the spot, reaching a little behind it.</summary>
    public static void Crag(World world, SetPiece piece, string name)
    {
        const float behind = 0.2f;
        const float ahead = 1.2f;
        if (piece.Height < 0.05f) return;
        var bottom = piece.PerchBottom(behind, ahead);
        StageProps.Block(world, name, bottom, piece.Size(new Vector3(1.4f, piece.Height - TurfDepth, ahead + behind)), MountainLook.Rock);
        StageProps.Block(world, name + "Top", bottom + new Vector3(0f, piece.Height - TurfDepth, 0f), piece.Size(new Vector3(1.44f, TurfDepth, ahead + behind + 0.04f)), MountainLook.Meadow);
        StageProps.Block(world, name + "Ledge", bottom + Vector3.Transform(new Vector3(-0.55f, 0f, 0f), piece.Rotation), piece.Size(new Vector3(0.5f, piece.Height * 0.6f, ahead + behind + 0.3f)), MountainLook.RockDark, solid: false);
    }

    /// <summary>
    /// The meadow the figure lands on: a rock pillar from the valley floor with turf on top, from just ahead of the spot
    /// to <paramref name="far"/> metres behind it.
    /// </summary>
    public static void Meadow(World world, SetPiece piece, string name, float far)
    {
        const float ahead = 1.6f;
        const float width = 5f;
        var depth = ahead + far;
        var top = piece.Ground;
        var rockHeight = top - TurfDepth - ValleyFloor;
        var middle = piece.At(new Vector3(0f, 0f, (ahead - far) / 2f));
        StageProps.Block(world, name + "Rock", middle with { Y = ValleyFloor }, piece.Size(new Vector3(width, rockHeight, depth)), MountainLook.Rock);
        StageProps.Block(world, name, middle with { Y = top - TurfDepth }, piece.Size(new Vector3(width, TurfDepth, depth)), MountainLook.Meadow);
        // a darker skirt of scree down the pillar's face toward the camera
        var skirt = middle + Vector3.Transform(new Vector3(width / 2f + 0.3f, 0f, 0f), piece.Rotation);
        StageProps.Block(world, name + "Scree", skirt with { Y = ValleyFloor }, piece.Size(new Vector3(0.6f, rockHeight * 0.7f, depth * 0.8f)), MountainLook.RockDark, solid: false);
    }

    /// <summary>A painted fence across the figure's plane <paramref name="behind"/> metres behind the spot: it ends any jump that reaches it.</summary>
    public static void Fence(World world, SetPiece piece, float behind)
    {
        var top = piece.Ground;
        for (var i = -1; i <= 1; i++)
        {
            var post = piece.At(new Vector3(i * 1.2f, 0f, -behind)) with { Y = top };
            StageProps.Block(world, "Fence", post, new Vector3(0.1f, 1.1f, 0.1f), MountainLook.Bark, tag: StageProps.Killer);
        }
        foreach (var height in new[] { 0.45f, 0.9f })
        {
            var rail = piece.At(new Vector3(0f, 0f, -behind)) with { Y = top + height };
            StageProps.Block(world, "Fence", rail, piece.Size(new Vector3(2.6f, 0.08f, 0.06f)), MountainLook.FencePaint, tag: StageProps.Killer);
        }
    }

    /// <summary>A trail marker in the figure's plane: a striped pole that ends a jump that touches it.</summary>
    public static void Pole(World world, SetPiece piece, float z, float height)
    {
        var foot = piece.At(new Vector3(0f, 0f, z)) with { Y = piece.Ground };
        StageProps.Block(world, "Pole", foot, new Vector3(0.08f, height, 0.08f), MountainLook.PoleStripe, tag: StageProps.Killer);
        StageProps.Block(world, "PoleCap", foot + new Vector3(0f, height, 0f), new Vector3(0.12f, 0.12f, 0.12f), MountainLook.FencePaint, solid: false);
    }

    /// <summary>A boulder in the figure's way: grey rock that ends a jump that lands short on it.</summary>
    public static void Boulder(World world, SetPiece piece, float nearZ, float farZ, float height)
    {
        var foot = piece.MiddleBehind(nearZ, farZ, piece.Ground);
        StageProps.Block(world, "Block", foot, piece.Size(new Vector3(1.2f, height, farZ - nearZ)), MountainLook.RockLight, tag: StageProps.Killer);
    }

    /// <summary>A wooden lookout deck, the named platform a short jump can land on, from <paramref name="nearZ"/> to <paramref name="farZ"/> behind the spot.</summary>
    public static void Deck(World world, SetPiece piece, float nearZ, float farZ, float height)
    {
        var foot = piece.MiddleBehind(nearZ, farZ, piece.Ground);
        var depth = farZ - nearZ;
        StageProps.Block(world, "DeckLegs", foot, piece.Size(new Vector3(1.3f, height - 0.1f, depth - 0.2f)), MountainLook.Bark, solid: false);
        StageProps.Block(world, "Platform", foot + new Vector3(0f, height - 0.1f, 0f), piece.Size(new Vector3(1.5f, 0.1f, depth)), MountainLook.Plank);
        var rail = foot + new Vector3(0f, height, 0f) + Vector3.Transform(new Vector3(-0.72f, 0f, 0f), piece.Rotation);
        StageProps.Block(world, "DeckRail", rail, piece.Size(new Vector3(0.06f, 0.7f, depth)), MountainLook.Bark, solid: false);
    }

    /// <summary>A pine of cones on a trunk, swaying a little about its foot.</summary>
    public static void Pine(World world, Vector3 foot, float height, float phase)
    {
        var pine = StageProps.Swaying(world, "Pine", foot, 1.5f, 3.5f + phase % 1.5f, phase);
        StageProps.Shape(world, "Trunk", ShapeKind.Cylinder, new Vector3(0f, height * 0.15f, 0f), new Vector3(height * 0.08f, height * 0.15f, height * 0.08f), MountainLook.Bark, parent: pine);
        for (var i = 0; i < 3; i++)
        {
            var width = height * (0.55f - 0.13f * i);
            var color = i % 2 == 0 ? MountainLook.Pine : MountainLook.PineDark;
            StageProps.Shape(world, "Needles", ShapeKind.Cone, new Vector3(0f, height * (0.25f + 0.22f * i), 0f), new Vector3(width, height * 0.42f, width), color, parent: pine);
        }
    }

    /// <summary>A peak of the range behind the jumps, with a snow cap.</summary>
    public static void Peak(World world, Vector3 foot, float height, float width, Color rock)
    {
        StageProps.Shape(world, "Peak", ShapeKind.Cone, foot + new Vector3(0f, height / 2f, 0f), new Vector3(width, height, width), rock);
        var cap = height * 0.3f;
        StageProps.Shape(world, "SnowCap", ShapeKind.Cone, foot + new Vector3(0f, height - cap / 2f + 0.05f, 0f), new Vector3(width * 0.3f + 0.2f, cap, width * 0.3f + 0.2f), MountainLook.Snow);
    }

    /// <summary>A rope bridge of planks between two rock pillars, for the look.</summary>
    public static void RopeBridge(World world, Vector3 from, Vector3 to)
    {
        var span = to - from;
        var planks = (int)(span.Length() / 0.35f);
        for (var i = 0; i <= planks; i++)
        {
            var t = i / (float)planks;
            var sag = 0.8f * 4f * t * (1f - t);
            var at = from + span * t - new Vector3(0f, sag, 0f);
            StageProps.Block(world, "BridgePlank", at, new Vector3(0.9f, 0.05f, 0.22f), MountainLook.Plank, solid: false);
            if (i % 3 == 0)
            {
                StageProps.Block(world, "BridgeRope", at + new Vector3(0.45f, 0f, 0f), new Vector3(0.03f, 0.75f, 0.03f), MountainLook.Rope, solid: false);
                StageProps.Block(world, "BridgeRope", at - new Vector3(0.45f, 0f, 0f), new Vector3(0.03f, 0.75f, 0.03f), MountainLook.Rope, solid: false);
            }
        }
    }

    /// <summary>A cable car: a steel cable from one station to the other and a red cabin travelling along it.</summary>
    public static void CableCar(World world, Vector3 from, Vector3 to, float period)
    {
        var span = to - from;
        var middle = (from + to) / 2f;
        var along = Vector3.Normalize(span);
        var turn = MathUtil.LookRotation(along);
        StageProps.Shape(world, "Cable", ShapeKind.Box, middle, new Vector3(0.05f, 0.05f, span.Length()), MountainLook.Steel, turn);
        foreach (var end in new[] { from, to })
        {
            StageProps.Shape(world, "Pylon", ShapeKind.Box, end - new Vector3(0f, 6f, 0f), new Vector3(0.6f, 12f, 0.6f), MountainLook.Steel);
        }
        var cabin = world.CreateObject("CableCar");
        cabin.Transform.Position = from + along * 4f;
        var shuttle = cabin.AddComponent<Shuttle>();
        shuttle.travel = span - along * 8f;
        shuttle.period = period;
        StageProps.Shape(world, "Hanger", ShapeKind.Box, new Vector3(0f, -0.8f, 0f), new Vector3(0.08f, 1.6f, 0.08f), MountainLook.Steel, parent: cabin);
        StageProps.Shape(world, "Cabin", ShapeKind.Box, new Vector3(0f, -2.3f, 0f), new Vector3(1.8f, 1.5f, 2.4f), MountainLook.Cabin, parent: cabin);
        StageProps.Shape(world, "CabinWindows", ShapeKind.Box, new Vector3(0f, -2.1f, 0f), new Vector3(1.85f, 0.6f, 2.2f), MountainLook.Sky, parent: cabin);
    }
}
