using System.Numerics;

namespace Somersault.Engine.UI;

/// <summary>The window-pixel box (origin top left) that holds an element as it is drawn, turned or scaled.</summary>
public static class ScreenBounds
{
    public static (Vector2 Min, Vector2 Max) Of(UIElement element, Canvas canvas, Screen screen)
    {
        // corner by corner, without the array of CanvasCorners: the focus ring asks every frame
        var toCanvas = element.ToCanvas(screen);
        var (low, high) = element.LocalRect;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector2((i & 1) == 0 ? low.X : high.X, (i & 2) == 0 ? low.Y : high.Y);
            var pixel = canvas.CanvasToScreen(Vector2.Transform(corner, toCanvas), screen);
            min = Vector2.Min(min, pixel);
            max = Vector2.Max(max, pixel);
        }
        return (min, max);
    }
}
