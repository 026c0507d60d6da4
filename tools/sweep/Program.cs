using System.Globalization;
using Somersault.Game.Play;
using Somersault.Game.Progress;

// Sweeps a grid of scripted jumps over one set piece of a stage and prints a markdown section for docs/tuning.md.
// Usage: dotnet run -c Release --project tools/sweep -- [rest] <stage 1-11> <spawn 1-7> <stance 0|1>
// With "rest" every figure is followed after its judgement until it is held still, and what it did then is summed up.
var rest = args.Length == 4 && args[0] == "rest";
if (rest) args = args[1..];
if (args.Length != 3 || !int.TryParse(args[0], out var stage) || !StageModel.Stages.ContainsKey(stage)
    || !int.TryParse(args[1], out var spawn) || spawn is < 1 or > 7 || !int.TryParse(args[2], out var stance) || stance is not (0 or 1))
{
    Console.Error.WriteLine("Usage: Somersault.Sweep [rest] <stage 1-11> <spawn 1-7> <stance 0|1>");
    return 2;
}
if (rest) return RestSweep.Run(stage, spawn, stance);

const float step = 0.02f;
float[] holds = [0.2f, 0.4f, 0.7f, 1.0f];
float[] delays = [0.25f, 0.4f, 0.55f];
var lengths = Enumerable.Range(0, 81).Select(i => i * step).ToArray();
// spawn 7 belongs only to the full-stage run; the others are their own levels
var sweep = spawn == 7 ? new Sweep(stage, 7, stance, firstSpawn: 7) : new Sweep(stage, spawn, stance);
// the jumps are independent: one worker per core (at most four, on a shared machine) plays them side by side
var results = sweep.Run(holds, delays, lengths, new BotPool(BotPool.WorkersFor(4)));
var windows = Sweep.Windows(results, step);
var clean = results.Where(r => r.Outcome.IsClean).ToList();
var reference = sweep.Play(0.4f, 0.4f, 0f);

string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
Console.WriteLine(stage == 1 ? $"### Spawn {spawn}, stance {stance}" : $"### Stage {stage}, spawn {spawn}, stance {stance}");
Console.WriteLine();
Console.WriteLine($"- reference jump (squat held 0.4 s, no tuck): hips apex {F(reference.Apex)} m above standing, {F(reference.AirTime)} s in the air");
Console.WriteLine($"- {results.Count} jumps, {clean.Count} clean; flips of clean landings: {string.Join(", ", clean.GroupBy(r => r.Outcome.Flips).OrderBy(g => g.Key).Select(g => $"{g.Key} flips ×{g.Count()}"))}");
// a landing is judged from 0.6 s in the air on; a crash before that is a body part hitting the floor at take-off
var takeOffCrashes = results.Count(r => r.Outcome.Landing == AttemptOutcome.Crash && r.Outcome.AirTime < 0.6);
Console.WriteLine($"- crashes at take-off (before a landing can be judged): {takeOffCrashes} of {results.Count}");
foreach (var flips in windows.GroupBy(w => w.Flips).OrderBy(g => g.Key))
{
    var ms = flips.Select(w => w.Milliseconds).OrderBy(m => m).ToList();
    Console.WriteLine($"- {flips.Key} flips: {ms.Count} release windows, {ms[0]}–{ms[^1]} ms wide (median {ms[ms.Count / 2]} ms)");
}
if (clean.Count > 0)
{
    var travel = clean.Select(r => r.Outcome.Travel ?? 0).OrderBy(t => t).ToList();
    double Q(double q) => travel[(int)Math.Clamp(Math.Round(q * (travel.Count - 1)), 0, travel.Count - 1)];
    Console.WriteLine($"- clean landings, metres along the rig's facing: min {F(travel[0])}, 5% {F(Q(0.05))}, 25% {F(Q(0.25))}, median {F(Q(0.5))}, 75% {F(Q(0.75))}, 95% {F(Q(0.95))}, max {F(travel[^1])}");
    foreach (var byFlips in clean.GroupBy(r => r.Outcome.Flips).OrderBy(g => g.Key))
    {
        var t = byFlips.Select(r => r.Outcome.Travel ?? 0).OrderBy(v => v).ToList();
        Console.WriteLine($"  - {byFlips.Key} flips: {F(t[0])} to {F(t[^1])}, median {F(t[t.Count / 2])}");
    }
    // a few clean landings fall short of the target and a few past it: the lines span the middle 84%; the target
    // lies behind the backflip's spot and ahead of the gainer's, which faces it
    double near = stance == 0 ? -Q(0.92) : Q(0.08), far = stance == 0 ? -Q(0.08) : Q(0.92);
    Console.WriteLine($"- zone lines, evenly from the near to the far 8% quantile (metres from the spot toward the target): {string.Join(", ", Enumerable.Range(0, 6).Select(i => F(near + i * (far - near) / 5)))}");
    var zones = clean.GroupBy(r => r.Outcome.Zone).OrderBy(g => g.Key ?? 9).Select(g => $"{(g.Key is { } z ? $"zone {z}" : "no zone")} ×{g.Count()}");
    Console.WriteLine($"- zones hit by clean landings: {string.Join(", ", zones)}");
}
Console.WriteLine();
Console.WriteLine("| hold s | tuck after release s | windows (tuck length, ms, flips) |");
Console.WriteLine("|---|---|---|");
foreach (var row in windows.GroupBy(w => (w.Hold, w.TuckDelay)))
    Console.WriteLine($"| {F(row.Key.Hold)} | {F(row.Key.TuckDelay)} | {string.Join("; ", row.Select(w => $"{w.From * 1000:0}–{w.To * 1000:0} ({w.Milliseconds} ms, {w.Flips}f)"))} |");
Console.WriteLine();
return 0;
