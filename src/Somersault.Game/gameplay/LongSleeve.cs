using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay;

/// <summary>
/// A long-sleeved shirt with its own skeleton, worn over a rig: at start its bones take new names so they
/// no longer clash with the rig's, and every frame each bone hangs on the rig's bone of its former name, the
/// rig in the shirt's own outfit when it has one.
/// </summary>
public sealed class LongSleeve : Component
{
    public const string Suffix = "2";

    public Transform? hips;
    public Transform? spine;
    public Transform? chest;
    public Transform? neck;
    public Transform? shoulder_L;
    public Transform? shoulder_R;
    public Transform? upper_arm_L;
    public Transform? upper_arm_R;
    public Transform? forearm_L;
    public Transform? forearm_R;
    public Transform? thigh_L;
    public Transform? thigh_R;

    /// <summary>The bones' former names in visiting order.</summary>
    public List<string> names = [];

    /// <summary>How many times the renaming step has been entered.</summary>
    public int count;

    /// <summary>The bone fields in the order they hang on the rig: bone k on the object named <c>names[k]</c>.</summary>
    public Transform?[] BonesInAttachOrder =>
    [
        hips, spine, chest, neck,
        shoulder_L, upper_arm_L, forearm_L,
        shoulder_R, upper_arm_R, forearm_R,
        thigh_L, thigh_R,
    ];

    /// <summary>
    /// Gives every descendant of <paramref name="parent"/> the suffix, depth first. The children of the shirt's
    /// own object visited before the first descent are renamed but not recorded, so the skeleton hangs under
    /// one first child and lists its bones in the order <see cref="Attach"/> takes them.
    /// </summary>
    public void Rename(Transform parent)
    {
        count++;
        foreach (var child in parent.Children)
        {
            var bone = child.GameObject;
            if (count > 1) names.Add(bone.Name);
            bone.Name += Suffix;
            if (child.ChildCount > 0) Rename(child);
        }
    }

    protected override void Start()
    {
        Rename(Transform);
        Attach();
    }

    protected override void Update() => Attach();

    private void Attach()
    {
        var bones = BonesInAttachOrder;
        for (var k = 0; k < bones.Length && k < names.Count; k++)
        {
            var bone = bones[k];
            if (bone is null || bone.GameObject.IsDestroyed) continue;
            var rigBone = FindRigBone(names[k]);
            // A rig bone inside the shirt itself would make a loop; only a badly built scene has one.
            if (rigBone is null || rigBone.IsChildOf(bone)) continue;
            bone.SetParent(rigBone, keepWorldPose: false);
            bone.LocalPosition = Vector3.Zero;
            bone.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>
    /// The bone of the name in the shirt's own outfit (the subtree of its parent), else the first in the scene, so
    /// several outfits in one scene each dress their own figure while a shirt put beside a rig still finds it.
    /// Other shirts are never searched: one that has not renamed its bones yet still carries the rig's names,
    /// and shirts must not hang on each other.
    /// </summary>
    private Transform? FindRigBone(string name)
    {
        if (Transform.Parent is { } outfit && FindOutsideShirts(outfit, name) is { } own) return own;
        foreach (var root in World.Roots)
        {
            if (FindOutsideShirts(root.Transform, name) is { } found) return found;
        }
        return null;
    }

    private static Transform? FindOutsideShirts(Transform node, string name)
    {
        var go = node.GameObject;
        if (!go.ActiveInHierarchy || go.GetComponent<LongSleeve>() is not null) return null;
        if (go.Name == name) return node;
        foreach (var child in node.Children)
        {
            if (FindOutsideShirts(child, name) is { } found) return found;
        }
        return null;
    }
}
