using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.House;

/// <summary>
/// The funhouse's props. Set-piece props take offsets in the set piece's own frame (x to the figure's right, z ahead of
/// it, from the spot); the boardwalk is y = 0 everywhere.
/// </summary>
internal static class HouseProps
{
    private const float SlabDepth = 0.3f;

    /// <summary>What the figure stands on: a candy-striped block from the boardwalk up to the spot, reaching a little behind it.</summary>
    public static void Tower(World world, SetPiece piece, string name, Color face, Color stripe)
    {
        const float behind = 0.25f;
        const float ahead = 1.6f;
        var bottom = piece.PerchBottom(behind, ahead);
        StageProps.Block(world, name, bottom, piece.Size(new Vector3(2f, piece.Height - 0.1f, ahead + behind)), face);
        StageProps.Block(world, name + "Top", bottom + new Vector3(0f, piece.Height - 0.1f, 0f), piece.Size(new Vector3(2.1f, 0.1f, ahead + behind + 0.05f)), HouseLook.White);
        for (var y = 0.35f; y < piece.Height - 0.3f; y += 0.7f)
        {
            StageProps.Block(world, name + "Stripe", bottom + new Vector3(0f, y, 0f), piece.Size(new Vector3(2.04f, 0.3f, ahead + behind + 0.04f)), stripe, solid: false);
        }
    }

    /// <summary>
    /// The ground the figure lands on, named <paramref name="name"/>: a slab with its top at boardwalk level from just
    /// ahead of the spot to <paramref name="far"/> metres behind it.
    /// </summary>
    public static void Ground(World world, SetPiece piece, string name, float far, Color color, float width = 5f)
    {
        const float ahead = 1.8f;
        var middle = piece.At(new Vector3(0f, 0f, (ahead - far) / 2f)) with { Y = -SlabDepth };
        StageProps.Block(world, name, middle, piece.Size(new Vector3(width, SlabDepth, ahead + far)), color);
    }

    /// <summary>
    /// A pool of lava from <paramref name="nearZ"/> to <paramref name="farZ"/> behind the spot, level with the boardwalk:
    /// the figure lands on it like any ground, but a foot in it spoils the full-stage run's lava challenge. Bubbles pump on it.
    /// </summary>
    public static void LavaPool(World world, SetPiece piece, float nearZ, float farZ)
    {
        var middle = piece.MiddleBehind(nearZ, farZ, -SlabDepth + 0.005f);
        var lava = StageProps.Block(world, "Lava", middle, piece.Size(new Vector3(5f, SlabDepth, farZ - nearZ)), HouseLook.Lava);
        lava.GetComponent<ShapeRenderer>()!.Unlit = true;
        // on the pool's far side from the camera: at the top of their beat they would hide a landing in front of them
        float[] across = [-1.5f, -2.1f, -1.7f];
        for (var i = 0; i < across.Length; i++)
        {
            var at = piece.At(new Vector3(across[i], 0f, -(nearZ + 0.3f + (farZ - nearZ - 0.6f) * i / 2f))) with { Y = 0f };
            Bouncer(world, at, 0.2f + 0.05f * i, HouseLook.LavaGlow, solidLook: false);
        }
    }

    /// <summary>A red room around the landing: its floor is the named obstacle, its walls stand clear of the figure's plane.</summary>
    public static void RedRoom(World world, SetPiece piece, float far)
    {
        Ground(world, piece, "RedRoom", far, HouseLook.Red);
        var middle = piece.At(new Vector3(0f, 0f, (1.8f - far) / 2f)) with { Y = 0f };
        foreach (var side in new[] { -2.6f, 2.6f })
        {
            if (side > 0f) continue; // the camera's side stays open
            var wall = middle + Vector3.Transform(new Vector3(side, 0f, 0f), piece.Rotation);
            StageProps.Block(world, "RedRoomWall", wall, piece.Size(new Vector3(0.2f, 3.2f, far + 1.8f)), HouseLook.RedDark, solid: false);
        }
        var beam = middle + new Vector3(0f, 3.2f, 0f) + Vector3.Transform(new Vector3(-2.6f, 0f, 0f), piece.Rotation);
        StageProps.Block(world, "RedRoomBeam", beam, piece.Size(new Vector3(0.6f, 0.3f, far + 1.8f)), HouseLook.Yellow, solid: false);
    }

    /// <summary>Three steps down from the far end of the landing, the third one named: for the look on the way out.</summary>
    public static void Steps(World world, SetPiece piece, float behind)
    {
        string[] names = ["FirstStep", "SecondStep", "ThirdStep"];
        for (var i = 0; i < names.Length; i++)
        {
            var foot = piece.At(new Vector3(0f, 0f, -(behind + 0.4f * i))) with { Y = 0f };
            StageProps.Block(world, names[i], foot, piece.Size(new Vector3(2.4f, 0.6f - 0.2f * i, 0.4f)), i % 2 == 0 ? HouseLook.Teal : HouseLook.Yellow);
        }
    }

    /// <summary>A ball that pumps up and down in size; on lava it is a bubble, in the fair a bouncing shape.</summary>
    public static GameObject Bouncer(World world, Vector3 foot, float size, Color color, bool solidLook = true)
    {
        var ball = StageProps.Shape(world, "Bouncer", ShapeKind.Sphere, foot + new Vector3(0f, size / 2f, 0f), new Vector3(size + 1f), color);
        ball.GetComponent<ShapeRenderer>()!.CastsShadow = solidLook;
        ball.AddComponent<Squish>();
        return ball;
    }

    /// <summary>
    /// The big spin wheel, facing the camera across the jumps: spokes and gondolas on a rim that turns 4° every physics
    /// step about the wheel's own forward axis, on two legs that stay put.
    /// </summary>
    public static void SpinWheel(World world, Vector3 hub, float radius)
    {
        foreach (var side in new[] { -1.5f, 1.5f })
        {
            var leg = hub + new Vector3(0f, -hub.Y / 2f, side * 1.2f);
            StageProps.Shape(world, "WheelLeg", ShapeKind.Box, leg, new Vector3(0.4f, hub.Y + 0.5f, 0.4f), HouseLook.Steel, Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * 0.25f));
        }
        var wheel = world.CreateObject(Rotater.SpinWheelName);
        wheel.Transform.Position = hub;
        // its forward axis along world x, toward the camera
        wheel.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        wheel.AddComponent<Rotater>();
        StageProps.Shape(world, "Hub", ShapeKind.Cylinder, Vector3.Zero, new Vector3(1.2f, 0.4f, 1.2f), HouseLook.Yellow, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), wheel);
        const int spokes = 12;
        for (var i = 0; i < spokes; i++)
        {
            var angle = i * 2f * MathF.PI / spokes;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            StageProps.Shape(world, "Spoke", ShapeKind.Box, Vector3.Transform(new Vector3(0f, radius / 2f, 0f), turn), new Vector3(0.12f, radius, 0.12f), HouseLook.White, turn, wheel);
            var rimAt = Vector3.Transform(new Vector3(0f, radius, 0f), turn);
            var chord = 2f * radius * MathF.Sin(MathF.PI / spokes);
            var rimTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle + MathF.PI / spokes);
            StageProps.Shape(world, "Rim", ShapeKind.Box, Vector3.Transform(new Vector3(0f, radius * MathF.Cos(MathF.PI / spokes), 0f), rimTurn), new Vector3(chord + 0.1f, 0.2f, 0.2f), HouseLook.Pink, rimTurn, wheel);
            var colors = new[] { HouseLook.Red, HouseLook.Teal, HouseLook.Yellow, HouseLook.Purple };
            StageProps.Shape(world, "Gondola", ShapeKind.Sphere, rimAt, new Vector3(1.1f), colors[i % colors.Length], parent: wheel);
        }
    }

    /// <summary>A carousel: a striped drum and roof turning slowly about its own up axis.</summary>
    public static void Carousel(World world, Vector3 foot, float radius)
    {
        StageProps.Shape(world, "CarouselBase", ShapeKind.Cylinder, foot + new Vector3(0f, 0.25f, 0f), new Vector3(radius * 2f + 0.4f, 0.25f, radius * 2f + 0.4f), HouseLook.BoardwalkDark);
        var carousel = world.CreateObject("Carousel");
        carousel.Transform.Position = foot + new Vector3(0f, 0.5f, 0f);
        carousel.AddComponent<Rotater>().speed = 25f;
        StageProps.Shape(world, "Pole", ShapeKind.Cylinder, new Vector3(0f, 2f, 0f), new Vector3(0.4f, 2f, 0.4f), HouseLook.Yellow, parent: carousel);
        StageProps.Shape(world, "Roof", ShapeKind.Cone, new Vector3(0f, 4.6f, 0f), new Vector3(radius * 2.3f, 1.6f, radius * 2.3f), HouseLook.Red, parent: carousel);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var at = new Vector3(MathF.Cos(angle) * radius * 0.8f, 0f, MathF.Sin(angle) * radius * 0.8f);
            StageProps.Shape(world, "HorsePole", ShapeKind.Cylinder, at + new Vector3(0f, 1.9f, 0f), new Vector3(0.08f, 1.9f, 0.08f), HouseLook.White, parent: carousel);
            StageProps.Shape(world, "Horse", ShapeKind.Capsule, at + new Vector3(0f, 1.1f + 0.3f * (i % 2), 0f), new Vector3(0.35f, 0.45f, 0.35f), i % 2 == 0 ? HouseLook.White : HouseLook.Pink,
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle), carousel);
        }
    }

    /// <summary>A striped tent.</summary>
    public static void Tent(World world, Vector3 foot, float radius, Color stripe)
    {
        StageProps.Shape(world, "TentWall", ShapeKind.Cylinder, foot + new Vector3(0f, 1.2f, 0f), new Vector3(radius * 2f, 1.2f, radius * 2f), HouseLook.Tent);
        StageProps.Shape(world, "TentBand", ShapeKind.Cylinder, foot + new Vector3(0f, 2.2f, 0f), new Vector3(radius * 2f + 0.05f, 0.2f, radius * 2f + 0.05f), stripe);
        StageProps.Shape(world, "TentRoof", ShapeKind.Cone, foot + new Vector3(0f, 3.4f, 0f), new Vector3(radius * 2.2f, 2.4f, radius * 2.2f), stripe);
        StageProps.Shape(world, "TentFlag", ShapeKind.Box, foot + new Vector3(0f, 4.9f, 0.25f), new Vector3(0.04f, 0.3f, 0.5f), HouseLook.Yellow);
    }

    /// <summary>A slide down from a tower top, for the look.</summary>
    public static void Slide(World world, Vector3 top, float height, Color color)
    {
        var length = height * 1.6f;
        var tilt = MathF.Atan2(height, length * 0.8f);
        var middle = top + new Vector3(0f, -height / 2f, length * 0.4f);
        StageProps.Shape(world, "Slide", ShapeKind.Box, middle, new Vector3(1f, 0.1f, MathF.Sqrt(height * height + length * length * 0.64f)), color, Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt));
        StageProps.Shape(world, "SlideTower", ShapeKind.Box, top + new Vector3(0f, -height / 2f, -0.6f), new Vector3(1.4f, height, 1.4f), HouseLook.Purple);
    }

    /// <summary>A string of light bulbs from one point to another, sagging in the middle.</summary>
    public static void Lights(World world, Vector3 from, Vector3 to, int bulbs)
    {
        for (var i = 0; i <= bulbs; i++)
        {
            var t = i / (float)bulbs;
            var at = Vector3.Lerp(from, to, t) - new Vector3(0f, 1.2f * 4f * t * (1f - t), 0f);
            var bulb = StageProps.Shape(world, "Bulb", ShapeKind.Sphere, at, new Vector3(0.18f), i % 3 == 0 ? HouseLook.Pink : HouseLook.Bulb);
            var look = bulb.GetComponent<ShapeRenderer>()!;
            (look.Unlit, look.CastsShadow) = (true, false);
        }
    }
}
