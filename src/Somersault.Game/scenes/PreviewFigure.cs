using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Scenes;

/// <summary>
/// A standing athlete of primitives for the shop and the outfit display, on a skeleton with the rig's bone
/// names (hips, spine, chest, neck, shoulder, upper arm, forearm, thigh) at <see cref="FigureJoints"/>, each
/// part hanging on its bone, so clothing hangs on it the way it hangs on a rig. Its head is the object
/// "head", world scale 1 with its centre at the origin, which is what hats are modelled around.
/// </summary>
public static class PreviewFigure
{
    public const float HeadDiameter = 0.25f;

    private static readonly Color Skin = Color.FromHex("#F2C49B");
    private static readonly Color Top = Color.FromHex("#F4F1DE");
    private static readonly Color Shorts = Color.FromHex("#3D405B");
    private static readonly Color Shoes = Color.FromHex("#E07A5F");
    private static readonly Color Face = Color.FromHex("#2B2D42");

    /// <summary>Adds the figure under <paramref name="root"/> (a live object or a template), standing at its origin.</summary>
    public static FigureBones AddTo(GameObject root)
    {
        var hips = FigureJoints.Bone(root, "hips", FigureJoints.Hips, Vector3.Zero);
        ShapeParts.AddShape(hips, ShapeKind.Cylinder, Shorts, ShapeParts.Disc(0.3f, 0.17f) with { Z = 0.19f }, new(0, -0.025f, 0));
        var spine = FigureJoints.Bone(hips, "spine", FigureJoints.Spine, FigureJoints.Hips);
        // a straight belly from inside the shorts up into the chest, so the top shows no waist seam
        ShapeParts.AddShape(spine, ShapeKind.Cylinder, Top, ShapeParts.Disc(0.29f, 0.28f) with { Z = 0.18f }, new(0, 0.04f, 0));
        var chest = FigureJoints.Bone(spine, "chest", FigureJoints.Chest, FigureJoints.Spine);
        ShapeParts.AddShape(chest, ShapeKind.Capsule, Top, new(0.3f, 0.14f, 0.19f), new(0, 0.05f, 0));
        var neck = FigureJoints.Bone(chest, "neck", FigureJoints.Neck, FigureJoints.Chest);
        ShapeParts.AddShape(neck, ShapeKind.Cylinder, Skin, ShapeParts.Disc(0.08f, 0.1f), new(0, 0.03f, 0));
        var head = Head(neck);

        var left = Arm(chest, -1f, "L");
        var right = Arm(chest, 1f, "R");
        Leg(hips, -1f, "L");
        Leg(hips, 1f, "R");
        return new FigureBones(root.Transform, spine.Transform, chest.Transform, head.Transform,
            [left.Shoulder, right.Shoulder], [left.UpperArm, right.UpperArm], [left.Forearm, right.Forearm]);
    }

    private static GameObject Head(GameObject neck)
    {
        var head = FigureJoints.Bone(neck, Hat.HeadName, FigureJoints.Head, FigureJoints.Neck);
        ShapeParts.AddShape(head, ShapeKind.Sphere, Skin, new Vector3(HeadDiameter));
        ShapeParts.Add(head, "EyeL", ShapeKind.Sphere, Face, new(-0.045f, -0.005f, 0.118f), new(0.03f, 0.036f, 0.025f));
        ShapeParts.Add(head, "EyeR", ShapeKind.Sphere, Face, new(0.045f, -0.005f, 0.118f), new(0.03f, 0.036f, 0.025f));
        ShapeParts.Add(head, "Mouth", ShapeKind.Box, Shoes, new(0, -0.06f, 0.11f), new(0.05f, 0.012f, 0.012f));
        return head;
    }

    private static (Transform Shoulder, Transform UpperArm, Transform Forearm) Arm(GameObject chest, float side, string tag)
    {
        var shoulder = FigureJoints.Bone(chest, "shoulder_" + tag, FigureJoints.Shoulder(side), FigureJoints.Chest);
        var upperArm = FigureJoints.Bone(shoulder, "upper_arm_" + tag, FigureJoints.UpperArm(side), FigureJoints.Shoulder(side));
        ShapeParts.AddShape(upperArm, ShapeKind.Capsule, Skin, new(0.085f, 0.15f, 0.085f), new(0, -0.13f, 0));
        var forearm = FigureJoints.Bone(upperArm, "forearm_" + tag, FigureJoints.Forearm(side), FigureJoints.UpperArm(side));
        ShapeParts.AddShape(forearm, ShapeKind.Capsule, Skin, new(0.075f, 0.13f, 0.075f), new(0, -0.12f, 0));
        ShapeParts.Add(forearm, "Hand" + tag, ShapeKind.Sphere, Skin, new(0, -0.28f, 0.01f), new(0.085f, 0.095f, 0.085f));
        return (shoulder.Transform, upperArm.Transform, forearm.Transform);
    }

    private static void Leg(GameObject hips, float side, string tag)
    {
        var thigh = FigureJoints.Bone(hips, "thigh_" + tag, FigureJoints.Thigh(side), FigureJoints.Hips);
        ShapeParts.AddShape(thigh, ShapeKind.Capsule, Skin, new(0.12f, 0.2f, 0.12f), new(0, -0.2f, 0));
        ShapeParts.Add(thigh, "ShortsLeg" + tag, ShapeKind.Capsule, Shorts, new(0, -0.06f, 0), new(0.14f, 0.08f, 0.14f));
        var shin = FigureJoints.Bone(thigh, "shin_" + tag, FigureJoints.Shin(side), FigureJoints.Thigh(side));
        ShapeParts.AddShape(shin, ShapeKind.Capsule, Skin, new(0.1f, 0.2f, 0.1f), new(0, -0.18f, 0));
        ShapeParts.Add(shin, "Shoe" + tag, ShapeKind.Box, Shoes, new(0, 0.045f - FigureJoints.Shin(side).Y, 0.035f), new(0.11f, 0.09f, 0.23f));
    }
}
