using System.Globalization;

namespace Somersault.Game.Play;

/// <summary>
/// Plays a grid of scripted jumps on one set piece: the squat pressed at one moment and held for each hold, the
/// tuck pressed each delay after the release and held for each length. What comes out shows how the jump feels:
/// where clean landings lie, how wide the release windows are that give them, which zones they hit.
/// </summary>
public sealed class Sweep(int stage, int level, int stance, int firstSpawn = 1)
{
    /// <summary>When the squat is pressed, on the physics clock from the rig's spawn: after it has settled.</summary>
    public const float PressAt = 1f;

    /// <summary>Whether each jump's figure is followed until it rests (<see cref="SweepResult.Rest"/>); the outcomes are the same.</summary>
    public bool FollowToRest { get; init; }

    public IReadOnlyList<SweepResult> Run(IEnumerable<float> holds, IEnumerable<float> tuckDelays, IEnumerable<float> tuckLengths)
    {
        var lengths = tuckLengths.ToArray();
        var results = new List<SweepResult>();
        foreach (var hold in holds)
        foreach (var delay in tuckDelays)
        foreach (var length in lengths)
            results.Add(PlayJump(hold, delay, length));
        return results;
    }

    /// <summary>
    /// The same grid played side by side on the pool's workers, each jump in a fresh world as <see cref="Run(IEnumerable{float}, IEnumerable{float}, IEnumerable{float})"/>
    /// plays it, so the outcomes are the same; figures are not followed to rest here.
    /// </summary>
    public IReadOnlyList<SweepResult> Run(IEnumerable<float> holds, IEnumerable<float> tuckDelays, IEnumerable<float> tuckLengths, BotPool pool)
    {
        if (FollowToRest) throw new InvalidOperationException("A sweep that follows figures to rest plays on this thread.");
        var lengths = tuckLengths.ToArray();
        var grid = (from hold in holds from delay in tuckDelays from length in lengths select (hold, delay, length)).ToList();
        var replies = pool.Play([.. grid.Select(g => new BotRequest(stage, level, stance, Script(g.hold, g.delay, g.length)) { FirstSpawn = firstSpawn })]);
        return [.. grid.Zip(replies, (g, reply) => new SweepResult(g.hold, g.delay, g.length, reply.ToReport().First) { PhysicsFaults = reply.PhysicsFaults })];
    }

    /// <summary>One jump: squat, release after <paramref name="hold"/>, tuck <paramref name="delay"/> later for <paramref name="length"/>.</summary>
    public AttemptOutcome Play(float hold, float delay, float length) => PlayJump(hold, delay, length).Outcome;

    /// <summary>One jump as <see cref="Play"/> plays it, with what followed it.</summary>
    public SweepResult PlayJump(float hold, float delay, float length)
    {
        var script = InputScript.Parse(Script(hold, delay, length));
        var attempt = new ScriptedAttempt(stage, level, stance, script) { FirstSpawn = firstSpawn, FollowToRest = FollowToRest };
        var outcome = attempt.Run().First;
        var rest = FollowToRest ? attempt.Rests.FirstOrDefault() : null;
        return new SweepResult(hold, delay, length, outcome) { Rest = rest, PhysicsFaults = attempt.PhysicsFaults };
    }

    public static string Script(float hold, float delay, float length)
    {
        var release = PressAt + hold;
        var tuck = release + delay;
        return string.Create(CultureInfo.InvariantCulture, $"{PressAt:0.###}:down,{release:0.###}:up,{tuck:0.###}:down,{tuck + length:0.###}:up");
    }

    /// <summary>
    /// The runs of neighbouring tuck lengths (same hold and delay, same flip count) that all land clean with the tuck
    /// released in the air: the release windows a player has to hit, as wide as the lengths they span plus one grid
    /// step. A tuck still held at touchdown is no release at all, so it ends a window.
    /// </summary>
    public static IReadOnlyList<ReleaseWindow> Windows(IReadOnlyList<SweepResult> results, float lengthStep)
    {
        var windows = new List<ReleaseWindow>();
        foreach (var series in results.GroupBy(r => (r.Hold, r.TuckDelay)))
        {
            ReleaseWindow? open = null;
            foreach (var r in series.OrderBy(r => r.TuckLength))
            {
                var clean = r.Outcome.IsClean && ReleasedInTheAir(r);
                if (open is not null && (!clean || r.Outcome.Flips != open.Flips))
                {
                    windows.Add(open);
                    open = null;
                }
                if (clean && open is null) open = new ReleaseWindow(r.Hold, r.TuckDelay, r.TuckLength, r.TuckLength + lengthStep, r.Outcome.Flips);
                else if (clean) open = open! with { To = r.TuckLength + lengthStep };
            }
            if (open is not null) windows.Add(open);
        }
        return windows;
    }

    // the rig is airborne from 0.15 s after the release of the squat; its air time runs to the landing
    private static bool ReleasedInTheAir(SweepResult r) => r.TuckDelay + r.TuckLength < 0.15f + r.Outcome.AirTime;
}
