using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Scenes;

/// <summary>
/// A little athlete for a stage model that crouches while the player holds the press anywhere on the screen and springs up
/// straight on the release: shins standing on the model, thighs on a knee hinge and the upper body on a hip hinge, driven by
/// <see cref="Player"/>. It stands side-on to the camera so the bend shows in profile, and follows its model as it sways.
/// </summary>
public static class BendingFigure
{
    public const string Name = "BendingFigure";

    // sizes in the model's own units, feet to crown about 0.33
    private const float Shin = 0.09f;
    private const float Thigh = 0.09f;
    private const float Trunk = 0.11f;
    private const float Head = 0.07f;

    // the hinges sit at the straight pose's angle 0; the press squeezes the limits to the crouch and the springs stand it up
    public static readonly JointLimits HipRange = new(0f, 120f);
    public static readonly JointLimits KneeRange = new(-80f, 0f);
    public static readonly JointSpring Straighten = new(1.2f, 0.035f, 0f);

    private static readonly Color Skin = Color.FromHex("#F2C9A0");
    private static readonly Color Shorts = Color.FromHex("#3D405B");

    /// <summary>Builds the figure with its feet at <paramref name="feet"/> on <paramref name="model"/>, side-on to the camera.</summary>
    public static Player Build(GameObject model, Vector3 feet, Color suit)
    {
        var root = new GameObject(Name, model);
        root.Transform.LocalPosition = feet;
        root.Transform.LocalRotation = MathUtil.Euler(0f, -90f, 0f);

        var shins = Part(root, "Shins", Vector3.Zero, kinematic: true);
        Limb(shins, Shin, Skin, 0.025f);
        var thighs = Part(root, "Thighs", new Vector3(0f, Shin, 0f), kinematic: false);
        Limb(thighs, Thigh, Shorts, 0.03f);
        var trunk = Part(root, "Trunk", new Vector3(0f, Shin + Thigh, 0f), kinematic: false);
        ShapeParts.AddShape(trunk, ShapeKind.Capsule, suit, new Vector3(0.075f, Trunk / 2f, 0.06f), new Vector3(0f, Trunk / 2f, 0f));
        ShapeParts.Add(trunk, "Head", ShapeKind.Sphere, Skin, new Vector3(0f, Trunk + Head / 2f, 0f), new Vector3(Head));
        ShapeParts.Add(trunk, "Arm", ShapeKind.Capsule, Skin, new Vector3(0f, Trunk * 0.55f, 0.012f), new Vector3(0.025f, 0.045f, 0.025f), new Vector3(-25f, 0f, 0f));

        var player = trunk.AddComponent<Player>();
        player.midJoint = Hinge(thighs, shins, KneeRange);
        player.topJoint = Hinge(trunk, thighs, HipRange);
        return player;
    }

    private static GameObject Part(GameObject root, string name, Vector3 bottom, bool kinematic)
    {
        var part = new GameObject(name, root);
        part.Transform.LocalPosition = bottom;
        var body = part.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.Mass = 0.05f;
        body.InertiaTensor = new Vector3(2e-4f);
        body.AngularDrag = 1f;
        // a crouch and a spring up that are quick but still seen
        body.MaxAngularVelocity = 12f;
        return part;
    }

    private static void Limb(GameObject part, float length, Color color, float width)
    {
        // a little past each end, so the joints show no gap as they bend
        foreach (var side in (float[])[-1f, 1f])
            ShapeParts.Add(part, side < 0 ? "Left" : "Right", ShapeKind.Capsule, color, new Vector3(side * 0.018f, length / 2f, 0f), new Vector3(width, length / 2f + width / 4f, width));
    }

    /// <summary>A hinge at the part's bottom onto the part below, about the figure's own right axis, so it bends forward and back.</summary>
    private static HingeJoint Hinge(GameObject part, GameObject below, JointLimits range)
    {
        var hinge = part.AddComponent<HingeJoint>();
        hinge.ConnectedBody = below.GetComponent<Rigidbody>();
        hinge.Anchor = Vector3.Zero;
        hinge.Axis = Vector3.UnitX;
        hinge.UseLimits = true;
        hinge.Limits = range;
        hinge.UseSpring = true;
        hinge.Spring = Straighten;
        return hinge;
    }
}
