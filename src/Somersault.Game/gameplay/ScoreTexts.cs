using System.Globalization;

namespace Somersault.Game.Gameplay;

/// <summary>
/// The decimal texts of the score labels, each made once: the air-time count rewrites a label every physics
/// step, and a jump's scores come back at every jump.
/// </summary>
internal static class ScoreTexts
{
    private const int Cached = 20000;
    private static readonly string?[] Plain = new string?[Cached];
    private static readonly string?[] Plus = new string?[Cached];

    /// <summary>The value in decimal, e.g. "137".</summary>
    public static string Of(int value) =>
        (uint)value < Cached ? Plain[value] ??= Format(value) : Format(value);

    /// <summary>"+" and the value, e.g. "+137".</summary>
    public static string PlusOf(int value) =>
        (uint)value < Cached ? Plus[value] ??= "+" + Format(value) : "+" + Format(value);

    /// <summary>
    /// Makes every cached text ahead, off the game's thread, so a score never shown before makes nothing in the frame
    /// it first shows. Texts the game made meanwhile stay (a race makes the same text twice, never a wrong one).
    /// </summary>
    public static void MakeAll()
    {
        for (var value = 0; value < Cached; value++)
        {
            Plain[value] ??= Format(value);
            Plus[value] ??= "+" + Format(value);
        }
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
