/*
 * Loads the outfit scene and checks that every shirt stays on the figure of its own copy, first at
 * rest and then after the arrows have moved the copies. The copies are read from the scene's
 * Switcher, and the same bone check runs after each stretch of ticks.
 */
using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Economy;
using Somersault.Game.Gameplay;
using Somersault.Game.Scenes;
using Somersault.Game.Tests.Economy;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Scenes;

[Collection(GameStateCollection.Name)]
public sealed class OutfitSceneTests : SceneTestBase
{
    /// <summary>
    /// Looked up anew on every access, and its order matters: the last assertion compares places
    /// index by index.
    /// </summary>
    private Transform[] Copies => World.FindObjectOfType<Switcher>()!.clothes;

    /// <summary>Every shirt bone of every copy sits on the figure bone of its name inside the same copy.</summary>
    private void AssertEachShirtOnItsOwnFigure()
    {
        foreach (var copy in Copies)
        {
            var figure = copy.Find("Figure")!;
            var shirt = copy.GameObject.GetComponentInChildren<LongSleeve>()!;
            // Bones and names are paired by index, so both lists must keep one order.
            foreach (var (bone, name) in shirt.BonesInAttachOrder.Zip(LongSleeveModel.BoneNames))
            {
                var figureBone = bone!.Parent!;
                Assert.Equal(name, figureBone.GameObject.Name);
                Assert.True(figureBone.IsChildOf(figure), $"{name} of the copy at {copy.Position} hangs on another figure");
                Assert.True(Vector3.Distance(figureBone.Position, bone.Position) < 1e-5f);
            }
        }
    }

    private string PointAt(Vector3 position) =>
        ((string[])["Main", "Left", "Right"]).Single(point => Vector3.Distance(World.Find(point)!.Transform.Position, position) < 0.001f);

    /// <summary>Where a copy's left hand is, seen from the copy's own origin.</summary>
    private static Vector3 LeftCuff(Transform copy) =>
        copy.InverseTransformPoint(copy.GameObject.GetComponentInChildren<LongSleeve>()!.forearm_L!.Position);

    [Fact]
    public void Each_copy_wears_its_shirt_on_its_own_moving_figure_as_the_copies_glide()
    {
        Load(OutfitScene.Name);
        AssertEachShirtOnItsOwnFigure();
        // ToArray measures the cuffs now; a lazy Select would run after the ticks and compare each
        // cuff with itself.
        var before = Copies.Select(LeftCuff).ToArray();

        Tick(90);
        AssertEachShirtOnItsOwnFigure();
        Assert.All(Copies.Zip(before), pair => Assert.True(Vector3.Distance(pair.Second, LeftCuff(pair.First)) > 0.01f,
            "the figure at ease moves its arms and turns, and the sleeve with them"));

        // One step right and two left make a net step left; the ticks that follow bring each copy
        // within 0.001 of a point, as PointAt demands.
        foreach (var arrow in (string[])["SwapRight", "SwapLeft", "SwapLeft"])
        {
            World.Find(arrow)!.GetComponent<Button>()!.Click();
            Tick();
        }
        Tick(120);
        AssertEachShirtOnItsOwnFigure();
        Assert.Equal(["Right", "Main", "Left"], Copies.Select(copy => PointAt(copy.Position)));
    }
}
