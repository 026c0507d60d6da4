using System.Text.Json.Serialization;

namespace Somersault.Game.Gameplay;

/// <summary>
/// Where a jump's points came from: air time, each flip's bonus, the zone (−1 for none) and its multiplier, and
/// the booked total. A counted jump's total is the truncated (air + flips) × multiplier; a jump that does not count
/// (a crash) books 0 whatever it flew.
/// </summary>
public sealed record ScoreBreakdown(int AirPoints, int[] FlipBonuses, int Zone, float Multiplier, bool Counted, int Total)
{
    public const int NoZone = -1;

    public static readonly ScoreBreakdown Empty = new(0, [], NoZone, 1f, Counted: false, Total: 0);

    /// <summary>Air time and flip bonuses before the multiplier.</summary>
    [JsonIgnore]
    public int Points => AirPoints + FlipBonuses.Sum();
}
