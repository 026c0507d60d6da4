namespace Somersault.Game.Menus;

/// <summary>
/// Which layout a window asks for, from how far its aspect is from 16:9 (r = 16/9 − width/height):
/// squarer than about 1.6 is the tablet layout, longer than about 1.88 the tall-phone layout.
/// </summary>
public readonly record struct ScreenLayout(bool Tablet, bool Tall)
{
    public const float TabletThreshold = 0.18f;
    public const float TallThreshold = -0.1f;

    public static ScreenLayout Of(int width, int height)
    {
        if (width <= 0 || height <= 0) return default;
        var r = 16f / 9f - (float)width / height;
        return new ScreenLayout(r > TabletThreshold, r < TallThreshold);
    }
}
