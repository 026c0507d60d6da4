using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;

namespace Somersault.Game.Scenes;

/// <summary>Builds models out of primitives: each part a child object whose shape carries the size, so the part's own scale stays 1.</summary>
public static class ShapeParts
{
    /// <summary>A child part at a local position and rotation (Euler degrees), its shape <paramref name="size"/> times the unit primitive.</summary>
    public static GameObject Add(GameObject parent, string name, ShapeKind kind, Color color, Vector3 position, Vector3 size,
        Vector3 eulerDegrees = default)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = MathUtil.Euler(eulerDegrees);
        AddShape(part, kind, color, size);
        return part;
    }

    /// <summary>A shape on the object itself, shifted by <paramref name="offset"/> in its own space.</summary>
    public static ShapeRenderer AddShape(GameObject owner, ShapeKind kind, Color color, Vector3 size, Vector3 offset = default)
    {
        var shape = owner.AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.Color = color;
        shape.Scale = size;
        shape.Offset = offset;
        return shape;
    }

    /// <summary>The shape size of a cylinder <paramref name="diameter"/> wide and <paramref name="height"/> tall (the unit cylinder is 2 tall).</summary>
    public static Vector3 Disc(float diameter, float height) => new(diameter, height / 2f, diameter);
}
