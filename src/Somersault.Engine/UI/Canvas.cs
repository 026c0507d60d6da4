using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Engine.UI;

/// <summary>
/// The root of a UI tree. Its units are those of <see cref="ReferenceResolution"/>; the canvas scales to the
/// window by blending the width and height ratios (<see cref="MatchWidthOrHeight"/>: 0 width, 1 height),
/// so other aspects widen or heighten the canvas instead of cropping it. Canvas space has its origin at
/// the centre and Y up.
/// </summary>
/// <remarks>
/// A blend alone lets a narrow or very wide window crop a screen laid out for the usual aspects, so a window
/// narrower than <see cref="NarrowestAspect"/> shows the canvas width of that aspect, and one wider than
/// <see cref="WidestAspect"/> the canvas height of that one: a portrait window shows what a 4:3 one shows, only smaller.
/// </remarks>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public float NarrowestAspect { get; set; } = 4f / 3f;
    public float WidestAspect { get; set; } = 64f / 27f;

    /// <summary>Higher orders draw later and take the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Canvas units to pixels for a window of the given size.</summary>
    public float ScaleFactor(Screen screen)
    {
        if (screen.Aspect < NarrowestAspect) return screen.Width / SizeAt(NarrowestAspect).X;
        if (screen.Aspect > WidestAspect) return screen.Height / SizeAt(WidestAspect).Y;
        var logWidth = MathF.Log2(screen.Width / ReferenceResolution.X);
        var logHeight = MathF.Log2(screen.Height / ReferenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * Match);
    }

    private float Match => Math.Clamp(MatchWidthOrHeight, 0f, 1f);

    /// <summary>The blended canvas size of a window of that aspect, which does not depend on the window's size.</summary>
    private Vector2 SizeAt(float aspect)
    {
        var height = MathF.Pow(aspect, Match - 1f) * MathF.Pow(ReferenceResolution.X, 1f - Match) * MathF.Pow(ReferenceResolution.Y, Match);
        return new(aspect * height, height);
    }

    /// <summary>The canvas's size in its own units for a window of the given size.</summary>
    public Vector2 Size(Screen screen) => screen.Size / ScaleFactor(screen);

    public Vector2 CanvasToScreen(Vector2 canvasPoint, Screen screen)
    {
        var scale = ScaleFactor(screen);
        return new(screen.Width / 2f + canvasPoint.X * scale, screen.Height / 2f - canvasPoint.Y * scale);
    }

    public Vector2 ScreenToCanvas(Vector2 pixel, Screen screen)
    {
        var scale = ScaleFactor(screen);
        return new((pixel.X - screen.Width / 2f) / scale, (screen.Height / 2f - pixel.Y) / scale);
    }
}
