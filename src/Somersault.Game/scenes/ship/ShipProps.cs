using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Ship;

/// <summary>
/// The ship's props. Set-piece props take offsets in the set piece's own frame (x to the figure's right, z ahead of it,
/// from the spot) and stand on the set piece's landing ground, its spot's height below the spot.
/// </summary>
internal static class ShipProps
{
    /// <summary>The top of the main deck.</summary>
    public const float DeckTop = 0f;

    /// <summary>The sea's surface, below the deck.</summary>
    public const float SeaLevel = -7f;

    /// <summary>A container's height; they lie along the ship, the figure's plane, so a row of them is a long landing.</summary>
    public const float ContainerHeight = 2.6f;

    public const float ContainerWidth = 2.44f;

    /// <summary>What the figure stands on: a steel block from the landing ground up to the spot, reaching a little behind it.</summary>
    public static void Stand(World world, SetPiece piece, string name, Color color, float width = 1.4f, float? down = null)
    {
        const float behind = 0.2f;
        const float ahead = 1.2f;
        var depth = down ?? piece.Height;
        var bottom = piece.PerchBottom(behind, ahead, depth);
        StageProps.Block(world, name, bottom, piece.Size(new Vector3(width, depth, ahead + behind)), color);
        // a painted rim along the top edge, for the look
        StageProps.Block(world, name + "Rim", bottom + new Vector3(0f, depth - 0.06f, 0f), piece.Size(new Vector3(width + 0.04f, 0.06f, ahead + behind + 0.04f)), ShipLook.Rail, solid: false);
    }

    /// <summary>A stack of containers the figure stands on, reaching ahead of the spot, its top the spot.</summary>
    public static void ContainerStand(World world, SetPiece piece, string name, int tiers, int paint)
    {
        const float behind = 0.2f;
        const float length = 6f;
        var tier = piece.Height / tiers;
        for (var i = 0; i < tiers; i++)
        {
            var bottom = piece.At(new Vector3(0f, -piece.Height + i * tier, (length - behind) / 2f - behind));
            ContainerAt(world, name, bottom, piece.Size(new Vector3(ContainerWidth, tier - 0.01f, length)), ShipLook.Containers[(paint + i * 3) % ShipLook.Containers.Length], solid: true);
        }
    }

    /// <summary>
    /// A container on the landing ground, along the figure's plane from <paramref name="nearZ"/> to
    /// <paramref name="farZ"/> metres behind the spot: the named obstacle the rig counts a landing on.
    /// </summary>
    public static void Container(World world, SetPiece piece, float nearZ, float farZ, int paint, float ground = float.NaN)
    {
        var foot = piece.MiddleBehind(nearZ, farZ, float.IsNaN(ground) ? piece.Ground : ground);
        ContainerAt(world, "Container", foot, piece.Size(new Vector3(ContainerWidth, ContainerHeight, farZ - nearZ)), ShipLook.Containers[paint % ShipLook.Containers.Length], solid: true);
    }

    /// <summary>A container box with its ribs; solid ones are the named obstacle.</summary>
    public static void ContainerAt(World world, string name, Vector3 bottom, Vector3 size, Color color, bool solid)
    {
        StageProps.Block(world, name, bottom, size, color, solid);
        var darker = Color.Lerp(color, ShipLook.HullDark, 0.35f);
        var alongZ = size.Z >= size.X;
        var length = alongZ ? size.Z : size.X;
        var ribs = Math.Max(2, (int)(length / 0.9f));
        for (var i = 0; i <= ribs; i++)
        {
            var t = -length / 2f + length * i / ribs;
            var at = bottom + (alongZ ? new Vector3(0f, 0.05f, t) : new Vector3(t, 0.05f, 0f));
            var rib = alongZ ? new Vector3(size.X + 0.03f, size.Y - 0.1f, 0.05f) : new Vector3(0.05f, size.Y - 0.1f, size.Z + 0.03f);
            StageProps.Block(world, "Rib", at, rib, darker, solid: false);
        }
    }

    /// <summary>
    /// A lifeboat in its cradle on the landing ground, covered over so a jump can land on it: "Boat", from
    /// <paramref name="nearZ"/> to <paramref name="farZ"/> behind the spot, its cover <paramref name="height"/> high.
    /// </summary>
    public static void Lifeboat(World world, SetPiece piece, float nearZ, float farZ, float height)
    {
        var foot = piece.MiddleBehind(nearZ, farZ, piece.Ground);
        var length = farZ - nearZ;
        StageProps.Block(world, "Cradle", foot, piece.Size(new Vector3(1.2f, height * 0.4f, length * 0.7f)), ShipLook.Steel, solid: false);
        StageProps.Block(world, "Boat", foot + new Vector3(0f, height * 0.4f, 0f), piece.Size(new Vector3(1.5f, height * 0.6f, length)), ShipLook.Lifeboat);
        var bow = foot + new Vector3(0f, height * 0.55f, 0f) + Vector3.Transform(new Vector3(0f, 0f, -length / 2f), piece.Rotation);
        StageProps.Shape(world, "BoatBow", ShapeKind.Sphere, bow, piece.Size(new Vector3(1.5f, height * 0.5f, 0.7f)), ShipLook.Lifeboat);
        StageProps.Block(world, "BoatStripe", foot + new Vector3(0f, height * 0.8f, 0f), piece.Size(new Vector3(1.54f, 0.06f, length + 0.02f)), ShipLook.Paint, solid: false);
    }

    /// <summary>
    /// The boat deck the figure lands on from the bridge front, from <paramref name="nearZ"/> to <paramref name="farZ"/>
    /// behind the spot, on a white house down to the main deck.
    /// </summary>
    public static void BoatDeck(World world, SetPiece piece, float nearZ, float farZ)
    {
        var top = piece.Ground;
        var foot = piece.MiddleBehind(nearZ, farZ, DeckTop);
        StageProps.Block(world, "DeckHouse", foot, piece.Size(new Vector3(2.6f, top - 0.2f - DeckTop, farZ - nearZ - 0.4f)), ShipLook.Paint, solid: false);
        StageProps.Block(world, "BoatDeck", foot with { Y = top - 0.2f }, piece.Size(new Vector3(3f, 0.2f, farZ - nearZ)), ShipLook.DeckDark);
        for (var floor = 0; floor < 2; floor++)
            StageProps.Block(world, "Portholes", foot + new Vector3(0f, 1.4f + 2.8f * floor, 0f) + Vector3.Transform(new Vector3(1.31f, 0f, 0f), piece.Rotation), piece.Size(new Vector3(0.04f, 0.7f, farZ - nearZ - 1.4f)), ShipLook.Window, solid: false);
    }

    /// <summary>A railing across the figure's plane <paramref name="behind"/> metres behind the spot: it ends any jump that reaches it.</summary>
    public static void Railing(World world, SetPiece piece, float behind, float? ground = null)
    {
        var top = ground ?? piece.Ground;
        for (var i = -1; i <= 1; i++)
        {
            var post = piece.At(new Vector3(i * 1.1f, 0f, -behind)) with { Y = top };
            StageProps.Block(world, "Fence", post, new Vector3(0.06f, 1.05f, 0.06f), ShipLook.Rail, tag: StageProps.Killer);
        }
        foreach (var height in new[] { 0.5f, 1.0f })
        {
            var rail = piece.At(new Vector3(0f, 0f, -behind)) with { Y = top + height };
            StageProps.Block(world, "Fence", rail, piece.Size(new Vector3(2.4f, 0.05f, 0.05f)), ShipLook.Rail, tag: StageProps.Killer);
        }
    }

    /// <summary>A bollard pair on the deck, for the look.</summary>
    public static void Bollard(World world, Vector3 foot)
    {
        StageProps.Block(world, "BollardBase", foot, new Vector3(0.5f, 0.08f, 1.1f), ShipLook.Steel, solid: false);
        foreach (var dz in new[] { -0.3f, 0.3f })
            StageProps.Shape(world, "Bollard", ShapeKind.Cylinder, foot + new Vector3(0f, 0.3f, dz), new Vector3(0.3f, 0.22f, 0.3f), ShipLook.HullDark);
    }

    /// <summary>A deck crane: a post with a jib reaching out over the sea and a hook swinging below it.</summary>
    public static void Crane(World world, Vector3 foot, float height, float reach, float phase)
    {
        StageProps.Shape(world, "CranePost", ShapeKind.Cylinder, foot + new Vector3(0f, height / 2f, 0f), new Vector3(0.8f, height / 2f, 0.8f), ShipLook.Rail);
        StageProps.Block(world, "CraneCab", foot + new Vector3(0f, height, 0f), new Vector3(1.8f, 1.4f, 1.8f), ShipLook.Rail, solid: false);
        var jibRoot = foot + new Vector3(0f, height + 0.8f, 0f);
        var turn = MathUtil.Euler(0f, 0f, 20f);
        var along = Vector3.Transform(-Vector3.UnitX, turn);
        StageProps.Shape(world, "Jib", ShapeKind.Box, jibRoot + along * reach / 2f, new Vector3(reach, 0.4f, 0.4f), ShipLook.Rail, turn);
        var tip = jibRoot + along * reach;
        var hook = StageProps.Swaying(world, "CraneHook", tip, 6f, 5f, phase);
        StageProps.Shape(world, "CraneWire", ShapeKind.Box, new Vector3(0f, -3f, 0f), new Vector3(0.04f, 6f, 0.04f), ShipLook.Steel, parent: hook);
        StageProps.Shape(world, "Hook", ShapeKind.Box, new Vector3(0f, -6.2f, 0f), new Vector3(0.4f, 0.4f, 0.4f), ShipLook.HullDark, parent: hook);
    }

    /// <summary>A band of swell on the sea, rolling to and fro beside the hull.</summary>
    public static void Swell(World world, Vector3 centre, float length, float period, Color color)
    {
        var swell = world.CreateObject("Swell");
        swell.Transform.Position = centre;
        var roll = swell.AddComponent<Shuttle>();
        roll.travel = new Vector3(0f, 0.25f, 3f);
        roll.period = period;
        var look = StageProps.Shape(world, "Wave", ShapeKind.Box, Vector3.Zero, new Vector3(1.2f, 0.12f, length), color, parent: swell).GetComponent<ShapeRenderer>()!;
        look.CastsShadow = false;
    }

    /// <summary>A gull circling the mast: a small body and two wings, gliding along a stretch of sky and back.</summary>
    public static void Gull(World world, Vector3 from, Vector3 travel, float period)
    {
        var gull = world.CreateObject("Gull");
        gull.Transform.Position = from;
        var glide = gull.AddComponent<Shuttle>();
        glide.travel = travel;
        glide.period = period;
        StageProps.Shape(world, "GullBody", ShapeKind.Sphere, Vector3.Zero, new Vector3(0.25f, 0.2f, 0.5f), ShipLook.Gull, parent: gull);
        StageProps.Shape(world, "GullWing", ShapeKind.Box, new Vector3(0f, 0.05f, 0f), new Vector3(1.4f, 0.04f, 0.3f), ShipLook.Gull, MathUtil.Euler(0f, 0f, 8f), gull);
    }
}
