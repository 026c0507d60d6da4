using System.Collections.Immutable;
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Scenes;

/// <summary>
/// The long-sleeved shirt: a skeleton of the rig's bone names under one first child, the bones of the body and
/// arms carrying their cloth as shapes of their own (child objects would join the bones' depth-first order). Its bones
/// stand at <see cref="FigureJoints"/>, so standing alone it fits the <see cref="PreviewFigure"/>; on a rig
/// each bone takes the rig bone's place, so a rig's bones have these names, their origins at the joints and
/// no rotation when the rig stands upright facing +Z.
/// </summary>
public static class LongSleeveModel
{
    /// <summary>The bones in the order the shirt hangs them on the rig, which is also their depth-first order.</summary>
    public static readonly ImmutableArray<string> BoneNames =
    [
        "hips", "spine", "chest", "neck",
        "shoulder_L", "upper_arm_L", "forearm_L",
        "shoulder_R", "upper_arm_R", "forearm_R",
        "thigh_L", "thigh_R",
    ];

    private static readonly Color Cloth = Color.FromHex("#457B9D");
    private static readonly Color Trim = Color.FromHex("#F1FAEE");

    /// <summary>Adds the shirt under <paramref name="parent"/> (a live object or a template), standing at its origin.</summary>
    public static LongSleeve AddTo(GameObject parent)
    {
        var shirt = new GameObject("LongSleeve", parent);
        var sleeve = shirt.AddComponent<LongSleeve>();
        var armature = new GameObject("Armature", shirt);

        // the body is straight cloth from the hem to the chest, which rounds off into the shoulders
        var hips = FigureJoints.Bone(armature, "hips", FigureJoints.Hips, Vector3.Zero);
        ShapeParts.AddShape(hips, ShapeKind.Cylinder, Cloth, Body(0.315f, 0.14f), new(0, 0.05f, 0));
        ShapeParts.AddShape(hips, ShapeKind.Cylinder, Trim, Body(0.322f, 0.03f), new(0, -0.005f, 0));
        var spine = FigureJoints.Bone(hips, "spine", FigureJoints.Spine, FigureJoints.Hips);
        ShapeParts.AddShape(spine, ShapeKind.Cylinder, Cloth, Body(0.31f, 0.22f), new(0, 0.09f, 0));
        var chest = FigureJoints.Bone(spine, "chest", FigureJoints.Chest, FigureJoints.Spine);
        ShapeParts.AddShape(chest, ShapeKind.Capsule, Cloth, new(0.325f, 0.15f, 0.21f), new(0, 0.06f, 0));
        ShapeParts.AddShape(chest, ShapeKind.Cylinder, Trim, Body(0.331f, 0.035f), new(0, 0.04f, 0));
        var neck = FigureJoints.Bone(chest, "neck", FigureJoints.Neck, FigureJoints.Chest);
        ShapeParts.AddShape(neck, ShapeKind.Cylinder, Trim, ShapeParts.Disc(0.115f, 0.04f), new(0, 0.005f, 0));

        sleeve.hips = hips.Transform;
        sleeve.spine = spine.Transform;
        sleeve.chest = chest.Transform;
        sleeve.neck = neck.Transform;
        (sleeve.shoulder_L, sleeve.upper_arm_L, sleeve.forearm_L) = Arm(chest, -1f, "L");
        (sleeve.shoulder_R, sleeve.upper_arm_R, sleeve.forearm_R) = Arm(chest, 1f, "R");
        sleeve.thigh_L = Thigh(hips, -1f, "L");
        sleeve.thigh_R = Thigh(hips, 1f, "R");
        return sleeve;
    }

    private static (Transform Shoulder, Transform UpperArm, Transform Forearm) Arm(GameObject chest, float side, string tag)
    {
        var shoulder = FigureJoints.Bone(chest, "shoulder_" + tag, FigureJoints.Shoulder(side), FigureJoints.Chest);
        var toArm = FigureJoints.UpperArm(side) - FigureJoints.Shoulder(side);
        ShapeParts.AddShape(shoulder, ShapeKind.Sphere, Cloth, new(0.105f, 0.095f, 0.105f), toArm * 0.9f);
        var upperArm = FigureJoints.Bone(shoulder, "upper_arm_" + tag, FigureJoints.UpperArm(side), FigureJoints.Shoulder(side));
        ShapeParts.AddShape(upperArm, ShapeKind.Capsule, Cloth, new(0.1f, 0.155f, 0.1f), new(0, -0.13f, 0));
        var forearm = FigureJoints.Bone(upperArm, "forearm_" + tag, FigureJoints.Forearm(side), FigureJoints.UpperArm(side));
        ShapeParts.AddShape(forearm, ShapeKind.Capsule, Cloth, new(0.09f, 0.13f, 0.09f), new(0, -0.1f, 0));
        ShapeParts.AddShape(forearm, ShapeKind.Cylinder, Trim, ShapeParts.Disc(0.095f, 0.03f), new(0, -0.2f, 0));
        return (shoulder.Transform, upperArm.Transform, forearm.Transform);
    }

    /// <summary>The hem ends above the legs, so the thigh bones carry no cloth; they keep the skeleton whole.</summary>
    private static Transform Thigh(GameObject hips, float side, string tag) =>
        FigureJoints.Bone(hips, "thigh_" + tag, FigureJoints.Thigh(side), FigureJoints.Hips).Transform;

    /// <summary>The shape size of an upright oval tube as wide as <paramref name="width"/>, two thirds as deep.</summary>
    private static Vector3 Body(float width, float height) => ShapeParts.Disc(width, height) with { Z = width * 0.66f };
}
