using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Winter;

/// <summary>
/// The snow island's props. Set-piece props take offsets in the set piece's own frame (x to the figure's right, z ahead
/// of it, from the spot), so a turned set piece is built by the same code.
/// </summary>
internal static class WinterProps
{
    /// <summary>The snow of the shore the island's jumps stand on.</summary>
    public const float Ground = 0f;

    /// <summary>Where the sea lies, below the shore's edge.</summary>
    public const float SeaLevel = -0.6f;

    /// <summary>How far a sheet of ice under a target stands above the snow.</summary>
    public const float SheetTop = 0.08f;

    private const float SnowCap = 0.14f;

    /// <summary>
    /// A pillar of stacked ice blocks under a snow cap, from the snow up to the spot; the high ones stand against a
    /// wall of glacier ice on the side away from the camera.
    /// </summary>
    public static void IcePillar(World world, SetPiece piece, string name)
    {
        const float behind = 0.2f;
        const float ahead = 1.2f;
        if (piece.Height < SnowCap + 0.05f) return;
        var bottom = piece.PerchBottom(behind, ahead);
        var depth = ahead + behind;
        StageProps.Block(world, name, bottom, piece.Size(new Vector3(1.3f, piece.Height - SnowCap, depth)), WinterLook.IceBlock);
        StageProps.Block(world, name + "Snow", bottom + new Vector3(0f, piece.Height - SnowCap, 0f), piece.Size(new Vector3(1.36f, SnowCap, depth + 0.06f)), WinterLook.Snow);
        // the joints between the blocks, on the face toward the camera
        var blocks = Math.Max(1, (int)MathF.Round(piece.Height / 0.6f));
        for (var i = 1; i < blocks; i++)
        {
            var seam = bottom + new Vector3(0f, (piece.Height - SnowCap) * i / blocks - 0.02f, 0f);
            StageProps.Block(world, name + "Seam", seam, piece.Size(new Vector3(1.32f, 0.04f, depth + 0.02f)), WinterLook.Ice, solid: false);
        }
        if (piece.Height < 3f) return;
        // the glacier behind, in terraces that step back and down from the spot's height, each under its snow
        for (var i = 0; i < 3; i++)
        {
            var height = piece.Height * (1.05f - 0.3f * i);
            var foot = piece.At(new Vector3(-2.2f - 1.6f * i, -piece.Height, 0.4f - 0.8f * i));
            var size = new Vector3(3f, height, 4.2f + 1.6f * i);
            StageProps.Block(world, name + "Glacier", foot, piece.Size(size), i % 2 == 0 ? WinterLook.Ice : WinterLook.IceBlock, solid: false);
            StageProps.Block(world, name + "GlacierSnow", foot + new Vector3(0f, height, 0f), piece.Size(new Vector3(size.X + 0.1f, 0.35f, size.Z + 0.1f)), WinterLook.Snow, solid: false);
        }
        StageProps.Block(world, name + "Crevasse", piece.At(new Vector3(-0.69f, -piece.Height * 0.8f, -1.2f)), piece.Size(new Vector3(0.02f, piece.Height * 0.6f, 0.25f)), WinterLook.IceDeep, solid: false);
    }

    /// <summary>A sheet of blue ice on the snow from <paramref name="nearZ"/> to <paramref name="farZ"/> behind the spot: the named platform under a target.</summary>
    public static void IceSheet(World world, SetPiece piece, float nearZ, float farZ)
    {
        var foot = piece.MiddleBehind(nearZ, farZ, Ground);
        StageProps.Block(world, "PondRim", foot, piece.Size(new Vector3(2.6f, SheetTop / 2f, farZ - nearZ + 0.4f)), WinterLook.SnowShade, solid: false);
        StageProps.Block(world, "Platform", foot, piece.Size(new Vector3(2.3f, SheetTop, farZ - nearZ)), WinterLook.Pond);
    }

    /// <summary>
    /// A low wall of ice blocks across the figure's plane from <paramref name="nearZ"/> behind the spot: each block is a
    /// named obstacle that ends the jump it touches.
    /// </summary>
    public static void IceWall(World world, SetPiece piece, float nearZ, float height)
    {
        const float size = 0.5f;
        var rows = Math.Max(1, (int)MathF.Round(height / size));
        for (var row = 0; row < rows; row++)
        for (var i = -2; i <= 2; i++)
        {
            // every other row is set half a block along, as blocks are laid
            var x = (i + (row % 2) * 0.5f) * (size + 0.04f);
            if (MathF.Abs(x) > 1.2f) continue;
            var foot = piece.At(new Vector3(x, 0f, -nearZ - size / 2f)) with { Y = Ground + row * size };
            StageProps.Block(world, "Block", foot, piece.Size(new Vector3(size, size - 0.02f, size)), row % 2 == 0 ? WinterLook.IceBlock : WinterLook.Ice, tag: StageProps.Killer);
        }
    }

    /// <summary>
    /// An igloo of snow blocks with its entrance toward the camera. A solid one has a core of ice blocks ("Block", a
    /// killer): a jump that reaches it ends there.
    /// </summary>
    public static void Igloo(World world, Vector3 foot, float radius, bool solid)
    {
        var igloo = world.CreateObject("Igloo");
        igloo.Transform.Position = foot;
        StageProps.Shape(world, "IglooDome", ShapeKind.Sphere, Vector3.Zero, new Vector3(radius * 2f, radius * 1.7f, radius * 2f), WinterLook.Snow, parent: igloo);
        for (var i = 1; i <= 3; i++)
        {
            // the courses of blocks: rings that shrink toward the top
            var y = radius * 0.85f * i / 4f;
            var r = radius * MathF.Sqrt(1f - (float)(i * i) / 16f) * 2.02f;
            StageProps.Shape(world, "IglooCourse", ShapeKind.Cylinder, new Vector3(0f, y, 0f), new Vector3(r, 0.03f, r), WinterLook.SnowShade, parent: igloo);
        }
        StageProps.Shape(world, "IglooTunnel", ShapeKind.Capsule, new Vector3(radius * 0.95f, radius * 0.25f, 0f), new Vector3(radius * 0.7f, radius * 0.55f, radius * 0.55f), WinterLook.Snow, MathUtil.Euler(0f, 0f, 90f), igloo);
        StageProps.Shape(world, "IglooDoor", ShapeKind.Sphere, new Vector3(radius * 1.28f, radius * 0.22f, 0f), new Vector3(0.06f, radius * 0.42f, radius * 0.36f), WinterLook.PenguinBack, parent: igloo);
        if (!solid) return;
        var core = radius * 1.5f;
        Hidden(world, "Block", foot, new Vector3(core, radius * 0.8f, core), StageProps.Killer);
    }

    /// <summary>
    /// A deep soft snowdrift from <paramref name="nearZ"/> to <paramref name="farZ"/> behind the spot, untagged: a figure
    /// that falls into it neither lands nor crashes there, it sinks in and lies still.
    /// </summary>
    public static void Snowdrift(World world, SetPiece piece, float nearZ, float farZ, float height)
    {
        var foot = piece.MiddleBehind(nearZ, farZ, Ground);
        var depth = farZ - nearZ;
        Hidden(world, Drift, foot, piece.Size(new Vector3(2.8f, height, depth)), ContactNames.Untagged);
        // mounds of snow over the box that catches the figure
        StageProps.Shape(world, "DriftMound", ShapeKind.Sphere, foot + new Vector3(0f, height * 0.55f, 0f), piece.Size(new Vector3(3.2f, height * 1.3f, depth * 1.15f)), WinterLook.Snow);
        StageProps.Shape(world, "DriftMound", ShapeKind.Sphere, foot + Vector3.Transform(new Vector3(-0.9f, height * 0.7f, -depth * 0.25f), piece.Rotation), piece.Size(new Vector3(2f, height * 1.2f, depth * 0.8f)), WinterLook.SnowShade);
    }

    /// <summary>The name of the snowdrift, which the rig's contact rules do not know: it is neither ground nor a killer.</summary>
    public const string Drift = "Snowdrift";

    /// <summary>A box collider with nothing drawn, under a rounded shape that shows what the rig meets.</summary>
    private static void Hidden(World world, string name, Vector3 bottom, Vector3 size, string tag)
    {
        var box = world.CreateObject(name);
        box.Transform.Position = bottom + new Vector3(0f, size.Y / 2f, 0f);
        box.Transform.LocalScale = size;
        box.Tag = tag;
        box.AddComponent<Engine.Physics.BoxCollider>();
    }

    /// <summary>A snowy pine: tiers of dark needles, each with snow lying on it, swaying a little in the wind.</summary>
    public static void Pine(World world, Vector3 foot, float height, float phase)
    {
        var pine = StageProps.Swaying(world, "SnowPine", foot, 1.2f, 3.8f + phase % 1.5f, phase);
        StageProps.Shape(world, "Trunk", ShapeKind.Cylinder, new Vector3(0f, height * 0.12f, 0f), new Vector3(height * 0.07f, height * 0.24f, height * 0.07f), WinterLook.Bark, parent: pine);
        for (var i = 0; i < 3; i++)
        {
            var width = height * (0.56f - 0.14f * i);
            var y = height * (0.3f + 0.22f * i);
            StageProps.Shape(world, "Needles", ShapeKind.Cone, new Vector3(0f, y, 0f), new Vector3(width, height * 0.4f, width), i % 2 == 0 ? WinterLook.Pine : WinterLook.PineDark, parent: pine);
            StageProps.Shape(world, "SnowOnNeedles", ShapeKind.Cone, new Vector3(0f, y + height * 0.1f, 0f), new Vector3(width * 0.6f, height * 0.2f, width * 0.6f), WinterLook.Snow, parent: pine);
        }
    }

    /// <summary>A penguin that hops on the spot, <paramref name="phase"/> radians into its hop.</summary>
    public static GameObject Penguin(World world, Vector3 foot, float heading, float phase, float size = 1f)
    {
        var penguin = world.CreateObject("Penguin");
        penguin.Transform.Position = foot;
        penguin.Transform.Rotation = MathUtil.Euler(0f, heading, 0f);
        penguin.AddComponent<Penguin>().t = phase;
        void Part(string name, ShapeKind kind, Vector3 at, Vector3 scale, Color color) =>
            StageProps.Shape(world, name, kind, at * size, scale * size, color, parent: penguin);
        Part("PenguinBody", ShapeKind.Sphere, new Vector3(0f, 0.3f, 0f), new Vector3(0.36f, 0.58f, 0.32f), WinterLook.PenguinBack);
        Part("PenguinBelly", ShapeKind.Sphere, new Vector3(0.06f, 0.28f, 0f), new Vector3(0.28f, 0.48f, 0.26f), WinterLook.PenguinBelly);
        Part("PenguinHead", ShapeKind.Sphere, new Vector3(0f, 0.64f, 0f), new Vector3(0.24f, 0.22f, 0.22f), WinterLook.PenguinBack);
        Part("PenguinBeak", ShapeKind.Cone, new Vector3(0.15f, 0.63f, 0f), new Vector3(0.06f, 0.12f, 0.06f), WinterLook.PenguinBeak);
        foreach (var side in new[] { -1f, 1f })
        {
            Part("PenguinFoot", ShapeKind.Box, new Vector3(0.06f, 0.015f, side * 0.07f), new Vector3(0.14f, 0.03f, 0.08f), WinterLook.PenguinBeak);
            Part("PenguinFlipper", ShapeKind.Box, new Vector3(-0.02f, 0.34f, side * 0.17f), new Vector3(0.1f, 0.3f, 0.03f), WinterLook.PenguinBack);
        }
        // the beak cone points up along its axis: turn it to point ahead
        penguin.Transform.Find("PenguinBeak")!.LocalRotation = MathUtil.Euler(0f, 0f, -90f);
        return penguin;
    }

    /// <summary>A floe of ice riding the swell out at sea, <paramref name="phase"/> seconds into its rise and fall.</summary>
    public static void Floe(World world, Vector3 centre, Vector3 size, float period)
    {
        var floe = world.CreateObject("Floe");
        floe.Transform.Position = centre;
        var swell = floe.AddComponent<Shuttle>();
        swell.travel = new Vector3(0f, 0.22f, 0.3f);
        swell.period = period;
        StageProps.Shape(world, "FloeIce", ShapeKind.Box, Vector3.Zero, size, WinterLook.Ice, parent: floe);
        StageProps.Shape(world, "FloeSnow", ShapeKind.Box, new Vector3(0f, size.Y / 2f + 0.04f, 0f), new Vector3(size.X * 0.9f, 0.08f, size.Z * 0.9f), WinterLook.Snow, parent: floe);
    }

    /// <summary>An iceberg out in the sea: a white peak over a blue foot.</summary>
    public static void Iceberg(World world, Vector3 foot, float height, float width)
    {
        StageProps.Shape(world, "BergFoot", ShapeKind.Cylinder, foot + new Vector3(0f, 0.4f, 0f), new Vector3(width * 1.1f, 1.2f, width * 0.9f), WinterLook.Ice);
        StageProps.Shape(world, "Iceberg", ShapeKind.Cone, foot + new Vector3(0f, height / 2f, 0f), new Vector3(width, height, width * 0.8f), WinterLook.Snow);
        StageProps.Shape(world, "BergShade", ShapeKind.Cone, foot + new Vector3(-width * 0.15f, height * 0.4f, width * 0.12f), new Vector3(width * 0.7f, height * 0.8f, width * 0.6f), WinterLook.SnowShade);
    }

    /// <summary>A snowflake falling slowly through <paramref name="fall"/> metres, <paramref name="offset"/> metres down at the start.</summary>
    public static void Flake(World world, Vector3 top, float fall, float offset)
    {
        var flake = StageProps.Shape(world, "Snowflake", ShapeKind.Sphere, top, new Vector3(0.08f), WinterLook.Flake);
        var look = flake.GetComponent<ShapeRenderer>()!;
        look.Unlit = true;
        look.CastsShadow = false;
        var drift = flake.AddComponent<Drifter>();
        drift.direction = new Vector3(0.15f, -1f, 0.1f);
        drift.speed = 0.7f;
        drift.span = fall;
        drift.offset = offset;
    }

    /// <summary>A flag on a pole marking the way up the island, its cloth swinging in the wind.</summary>
    public static void Flag(World world, Vector3 foot, float phase)
    {
        StageProps.Shape(world, "FlagPole", ShapeKind.Cylinder, foot + new Vector3(0f, 1.2f, 0f), new Vector3(0.06f, 2.4f, 0.06f), WinterLook.Bark);
        var cloth = StageProps.Swaying(world, "FlagCloth", foot + new Vector3(0f, 2.15f, 0f), 25f, 2.2f, phase, axis: Vector3.UnitY);
        StageProps.Shape(world, "Flag", ShapeKind.Box, new Vector3(0f, 0f, 0.35f), new Vector3(0.02f, 0.4f, 0.7f), WinterLook.Flag, parent: cloth);
    }
}
