using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay.Rig;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Gym;

/// <summary>The gym's apparatus, built from scaled boxes and cylinders; solid props carry the ground tag.</summary>
internal static class GymProps
{
    // how far a mat's underlay reaches below the mat, into the floor
    private const float UnderlayDepth = 0.5f;
    private const float UnderlayFriction = 1.5f;

    /// <summary>A gym mat lying on the floor, with a darker rim and an underlay for the figure to lie on after its jump.</summary>
    public static void Mat(World world, string name, Vector3 bottom, Vector2 size, float height = 0.05f, Color? color = null)
    {
        StageProps.Block(world, name + "Rim", bottom, new Vector3(size.X + 0.04f, height - 0.004f, size.Y + 0.04f), GymLook.MatEdge, solid: false);
        var mat = StageProps.Block(world, name, bottom, new Vector3(size.X, height, size.Y), color ?? GymLook.Mat);
        var underlay = world.CreateObject(name + "Underlay");
        underlay.Transform.Position = bottom + new Vector3(0f, (height - UnderlayDepth) / 2f, 0f);
        underlay.Transform.LocalScale = new Vector3(size.X, height + UnderlayDepth, size.Y);
        var deep = underlay.AddComponent<BoxCollider>();
        underlay.AddComponent<MatUnderlay>().mat = mat.GetComponent<BoxCollider>();
        // the figure lies on the underlay after its jump: a crashed body slides to a stop on it instead of gliding away
        deep.Friction = UnderlayFriction;
    }

    /// <summary>A stack of mats, each a little narrower than the one below, ending at <paramref name="height"/>.</summary>
    public static void MatStack(World world, string name, Vector3 bottom, Vector2 size, float height, int layers)
    {
        var layer = height / layers;
        for (var i = 0; i < layers; i++)
        {
            var shrink = i * 0.04f;
            var color = i % 2 == 0 ? GymLook.Mat : GymLook.CrashMat;
            StageProps.Block(world, $"{name}{i}", bottom + new Vector3(0f, i * layer, 0f), new Vector3(size.X - shrink, layer, size.Y - shrink), color);
        }
    }

    /// <summary>
    /// Lets a block's collider reach down to <paramref name="bottomY"/>, the foot of the prop it is part of: a body part
    /// pressed into the seam between two stacked solids is pushed down by the upper one and up by the lower one, never
    /// agrees with both, and is flung off. Solids that all reach the floor have no such seam; their tops stay as drawn.
    /// </summary>
    private static void SolidDownTo(GameObject block, float bottomY)
    {
        var collider = block.GetComponent<BoxCollider>()!;
        var scale = block.Transform.LocalScale;
        var top = block.Transform.Position.Y + scale.Y / 2f;
        var height = (top - bottomY) / scale.Y;
        collider.Size = new Vector3(1f, height, 1f);
        collider.Center = new Vector3(0f, 0.5f - height / 2f, 0f);
    }

    /// <summary>A vaulting box: wooden segments narrowing to a padded leather top at <paramref name="height"/>.</summary>
    public static GameObject VaultingBox(World world, string topName, Vector3 bottom, Vector2 size, float height)
    {
        const float top = 0.12f;
        var segments = Math.Max(1, (int)MathF.Round((height - top) / 0.22f));
        var segment = (height - top) / segments;
        for (var i = 0; i < segments; i++)
        {
            var taper = (segments - i) * 0.05f;
            var color = i % 2 == 0 ? GymLook.Wood : GymLook.WoodDark;
            var part = StageProps.Block(world, $"{topName}Segment{i}", bottom + new Vector3(0f, i * segment, 0f), new Vector3(size.X + taper, segment, size.Y + taper), color);
            SolidDownTo(part, bottom.Y);
        }
        var box = StageProps.Block(world, topName, bottom + new Vector3(0f, height - top, 0f), new Vector3(size.X, top, size.Y), GymLook.Leather);
        SolidDownTo(box, bottom.Y);
        return box;
    }

    /// <summary>A vault table: a padded top on a steel column and a wide foot.</summary>
    public static GameObject VaultTable(World world, string name, Vector3 bottom, float height)
    {
        StageProps.Block(world, name + "Foot", bottom, new Vector3(0.9f, 0.1f, 1.1f), GymLook.Steel);
        StageProps.Shape(world, name + "Column", ShapeKind.Cylinder, bottom + new Vector3(0f, height / 2f, 0f), new Vector3(0.16f, (height - 0.2f) / 2f, 0.16f), GymLook.Steel);
        return StageProps.Block(world, name, bottom + new Vector3(0f, height - 0.2f, 0f), new Vector3(0.95f, 0.2f, 1.25f), GymLook.Leather);
    }

    /// <summary>A balance beam on two legs; its top is solid.</summary>
    public static GameObject Beam(World world, string name, Vector3 bottom, float height, float length)
    {
        foreach (var end in new[] { -1f, 1f })
        {
            StageProps.Block(world, $"{name}Leg{(end < 0 ? 0 : 1)}", bottom + new Vector3(0f, 0f, end * (length / 2f - 0.4f)), new Vector3(0.5f, height - 0.16f, 0.12f), GymLook.Steel, solid: false);
        }
        return StageProps.Block(world, name, bottom + new Vector3(0f, height - 0.16f, 0f), new Vector3(0.3f, 0.16f, length), GymLook.Wood);
    }

    /// <summary>
    /// A platform whose top is the take-off spot: a solid block reaching a little behind the spot and
    /// <paramref name="depth"/> in front of it, with a ladder up its front.
    /// </summary>
    public static GameObject Tower(World world, string name, Vector3 spot, float depth)
    {
        const float behind = 0.2f;
        var bottom = new Vector3(0f, 0f, spot.Z + (depth - behind) / 2f);
        const float pad = 0.06f;
        var tower = StageProps.Block(world, name, bottom, new Vector3(1.2f, spot.Y - pad, depth + behind), GymLook.Platform);
        var top = StageProps.Block(world, name + "Top", bottom with { Y = spot.Y - pad }, new Vector3(1.24f, pad, depth + behind + 0.04f), GymLook.Mat);
        SolidDownTo(top, bottom.Y);
        var rung = name + "Rung";
        for (var y = 0.3f; y < spot.Y; y += 0.3f)
        {
            StageProps.Block(world, rung, new Vector3(0f, y, spot.Z + depth + 0.02f), new Vector3(0.7f, 0.04f, 0.04f), GymLook.Wood, solid: false);
        }
        return tower;
    }

    /// <summary>Wall bars against the back wall: posts and rungs, decoration only.</summary>
    public static void WallBars(World world, string name, float wallX, float z, float width, float height)
    {
        var posts = (int)(width / 0.9f) + 1;
        for (var i = 0; i < posts; i++)
        {
            StageProps.Block(world, $"{name}Post{i}", new Vector3(wallX + 0.08f, 0f, z - width / 2f + i * width / (posts - 1)), new Vector3(0.08f, height, 0.08f), GymLook.WoodDark, solid: false);
        }
        // one name for all the rungs, made once: the wall bars are rebuilt with every retry
        var rung = $"{name}Rung";
        for (var y = 0.25f; y < height; y += 0.25f)
        {
            StageProps.Shape(world, rung, ShapeKind.Cylinder, new Vector3(wallX + 0.1f, y, z), new Vector3(0.035f, width / 2f, 0.035f), GymLook.Wood, MathUtil.Euler(90f, 0f, 0f));
        }
    }
}
