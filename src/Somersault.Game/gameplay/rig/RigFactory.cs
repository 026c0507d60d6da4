using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay.Rig;

/// <summary>
/// Builds the player's ragdoll templates: ten bodies on nine driven hinges, all turning about the rig's right
/// axis, so the figure flips in its own plane. The rig stands on its local origin; it is meant for spawn points
/// that face along world Z, the axis the hips' locks are set up for, with the landing target behind them.
/// The backflip faces local +Z and flips back onto the target; the gainer turns round to face it and flips
/// forward onto it, still flipping backward. Both are the same body: the controller squats and takes off
/// differently for each.
/// <para>
/// The bodies are light and the feet heavy while standing, as the controller's standing force and take-off
/// impulses expect: the upper body weighs a little less than the standing force carries, so the figure
/// stands straight with its legs in tension instead of balancing on its springs.
/// </para>
/// </summary>
public static class RigFactory
{
    private const string RootTag = Stages.RigTag;

    // heights of the joints above the soles, metres
    private const float AnkleY = 0.07f;
    private const float KneeY = 0.45f;
    private const float HipY = 0.83f;
    private const float WaistY = 0.96f;
    private const float ShoulderY = 1.34f;
    private const float LegX = 0.085f;
    private const float ArmX = 0.205f;

    // the hips turn at most this fast: the tucked spin rate
    private const float HipsMaxSpin = 15f;
    private const float LimbMaxSpin = 60f;

    // The controller spins the figure by setting the hips' angular velocity every step; only the hips' own inertia
    // carries that into the rest of the body, so the hips get the inertia of a much larger trunk. The open body then
    // turns slower than the tucked one, as a real one would.
    private static readonly Vector3 HipsInertia = new(0.02f);
    private const float ArmAngularDrag = 8f;

    /// <summary>The backflip rig: the regular stance.</summary>
    public static GameObject Backflip(GameObject svoosh, GameObject thud) =>
        Build("Backflipper", gainer: false, RigLook.BackflipTop, svoosh, thud);

    /// <summary>The gainer rig: the switched stance, which travels forward while it flips backward.</summary>
    public static GameObject Gainer(GameObject svoosh, GameObject thud) =>
        Build("Gainer", gainer: true, RigLook.GainerTop, svoosh, thud);

    private static GameObject Build(string name, bool gainer, Color top, GameObject svoosh, GameObject thud)
    {
        var root = new GameObject(name) { Tag = RootTag };
        var player = new GameObject("Player", root);
        // the gainer travels the way it faces, so it faces the target; its spin turns round with it and stays a backflip
        if (gainer) player.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var controller = player.AddComponent<PlayerBF>();
        var flips = player.AddComponent<Flips>();
        flips.backflip = !gainer;
        flips.gainer = gainer;
        player.AddComponent<RigCollisions>();
        player.AddComponent<RigRest>();
        controller.svoosh = svoosh;

        var hips = Body(player, "hips", new Vector3(0f, 0.875f, 0f), 0.3f);
        hips.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.27f, 0.17f, 0.17f);
        RigLook.Shape(hips.GameObject, ShapeKind.Capsule, RigLook.Shorts, new Vector3(0.3f, 0.1f, 0.19f));
        hips.MaxAngularVelocity = HipsMaxSpin;
        hips.InertiaTensor = HipsInertia;
        hips.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ
            | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        controller.hips_rb = hips;

        var chest = Chest(player, top);
        controller.head = chest.Transform.Find("head");
        controller.hip = Hinge(chest, hips, WaistY, 150f, -70f, 30f);

        var (thighR, shinR, footR) = Leg(player, "R", LegX, hips, thud);
        var (thighL, shinL, footL) = Leg(player, "L", -LegX, hips, thud);
        controller.upLeg_R = thighR;
        controller.downLeg_R = shinR;
        controller.foot_R = footR;
        controller.foot_rb_R = footR.GetComponent<Rigidbody>();
        controller.upLeg_L = thighL;
        controller.downLeg_L = shinL;
        controller.foot_L = footL;
        controller.foot_rb_L = footL.GetComponent<Rigidbody>();
        controller.shoulder_R = Arm(player, "R", ArmX, chest);
        controller.shoulder_L = Arm(player, "L", -ArmX, chest);
        return root;
    }

    private static Rigidbody Chest(GameObject player, Color top)
    {
        var chest = Body(player, "chest", new Vector3(0f, 1.16f, 0f), 0.25f);
        chest.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.38f, 0.17f);
        RigLook.Shape(chest.GameObject, ShapeKind.Capsule, top, new Vector3(0.32f, 0.21f, 0.2f));
        RigLook.Detail(chest.GameObject, "neck", ShapeKind.Cylinder, RigLook.Skin, RigLook.CylinderSize(0.12f, 0.045f), new Vector3(0f, 0.22f, 0f));

        // the head rides on the chest: the rig has no neck joint
        var head = new GameObject("head", chest.GameObject);
        head.Transform.LocalPosition = new Vector3(0f, 0.33f, 0f);
        head.AddComponent<SphereCollider>().Radius = 0.1f;
        head.AddComponent<CollisionCheck>();
        RigLook.Shape(head, ShapeKind.Sphere, RigLook.Skin, new Vector3(0.2f, 0.22f, 0.2f));
        RigLook.Detail(head, "hair", ShapeKind.Sphere, RigLook.Hair, new Vector3(0.21f, 0.16f, 0.21f), new Vector3(0f, 0.045f, -0.012f));
        RigLook.Detail(head, "headband", ShapeKind.Cylinder, top, RigLook.CylinderSize(0.025f, 0.104f), new Vector3(0f, 0.035f, 0f));
        RigLook.Detail(head, "eye_R", ShapeKind.Sphere, RigLook.Eye, new Vector3(0.025f), new Vector3(0.035f, 0.005f, 0.092f));
        RigLook.Detail(head, "eye_L", ShapeKind.Sphere, RigLook.Eye, new Vector3(0.025f), new Vector3(-0.035f, 0.005f, 0.092f));
        RigLook.Detail(head, "nose", ShapeKind.Sphere, RigLook.Skin, new Vector3(0.035f), new Vector3(0f, -0.025f, 0.1f));
        return chest;
    }

    private static (HingeJoint Thigh, HingeJoint Shin, HingeJoint Foot) Leg(GameObject player, string side, float x, Rigidbody hips, GameObject thud)
    {
        var thigh = Body(player, "thigh_" + side, new Vector3(x, (KneeY + HipY) / 2f, 0f), 0.1f);
        AddCapsule(thigh.GameObject, HipY - KneeY + 0.04f, 0.06f);
        RigLook.Shape(thigh.GameObject, ShapeKind.Capsule, RigLook.Skin, RigLook.CapsuleSize(HipY - KneeY + 0.06f, 0.058f));
        RigLook.Detail(thigh.GameObject, "shorts", ShapeKind.Cylinder, RigLook.Shorts, RigLook.CylinderSize(0.2f, 0.07f), new Vector3(0f, 0.1f, 0f));

        var shin = Body(player, "shin_" + side, new Vector3(x, (AnkleY + KneeY) / 2f, 0f), 0.06f);
        AddCapsule(shin.GameObject, KneeY - AnkleY + 0.02f, 0.048f);
        RigLook.Shape(shin.GameObject, ShapeKind.Capsule, RigLook.Skin, RigLook.CapsuleSize(KneeY - AnkleY + 0.04f, 0.047f));
        RigLook.Detail(shin.GameObject, "sock", ShapeKind.Cylinder, RigLook.Sock, RigLook.CylinderSize(0.12f, 0.05f), new Vector3(0f, -0.12f, 0f));

        var foot = Body(player, "foot_" + side, new Vector3(x, AnkleY / 2f, 0.05f), 10f);
        var sole = foot.GameObject.AddComponent<BoxCollider>();
        sole.Size = new Vector3(0.09f, AnkleY, 0.22f);
        sole.Friction = 1f;
        RigLook.Shape(foot.GameObject, ShapeKind.Box, RigLook.Shoe, new Vector3(0.095f, AnkleY - 0.01f, 0.23f), new Vector3(0f, 0.005f, 0f));
        RigLook.Detail(foot.GameObject, "sole", ShapeKind.Box, RigLook.Sole, new Vector3(0.1f, 0.015f, 0.24f), new Vector3(0f, -AnkleY / 2f + 0.0075f, 0f));
        foot.GameObject.AddComponent<Foot>().thud = thud;

        return (Hinge(thigh, hips, HipY, 100f, -40f, 125f), Hinge(shin, thigh, KneeY, 100f, -145f, 2f), Hinge(foot, shin, AnkleY, 80f, -55f, 35f));
    }

    private static HingeJoint Arm(GameObject player, string side, float x, Rigidbody chest)
    {
        const float length = 0.56f;
        var arm = Body(player, "upper_arm_" + side, new Vector3(x, ShoulderY - length / 2f + 0.03f, 0f), 0.06f);
        // the lightest part: without damping a limp arm pressed on the floor by its spring never comes to rest
        arm.AngularDrag = ArmAngularDrag;
        AddCapsule(arm.GameObject, length, 0.042f).Friction = 1.2f;
        RigLook.Shape(arm.GameObject, ShapeKind.Capsule, RigLook.Skin, RigLook.CapsuleSize(length, 0.042f));
        RigLook.Detail(arm.GameObject, "hand", ShapeKind.Sphere, RigLook.Skin, new Vector3(0.085f), new Vector3(0f, -length / 2f + 0.02f, 0.01f));
        RigLook.Detail(arm.GameObject, "wristband", ShapeKind.Cylinder, RigLook.Sock, RigLook.CylinderSize(0.04f, 0.047f), new Vector3(0f, -length / 2f + 0.09f, 0f));
        return Hinge(arm, chest, ShoulderY, 40f, -70f, 170f);
    }

    private static Rigidbody Body(GameObject player, string name, Vector3 centre, float mass)
    {
        var part = new GameObject(name, player);
        part.Transform.LocalPosition = centre;
        var body = part.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.MaxAngularVelocity = LimbMaxSpin;
        body.AngularDrag = 0.5f;
        if (!name.StartsWith("foot", StringComparison.Ordinal)) part.AddComponent<CollisionCheck>();
        return body;
    }

    private static CapsuleCollider AddCapsule(GameObject part, float length, float radius)
    {
        var capsule = part.AddComponent<CapsuleCollider>();
        capsule.Height = length;
        capsule.Radius = radius;
        return capsule;
    }

    /// <summary>
    /// A driven hinge at height <paramref name="y"/> in the rig, turning about the rig's left axis: for positive
    /// angles a limb below its joint swings forward, and the chest above the waist swings back.
    /// </summary>
    private static HingeJoint Hinge(Rigidbody own, Rigidbody connected, float y, float spring, float min, float max)
    {
        var joint = own.GameObject.AddComponent<HingeJoint>();
        var centre = own.Transform.LocalPosition;
        joint.ConnectedBody = connected;
        joint.Anchor = new Vector3(0f, y - centre.Y, -centre.Z);
        joint.Axis = -MathUtil.Right;
        joint.UseSpring = true;
        joint.Spring = new JointSpring(spring, 0f, 0f);
        joint.UseLimits = true;
        joint.Limits = new JointLimits(min, max);
        return joint;
    }
}
