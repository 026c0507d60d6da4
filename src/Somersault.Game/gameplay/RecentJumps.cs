namespace Somersault.Game.Gameplay;

/// <summary>
/// The jumps closed lately, so that a jump booked just like one before (a retry of the same jump) takes that record
/// again instead of making another: a record is never changed once made.
/// </summary>
internal static class RecentJumps
{
    private const int Kept = 16;

    private static readonly JumpSummary?[] Records = new JumpSummary?[Kept];
    private static readonly Lock Gate = new();
    private static int _next;

    public static JumpSummary Of(CrashReason why, int air, List<int> flips, int zone, float multiplier, bool counted, int total)
    {
        lock (Gate)
        {
            foreach (var record in Records)
            {
                if (record is not null && Same(record.Why, why) && Same(record.Breakdown, air, flips, zone, multiplier, counted, total)) return record;
            }
            var made = new JumpSummary(why, new ScoreBreakdown(air, [.. flips], zone, multiplier, counted, total));
            Records[_next] = made;
            _next = (_next + 1) % Kept;
            return made;
        }
    }

    // field by field: the record's own equality would look up a comparer for its enum the first time
    private static bool Same(CrashReason a, CrashReason b) =>
        a.Cause == b.Cause && a.AngleDegrees.Equals(b.AngleDegrees) && a.LimitDegrees.Equals(b.LimitDegrees);

    private static bool Same(ScoreBreakdown b, int air, List<int> flips, int zone, float multiplier, bool counted, int total) =>
        b.AirPoints == air && b.Zone == zone && b.Multiplier.Equals(multiplier) && b.Counted == counted && b.Total == total
        && b.FlipBonuses.AsSpan().SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(flips));
}
