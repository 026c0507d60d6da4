/*
 * Checks how a shirt records the names of its bones, renames its own objects with a suffix and
 * hangs each bone on the rig bone of the recorded name. Rig, Shirt and Outfit build a bare
 * skeleton, a loose shirt and a figure with its own shirt; recording and hanging are expected by
 * the end of the first Tick, so the scene is set up before it. Names are matched to bones by
 * position, so the order of the recorded names must stay in step with BonesInAttachOrder.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Platform;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Game.Gameplay;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Economy;

public sealed class LongSleeveTests
{
    private readonly MemoryLog _log = new();
    private readonly World _world;

    public LongSleeveTests() => _world = new World(new Services { Log = _log });

    private void Tick()
    {
        _world.Tick(GameTime.FixedStep);
        Assert.Empty(_log.Errors);
    }

    /// <summary>A rig whose bones carry the shirt's names, each placed and turned differently.</summary>
    private Dictionary<string, Transform> Rig(Vector3 position)
    {
        var rig = _world.CreateObject("Rig");
        rig.Transform.Position = position;
        var bones = new Dictionary<string, Transform>();
        var i = 0;
        foreach (var name in LongSleeveModel.BoneNames)
        {
            var bone = new GameObject(name, rig);
            // The bones are siblings with different poses, so hanging on the wrong one shows; the
            // bone at i = 2, for example, sits at (0.2, 1.1, -0.04).
            bone.Transform.LocalPosition = new Vector3(i * 0.1f, 1 + i * 0.05f, -i * 0.02f);
            bone.Transform.LocalRotation = MathUtil.Euler(i * 7, i * 11, i * 3);
            bones[name] = bone.Transform;
            i++;
        }
        return bones;
    }

    private LongSleeve Shirt()
    {
        var template = new GameObject("Outfit");
        LongSleeveModel.AddTo(template);
        return _world.Instantiate(template).GetComponentInChildren<LongSleeve>()!;
    }

    /// <summary>An outfit as the display builds it: an athlete and the shirt beside it under one root.</summary>
    private LongSleeve Outfit(Vector3 position)
    {
        var outfit = _world.CreateObject("Outfit");
        outfit.Transform.Position = position;
        // The figure and the shirt share a parent, which is what lets a shirt tell its own athlete
        // from the others in the scene.
        PreviewFigure.AddTo(new GameObject("Figure", outfit));
        return LongSleeveModel.AddTo(outfit);
    }

    [Fact]
    public void Renaming_records_every_name_after_the_first_descent_in_depth_first_order()
    {
        var shirt = _world.CreateObject("Shirt");
        var loose = new GameObject("Loose", shirt);
        var armature = new GameObject("Armature", shirt);
        var a = new GameObject("a", armature);
        var b = new GameObject("b", a);
        var c = new GameObject("c", armature);
        var tail = new GameObject("Tail", shirt);
        var sleeve = shirt.AddComponent<LongSleeve>();
        Tick();

        // The walk meets Loose and Armature before it first goes down a level below them, so they
        // are not recorded, while Tail is, although it too is a direct child of the shirt.
        Assert.Equal(["a", "b", "c", "Tail"], sleeve.names);
        // The objects below the root get the suffix whether recorded or not; the root keeps its
        // name.
        Assert.Equal(["Shirt", "Loose2", "Armature2", "a2", "b2", "c2", "Tail2"], new[] { shirt, loose, armature, a, b, c, tail }.Select(o => o.Name));
    }

    [Fact]
    public void The_shirt_lists_its_bones_in_the_order_it_hangs_them()
    {
        var shirt = Shirt();
        Tick();

        Assert.Equal(LongSleeveModel.BoneNames, shirt.names);
        Assert.Equal(LongSleeveModel.BoneNames.Select(name => name + LongSleeve.Suffix), shirt.BonesInAttachOrder.Select(bone => bone!.GameObject.Name));
    }

    [Fact]
    public void Each_bone_hangs_on_the_rig_bone_of_its_former_name_and_follows_it()
    {
        var rig = Rig(new Vector3(3, 0, 1));
        var shirt = Shirt();
        Tick();

        foreach (var (bone, name) in shirt.BonesInAttachOrder.Zip(LongSleeveModel.BoneNames))
        {
            Assert.Same(rig[name], bone!.Parent);
            // With no offset of its own, the bone takes exactly the place and turn of its rig
            // bone.
            Assert.Equal(Vector3.Zero, bone.LocalPosition);
            Assert.Equal(Quaternion.Identity, bone.LocalRotation);
        }

        // The rig bone moves and the shirt bone is knocked off it. The next frame must undo the
        // second change as well as follow the first, so pinning the bone just once, when it is
        // hung, would fail here.
        rig["forearm_L"].Position += new Vector3(0, 0.5f, 0);
        shirt.forearm_L!.LocalPosition = new Vector3(1, 1, 1);
        Tick();
        Assert.Equal(rig["forearm_L"].Position, shirt.forearm_L.Position);
    }

    [Fact]
    public void Shirts_hang_on_the_rig_and_never_on_each_other()
    {
        // The rig comes last, so a plain search by name would meet the second shirt's bones first.
        var first = Shirt();
        var second = Shirt();
        var rig = Rig(Vector3.Zero);
        Tick();

        // The two shirts are joined end to end and paired with the name list repeated twice, so
        // bones at the same place in both must share one parent.
        Assert.All(first.BonesInAttachOrder.Concat(second.BonesInAttachOrder).Zip(LongSleeveModel.BoneNames.Concat(LongSleeveModel.BoneNames)),
            pair => Assert.Same(rig[pair.Second], pair.First!.Parent));
    }

    [Fact]
    public void Without_a_rig_a_shirt_keeps_its_own_skeleton()
    {
        var first = Shirt();
        var second = Shirt();
        // Taken before the first Tick, which renames the bones but must not move them.
        var restPose = second.BonesInAttachOrder.Select(bone => bone!.Position).ToArray();
        Tick();

        // The parent is still the shirt's own spine, recognised by its suffixed name.
        Assert.Equal("spine2", first.chest!.Parent!.GameObject.Name);
        Assert.True(first.chest.IsChildOf(first.Transform));
        Assert.True(second.chest!.IsChildOf(second.Transform));
        Assert.Equal(restPose, second.BonesInAttachOrder.Select(bone => bone!.Position));
    }

    [Fact]
    public void Each_shirt_of_several_outfits_hangs_on_its_own_figure_before_any_other_rig()
    {
        // A free rig first in the scene would take every shirt if bones were looked up scene-wide only.
        Rig(new Vector3(0, 0, 5));
        var shirts = new[] { Outfit(new Vector3(-2, 0, 0)), Outfit(Vector3.Zero), Outfit(new Vector3(2, 0, 0)) };
        Tick();

        foreach (var shirt in shirts)
        {
            var outfit = shirt.Transform.Parent!;
            Assert.Equal(LongSleeveModel.BoneNames, shirt.names);
            foreach (var (bone, name) in shirt.BonesInAttachOrder.Zip(LongSleeveModel.BoneNames))
            {
                // The figure's bones keep their plain names, so a parent with the suffix would be
                // one of a shirt's own bones.
                Assert.Equal(name, bone!.Parent!.GameObject.Name);
                Assert.True(bone.IsChildOf(outfit.Find("Figure")!), $"{name} of the outfit at {outfit.Position} hangs elsewhere");
            }
        }
    }

    [Fact]
    public void Bones_hang_in_the_attach_order_on_the_names_recorded_at_their_place()
    {
        // Recorded in declaration order, which lists the right shoulder before the left arm: each bone takes
        // the name at its place in the attach order, whatever it was called.
        string[] declared = ["hips", "spine", "chest", "neck", "shoulder_L", "shoulder_R", "upper_arm_L", "upper_arm_R", "forearm_L", "forearm_R", "thigh_L", "thigh_R"];
        var rig = Rig(Vector3.Zero);
        var shirt = _world.CreateObject("Shirt");
        var armature = new GameObject("Armature", shirt);
        // The bones are siblings, so the depth-first walk records them in the declared order.
        var bones = declared.ToDictionary(name => name, name => new GameObject(name, armature).Transform);
        var sleeve = shirt.AddComponent<LongSleeve>();
        (sleeve.hips, sleeve.spine, sleeve.chest, sleeve.neck) = (bones["hips"], bones["spine"], bones["chest"], bones["neck"]);
        (sleeve.shoulder_L, sleeve.shoulder_R, sleeve.upper_arm_L, sleeve.upper_arm_R) = (bones["shoulder_L"], bones["shoulder_R"], bones["upper_arm_L"], bones["upper_arm_R"]);
        (sleeve.forearm_L, sleeve.forearm_R, sleeve.thigh_L, sleeve.thigh_R) = (bones["forearm_L"], bones["forearm_R"], bones["thigh_L"], bones["thigh_R"]);
        Tick();

        (Transform? Bone, string RigBone)[] expected =
        [
            (sleeve.hips, "hips"), (sleeve.neck, "neck"),
            (sleeve.shoulder_L, "shoulder_L"),
            (sleeve.upper_arm_L, "shoulder_R"),
            (sleeve.forearm_L, "upper_arm_L"),
            (sleeve.shoulder_R, "upper_arm_R"),
            (sleeve.upper_arm_R, "forearm_L"),
            (sleeve.forearm_R, "forearm_R"),
            (sleeve.thigh_R, "thigh_R"),
        ];
        // The left upper arm hangs sixth, and the sixth recorded name is shoulder_R, so it goes
        // there. The hips and the neck hold the same place in both orders and land on their
        // namesakes.
        Assert.All(expected, row => Assert.Same(rig[row.RigBone], row.Bone!.Parent));
    }
}
