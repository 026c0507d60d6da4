/*
 * Loads a menu scene once for each window shape and compares the pixel bounds of named elements
 * with the window. Inside and outside are separate answers, because an element cut by an edge is
 * neither, and the box text shows in the failure message where it lay.
 */
using Somersault.Engine.UI;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Menus;

/// <summary>What the menus show stays whole on the screens players have, from 21:9 to portrait; what waits off screen stays off it.</summary>
public class ScreenFitTests
{
    private static (bool Inside, bool Outside, string Box) Where(MenuFixture f, string name)
    {
        var element = f.World.Find(name)!.GetComponent<UIElement>()!;
        var (min, max) = ScreenBounds.Of(element, element.Canvas!, f.World.Screen);
        var screen = f.World.Screen;
        var inside = min.X >= 0 && min.Y >= 0 && max.X <= screen.Width && max.Y <= screen.Height;
        // Edges that just meet count: a box ending exactly at x 0 is outside, and one ending
        // exactly at the window's width is still inside.
        var outside = max.X <= 0 || max.Y <= 0 || min.X >= screen.Width || min.Y >= screen.Height;
        return (inside, outside, $"{name} at {min}–{max}");
    }

    [Theory]
    [MemberData(nameof(WindowShapes.Each), MemberType = typeof(WindowShapes))]
    public void TheHomeScreensArrowsAreWhole(int width, int height)
    {
        var f = new MenuFixture(width, height);
        f.Load(NewLvlSelectScene.Name);
        f.Tick();

        Assert.All(["LeftArrow", "RightArrow", "SettingsButton"], name => Assert.True(Where(f, name).Inside, Where(f, name).Box));
    }

    [Theory]
    [MemberData(nameof(WindowShapes.Each), MemberType = typeof(WindowShapes))]
    public void TheChoosersPlayButtonIsWholeAndItsBackButtonWaitsOutOfSight(int width, int height)
    {
        var f = new MenuFixture(width, height);
        f.Load(LevelSelectScene.Name);
        f.Run(0.5f);

        Assert.True(Where(f, "Play").Inside, Where(f, "Play").Box);
        // A button that peeks in by a single pixel fails here.
        Assert.True(Where(f, "Back").Outside, Where(f, "Back").Box);
    }
}
