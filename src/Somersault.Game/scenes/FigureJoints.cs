using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Scenes;

/// <summary>
/// Where the display athlete's joints sit when it stands at rest, feet at the origin, facing +Z, its right side
/// at +X (a side is −1 for the left, +1 for the right). The figure and the clothes made for it
/// put their bones here, so clothes standing alone already fit the figure.
/// </summary>
public static class FigureJoints
{
    public static readonly Vector3 Hips = new(0, 0.95f, 0);
    public static readonly Vector3 Spine = new(0, 1.07f, 0);
    public static readonly Vector3 Chest = new(0, 1.25f, 0);
    public static readonly Vector3 Neck = new(0, 1.45f, 0);
    public static readonly Vector3 Head = new(0, 1.6f, 0);

    public static Vector3 Shoulder(float side) => new(side * 0.08f, 1.42f, 0);
    public static Vector3 UpperArm(float side) => new(side * 0.22f, 1.42f, 0);
    public static Vector3 Forearm(float side) => new(side * 0.22f, 1.15f, 0);
    public static Vector3 Thigh(float side) => new(side * 0.09f, 0.88f, 0);
    public static Vector3 Shin(float side) => new(side * 0.09f, 0.48f, 0);

    /// <summary>An empty bone under <paramref name="parent"/>, whose joint is <paramref name="parentJoint"/>, at <paramref name="joint"/>.</summary>
    public static GameObject Bone(GameObject parent, string name, Vector3 joint, Vector3 parentJoint)
    {
        var bone = new GameObject(name, parent);
        bone.Transform.LocalPosition = joint - parentJoint;
        return bone;
    }
}
