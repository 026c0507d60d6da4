using System.Collections.Immutable;
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Scenes;

/// <summary>
/// The long-sleeved shirt: a skeleton of the rig's bone names under one first child, each bone carrying its
/// piece of cloth. Standing alone it fits the <see cref="PreviewFigure"/>; on a rig each bone takes the rig
/// bone's place, so a rig's bones have these names, their origins at the joints and no rotation when the
/// rig stands upright facing +Z.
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

    private const float SpineRise = 0.12f;
    private const float ChestRise = 0.18f;
    private const float ChestHeight = PreviewFigure.HipHeight + SpineRise + ChestRise;
    private const float ShoulderRise = 0.17f;
    private const float CollarBone = 0.08f;

    private static readonly Color Cloth = Color.FromHex("#457B9D");
    private static readonly Color Trim = Color.FromHex("#F1FAEE");

    /// <summary>Adds the shirt under <paramref name="parent"/> (a live object or a template), standing at its origin.</summary>
    public static LongSleeve AddTo(GameObject parent)
    {
        var shirt = new GameObject("LongSleeve", parent);
        var sleeve = shirt.AddComponent<LongSleeve>();
        var armature = new GameObject("Armature", shirt);

        var hips = Bone(armature, "hips", new(0, PreviewFigure.HipHeight, 0));
        ShapeParts.AddShape(hips, ShapeKind.Box, Cloth, new(0.34f, 0.14f, 0.22f), new(0, 0.05f, 0));
        var spine = Bone(hips, "spine", new(0, SpineRise, 0));
        ShapeParts.AddShape(spine, ShapeKind.Box, Cloth, new(0.34f, 0.2f, 0.22f), new(0, 0.09f, 0));
        var chest = Bone(spine, "chest", new(0, ChestRise, 0));
        ShapeParts.AddShape(chest, ShapeKind.Capsule, Cloth, new(0.35f, 0.13f, 0.22f), new(0, 0.1f, 0));
        ShapeParts.AddShape(chest, ShapeKind.Box, Trim, new(0.356f, 0.045f, 0.226f), new(0, 0.05f, 0));
        var neck = Bone(chest, "neck", new(0, PreviewFigure.NeckHeight - ChestHeight, 0));
        ShapeParts.AddShape(neck, ShapeKind.Cylinder, Trim, ShapeParts.Disc(0.12f, 0.035f), new(0, 0.01f, 0));

        sleeve.hips = hips.Transform;
        sleeve.spine = spine.Transform;
        sleeve.chest = chest.Transform;
        sleeve.neck = neck.Transform;
        (sleeve.shoulder_L, sleeve.upper_arm_L, sleeve.forearm_L) = Arm(chest, -1f, "L");
        (sleeve.shoulder_R, sleeve.upper_arm_R, sleeve.forearm_R) = Arm(chest, 1f, "R");
        sleeve.thigh_L = Hem(hips, -1f, "L");
        sleeve.thigh_R = Hem(hips, 1f, "R");
        return sleeve;
    }

    private static (Transform Shoulder, Transform UpperArm, Transform Forearm) Arm(GameObject chest, float side, string tag)
    {
        var shoulder = Bone(chest, "shoulder_" + tag, new(side * CollarBone, ShoulderRise, 0));
        ShapeParts.AddShape(shoulder, ShapeKind.Sphere, Cloth, new(0.12f, 0.11f, 0.12f), new(side * 0.12f, 0.02f, 0));
        var upperArm = Bone(shoulder, "upper_arm_" + tag, new(side * (PreviewFigure.ShoulderWidth - CollarBone), PreviewFigure.ShoulderHeight - ChestHeight - ShoulderRise, 0));
        ShapeParts.AddShape(upperArm, ShapeKind.Capsule, Cloth, new(0.1f, 0.15f, 0.1f), new(0, -0.14f, 0));
        var forearm = Bone(upperArm, "forearm_" + tag, new(side * 0.009f, PreviewFigure.ElbowHeight - PreviewFigure.ShoulderHeight, 0));
        ShapeParts.AddShape(forearm, ShapeKind.Capsule, Cloth, new(0.09f, 0.125f, 0.09f), new(0, -0.11f, 0));
        ShapeParts.AddShape(forearm, ShapeKind.Cylinder, Trim, ShapeParts.Disc(0.095f, 0.03f), new(0, -0.225f, 0));
        return (shoulder.Transform, upperArm.Transform, forearm.Transform);
    }

    private static Transform Hem(GameObject hips, float side, string tag)
    {
        var thigh = Bone(hips, "thigh_" + tag, new(side * PreviewFigure.LegSpacing, -0.05f, 0));
        ShapeParts.AddShape(thigh, ShapeKind.Box, Cloth, new(0.165f, 0.06f, 0.215f), new(0, 0.015f, 0));
        return thigh.Transform;
    }

    private static GameObject Bone(GameObject parent, string name, Vector3 localPosition)
    {
        var bone = new GameObject(name, parent);
        bone.Transform.LocalPosition = localPosition;
        return bone;
    }
}
