namespace Somersault.Desktop;

/// <summary>
/// How finely a round shape is cut around its axis: the fewest slices that keep its outline within a quarter pixel
/// of the finest cut's. A ladder rung or a limb across the hall is a few pixels wide, and the software renderer
/// works the game's thread per triangle: cut at the finest, one rung costs as much as the whole of a mat.
/// </summary>
internal static class ShapeDetail
{
    /// <summary>How far, in pixels, a coarser outline may lie inside the finest one.</summary>
    public const float Tolerance = 0.25f;

    /// <summary>The slices of each detail, coarsest first; the last is the finest, the one shapes had before.</summary>
    public static readonly int[] Slices = [8, 12, 16, 24];

    public static int Finest => Slices.Length - 1;

    /// <summary>The detail for a round shape whose radius covers <paramref name="radiusPixels"/> on the screen.</summary>
    public static int For(float radiusPixels)
    {
        // NaN or an infinity (a shape at the eye) gets the finest cut
        if (!float.IsFinite(radiusPixels)) return Finest;
        for (var detail = 0; detail < Finest; detail++)
        {
            // a cut of n slices lies at most r (1 - cos(pi / n)) inside the circle, the finest one a little less
            if (radiusPixels * (1f - MathF.Cos(MathF.PI / Slices[detail])) <= Tolerance) return detail;
        }
        return Finest;
    }
}
