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
/// A blend alone lets a narrow or very wide window crop a screen laid out for the usual aspects, so the canvas
/// never gets smaller than <see cref="MinimumSize"/>: a portrait window shows what a 4:3 one shows, only smaller.
/// </remarks>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>The least canvas units a window shows across and up: about those of 4:3 and 21:9 windows.</summary>
    public Vector2 MinimumSize { get; set; } = new(1660, 930);

    /// <summary>Higher orders draw later and take the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Canvas units to pixels for a window of the given size.</summary>
    public float ScaleFactor(Screen screen)
    {
        var logWidth = MathF.Log2(screen.Width / ReferenceResolution.X);
        var logHeight = MathF.Log2(screen.Height / ReferenceResolution.Y);
        var blended = MathF.Pow(2f, logWidth + (logHeight - logWidth) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        return MathF.Min(blended, MathF.Min(screen.Width / MinimumSize.X, screen.Height / MinimumSize.Y));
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
