using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Scenes;

/// <summary>
/// A standing athlete of primitives for the shop and the outfit display, feet at the origin, facing +Z,
/// its right hand at +X. Its head is the object "head", world scale 1 with its centre at the origin, which is
/// what hats are modelled around. It has no bones of the rig's names, so clothing never hangs on it.
/// </summary>
public static class PreviewFigure
{
    public const float HeadDiameter = 0.25f;
    public const float HeadHeight = 1.6f;
    public const float NeckHeight = 1.45f;
    public const float ShoulderHeight = 1.45f;
    public const float ShoulderWidth = 0.22f;
    public const float ElbowHeight = 1.17f;
    public const float HipHeight = 0.95f;
    public const float LegSpacing = 0.09f;

    private static readonly Color Skin = Color.FromHex("#F2C49B");
    private static readonly Color Top = Color.FromHex("#F4F1DE");
    private static readonly Color Shorts = Color.FromHex("#3D405B");
    private static readonly Color Shoes = Color.FromHex("#E07A5F");
    private static readonly Color Face = Color.FromHex("#2B2D42");

    /// <summary>Adds the figure's parts under <paramref name="root"/> (a live object or a template) and returns its head.</summary>
    public static GameObject AddTo(GameObject root)
    {
        ShapeParts.Add(root, "Torso", ShapeKind.Capsule, Top, new(0, 1.24f, 0), new(0.3f, 0.2f, 0.19f));
        ShapeParts.Add(root, "Pelvis", ShapeKind.Box, Shorts, new(0, 0.93f, 0), new(0.3f, 0.2f, 0.19f));
        ShapeParts.Add(root, "Neck", ShapeKind.Cylinder, Skin, new(0, NeckHeight + 0.02f, 0), ShapeParts.Disc(0.08f, 0.1f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var tag = side < 0 ? "L" : "R";
            var x = side * ShoulderWidth;
            ShapeParts.Add(root, "UpperArm" + tag, ShapeKind.Capsule, Skin, new(x, 1.31f, 0), new(0.08f, 0.14f, 0.08f));
            ShapeParts.Add(root, "Forearm" + tag, ShapeKind.Capsule, Skin, new(x * 1.04f, 1.04f, 0), new(0.07f, 0.13f, 0.07f));
            ShapeParts.Add(root, "Hand" + tag, ShapeKind.Sphere, Skin, new(x * 1.06f, 0.88f, 0.01f), new(0.085f, 0.095f, 0.085f));
            ShapeParts.Add(root, "Thigh" + tag, ShapeKind.Capsule, Skin, new(side * LegSpacing, 0.66f, 0), new(0.12f, 0.2f, 0.12f));
            ShapeParts.Add(root, "Shin" + tag, ShapeKind.Capsule, Skin, new(side * LegSpacing, 0.3f, 0), new(0.1f, 0.18f, 0.1f));
            ShapeParts.Add(root, "Shoe" + tag, ShapeKind.Box, Shoes, new(side * LegSpacing, 0.045f, 0.035f), new(0.11f, 0.09f, 0.23f));
        }

        var head = new GameObject(Hat.HeadName, root);
        head.Transform.LocalPosition = new Vector3(0, HeadHeight, 0);
        ShapeParts.AddShape(head, ShapeKind.Sphere, Skin, new Vector3(HeadDiameter));
        ShapeParts.Add(head, "EyeL", ShapeKind.Sphere, Face, new(-0.045f, -0.005f, 0.118f), new(0.03f, 0.036f, 0.025f));
        ShapeParts.Add(head, "EyeR", ShapeKind.Sphere, Face, new(0.045f, -0.005f, 0.118f), new(0.03f, 0.036f, 0.025f));
        ShapeParts.Add(head, "Mouth", ShapeKind.Box, Shoes, new(0, -0.06f, 0.11f), new(0.05f, 0.012f, 0.012f));
        return head;
    }
}
