using System.Numerics;

namespace Somersault.Engine.UI;

/// <summary>The window-pixel box (origin top left) that holds an element as it is drawn, turned or scaled.</summary>
public static class ScreenBounds
{
    public static (Vector2 Min, Vector2 Max) Of(UIElement element, Canvas canvas, Screen screen)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in element.CanvasCorners(screen))
        {
            var pixel = canvas.CanvasToScreen(corner, screen);
            min = Vector2.Min(min, pixel);
            max = Vector2.Max(max, pixel);
        }
        return (min, max);
    }
}
