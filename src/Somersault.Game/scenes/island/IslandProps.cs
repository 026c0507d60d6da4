using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Island;

/// <summary>
/// The island's props. Set-piece props take offsets in the set piece's own frame (x to the figure's right, z ahead of
/// it, from the spot) and stand on the beach, the spot's height below the spot.
/// </summary>
internal static class IslandProps
{
    /// <summary>The top of the beach.</summary>
    public const float Beach = 0f;

    /// <summary>The sea's surface around the beach, a little below the sand.</summary>
    public const float SeaLevel = -0.35f;

    /// <summary>The name the rig counts any touch of as on an obstacle: the shallows.</summary>
    public const string Water = "Wet";

    /// <summary>The parent of every part of a palm: touching any of them counts as on an obstacle.</summary>
    public const string Tree = "TheTree";

    /// <summary>What the figure stands on, from the beach up to the spot, reaching <paramref name="ahead"/> in front of it.</summary>
    public static void Stand(World world, SetPiece piece, string name, Color color, float width = 1.3f, float ahead = 1.2f)
    {
        const float behind = 0.2f;
        var bottom = piece.PerchBottom(behind, ahead);
        StageProps.Block(world, name, bottom, piece.Size(new Vector3(width, piece.Height, ahead + behind)), color);
    }

    /// <summary>A teak pier out to the spot: planks on posts, reaching <paramref name="length"/> ahead of it.</summary>
    public static void Pier(World world, SetPiece piece, float length)
    {
        Stand(world, piece, "Pier", IslandLook.Teak, 1.6f, length);
        for (var z = 0.3f; z < length; z += 1.2f)
        foreach (var x in new[] { -0.75f, 0.75f })
        {
            var post = piece.At(new Vector3(x, 0f, z)) with { Y = piece.Ground };
            StageProps.Block(world, "PierPost", post, new Vector3(0.14f, piece.Height + 0.15f, 0.14f), IslandLook.TeakDark, solid: false);
        }
    }

    /// <summary>A hut on stilts whose porch is the spot: the hut stands ahead of it, its thatch over the porch.</summary>
    public static void Hut(World world, SetPiece piece, string name)
    {
        Stand(world, piece, name, IslandLook.Teak, 1.6f, 1.0f);
        var floor = piece.Spot.Y;
        var middle = piece.At(new Vector3(0f, 0f, 2.4f)) with { Y = floor - 0.2f };
        StageProps.Block(world, name + "Floor", middle, piece.Size(new Vector3(3f, 0.2f, 3f)), IslandLook.TeakDark);
        StageProps.Block(world, name + "Walls", middle with { Y = floor }, piece.Size(new Vector3(2.6f, 1.9f, 2.6f)), IslandLook.Teak, solid: false);
        StageProps.Shape(world, name + "Thatch", ShapeKind.Cone, middle with { Y = floor + 2.5f }, new Vector3(4.2f, 1.5f, 4.2f), IslandLook.Thatch);
        foreach (var (x, z) in new[] { (-1.3f, 1.1f), (1.3f, 1.1f), (-1.3f, 3.7f), (1.3f, 3.7f) })
        {
            var stilt = piece.At(new Vector3(x, 0f, z)) with { Y = piece.Ground };
            StageProps.Block(world, name + "Stilt", stilt, new Vector3(0.16f, piece.Height, 0.16f), IslandLook.TeakDark, solid: false);
        }
    }

    /// <summary>A limestone rock to stand on, grey with a green top.</summary>
    public static void Rock(World world, SetPiece piece, string name, float width = 2.2f, float ahead = 2.4f)
    {
        Stand(world, piece, name, IslandLook.Rock, width, ahead);
        StageProps.Shape(world, name + "Moss", ShapeKind.Sphere, piece.At(new Vector3(0f, 0.05f, ahead - 0.4f)), piece.Size(new Vector3(width * 0.8f, 0.5f, 1.2f)), IslandLook.Jungle);
    }

    /// <summary>
    /// The shallows over the sand, from <paramref name="nearZ"/> to <paramref name="farZ"/> behind the spot: water the
    /// figure lands in, and that counts at any touch.
    /// </summary>
    public static void Shallows(World world, SetPiece piece, float nearZ, float farZ, float width = 4f)
    {
        var foot = piece.MiddleBehind(nearZ, farZ, piece.Ground);
        StageProps.Block(world, Water, foot, piece.Size(new Vector3(width, 0.03f, farZ - nearZ)), IslandLook.Shallows);
    }

    /// <summary>A longtail boat pulled up on the sand, from <paramref name="nearZ"/> to <paramref name="farZ"/> behind the spot: "Boat", which a landing counts on.</summary>
    public static void Longtail(World world, SetPiece piece, float nearZ, float farZ, float height = 0.45f)
    {
        var foot = piece.MiddleBehind(nearZ, farZ, piece.Ground);
        var length = farZ - nearZ;
        StageProps.Block(world, "Boat", foot, piece.Size(new Vector3(1.2f, height, length)), IslandLook.Hull);
        StageProps.Block(world, "BoatStripe", foot + new Vector3(0f, height - 0.08f, 0f), piece.Size(new Vector3(1.24f, 0.06f, length + 0.02f)), IslandLook.RibbonBlue, solid: false);
        // the high prow hung with ribbons, on the far end, and the long tail of the engine at the near end
        var prow = foot + Vector3.Transform(new Vector3(0f, 0f, -length / 2f - 0.3f), piece.Rotation);
        StageProps.Shape(world, "Prow", ShapeKind.Box, prow + new Vector3(0f, 0.7f, 0f), piece.Size(new Vector3(0.2f, 1.3f, 0.6f)), IslandLook.Hull, MathUtil.Euler(piece.LinesAcross ? 0f : -25f, piece.Heading, piece.LinesAcross ? 25f : 0f));
        StageProps.Shape(world, "Ribbons", ShapeKind.Sphere, prow + new Vector3(0f, 1.25f, 0f), new Vector3(0.35f, 0.35f, 0.35f), IslandLook.Ribbon);
        var tail = foot + Vector3.Transform(new Vector3(0.3f, 0f, length / 2f + 0.8f), piece.Rotation);
        StageProps.Shape(world, "Tail", ShapeKind.Box, tail + new Vector3(0f, 0.5f, 0f), piece.Size(new Vector3(0.06f, 0.06f, 2f)), IslandLook.Coconut);
    }

    /// <summary>
    /// A palm under "TheTree": a leaning trunk, a crown of fronds and coconuts. With <paramref name="killer"/> its trunk
    /// stands in the figure's way and ends a jump at a touch; otherwise it sways in the breeze and holds nothing up.
    /// </summary>
    public static GameObject Palm(World world, Vector3 foot, float height, float lean, float phase, bool killer = false)
    {
        var palm = killer ? world.CreateObject(Tree) : StageProps.Swaying(world, Tree, foot, 2f, 3f + phase % 1.7f, phase, axis: Vector3.UnitX);
        palm.Transform.Position = foot;
        // the trunk bends a little more with every segment toward its lean
        const int segments = 6;
        var piece = height / segments;
        var top = Vector3.Zero;
        for (var i = 0; i < segments; i++)
        {
            var bend = MathUtil.Euler(lean * (i + 0.5f) / segments, 0f, 0f);
            var along = Vector3.Transform(Vector3.UnitY, bend);
            var width = 0.3f - 0.025f * i;
            var part = StageProps.Shape(world, "Trunk", ShapeKind.Cylinder, top + along * piece / 2f, new Vector3(width, piece / 2f + 0.04f, width), IslandLook.Trunk, bend, palm);
            top += along * piece;
            if (killer)
            {
                part.Tag = StageProps.Killer;
                part.AddComponent<BoxCollider>();
            }
        }
        var crown = top;
        for (var i = 0; i < 7; i++)
        {
            var turn = MathUtil.Euler(-28f, i * 360f / 7f, 0f);
            var reach = Vector3.Transform(new Vector3(0f, 0f, 1.1f), turn);
            var color = i % 2 == 0 ? IslandLook.Frond : IslandLook.FrondDark;
            StageProps.Shape(world, "Frond", ShapeKind.Box, crown + reach - new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.05f, 2.3f), color, turn, palm);
        }
        for (var i = 0; i < 3; i++)
            StageProps.Shape(world, "Coconut", ShapeKind.Sphere, crown + new Vector3(0.18f * MathF.Cos(i * 2.1f), -0.25f, 0.18f * MathF.Sin(i * 2.1f)), new Vector3(0.2f), IslandLook.Coconut, parent: palm);
        return palm;
    }

    /// <summary>A palm in the figure's plane <paramref name="behind"/> metres behind the spot: a jump that goes that far ends on its trunk.</summary>
    public static void PalmInTheWay(World world, SetPiece piece, float behind) =>
        Palm(world, piece.At(new Vector3(0f, 0f, -behind)) with { Y = piece.Ground }, 5.5f, 0f, piece.Spot.Z, killer: true);

    /// <summary>A limestone tower standing out of the sea, jungle on its top.</summary>
    public static void Karst(World world, Vector3 foot, float height, float width)
    {
        StageProps.Shape(world, "Karst", ShapeKind.Cylinder, foot + new Vector3(0f, height / 2f, 0f), new Vector3(width, height / 2f, width * 0.8f), IslandLook.Karst);
        StageProps.Shape(world, "KarstJungle", ShapeKind.Sphere, foot + new Vector3(0f, height, 0f), new Vector3(width * 1.05f, width * 0.45f, width * 0.85f), IslandLook.Jungle);
        StageProps.Shape(world, "KarstFoot", ShapeKind.Cylinder, foot + new Vector3(0f, 0.6f, 0f), new Vector3(width * 1.15f, 0.6f, width * 0.95f), IslandLook.Rock);
    }

    /// <summary>A longtail boat at anchor, rising and falling on the swell.</summary>
    public static void MooredBoat(World world, Vector3 at, float period)
    {
        var boat = world.CreateObject("MooredBoat");
        boat.Transform.Position = at;
        var bob = boat.AddComponent<Shuttle>();
        bob.travel = new Vector3(0f, 0.25f, 0f);
        bob.period = period;
        StageProps.Shape(world, "Hull", ShapeKind.Box, Vector3.Zero, new Vector3(1.2f, 0.5f, 5f), IslandLook.Hull, parent: boat);
        StageProps.Shape(world, "Stripe", ShapeKind.Box, new Vector3(0f, 0.2f, 0f), new Vector3(1.24f, 0.07f, 5.02f), IslandLook.RibbonBlue, parent: boat);
        StageProps.Shape(world, "Prow", ShapeKind.Box, new Vector3(0f, 0.8f, 2.7f), new Vector3(0.2f, 1.3f, 0.6f), IslandLook.Hull, MathUtil.Euler(25f, 0f, 0f), boat);
        StageProps.Shape(world, "Canopy", ShapeKind.Box, new Vector3(0f, 1.2f, -0.5f), new Vector3(1.3f, 0.05f, 2.2f), IslandLook.Ribbon, parent: boat);
    }

    /// <summary>A jellyfish drifting at the surface of the reef, its bell pumping bigger and smaller.</summary>
    public static void Jellyfish(World world, Vector3 at, float size)
    {
        var jelly = StageProps.Shape(world, "Jellyfish", ShapeKind.Sphere, at, new Vector3(size), IslandLook.Jelly);
        jelly.GetComponent<ShapeRenderer>()!.CastsShadow = false;
        jelly.AddComponent<Squish>();
    }

    /// <summary>A band of surf rolling to and fro off the beach.</summary>
    public static void Surf(World world, Vector3 centre, float length, float period, Color color)
    {
        var surf = world.CreateObject("Surf");
        surf.Transform.Position = centre;
        var roll = surf.AddComponent<Shuttle>();
        roll.travel = new Vector3(0.8f, 0.04f, 0f);
        roll.period = period;
        StageProps.Shape(world, "Wave", ShapeKind.Box, Vector3.Zero, new Vector3(0.6f, 0.06f, length), color, parent: surf).GetComponent<ShapeRenderer>()!.CastsShadow = false;
    }
}
