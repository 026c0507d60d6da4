namespace Somersault.Game.Scenery;

/// <summary>
/// The city's traffic lanes, told apart by the x of where a car sets off: the middle lane, from x = −2 down to just
/// above x = −13, is the fast one with the shorter gaps; the lanes on either side of it are slow.
/// </summary>
public static class CarLane
{
    public const float FastFrom = -2f;
    public const float FastTo = -13f;

    public static bool IsFast(float x) => x <= FastFrom && x > FastTo;

    /// <summary>Metres per second of a car that sets off at <paramref name="x"/>.</summary>
    public static float Speed(float x) => IsFast(x) ? 8f : 5f;

    /// <summary>The shortest and longest wait, in seconds, before a spawner at <paramref name="x"/> sends its next car.</summary>
    public static (float Min, float Max) Gap(float x) => IsFast(x) ? (1f, 2f) : (2f, 3f);
}
