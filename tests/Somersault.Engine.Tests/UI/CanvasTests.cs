using Somersault.Engine.UI;

namespace Somersault.Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>The canvas units a window shows: the blend of width and height, but never less than the minimum.</summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(1280, 720, 1920, 1080)]
    // 4:3 and 21:9 are as the blend makes them
    [InlineData(1024, 768, 1663, 1247)]
    [InlineData(2560, 1080, 2217, 935)]
    // narrower than 4:3, a portrait window and a 32:9 one keep the minimum in view
    [InlineData(640, 1300, 1660, 3372)]
    [InlineData(3840, 1080, 3307, 930)]
    public void A_window_shows_at_least_the_minimum_canvas(int width, int height, float unitsAcross, float unitsUp)
    {
        var world = new World();
        world.Screen.Resize(width, height);
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();

        var size = canvas.Size(world.Screen);

        Assert.Equal(unitsAcross, size.X, 0.6f);
        Assert.Equal(unitsUp, size.Y, 0.6f);
    }
}
