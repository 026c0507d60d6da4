using System.Numerics;
using Somersault.Engine;

namespace Somersault.Desktop;

/// <summary>Whether a UI element's rectangle, as drawn, reaches into the window at all.</summary>
internal static class UiCulling
{
    /// <summary>
    /// False when the rectangle from <paramref name="rect"/>'s corners, grown by <paramref name="margin"/> on
    /// each side (element units), lies wholly outside the window once mapped by <paramref name="toScreen"/>.
    /// </summary>
    public static bool Shows((Vector2 Min, Vector2 Max) rect, Vector2 margin, Matrix3x2 toScreen, Screen screen)
    {
        var (min, max) = (rect.Min - margin, rect.Max + margin);
        var a = Vector2.Transform(min, toScreen);
        var b = Vector2.Transform(new Vector2(max.X, min.Y), toScreen);
        var c = Vector2.Transform(max, toScreen);
        var d = Vector2.Transform(new Vector2(min.X, max.Y), toScreen);
        var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        // NaN corners (a degenerate transform) compare false and count as shown; drawing them shows nothing anyway.
        return !(high.X < 0f || high.Y < 0f || low.X > screen.Width || low.Y > screen.Height);
    }
}
