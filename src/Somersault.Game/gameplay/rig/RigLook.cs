using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay.Rig;

/// <summary>The rig's outfit: a gymnast in a tank top, shorts, socks and trainers, drawn with primitives.</summary>
internal static class RigLook
{
    public static readonly Color Skin = Color.FromHex("#F2C29B");
    public static readonly Color Hair = Color.FromHex("#3B2A20");
    public static readonly Color Shorts = Color.FromHex("#1D3557");
    public static readonly Color Sock = Color.FromHex("#F4F4F2");
    public static readonly Color Shoe = Color.FromHex("#FFFFFF");
    public static readonly Color Sole = Color.FromHex("#2B2D42");
    public static readonly Color Eye = Color.FromHex("#1B1B1E");

    /// <summary>The top of the regular stance, and that of the switched stance so the player sees the switch.</summary>
    public static readonly Color BackflipTop = Color.FromHex("#E63946");
    public static readonly Color GainerTop = Color.FromHex("#F39C12");

    /// <summary>A primitive drawn on the object itself, sized in metres.</summary>
    public static ShapeRenderer Shape(GameObject owner, ShapeKind kind, Color color, Vector3 size, Vector3 offset = default)
    {
        var renderer = owner.AddComponent<ShapeRenderer>();
        renderer.Kind = kind;
        renderer.Color = color;
        renderer.Scale = size;
        renderer.Offset = offset;
        return renderer;
    }

    /// <summary>A capsule along Y of the given full length and radius (the primitive is 2 tall and 1 wide).</summary>
    public static Vector3 CapsuleSize(float length, float radius) => new(radius * 2f, length / 2f, radius * 2f);

    /// <summary>A cylinder along Y of the given full length and radius.</summary>
    public static Vector3 CylinderSize(float length, float radius) => new(radius * 2f, length / 2f, radius * 2f);

    /// <summary>A detail drawn on a child object that carries no collider, so it adds nothing to the physics.</summary>
    public static void Detail(GameObject parent, string name, ShapeKind kind, Color color, Vector3 size, Vector3 position)
    {
        var detail = new GameObject(name, parent);
        detail.Transform.LocalPosition = position;
        Shape(detail, kind, color, size);
    }
}
