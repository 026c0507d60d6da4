/*
 * Walks from the home screen into a stage with pointer presses at the centres of the level and
 * play buttons, so hit testing is covered too, which a direct call to Click would skip.
 */
using Somersault.Engine.UI;
using Somersault.Game.Menus;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Menus;

public class HomeWalkTests
{
    [Fact]
    public void ChoosingTheFirstGymLevelAndPlayingLoadsTheGym()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);
        f.Run(0.2f);

        var level = f.Button(1, 1);
        ClickAt(f, level.image);
        f.Run(0.5f);
        ClickAt(f, f.Board.playButton.GameObject.GetComponent<Image>()!);

        Assert.Equal(1, LvlBtnHandler.activeStage);
        Assert.Equal(1, LvlBtnHandler.activeLevel);
        Assert.Equal("GymNew", f.ActiveScene);
    }

    /// <summary>A real click: press and release over the element's centre.</summary>
    private static void ClickAt(MenuFixture f, UIElement element)
    {
        var screen = f.World.Screen;
        var corners = element.CanvasCorners(screen);
        // Two opposite corners average to the centre, which is then turned into pixels and into
        // the fractions that Press takes.
        var pixel = element.Canvas!.CanvasToScreen((corners[0] + corners[2]) / 2, screen);
        var viewport = screen.ToViewport(pixel);
        f.Press(viewport.X, viewport.Y);
        f.Release();
    }
}
