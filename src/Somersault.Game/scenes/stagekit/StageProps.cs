using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Game.Scenery;

namespace Somersault.Game.Scenes.StageKit;

/// <summary>The primitives stages are built of: boxes, with a collider and a tag when the rig can meet them, and shapes.</summary>
public static class StageProps
{
    /// <summary>The tag of the ground the rig stands and lands on.</summary>
    public const string Ground = "Environment";

    /// <summary>The tag of props that end a jump at any touch.</summary>
    public const string Killer = "Killer";

    /// <summary>A box from <paramref name="bottom"/> (the middle of its underside) with a collider unless it is decoration.</summary>
    public static GameObject Block(World world, string name, Vector3 bottom, Vector3 size, Color color, bool solid = true, string tag = Ground)
    {
        var middle = bottom + new Vector3(0f, size.Y / 2f, 0f);
        return world.Props.Create(new PropBlueprint(name, ShapeKind.Box, color, middle, null, size, solid ? tag : null));
    }

    /// <summary>A primitive for the look only, at <paramref name="centre"/>, stretched by <paramref name="scale"/>.</summary>
    public static GameObject Shape(World world, string name, ShapeKind kind, Vector3 centre, Vector3 scale, Color color, Quaternion? rotation = null, GameObject? parent = null)
    {
        return world.Props.Create(new PropBlueprint(name, kind, color, centre, rotation, scale), parent?.Transform);
    }

    /// <summary>
    /// An empty object at <paramref name="at"/> that rocks about <paramref name="axis"/> (world forward when null) by up
    /// to <paramref name="amplitude"/> degrees, once there and back in <paramref name="period"/> seconds, starting
    /// <paramref name="phase"/> seconds in: the root that a tree, a flag or a hook hangs its shapes from.
    /// </summary>
    public static GameObject Swaying(World world, string name, Vector3 at, float amplitude, float period, float phase = 0f, Vector3? axis = null)
    {
        var root = world.CreateObject(name);
        root.Transform.Position = at;
        var sway = root.AddComponent<Sway>();
        if (axis is { } about) sway.axis = about;
        sway.amplitude = amplitude;
        sway.period = period;
        sway.phase = phase;
        return root;
    }

    private static readonly (Vector3 At, Vector3 Scale)[] Puffs =
    [
        (Vector3.Zero, new Vector3(1.6f, 0.7f, 1f)),
        (new Vector3(0.5f, 0.25f, 0.3f), new Vector3(1f, 0.8f, 0.8f)),
        (new Vector3(-0.6f, 0.1f, -0.2f), new Vector3(0.9f, 0.6f, 0.7f)),
    ];

    /// <summary>
    /// A cloud of three puffs <paramref name="size"/> across drifting along world −Z at <paramref name="speed"/>, starting
    /// again after <paramref name="span"/> metres; <paramref name="offset"/> metres along at the start of play.
    /// </summary>
    public static void Cloud(World world, Vector3 centre, float size, float offset, Color color, float speed, float span)
    {
        var cloud = world.CreateObject("Cloud");
        cloud.Transform.Position = centre;
        var drift = cloud.AddComponent<Drifter>();
        drift.direction = -Vector3.UnitZ;
        drift.speed = speed;
        drift.span = span;
        drift.offset = offset;
        foreach (var (at, scale) in Puffs)
            Shape(world, "Puff", ShapeKind.Sphere, at * size, scale * size, color, parent: cloud).GetComponent<ShapeRenderer>()!.CastsShadow = false;
    }
}
