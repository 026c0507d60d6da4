/*
 * Plays a fixed grid of jumps for one stage, spawn and stance, then prints a Markdown report of
 * how the figures came to rest. Run plays the grid through a single Sweep and gathers two lists:
 * results, and the script and message of each jump that threw. Print splits the results into clean
 * landings and crashes, picks out those beyond the thresholds, and writes bullets, worst cases and
 * one table row. Spread, Max and Median turn a series into text and drop non-finite values, which
 * is how a missing time is kept out of the figures.
 */
using System.Globalization;
using Somersault.Game.Play;

/// <summary>
/// The sweep's grid with every figure followed to rest: the fastest part after the judgement, how deep the feet lie in
/// the mat and how far the figure leans once settled, how long a crash tumbles and how far it slides.
/// </summary>
internal static class RestSweep
{
    /// <summary>
    /// Seconds between neighbouring tuck lengths; Print hands the same value to Sweep.Windows, so
    /// grid and window widths stay in agreement.
    /// </summary>
    private const float Step = 0.02f;
    /// <summary>
    /// The thresholds are compared with a strict greater-than. Parts of the report spell 35, 1 cm
    /// and 20° as literal text, so a changed constant needs those strings changed too.
    /// </summary>
    private const double SaneSpeed = 35;
    private const double DeepFoot = 0.01;
    private const double Leaning = 20;
    private const double BodyLength = 1.6;

    /// <summary>
    /// Returns 0 even when jumps threw; failures show only in the printed text.
    /// </summary>
    public static int Run(int stage, int spawn, int stance)
    {
        float[] holds = [0.2f, 0.4f, 0.7f, 1.0f];
        float[] delays = [0.25f, 0.4f, 0.55f];
        // 81 values from 0 to 1.6, each multiplied from its index so rounding does not build up.
        // With 4 holds and 3 delays that makes 972 jumps.
        var lengths = Enumerable.Range(0, 81).Select(i => i * Step).ToArray();
        var sweep = spawn == 7 ? new Sweep(stage, 7, stance, firstSpawn: 7) { FollowToRest = true } : new Sweep(stage, spawn, stance) { FollowToRest = true };
        var results = new List<SweepResult>();
        var exits = new List<string>();
        foreach (var hold in holds)
        foreach (var delay in delays)
        foreach (var length in lengths)
        {
            // Caught per jump, so one exception costs one grid point and the rest of the grid
            // still runs.
            try
            {
                results.Add(sweep.PlayJump(hold, delay, length));
            }
            catch (Exception e)
            {
                // in the game a headless run would have stopped here without its line
                exits.Add($"{Sweep.Script(hold, delay, length)}: {e.GetType().Name} {e.Message}");
            }
        }
        Print(stage, spawn, stance, results, exits);
        return 0;
    }

    private static void Print(int stage, int spawn, int stance, List<SweepResult> results, List<string> exits)
    {
        // A result without Rest still counts among the jumps but joins neither group, so clean
        // plus crashes can be less than the total.
        var rests = results.Where(r => r.Rest is not null).ToList();
        var clean = rests.Where(r => r.Outcome.IsClean).ToList();
        var crashes = rests.Where(r => !r.Outcome.IsClean).ToList();
        var fast = rests.Where(r => r.Rest!.FastestPart > SaneSpeed).ToList();
        var restless = rests.Where(r => r.Rest!.SecondsToRest is null).ToList();
        // A null depth or lean compares as false, so these lists hold only jumps with a value,
        // which the later .Value reads of FootDepth and TrunkLean depend on.
        var deep = clean.Where(r => r.Rest!.FootDepth > DeepFoot).ToList();
        var leaning = clean.Where(r => r.Rest!.TrunkLean > Leaning).ToList();
        var far = crashes.Where(r => r.Rest!.Travel > BodyLength).ToList();
        var slid = crashes.Where(r => r.Rest!.Slide > BodyLength).ToList();
        // Sorted because the first, last and middle entries are printed below as range and median.
        var windows = Sweep.Windows(results, Step).Where(w => w.Flips is 1 or 2).Select(w => w.Milliseconds).OrderBy(m => m).ToList();

        Console.WriteLine($"### After the landing: stage {stage}, spawn {spawn}, stance {stance}");
        Console.WriteLine();
        Console.WriteLine($"- {results.Count + exits.Count} jumps: {clean.Count} clean, {crashes.Count} crashes; exits without a result {exits.Count}; physics faults {results.Sum(r => r.PhysicsFaults)}");
        Console.WriteLine($"- fastest part after the judgement, m/s: {Spread(rests.Select(r => r.Rest!.FastestPart))}; above {SaneSpeed:0}: {fast.Count}");
        Console.WriteLine($"- not at rest within the watch: {restless.Count}");
        // Metres become centimetres through the scale of 100. A null depth enters as 0 and counts
        // in the spread.
        Console.WriteLine($"- clean landings at rest: lower sole below the mat's surface, cm: {Spread(clean.Select(r => r.Rest!.FootDepth ?? 0), 100)}; deeper than 1 cm: {deep.Count}");
        Console.WriteLine($"- clean landings at rest: lean of the body from upright (feet to head), °: {Spread(clean.Select(r => r.Rest!.Lean ?? 0))}");
        Console.WriteLine($"- clean landings at rest: lean of the trunk from upright (hips to head), °: {Spread(clean.Select(r => r.Rest!.TrunkLean ?? 0))}; beyond {Leaning:0}°: {leaning.Count}");
        // Unlike the null depths above, a jump that never came to rest becomes NaN and is left
        // out; it appears in the restless count instead.
        Console.WriteLine($"- clean landings: seconds from the judgement to rest: {Spread(clean.Select(r => r.Rest!.SecondsToRest ?? double.NaN))}");
        Console.WriteLine($"- crashes: seconds from the judgement to rest: {Spread(crashes.Select(r => r.Rest!.SecondsToRest ?? double.NaN))}");
        Console.WriteLine($"- crashes: hips travel from the judgement to rest, m: {Spread(crashes.Select(r => r.Rest!.Travel))}; beyond a body length: {far.Count}");
        Console.WriteLine($"- crashes: hips slide (the trunk on the ground, not rolling) from the judgement to rest, m: {Spread(crashes.Select(r => r.Rest!.Slide))}; beyond a body length: {slid.Count}");
        Console.WriteLine($"- crashes travelling beyond a body length: turns of the hips {Spread(far.Select(r => r.Rest!.Turns))}, slid {Spread(far.Select(r => r.Rest!.Slide))} m");
        if (windows.Count > 0) Console.WriteLine($"- clean release windows for 1 and 2 flips: {windows.Count}, {windows[0]}–{windows[^1]} ms (median {windows[windows.Count / 2]})");
        foreach (var e in exits.Take(5)) Console.WriteLine($"  - exit: {e}");
        Worst("fast", fast.OrderByDescending(r => r.Rest!.FastestPart), r => $"{F(r.Rest!.FastestPart)} m/s ({r.Rest.FastestName})");
        // With nothing above the limit, the single fastest jump is still shown.
        if (fast.Count == 0) Worst("fastest", rests.OrderByDescending(r => r.Rest!.FastestPart).Take(1), r => $"{F(r.Rest!.FastestPart)} m/s ({r.Rest.FastestName})");
        Worst("deep", deep.OrderByDescending(r => r.Rest!.FootDepth), r => $"{F(r.Rest!.FootDepth!.Value * 100)} cm");
        Worst("leaning", leaning.OrderByDescending(r => r.Rest!.TrunkLean), r => $"trunk {F(r.Rest!.TrunkLean!.Value)}°, body {F(r.Rest.Lean!.Value)}°");
        Worst("far", far.OrderByDescending(r => r.Rest!.Travel), r => $"{F(r.Rest!.Travel)} m, slid {F(r.Rest.Slide)} m, {F(r.Rest.Turns)} turns");
        Worst("slid", slid.OrderByDescending(r => r.Rest!.Slide), r => $"slid {F(r.Rest!.Slide)} m, travelled {F(r.Rest.Travel)} m, {F(r.Rest.Turns)} turns");
        // Listed in the order played, clean landings and crashes mixed.
        Worst("restless", restless, r => r.Outcome.Landing);
        Console.WriteLine();
        Console.WriteLine($"| {spawn} | {stance} | {results.Count + exits.Count} | {clean.Count} | {exits.Count} | {Max(rests.Select(r => r.Rest!.FastestPart))} ({fast.Count} above 35) | {Max(clean.Select(r => (r.Rest!.FootDepth ?? 0) * 100))} ({deep.Count} deeper than 1 cm) | {Max(clean.Select(r => r.Rest!.TrunkLean ?? 0))} ({leaning.Count} beyond 20°) | {Median(crashes.Select(r => r.Rest!.SecondsToRest ?? double.NaN))} | {Max(crashes.Select(r => r.Rest!.Travel))} ({far.Count}) | {Max(crashes.Select(r => r.Rest!.Slide))} ({slid.Count}) | {restless.Count} |");
        Console.WriteLine();

        // Shows the first three as given, so callers must sort worst first; an empty list prints
        // nothing.
        void Worst(string what, IEnumerable<SweepResult> list, Func<SweepResult, string> tell)
        {
            foreach (var r in list.Take(3))
                Console.WriteLine($"  - {what}: {Sweep.Script(r.Hold, r.TuckDelay, r.TuckLength)} {r.Outcome.Landing}: {tell(r)}");
        }
    }

    private static string F(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);

    private static string Spread(IEnumerable<double> values, double scale = 1)
    {
        var sorted = values.Where(double.IsFinite).Select(v => v * scale).OrderBy(v => v).ToList();
        if (sorted.Count == 0) return "none";
        // Picks the nearest rank without interpolating. With 21 values, 0.05 gives index 1, 0.5
        // index 10 and 0.95 index 19. An exact half rounds to the even index, so two values give
        // the lower as median.
        double Q(double q) => sorted[(int)Math.Round(q * (sorted.Count - 1))];
        return $"median {F(Q(0.5))}, 5%…95% {F(Q(0.05))}…{F(Q(0.95))}, max {F(sorted[^1])}";
    }

    private static string Max(IEnumerable<double> values)
    {
        var list = values.Where(double.IsFinite).ToList();
        // Max on an empty list of doubles throws, hence the dash.
        return list.Count == 0 ? "–" : F(list.Max());
    }

    private static string Median(IEnumerable<double> values)
    {
        var sorted = values.Where(double.IsFinite).OrderBy(v => v).ToList();
        // An even count takes the upper of the two middle values: of 2 and 4 it gives 4, where
        // Spread would give 2.
        return sorted.Count == 0 ? "–" : F(sorted[sorted.Count / 2]);
    }
}
