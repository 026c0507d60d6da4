namespace Somersault.Game.Consent;

/// <summary>
/// Which layout a window's aspect calls for: the game is laid out for 16:9, and screens noticeably squarer
/// (tablets) or longer (notched phones) get their own positions and sizes.
/// </summary>
public static class AspectLayout
{
    public const float ReferenceAspect = 16f / 9f;

    /// <summary>How far from 16:9 a screen must be to count as squarer or longer.</summary>
    public const float Threshold = 0.1f;

    /// <summary>16/9 minus the window's width/height: positive when squarer, negative when longer.</summary>
    public static float Difference(int width, int height) =>
        width <= 0 || height <= 0 ? 0f : ReferenceAspect - (float)width / height;

    public static bool IsTablet(int width, int height) => Difference(width, height) > Threshold;

    public static bool IsTallPhone(int width, int height) => Difference(width, height) < -Threshold;
}
