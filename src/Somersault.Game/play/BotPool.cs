using System.Reflection;
using System.Runtime.Loader;

namespace Somersault.Game.Play;

/// <summary>
/// Plays many scripted attempts side by side in one process. The game keeps its state in process-wide fields, so two
/// attempts cannot share one copy of its code; each worker loads its own copy of the game, the engine and the physics
/// library (an assembly load context), plays one attempt at a time there, and sends each report back as text. The
/// caller's own copy of the game is never touched. Results come back in the order of the requests, the same as the
/// headless command line gives for each.
/// </summary>
public sealed class BotPool
{
    // the assemblies that hold the game's process-wide state, loaded once per worker; everything else is shared
    private static readonly string[] OwnCopies = ["Somersault.Game", "Somersault.Engine", "Jitter2"];

    private readonly Func<int, int, int, string, int, string>[] _workers;

    /// <summary>Makes <paramref name="workers"/> workers (at least one); their code is compiled as they first play.</summary>
    public BotPool(int workers)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(workers, 1);
        var directory = Path.GetDirectoryName(typeof(BotPool).Assembly.Location)
            ?? throw new InvalidOperationException("The game's assembly has no folder to load the workers' copies from.");
        _workers = [.. Enumerable.Range(0, workers).Select(i => Load(directory, i))];
    }

    /// <summary>One worker per core, at most <paramref name="most"/>: a shared machine keeps some cores for others.</summary>
    public static int WorkersFor(int most) => Math.Clamp(Environment.ProcessorCount, 1, Math.Max(1, most));

    public int Workers => _workers.Length;

    /// <summary>
    /// Plays every request and returns the replies in request order; a refused request's reply holds its error. Calls
    /// from several threads take turns, since a worker plays one attempt at a time.
    /// </summary>
    public IReadOnlyList<BotReply> Play(IReadOnlyList<BotRequest> requests)
    {
        lock (_workers) return PlayAll(requests);
    }

    private BotReply[] PlayAll(IReadOnlyList<BotRequest> requests)
    {
        var replies = new BotReply[requests.Count];
        var next = -1;
        Exception? failure = null;
        var threads = _workers.Select(worker => new Thread(() =>
        {
            try
            {
                for (var i = Interlocked.Increment(ref next); i < requests.Count && Volatile.Read(ref failure) is null; i = Interlocked.Increment(ref next))
                {
                    var r = requests[i];
                    replies[i] = BotReply.FromJson(worker(r.Stage, r.Level, r.Stance, r.Script, r.FirstSpawn));
                }
            }
            catch (Exception e)
            {
                // the first failure stops the others at their next attempt and reaches the caller
                Interlocked.CompareExchange(ref failure, e, null);
            }
        }) { IsBackground = true, Name = "bot worker" }).ToList();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();
        if (failure is not null) throw new InvalidOperationException($"A bot worker stopped: {failure.Message}", failure);
        return replies;
    }

    /// <summary>Plays every request; the reports in request order, or the first refusal as an exception.</summary>
    public IReadOnlyList<AttemptReport> Reports(IReadOnlyList<BotRequest> requests) => [.. Play(requests).Select(reply => reply.ToReport())];

    private static Func<int, int, int, string, int, string> Load(string directory, int index)
    {
        var context = new WorkerContext(directory, index);
        var game = context.LoadFromAssemblyName(typeof(BotPool).Assembly.GetName());
        var play = game.GetType(typeof(BotWorker).FullName!, throwOnError: true)!.GetMethod(nameof(BotWorker.Play), BindingFlags.Public | BindingFlags.Static)!;
        return play.CreateDelegate<Func<int, int, int, string, int, string>>();
    }

    private sealed class WorkerContext(string directory, int index) : AssemblyLoadContext($"bot worker {index}")
    {
        protected override Assembly? Load(AssemblyName name)
        {
            if (name.Name is not { } simple || !OwnCopies.Contains(simple)) return null;
            var path = Path.Combine(directory, simple + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
