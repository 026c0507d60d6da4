/*
 * Checks the outfit picker, which keeps three copies of an outfit and glides them between a
 * centre, a right and a left point as the selection changes. Tests load a scene, change the
 * selection by key or by direct call, let frames run and compare positions, dots and the active
 * index. Most use the real outfit scene, while one builds a minimal scene of its own to start on
 * the last entry.
 */
using System.Numerics;
using Somersault.Engine.Input;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Engine.UI;
using Somersault.Game.Economy;
using Somersault.Game.Scenes;
using Somersault.Game.Tests.Progress;
using Somersault.Game.UI;

namespace Somersault.Game.Tests.Economy;

[Collection(GameStateCollection.Name)]
public sealed class SwitcherTests : SceneTestBase
{
    /// <summary>
    /// Looked up again on each use, so it finds the switcher of the scene loaded last.
    /// </summary>
    private Switcher Switcher => World.FindObjectOfType<Switcher>()!;

    private Transform Point(string name) => World.Find(name)!.Transform;

    /// <summary>
    /// 120 frames are 2 s at 1/60 s a frame, time enough for the copies to come within the 0.001
    /// that AssertNear allows.
    /// </summary>
    private void Glide() => Tick(120);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"expected {expected}, was {actual}");

    [Fact]
    public void It_stands_three_copies_of_the_first_outfit_on_the_centre_right_and_left_points()
    {
        // One frame: the copies are made and take their first step, a quarter of the way (15 times 1/60 s).
        Load(OutfitScene.Name);

        Assert.Equal(3, Switcher.clothes.Length);
        Assert.Equal(Point("Main").Position, Switcher.clothes[0].Position);
        // With selection 0 the second copy starts on the right point but belongs on the left, and
        // the third the other way about. After one frame each is a quarter of the way across,
        // while the first copy already stands where it belongs.
        AssertNear(Vector3.Lerp(Point("Right").Position, Point("Left").Position, 0.25f), Switcher.clothes[1].Position);
        AssertNear(Vector3.Lerp(Point("Left").Position, Point("Right").Position, 0.25f), Switcher.clothes[2].Position);
        Assert.All(Switcher.clothes, copy => Assert.Equal(Quaternion.Identity, copy.Rotation));
        Assert.All(Switcher.clothes, copy => Assert.Equal(Switcher.models[0].Name, copy.GameObject.Name));
    }

    /// <summary>
    /// Number the points Main 0, Left 1, Right 2: copy i goes to point (selection + i) modulo 3.
    /// With selection 1, copy 2 gives 3 modulo 3 = 0 and so stands in the centre.
    /// </summary>
    [Theory]
    [InlineData(0, "Main", "Left", "Right")]
    [InlineData(1, "Left", "Right", "Main")]
    [InlineData(2, "Right", "Main", "Left")]
    public void The_copies_glide_to_the_points_of_the_selection(int presses, string first, string second, string third)
    {
        Load(OutfitScene.Name);

        for (var i = 0; i < presses; i++) Press(Key.Right);
        Glide();

        Assert.Equal(presses, Switcher.active);
        AssertNear(Point(first).Position, Switcher.clothes[0].Position);
        AssertNear(Point(second).Position, Switcher.clothes[1].Position);
        AssertNear(Point(third).Position, Switcher.clothes[2].Position);
    }

    [Fact]
    public void The_selection_wraps_at_both_ends_and_the_dots_follow_it()
    {
        Load(OutfitScene.Name);
        var off = Switcher.offColor;
        Assert.Equal([Color.White, off, off], Switcher.dots.Select(dot => dot.Color));

        // Stepping left from 0 wraps to 2, and stepping right from 2 wraps to 0. The dot colours
        // are compared straight after each call, with no frame in between.
        Switcher.SwapLeft();
        Assert.Equal(2, Switcher.active);
        Assert.Equal([off, off, Color.White], Switcher.dots.Select(dot => dot.Color));

        Switcher.SwapRight();
        Assert.Equal(0, Switcher.active);
        Assert.Equal([Color.White, off, off], Switcher.dots.Select(dot => dot.Color));
    }

    [Fact]
    public void A_scene_that_starts_on_its_last_entry_takes_the_first_dot_for_the_unselected_colour()
    {
        var grey = new Color(0.4f, 0.4f, 0.4f);
        var scenes = new SceneCatalogue().Add("Small", world =>
        {
            var canvas = Ui.Canvas(world).GameObject;
            var switcher = world.CreateObject("Switcher").AddComponent<Switcher>();
            // All three dots start grey, so a white third dot can only come from the switcher
            // marking its selection.
            switcher.dots = [.. Enumerable.Range(0, 3).Select(i => Ui.Panel(canvas, $"Dot{i}", new(10, 10), grey))];
            switcher.active = 2;
            switcher.main = world.CreateObject("Main").Transform;
            switcher.left = world.CreateObject("Left").Transform;
            switcher.right = world.CreateObject("Right").Transform;
            switcher.models = [new GameObject("Outfit")];
        });
        Load("Small", scenes);

        Assert.True(Switcher.start);
        // The unselected colour has to be picked up before the selected dot turns white, or white
        // could be kept as the off colour.
        Assert.Equal(grey, Switcher.offColor);
        Assert.Equal(Color.White, Switcher.dots[2].Color);
    }

    [Fact]
    public void Back_goes_to_the_level_select()
    {
        Load(OutfitScene.Name);

        World.Find("Back")!.GetComponent<Button>()!.Click();
        // The active scene is read after a frame has run, which gives the scene change its chance
        // to happen.
        Tick();

        Assert.Equal(Switcher.BackScene, World.Scenes.ActiveName);
    }
}
