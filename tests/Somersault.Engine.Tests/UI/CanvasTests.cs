using Somersault.Engine.UI;

namespace Somersault.Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>The canvas units a window shows: the blend of width and height, kept from cropping narrow and very wide windows.</summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(1280, 720, 1920, 1080)]
    // 4:3 and 21:9 are as the blend makes them
    [InlineData(1024, 768, 1663, 1247)]
    [InlineData(2560, 1080, 2217, 935)]
    // narrower than 4:3, a portrait window and a 32:9 one keep the minimum in view
    [InlineData(640, 1300, 1663, 3378)]
    [InlineData(3840, 1080, 3326, 935)]
    public void A_window_shows_the_blended_canvas_but_never_a_cropped_one(int width, int height, float unitsAcross, float unitsUp)
    {
        var world = new World();
        world.Screen.Resize(width, height);
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();

        var size = canvas.Size(world.Screen);

        Assert.Equal(unitsAcross, size.X, 0.6f);
        Assert.Equal(unitsUp, size.Y, 0.6f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void A_canvas_fills_a_window_of_its_own_reference_size_one_to_one(int width, int height)
    {
        var world = new World();
        world.Screen.Resize(width, height);
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();
        canvas.ReferenceResolution = new(width, height);

        Assert.Equal(1f, canvas.ScaleFactor(world.Screen), 1e-4f);
    }
}
