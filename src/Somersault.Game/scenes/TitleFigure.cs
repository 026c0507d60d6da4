/*
 * Puts together the title athlete from a physics body, a visible figure under it, and components
 * that pose and reset it. Build places the body's origin Middle above the feet, then hangs the
 * pivot and the look the same distance below, so both end up at foot level. PreviewFigure hands
 * back the upper-body bones, and Find looks up the leg bones by name. The pose component shares
 * the look's Animator, and the reset component gets both figure and pose.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Animation;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Economy;
using Somersault.Game.Gameplay;
using Somersault.Game.Gameplay.Rig;

namespace Somersault.Game.Scenes;

/// <summary>
/// The title's athlete: the display figure in the rig's colours and the worn hat, on a <see cref="Player02"/>
/// body whose origin is at its middle and whose pivot is at its feet, standing on a gym mat. The first press a
/// player tries squats it, the release jumps, a press in the air tucks and spins it.
/// </summary>
public static class TitleFigure
{
    public const string Name = "TitleFigure";
    public const float Middle = 0.9f;

    private static readonly Color PreviewTop = Color.FromHex("#F4F1DE");

    public static Player02 Build(World world, Vector3 feet, float facing)
    {
        var go = world.CreateObject(Name);
        go.Transform.Position = feet + new Vector3(0f, Middle, 0f);
        go.Transform.Rotation = MathUtil.Euler(0f, facing, 0f);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 1f;
        var trunk = go.AddComponent<BoxCollider>();
        trunk.Size = new Vector3(0.42f, 1.2f, 0.3f);
        trunk.Center = new Vector3(0f, 0.15f, 0f);
        var bottom = go.AddComponent<BoxCollider>();
        bottom.Size = new Vector3(0.36f, 0.12f, 0.3f);
        // A centre at -0.84 with a height of 0.12 spans -0.90 to -0.78, so the underside sits
        // level with the feet.
        bottom.Center = new Vector3(0f, 0.06f - Middle, 0f);
        bottom.Friction = 1f;

        var pivot = new GameObject("RotatePoint", go);
        pivot.Transform.LocalPosition = new Vector3(0f, -Middle, 0f);
        var look = new GameObject("Look", go);
        look.Transform.LocalPosition = new Vector3(0f, -Middle, 0f);
        var animator = look.AddComponent<Animator>();
        var bones = PreviewFigure.AddTo(look);
        // The match is on exact colour, so PreviewTop has to equal the top colour PreviewFigure
        // uses, or the shirt keeps its old colour. The loop runs before the hat is added, which
        // keeps hat parts out of it.
        foreach (var shape in look.GetComponentsInChildren<ShapeRenderer>())
        {
            if (shape.Color == PreviewTop) shape.Color = RigLook.BackflipTop;
        }
        // A null model name leaves the head bare.
        if (HatCatalogue.ModelName(Spinner.activeHatNum) is { } hat) HatModels.AddModel(bones.Head.GameObject, hat);

        var figure = go.AddComponent<Player02>();
        figure.botCol = bottom;
        figure.rotatePoint = pivot.Transform;

        var pose = go.AddComponent<TitleFigurePose>();
        pose.ani = animator;
        pose.spine = bones.Spine;
        pose.upperArms = bones.UpperArms;
        pose.forearms = bones.Forearms;
        pose.thighs = [Find(look, "thigh_L"), Find(look, "thigh_R")];
        pose.shins = [Find(look, "shin_L"), Find(look, "shin_R")];

        var reset = go.AddComponent<TitleFigureReset>();
        reset.figure = figure;
        reset.pose = pose;
        return figure;
    }

    private static Transform Find(GameObject root, string name) =>
        FindIn(root.Transform, name) ?? throw new InvalidOperationException($"The display figure has no bone '{name}'.");

    /// <summary>
    /// Searches depth-first, testing the node before its children, and returns the first match or
    /// null when the subtree has none; Find turns that null into an exception.
    /// </summary>
    private static Transform? FindIn(Transform node, string name)
    {
        if (node.GameObject.Name == name) return node;
        foreach (var child in node.Children)
        {
            if (FindIn(child, name) is { } found) return found;
        }
        return null;
    }
}
