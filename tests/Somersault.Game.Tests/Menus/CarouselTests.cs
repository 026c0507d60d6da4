/*
 * Checks the carousel that slides the row of level panels and the row of 3D models together, by
 * arrow buttons, by keys and on its own after the tutorial. The stage in view is kept in two
 * static fields one apart: LvlModels.activeStage runs from -1 for the tutorial to 10,
 * LvlBtnHandler.activeStage from 0 to 11. Starting the scene reads the first of them, so tests
 * that open elsewhere set it before loading. Other tests cover the layout chosen from the window's
 * shape and how well models and panels line up on screen.
 */
using Somersault.Engine.Input;
using Somersault.Engine.Rendering;
using Somersault.Engine.UI;
using Somersault.Game.Consent;
using Somersault.Game.Economy;
using Somersault.Game.Menus;
using Somersault.Game.Scenes;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Menus;

public class CarouselTests
{
    [Fact]
    public void OpeningOnAStagePlacesBothRowsAtOnce()
    {
        var f = new MenuFixture();
        LvlModels.activeStage = 3;
        f.Load(NewLvlSelectScene.Name);

        // No frame has run since loading, so the rows were placed and not slid: three stages at
        // -1000 give -3000, and three at -1.85 give -5.55.
        Assert.Equal(-3000f, f.Carousel.buttons.LocalPosition.X, 2);
        Assert.Equal(-5.55f, f.Carousel.models.Position.X, 3);
        Assert.Equal(4, LvlBtnHandler.activeStage);
    }

    [Fact]
    public void TheArrowsAndMovesStopAtTheTutorialAndTheLastStage()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);
        var carousel = f.Carousel;

        carousel.GoLeft();
        // One step already reaches the tutorial at -1, so this second one must have no effect.
        carousel.GoLeft();
        Assert.Equal(-1, LvlModels.activeStage);
        Assert.Equal(0, LvlBtnHandler.activeStage);
        Assert.False(carousel.lBtn.ActiveSelf);
        Assert.True(carousel.rBtn.ActiveSelf);

        // From -1 the last stage, 10, is eleven steps away; the remaining four must be ignored.
        for (var i = 0; i < 15; i++) carousel.GoRight();
        Assert.Equal(10, LvlModels.activeStage);
        Assert.Equal(11, LvlBtnHandler.activeStage);
        Assert.False(carousel.rBtn.ActiveSelf);
        Assert.True(carousel.lBtn.ActiveSelf);

        // The stage number changes at once but the rows need time to slide, so their positions are
        // read only after this wait.
        f.Run(1.5f);
        Assert.Equal(-10000f, carousel.buttons.LocalPosition.X, 0);
        Assert.Equal(-18.5f, carousel.models.Position.X, 2);
    }

    [Fact]
    public void AfterTheTutorialTheViewSlidesToTheFirstStageByItself()
    {
        var f = new MenuFixture();
        f.State.MarkTutorialCompleted();
        LvlModels.activeStage = -1;
        f.Load(NewLvlSelectScene.Name);
        // The view still opens on the tutorial; the move to the first stage comes while the scene
        // runs.
        Assert.Equal(-1, LvlModels.activeStage);

        f.Run(0.6f);

        Assert.Equal(0, LvlModels.activeStage);
        Assert.True(f.Carousel.fromTut);
        Assert.True(LevelMain.canSwipe);
    }

    [Fact]
    public void StartingTheCarouselResetsTheHintAndLoadsTheSkipStash()
    {
        var f = new MenuFixture();
        f.Preferences.SetInt(PrefKeys.KeySkips, 2);
        f.Preferences.SetInt(PrefKeys.KeyFinMod, 5);
        LvlModels.justUnlockedNewStage = true;

        f.Load(NewLvlSelectScene.Name);

        Assert.Equal(2, Skipper.skipAmount);
        // The stored 5 is overwritten with -3 when the carousel starts.
        Assert.Equal(-3, f.Preferences.GetInt(PrefKeys.KeyFinMod));
        Assert.False(LvlModels.justUnlockedNewStage);
    }

    /// <summary>
    /// The shape decides and not the size: 1024×768 is about 1.33 wide to high and counts as a
    /// tablet, 2340×1080 is about 2.17 and counts as tall, and 1920×1200 at 1.6 is neither.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, true, false)]
    [InlineData(1920, 1200, false, false)]
    [InlineData(2340, 1080, false, true)]
    public void TheWindowDecidesTheLayout(int width, int height, bool tablet, bool tall)
    {
        var f = new MenuFixture(width, height);
        f.Load(NewLvlSelectScene.Name);

        Assert.Equal(tablet, LvlModels.onIpad);
        Assert.Equal(tall, TitleMain.oniPhoneX);
        var camera = f.World.FindWithTag(LvlModels.MainCameraTag)!.GetComponent<Camera>()!;
        Assert.Equal(tablet ? 20f : 15f, camera.FieldOfView);
        Assert.Equal(tablet ? 0.8f : 1f, f.Carousel.gymUI.LocalScale.X, 3);
    }

    [Fact]
    public void TheArrowButtonsMoveOneStageAndSwell()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);
        var right = f.Carousel.rBtn.GetComponent<Button>()!;
        var image = f.Carousel.rBtn.GetComponent<DirectionButtons>()!.image;

        right.Click();
        Assert.Equal(1, LvlModels.activeStage);
        // The arrow jumps to 1.8 times its size within the click and shrinks back to 1 over the
        // following second.
        Assert.Equal(1.8f, image.LocalScale.X, 3);
        f.Run(1f);
        Assert.Equal(1f, image.LocalScale.X, 2);

        f.Carousel.lBtn.GetComponent<Button>()!.Click();
        Assert.Equal(0, LvlModels.activeStage);
    }

    [Fact]
    public void TheArrowKeysBrowseAndEnterPlaysTheChosenLevel()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);

        f.Key(Key.Right);
        f.Key(Key.Right);
        f.Key(Key.Left);
        // Two steps right and one left lead from 0 to 1; the next press returns to the first
        // stage, whose level is clicked below.
        Assert.Equal(1, LvlModels.activeStage);
        f.Key(Key.Left);

        f.Key(Key.Enter);
        // Without a chosen level Enter must not start anything.
        Assert.Equal(NewLvlSelectScene.Name, f.ActiveScene);

        f.Button(1, 1).GetComponent<Button>()!.Click();
        f.Key(Key.Space);
        Assert.Equal("GymNew", f.ActiveScene);
    }

    [Fact]
    public void TheModelInViewSitsInItsPanelsWindowAtAnySize()
    {
        foreach (var (width, height) in new[] { (1920, 1080), (1024, 768), (1170, 540), (640, 1000) })
        {
            var f = new MenuFixture(width, height);
            f.Load(NewLvlSelectScene.Name);
            f.Tick();

            var camera = f.World.FindWithTag(LvlModels.MainCameraTag)!.GetComponent<Camera>()!;
            var window = f.World.Find("ModelWindow")!.GetComponent<UIElement>()!;
            var canvas = window.Canvas!;
            var corners = window.CanvasCorners(f.World.Screen);
            // Corners 0 and 2 lie diagonally opposite, so their midpoint is the centre of the
            // window, here turned into screen pixels.
            var centre = canvas.CanvasToScreen((corners[0] + corners[2]) / 2, f.World.Screen);
            // The point compared lies 0.3 units above the origin of the model row.
            var model = camera.WorldToScreenPoint(f.World.Find("Models")!.Transform.Position + new System.Numerics.Vector3(0, 0.3f, 0), f.World.Screen);
            Assert.True(System.Numerics.Vector2.Distance(centre, model) < 2f, $"{width}×{height}: {centre} vs {model}");

            // one model step spans one panel step on screen
            var next = camera.WorldToScreenPoint(new System.Numerics.Vector3(MenuUnits.ModelStep, 0.3f, 0), f.World.Screen);
            // StageStep is in canvas units, so it needs the canvas scale to compare with projected
            // pixels; the 2 percent tolerance then grows with the window.
            var step = canvas.ScaleFactor(f.World.Screen) * MenuUnits.StageStep;
            Assert.Equal(step, next.X - model.X, step * 0.02f);
        }
    }
}
