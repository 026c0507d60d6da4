namespace Somersault.Desktop;

/// <summary>Keeps a requested window size within what the window and the monitor allow, saying what changed.</summary>
internal static class WindowSizing
{
    /// <summary>
    /// The size to use for <paramref name="width"/>×<paramref name="height"/>, each side clamped to its range,
    /// and a message for the player when it had to change (null when it did not).
    /// </summary>
    public static (int Width, int Height, string? Message) Fit(
        int width, int height, int minWidth, int minHeight, int maxWidth, int maxHeight, string limitName)
    {
        var fittedWidth = Math.Clamp(width, minWidth, Math.Max(minWidth, maxWidth));
        var fittedHeight = Math.Clamp(height, minHeight, Math.Max(minHeight, maxHeight));
        if (fittedWidth == width && fittedHeight == height) return (width, height, null);
        return (fittedWidth, fittedHeight,
            $"A {width}×{height} window is outside the {limitName} ({minWidth}×{minHeight} to {maxWidth}×{maxHeight}); using {fittedWidth}×{fittedHeight}.");
    }
}
