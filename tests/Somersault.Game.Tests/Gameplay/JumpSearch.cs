using System.Globalization;
using Somersault.Game.Play;

namespace Somersault.Game.Tests.Gameplay;

/// <summary>
/// The jumps the level bot tries, in widening rounds, and the ways it puts a full-stage run together from the clean
/// jumps found on each spot. All of it is the kind of thing a player does: hold the squat a while, tuck once some time
/// after the release and open up, tuck several times, wait out a countdown, or squat for a blink without a tuck.
/// </summary>
internal static class JumpSearch
{
    public const float PressAt = 1f;

    /// <summary>A tried jump, and a clean one found on a spot with how it went.</summary>
    public sealed record Jump(int Stance, string Script);

    public sealed record Found(int Stance, string Script, AttemptOutcome Outcome);

    public static readonly IReadOnlyList<IReadOnlyList<Jump>> Rounds =
    [
        // the medal sweep's tucks, every other length, and the untucked jumps; a coarser sweep the other way round
        [.. OneTuck(0, [0.4f], [0.25f], Lengths(0f, 0.08f)), .. Untucked(0), .. OneTuck(1, [0.4f], [0.25f], Lengths(0f, 0.16f)), .. Untucked(1)],
        // the lengths in between, and longer tucks for the high spots; the tuck held back until a two-second countdown from
        // the release is over; three and five tucks
        [.. OneTuck(0, [0.4f], [0.25f], Lengths(0.04f, 0.08f)), .. OneTuck(0, [0.4f], [0.25f], Lengths(1.68f, 0.08f, 3.2f)), .. OneTuck(0, [0.4f], [2.1f], Lengths(0.04f, 0.16f)), .. Tucks(0, 3), .. Tucks(0, 5),
         .. OneTuck(1, [0.4f], [0.25f], Lengths(0.08f, 0.16f)), .. OneTuck(1, [0.4f], [2.1f], Lengths(0.04f, 0.16f))],
        // other squats and tuck timings, both ways round
        [.. OneTuck(0, [0.2f, 0.7f, 1.0f], [0.25f, 0.4f, 0.8f], Lengths(0.04f, 0.08f)), .. OneTuck(1, [0.2f, 0.7f, 1.0f], [0.25f, 0.4f, 0.8f], Lengths(0.04f, 0.08f)),
         .. Tucks(1, 3), .. Tucks(1, 5)],
        // for the full-stage run only: deeper squats with the tuck a little later, which carry the figure further
        [.. OneTuck(0, [0.7f, 1.0f], [0.4f, 0.55f], Lengths(0.04f, 0.08f))],
    ];

    /// <summary>The first rounds are for the levels; the last only widens the spots of a full-stage run.</summary>
    public const int LevelRounds = 3;

    /// <summary>The rounds that widen the full-stage run's spots when a stage-wide challenge is not found yet.</summary>
    public static readonly int[] SpotRounds = [1, 3];

    /// <summary>
    /// Ways to pick one clean jump per spot (1 to 7) for a full-stage run, by what the stage-wide challenges count:
    /// points, flips (most, fewest, a total, one jump of a count), landings in the ×2 zone, in the ×1.5 and ×2 zones,
    /// in any zone (a number of them exactly), each spot's own special challenge. A plan returns null when the jumps
    /// found cannot make it.
    /// </summary>
    public static readonly IReadOnlyList<(string Why, Func<IReadOnlyList<List<Found>>, string[]?> Plan)> RunPlans =
    [
        ("the best points", spots => Each(spots, f => f.Outcome.Score)),
        ("the most flips", spots => Each(spots, f => f.Outcome.Flips * 10_000 + f.Outcome.Score)),
        ("the fewest flips and tucks", spots => Each(spots, f => -(f.Outcome.Flips * 100 + f.Outcome.Tucks) * 10_000 + f.Outcome.Score)),
        ("each spot's special challenge", spots => Each(spots, f => (f.Outcome.Special == true ? 1_000_000 : 0) + f.Outcome.Score)),
        .. from zones in new (string Name, Func<int?, bool> Holds)[]
            {
                ("the ×2 zone", zone => zone == 2), ("a ×1.5 or ×2 zone", zone => zone is >= 1 and <= 3), ("a zone", zone => zone is not null),
            }
           from count in new[] { 0, 5, 6, 7 }
           select ($"{zones.Name} {count} times", (Func<IReadOnlyList<List<Found>>, string[]?>)(spots =>
               Exactly(spots, count, (f, wanted) => zones.Holds(f.Outcome.Zone) == wanted))),
        .. from total in new[] { 0, 2, 6 }
           select ($"{total} flips in all", (Func<IReadOnlyList<List<Found>>, string[]?>)(spots => FlipsInAll(spots, total))),
        .. from flips in new[] { 3, 4, 5 }
           select ($"one jump of {flips} flips", (Func<IReadOnlyList<List<Found>>, string[]?>)(spots => OneJumpOf(spots, flips))),
    ];

    // the best points on every spot but the last that has a jump of exactly that many flips, which takes it
    private static string[]? OneJumpOf(IReadOnlyList<List<Found>> spots, int flips)
    {
        var last = spots.Select((spot, i) => (spot, i)).LastOrDefault(s => s.spot.Exists(f => f.Outcome.Flips == flips));
        if (last.spot is null) return null;
        return [.. spots.Select((spot, i) => (i == last.i ? spot.Where(f => f.Outcome.Flips == flips) : spot).MaxBy(f => f.Outcome.Score)!.Script)];
    }

    private static string[] Each(IReadOnlyList<List<Found>> spots, Func<Found, int> worth) => [.. spots.Select(spot => spot.MaxBy(worth)!.Script)];

    // exactly `count` spots with a jump that has the property, the others with one that has not, the best points of each
    private static string[]? Exactly(IReadOnlyList<List<Found>> spots, int count, Func<Found, bool, bool> has)
    {
        var with = spots.Select(spot => spot.Where(f => has(f, true)).MaxBy(f => f.Outcome.Score)).ToList();
        var without = spots.Select(spot => spot.Where(f => has(f, false)).MaxBy(f => f.Outcome.Score)).ToList();
        var picks = new Found?[spots.Count];
        return Pick(0, count) ? [.. picks.Select(p => p!.Script)] : null;

        bool Pick(int spot, int left)
        {
            if (spot == spots.Count) return left == 0;
            if (left > 0 && with[spot] is { } yes && Pick(spot + 1, left - 1))
            {
                picks[spot] = yes;
                return true;
            }
            if (without[spot] is not { } no || !Pick(spot + 1, left)) return false;
            picks[spot] = no;
            return true;
        }
    }

    // one clean jump per spot whose flips add up to the total, the best points for each count of flips
    private static string[]? FlipsInAll(IReadOnlyList<List<Found>> spots, int total)
    {
        var byFlips = spots.Select(spot => spot.GroupBy(f => f.Outcome.Flips).ToDictionary(g => g.Key, g => g.MaxBy(f => f.Outcome.Score)!)).ToList();
        var picks = new Found?[spots.Count];
        return Pick(0, total) ? [.. picks.Select(p => p!.Script)] : null;

        bool Pick(int spot, int left)
        {
            if (spot == spots.Count) return left == 0;
            foreach (var (flips, found) in byFlips[spot].OrderBy(f => f.Key))
            {
                if (flips > left) break;
                picks[spot] = found;
                if (Pick(spot + 1, left - flips)) return true;
            }
            return false;
        }
    }

    private static float[] Lengths(float from, float step, float to = 1.6f) => [.. Enumerable.Range(0, (int)MathF.Round((to - from) / step) + 1).Select(i => from + i * step)];

    private static IEnumerable<Jump> Untucked(int stance) =>
        new[] { 0.08f, 0.1f, 0.4f, 1.0f }.Select(hold => new Jump(stance, Format($"{PressAt}:down,{PressAt + hold:0.###}:up")));

    private static IEnumerable<Jump> OneTuck(int stance, float[] holds, float[] delays, float[] lengths) =>
        from hold in holds
        from delay in delays
        from length in lengths
        select new Jump(stance, Sweep.Script(hold, delay, length));

    // short tucks a beat apart after the release, the last held for each length
    private static IEnumerable<Jump> Tucks(int stance, int count)
    {
        const float hold = 0.4f, delay = 0.25f, beat = 0.08f;
        foreach (var last in Lengths(0.08f, 0.16f).Where(l => l <= 1.2f))
        {
            var presses = new List<string> { Format($"{PressAt}:down"), Format($"{PressAt + hold:0.###}:up") };
            var at = PressAt + hold + delay;
            for (var i = 0; i < count; i++)
            {
                var length = i == count - 1 ? last : beat;
                presses.Add(Format($"{at:0.###}:down"));
                presses.Add(Format($"{at + length:0.###}:up"));
                at += length + beat;
            }
            yield return new Jump(stance, string.Join(',', presses));
        }
    }

    private static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
