using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Haunted;

/// <summary>
/// The haunted house's props. Set-piece props take offsets in the set piece's own frame (x to the figure's right, z
/// ahead of it, from the spot) and stand on the set piece's landing ground, the spot's height below the spot.
/// </summary>
internal static class HauntedProps
{
    /// <summary>The top of the lawn.</summary>
    public const float Lawn = 0f;

    /// <summary>What the figure stands on, from <paramref name="down"/> below the spot (its landing ground by default) up to it.</summary>
    public static void Stand(World world, SetPiece piece, string name, Color color, float width = 1.4f, float ahead = 1.2f, float? down = null)
    {
        const float behind = 0.2f;
        var depth = down ?? piece.Height;
        var bottom = piece.PerchBottom(behind, ahead, depth);
        StageProps.Block(world, name, bottom, piece.Size(new Vector3(width, depth, ahead + behind)), color);
    }

    /// <summary>
    /// A flat tomb slab, "Grave", from the lawn up to the set piece's landing ground, from <paramref name="nearZ"/> to
    /// <paramref name="farZ"/> behind the spot, with a headstone at its far end.
    /// </summary>
    public static void Grave(World world, SetPiece piece, float nearZ, float farZ, float width = 1.6f)
    {
        var foot = piece.MiddleBehind(nearZ, farZ, Lawn);
        StageProps.Block(world, "Grave", foot, piece.Size(new Vector3(width, piece.Ground - Lawn, farZ - nearZ)), HauntedLook.Stone);
        var stone = piece.At(new Vector3(0f, 0f, -farZ - 0.15f)) with { Y = Lawn };
        StageProps.Block(world, "Headstone", stone, piece.Size(new Vector3(width * 0.8f, 1.1f, 0.2f)), HauntedLook.StoneDark, solid: false);
    }

    /// <summary>A row of big pumpkins, "Pumpkin", from <paramref name="nearZ"/> to <paramref name="farZ"/> behind the spot, flat enough on top to land on.</summary>
    public static void Pumpkins(World world, SetPiece piece, float nearZ, float farZ, float height = 0.5f)
    {
        var foot = piece.MiddleBehind(nearZ, farZ, piece.Ground);
        var length = farZ - nearZ;
        var patch = StageProps.Block(world, "Pumpkin", foot, piece.Size(new Vector3(1.3f, height, length)), HauntedLook.Pumpkin);
        patch.GetComponent<ShapeRenderer>()!.Kind = ShapeKind.Sphere;
        for (var i = 0; i < 2; i++)
        {
            var stalk = foot + Vector3.Transform(new Vector3(0.25f - 0.5f * i, height, -length / 4f + length / 2f * i), piece.Rotation);
            StageProps.Block(world, "Stalk", stalk, new Vector3(0.08f, 0.18f, 0.08f), HauntedLook.Stalk, solid: false);
        }
    }

    /// <summary>A pumpkin lantern on the lawn, for the look.</summary>
    public static void Lantern(World world, Vector3 foot, float size)
    {
        StageProps.Shape(world, "Lantern", ShapeKind.Sphere, foot + new Vector3(0f, size * 0.4f, 0f), new Vector3(size, size * 0.8f, size), HauntedLook.Pumpkin);
        StageProps.Shape(world, "LanternEyes", ShapeKind.Box, foot + new Vector3(size * 0.48f, size * 0.48f, 0f), new Vector3(0.04f, size * 0.15f, size * 0.45f), HauntedLook.Window);
    }

    /// <summary>
    /// A balcony of the manor, "Balcony", its floor the landing ground from <paramref name="nearZ"/> to
    /// <paramref name="farZ"/> behind the spot, hung on a wall back to the house, with an iron rail at its far end that
    /// ends a jump that reaches it.
    /// </summary>
    public static void Balcony(World world, SetPiece piece, float nearZ, float farZ)
    {
        var floor = piece.Ground;
        var foot = piece.MiddleBehind(nearZ, farZ, floor - 0.25f);
        StageProps.Block(world, "Balcony", foot, piece.Size(new Vector3(3f, 0.25f, farZ - nearZ)), HauntedLook.StoneDark);
        var wall = piece.At(new Vector3(-3.5f, 0f, -(nearZ + farZ) / 2f)) with { Y = Lawn };
        StageProps.Block(world, "BalconyWall", wall, piece.Size(new Vector3(4f, floor + 3f, farZ - nearZ + 2f)), HauntedLook.Manor, solid: false);
        var corbel = piece.MiddleBehind(nearZ, farZ, floor - 1.2f);
        StageProps.Block(world, "Corbel", corbel, piece.Size(new Vector3(2.4f, 0.95f, 0.5f)), HauntedLook.Stone, solid: false);
        var rail = piece.At(new Vector3(0f, 0f, -farZ + 0.1f)) with { Y = floor };
        StageProps.Block(world, "Fence", rail with { Y = floor + 0.9f }, piece.Size(new Vector3(3f, 0.06f, 0.08f)), HauntedLook.Iron, tag: StageProps.Killer);
        for (var i = -2; i <= 2; i++)
            StageProps.Block(world, "Fence", piece.At(new Vector3(i * 0.7f, 0f, -farZ + 0.1f)) with { Y = floor }, new Vector3(0.05f, 0.9f, 0.05f), HauntedLook.Iron, tag: StageProps.Killer);
    }

    /// <summary>The second-floor window the figure stands on the sill of: "2ndWindow", glowing, its frame around the spot.</summary>
    public static void Window(World world, SetPiece piece)
    {
        Stand(world, piece, "2ndWindow", HauntedLook.Stone, 1.4f, 0.6f, 0.3f);
        var pane = piece.At(new Vector3(0f, 0f, 0.5f));
        StageProps.Block(world, "WindowGlow", pane, piece.Size(new Vector3(1.2f, 1.8f, 0.1f)), HauntedLook.Window, solid: false);
        StageProps.Block(world, "WindowArch", pane + new Vector3(0f, 1.8f, 0f), piece.Size(new Vector3(1.5f, 0.25f, 0.3f)), HauntedLook.Stone, solid: false);
    }

    /// <summary>An iron fence across the figure's plane <paramref name="behind"/> metres behind the spot: it ends any jump that reaches it.</summary>
    public static void GraveyardFence(World world, SetPiece piece, float behind)
    {
        var top = piece.Ground;
        for (var i = -3; i <= 3; i++)
            StageProps.Block(world, "Fence", piece.At(new Vector3(i * 0.4f, 0f, -behind)) with { Y = top }, new Vector3(0.05f, 1.3f, 0.05f), HauntedLook.Iron, tag: StageProps.Killer);
        StageProps.Block(world, "Fence", piece.At(new Vector3(0f, 0f, -behind)) with { Y = top + 1.0f }, piece.Size(new Vector3(2.8f, 0.05f, 0.05f)), HauntedLook.Iron, tag: StageProps.Killer);
    }

    /// <summary>A bare tree of crooked branches, swaying a little in the night wind.</summary>
    public static void BareTree(World world, Vector3 foot, float height, float phase)
    {
        var tree = StageProps.Swaying(world, "BareTree", foot, 1.2f, 4.5f + phase % 2f, phase);
        StageProps.Shape(world, "Trunk", ShapeKind.Cylinder, new Vector3(0f, height * 0.3f, 0f), new Vector3(0.35f, height * 0.3f, 0.35f), HauntedLook.Bark, parent: tree);
        for (var i = 0; i < 5; i++)
        {
            var turn = MathUtil.Euler(35f + 10f * (i % 2), i * 72f + phase * 30f, 0f);
            var up = Vector3.Transform(Vector3.UnitY, turn);
            var at = new Vector3(0f, height * (0.5f + 0.08f * i), 0f) + up * height * 0.18f;
            StageProps.Shape(world, "Branch", ShapeKind.Cylinder, at, new Vector3(0.12f, height * 0.2f, 0.12f), HauntedLook.Bark, turn, tree);
        }
    }

    /// <summary>A ghost light floating over the graves: a pale glow bobbing on a small hanger, so its bob stays half a metre.</summary>
    public static void GhostLight(World world, Vector3 at)
    {
        var hanger = world.CreateObject("GhostLightHanger");
        hanger.Transform.Position = at;
        hanger.Transform.LocalScale = new Vector3(0.1f);
        var light = StageProps.Shape(world, "GhostLight", ShapeKind.Sphere, Vector3.Zero, new Vector3(4f), HauntedLook.Ghost, parent: hanger);
        light.GetComponent<ShapeRenderer>()!.CastsShadow = false;
        light.AddComponent<Glower>();
    }

    /// <summary>A bank of low fog drifting slowly over the lawn.</summary>
    public static void Fog(World world, Vector3 centre, float length, float offset)
    {
        var fog = world.CreateObject("Fog");
        fog.Transform.Position = centre;
        var drift = fog.AddComponent<Drifter>();
        drift.direction = -Vector3.UnitZ;
        drift.speed = 0.3f;
        drift.span = 24f;
        drift.offset = offset;
        for (var i = 0; i < 3; i++)
        {
            var puff = new Vector3(0.6f * (i - 1), 0f, length * (i - 1) / 3f);
            StageProps.Shape(world, "FogBank", ShapeKind.Sphere, puff, new Vector3(2.2f, 0.3f, length / 2.5f), HauntedLook.Fog, parent: fog).GetComponent<ShapeRenderer>()!.CastsShadow = false;
        }
    }
}
