using System.Collections.Concurrent;

namespace Somersault.Desktop.Audio;

/// <summary>
/// Makes the sounds of a list of recipes on worker threads once asked to (the game asks when its first frame is on the
/// screen, so seconds of synthesis never hold up the start), and hands them to the game's thread a few at a time as
/// they come, so no frame waits for a pile of them.
/// </summary>
internal sealed class SoundMaker<TMade>
{
    private readonly (string Name, Func<PcmClip> Build)[] _recipes;
    private readonly Func<PcmClip, TMade> _prepare;
    private readonly ConcurrentQueue<(string Name, TMade Made)> _made = new();
    private readonly ConcurrentQueue<string> _reasons = new();
    private readonly HashSet<string> _coming = new(StringComparer.Ordinal);
    private Task? _making;
    private bool _failureTaken;

    public SoundMaker(IEnumerable<(string Name, Func<PcmClip> Build)> recipes, Func<PcmClip, TMade> prepare)
    {
        _recipes = [.. recipes];
        _prepare = prepare;
        foreach (var (name, _) in _recipes) _coming.Add(name);
    }

    /// <summary>The work under way, or null before <see cref="Begin"/>.</summary>
    public Task? Making => _making;

    /// <summary>True for a sound that has a recipe and has not been handed out yet.</summary>
    public bool IsComing(string name) => _coming.Contains(name);

    /// <summary>True while some sound is still to be handed out.</summary>
    public bool HasComing => _coming.Count > 0;

    /// <summary>
    /// Starts making every sound, once. The recipes are independent of each other and build side by side on half the
    /// cores, so the game keeps its pace; <c>prepare</c> turns each into the device's form there too. A recipe that
    /// fails leaves only its own sound out.
    /// </summary>
    public void Begin()
    {
        if (_making is not null || _recipes.Length == 0) return;
        var workers = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        var (recipes, prepare, made, reasons) = (_recipes, _prepare, _made, _reasons);
        _making = Task.Run(() => Parallel.ForEach(recipes, workers, recipe =>
        {
            try
            {
                made.Enqueue((recipe.Name, prepare(recipe.Build())));
            }
            catch (Exception e)
            {
                reasons.Enqueue($"{recipe.Name}: {e.Message}");
            }
        }));
    }

    /// <summary>Hands up to <paramref name="most"/> sounds made so far to <paramref name="load"/>, in the order they came.</summary>
    public void Take(int most, Action<string, TMade> load)
    {
        for (var i = 0; i < most && _made.TryDequeue(out var made); i++)
        {
            _coming.Remove(made.Name);
            load(made.Name, made.Made);
        }
    }

    /// <summary>
    /// Once the work is over and everything made is handed out: the names of the sounds that could not be made and the
    /// reason, once; they count as not coming from then on. Null while work goes on, or when nothing failed.
    /// </summary>
    public (IReadOnlyList<string> Names, string Reason)? TakeFailure()
    {
        if (_failureTaken || _making is not { IsCompleted: true } making || !_made.IsEmpty || _coming.Count == 0) return null;
        _failureTaken = true;
        var names = _coming.Order(StringComparer.Ordinal).ToArray();
        _coming.Clear();
        var reasons = _reasons.IsEmpty ? making.Exception?.GetBaseException().Message ?? "unknown" : string.Join("; ", _reasons);
        return (names, reasons);
    }
}
