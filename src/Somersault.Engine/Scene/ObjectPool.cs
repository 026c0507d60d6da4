using System.Numerics;

namespace Somersault.Engine.Scene;

/// <summary>
/// Copies of templates kept for reuse, so that objects that come and go all the time (traffic) are built once:
/// <see cref="Take"/> wakes a sleeping copy of the template or makes a new one, <see cref="Return"/> puts one to
/// sleep. The copies are ordinary objects of the scene: they die with it, and a copy that is destroyed, or is
/// about to be, is never handed out again.
/// </summary>
public sealed class ObjectPool
{
    private readonly World _world;
    private readonly Dictionary<GameObject, List<GameObject>> _copiesOf = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, GameObject> _templateOf = new(ReferenceEqualityComparer.Instance);

    internal ObjectPool(World world) => _world = world;

    /// <summary>
    /// An active copy of <paramref name="template"/> at the given world pose: a returned copy if there is one,
    /// else a new one. A reused copy is posed before it wakes, so its OnEnable sees where it is, as a new one's does.
    /// </summary>
    public GameObject Take(GameObject template, Vector3 position, Quaternion rotation)
    {
        if (!_copiesOf.TryGetValue(template, out var copies))
        {
            copies = [];
            _copiesOf[template] = copies;
        }
        for (var i = copies.Count - 1; i >= 0; i--)
        {
            var copy = copies[i];
            if (copy.IsDestroyed)
            {
                copies.RemoveAt(i);
                _templateOf.Remove(copy);
                continue;
            }
            if (copy.ActiveSelf || _world.IsDestroyPending(copy)) continue;
            copy.Transform.SetPositionAndRotation(position, rotation);
            copy.SetActive(true);
            return copy;
        }

        return Make(template, copies, position, rotation);
    }

    private GameObject Make(GameObject template, List<GameObject> copies, Vector3 position, Quaternion rotation)
    {
        var made = _world.Instantiate(template, position, rotation);
        // a template kept switched off still gives working copies
        made.SetActive(true);
        copies.Add(made);
        _templateOf[made] = template;
        return made;
    }

    /// <summary>
    /// Makes sleeping copies of <paramref name="template"/> until the pool holds <paramref name="count"/> live ones,
    /// so that the moment which takes them (an effect at a jump) builds nothing.
    /// </summary>
    public void Prewarm(GameObject template, int count)
    {
        if (!_copiesOf.TryGetValue(template, out var copies))
        {
            copies = [];
            _copiesOf[template] = copies;
        }
        for (var live = CountOf(template); live < count; live++) Make(template, copies, Vector3.Zero, Quaternion.Identity).SetActive(false);
    }

    /// <summary>Whether <paramref name="copy"/> was taken from this pool, and so goes back to it rather than away.</summary>
    public bool Owns(GameObject copy) => _templateOf.ContainsKey(copy);

    /// <summary>Switches a copy off until a later <see cref="Take"/> of its template wakes it.</summary>
    /// <exception cref="ArgumentException">The object was not taken from this pool.</exception>
    public void Return(GameObject copy)
    {
        if (!_templateOf.ContainsKey(copy)) throw new ArgumentException($"'{copy.Name}' was not taken from this pool.", nameof(copy));
        copy.SetActive(false);
    }

    /// <summary>How many live copies of <paramref name="template"/> the pool knows, awake or asleep.</summary>
    public int CountOf(GameObject template)
    {
        if (!_copiesOf.TryGetValue(template, out var copies)) return 0;
        var count = 0;
        foreach (var copy in copies)
        {
            if (!copy.IsDestroyed) count++;
        }
        return count;
    }

    /// <summary>Lets go of the copies that went with a scene, so the pool does not keep an old scene's objects alive.</summary>
    internal void ForgetDestroyed()
    {
        foreach (var copy in _templateOf.Keys.Where(static c => c.IsDestroyed).ToList()) _templateOf.Remove(copy);
        foreach (var (template, copies) in _copiesOf.ToList())
        {
            copies.RemoveAll(static c => c.IsDestroyed);
            if (copies.Count == 0) _copiesOf.Remove(template);
        }
    }
}
