using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;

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
        var block = world.CreateObject(name);
        block.Transform.Position = bottom + new Vector3(0f, size.Y / 2f, 0f);
        block.Transform.LocalScale = size;
        block.AddComponent<ShapeRenderer>().Color = color;
        if (solid)
        {
            block.Tag = tag;
            block.AddComponent<BoxCollider>();
        }
        return block;
    }

    /// <summary>A primitive for the look only, at <paramref name="centre"/>, stretched by <paramref name="scale"/>.</summary>
    public static GameObject Shape(World world, string name, ShapeKind kind, Vector3 centre, Vector3 scale, Color color, Quaternion? rotation = null, GameObject? parent = null)
    {
        var shape = parent is null ? world.CreateObject(name) : new GameObject(name, parent);
        if (parent is null) shape.Transform.Position = centre;
        else shape.Transform.LocalPosition = centre;
        if (rotation is { } turn) shape.Transform.Rotation = turn;
        shape.Transform.LocalScale = scale;
        var look = shape.AddComponent<ShapeRenderer>();
        look.Kind = kind;
        look.Color = color;
        return shape;
    }
}
