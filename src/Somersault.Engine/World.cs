using System.Numerics;
using Somersault.Engine.Audio;
using Somersault.Engine.Input;
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;

namespace Somersault.Engine;

/// <summary>
/// The running game: the objects of the active scene and those that survive loads, the clock, physics,
/// input and services. One world per process on the desktop, one per test.
/// <para>
/// A frame (<see cref="Tick"/>): pending Starts; the keyboard focus, which may take the press before anyone
/// reads it; each due fixed step (FixedUpdate, then the physics step and its contact callbacks); pending Starts
/// of objects made in FixedUpdate; UI pointer events; Update; delayed calls and routines; LateUpdate; then, at
/// the end of the frame, destroyed objects are removed and a requested scene load takes effect. Nothing
/// changes scene before the end of the frame.
/// </para>
/// </summary>
public sealed class World
{
    private readonly List<GameObject> _sceneRoots = [];
    private readonly List<GameObject> _survivorRoots = [];
    // both lists at once, so that building a scene of many roots needs no list searches
    private readonly HashSet<GameObject> _roots = new(ReferenceEqualityComparer.Instance);
    private readonly List<(GameObject Target, double DueTime)> _delayedDestroys = [];
    private readonly List<GameObject> _destroyAtEndOfFrame = [];
    private readonly List<GameObject> _clearing = [];
    // the source-to-copy map of Instantiate, kept from copy to copy
    private readonly Dictionary<object, object> _copyMap = new(ReferenceEqualityComparer.Instance);

    public World(Services? services = null, SceneCatalogue? scenes = null, TemplateLibrary? templates = null)
    {
        Services = services ?? Services.Headless();
        Time = new GameTime();
        Scheduler = new Scheduler(Time, (e, context) => Services.Log.Exception(e, context));
        Lifecycle = new ComponentLifecycle(this);
        Scenes = new SceneManager(this, scenes ?? new SceneCatalogue());
        Templates = templates ?? new TemplateLibrary();
        Physics = new PhysicsWorld(this);
        Pointer = new PointerDispatcher(this);
        Focus = new KeyboardFocus(this);
        Pool = new ObjectPool(this);
        Props = new StillProps(this);
        Sound = new SoundBoard(Services.Audio, Time);
    }

    public Services Services { get; }
    public GameTime Time { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public TemplateLibrary Templates { get; }
    public PhysicsWorld Physics { get; }
    public InputState Input { get; } = new();
    public Screen Screen { get; } = new();
    public PointerDispatcher Pointer { get; }
    public KeyboardFocus Focus { get; }

    /// <summary>Reusable copies of templates; they belong to the scene like any object.</summary>
    public ObjectPool Pool { get; }

    /// <summary>Walls, rungs and painted lines: props that only stand there, made again from the last load on a retry.</summary>
    public StillProps Props { get; }

    /// <summary>The game's effects and ambience, on the services' audio device.</summary>
    public SoundBoard Sound { get; }
    internal ComponentLifecycle Lifecycle { get; }

    /// <summary>True once the game has asked the host to end the application; the host closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the application once the current frame is done; the game saves first.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Root objects: the active scene's first, then those that survive scene loads.</summary>
    public IEnumerable<GameObject> Roots => _sceneRoots.Concat(_survivorRoots);
    public IReadOnlyList<GameObject> SceneRoots => _sceneRoots;
    public IReadOnlyList<GameObject> SurvivorRoots => _survivorRoots;

    /// <summary>Runs one frame of <paramref name="frameSeconds"/> wall time (capped, then scaled).</summary>
    public void Tick(float frameSeconds)
    {
        Time.BeginFrame(frameSeconds);
        Lifecycle.RunPendingStarts();
        Focus.Step();

        var steps = 0;
        while (Time.TakeFixedStep(steps))
        {
            steps++;
            Time.InFixedStep = true;
            try
            {
                Lifecycle.RunFixedUpdate();
                Physics.Step(GameTime.FixedStep);
            }
            finally
            {
                Time.InFixedStep = false;
            }
            Lifecycle.RunPendingStarts();
        }

        Pointer.Dispatch();
        Lifecycle.RunUpdate();
        Scheduler.RunFrame();
        Lifecycle.RunLateUpdate();
        EndFrame();
    }

    /// <summary>Loads a scene at once, outside any frame: how a host starts the game and how tests set up.</summary>
    public bool LoadSceneNow(string name)
    {
        if (!Scenes.LoadScene(name)) return false;
        Scenes.ApplyPending();
        return true;
    }

    /// <summary>Holds back Awake and OnEnable until the returned scope ends, so they see the whole batch.</summary>
    public BatchScope BeginBatch()
    {
        Lifecycle.BeginBatch();
        return new BatchScope(Lifecycle);
    }

    public GameObject CreateObject(string name) => new(name, this);

    public GameObject Instantiate(GameObject source) => Instantiate(source, null);

    /// <summary>
    /// A live deep copy of <paramref name="source"/> (a template or a live object). Under a parent the copy
    /// keeps the source's local pose relative to that parent.
    /// </summary>
    public GameObject Instantiate(GameObject source, Transform? parent)
    {
        using var batch = BeginBatch();
        var copy = TreeCopier.Copy(source, _copyMap);
        copy.JoinWorld(this);
        if (parent is null) AddRoot(copy);
        else parent.AttachChildDuringCopy(copy.Transform);
        copy.ActivateTree();
        return copy;
    }

    public GameObject Instantiate(GameObject source, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        using var batch = BeginBatch();
        var copy = Instantiate(source, parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        return copy;
    }

    /// <summary>Destroys an object at the end of this frame, or after <paramref name="delaySeconds"/> of game time.</summary>
    public void Destroy(GameObject target, float delaySeconds = 0f)
    {
        if (target.IsDestroyed) return;
        if (delaySeconds > 0f) _delayedDestroys.Add((target, Time.Time + delaySeconds));
        else if (!_destroyAtEndOfFrame.Contains(target)) _destroyAtEndOfFrame.Add(target);
    }

    /// <summary>Destroys a single component at the end of this frame.</summary>
    public void Destroy(Component component)
    {
        if (component.IsDestroyed) return;
        if (component.GameObject.ActiveInHierarchy) Lifecycle.Deactivate(component);
        Lifecycle.Destroy(component);
    }

    /// <summary>Destroys an object now: its OnDisable and OnDestroy run before this returns.</summary>
    public void DestroyImmediate(GameObject target)
    {
        if (target.IsDestroyed) return;
        target.MarkDestroyed();
        Detach(target);
        Lifecycle.Sweep();
    }

    /// <summary>Keeps a root object (and its tree) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Transform.Root.GameObject;
        if (_sceneRoots.Remove(root)) _survivorRoots.Add(root);
    }

    public bool SurvivesSceneLoads(GameObject target) => _survivorRoots.Contains(target.Transform.Root.GameObject);

    /// <summary>The first active object with this name, searched depth first from the roots.</summary>
    public GameObject? Find(string name) => FindFirst(name, byTag: false);

    public GameObject? FindWithTag(string tag) => FindFirst(tag, byTag: true);

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var root in _sceneRoots)
        {
            if (root.ActiveInHierarchy) CollectInActive(root, tag, list);
        }
        foreach (var root in _survivorRoots)
        {
            if (root.ActiveInHierarchy) CollectInActive(root, tag, list);
        }
        return list;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var root in Roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list);
        return list;
    }

    /// <summary>Adds the active components of type <typeparamref name="T"/> under every root to <paramref name="results"/>, allocating nothing.</summary>
    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _sceneRoots.Count; i++) _sceneRoots[i].GetComponentsInChildren(results);
        for (var i = 0; i < _survivorRoots.Count; i++) _survivorRoots[i].GetComponentsInChildren(results);
    }

    /// <summary>Whether a destroy already asked for will take <paramref name="target"/>, itself or with an ancestor.</summary>
    internal bool IsDestroyPending(GameObject target)
    {
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            var node = t.GameObject;
            if (_destroyAtEndOfFrame.Contains(node)) return true;
            foreach (var (delayed, _) in _delayedDestroys)
            {
                if (delayed == node) return true;
            }
        }
        return false;
    }

    internal int RootIndexOf(GameObject root)
    {
        var i = _sceneRoots.IndexOf(root);
        return i >= 0 ? i : _survivorRoots.IndexOf(root);
    }

    internal void AddRoot(GameObject root)
    {
        if (_roots.Add(root)) _sceneRoots.Add(root);
    }

    internal void RemoveRoot(GameObject root)
    {
        if (!_roots.Remove(root)) return;
        if (!_sceneRoots.Remove(root)) _survivorRoots.Remove(root);
    }

    internal void ClearScene()
    {
        Focus.Drop();
        // a copy, in case a component's OnDestroy changes the roots; kept from load to load
        _clearing.AddRange(_sceneRoots);
        foreach (var root in _clearing) root.MarkDestroyed();
        _clearing.Clear();
        foreach (var root in _sceneRoots) _roots.Remove(root);
        _sceneRoots.Clear();
        _delayedDestroys.RemoveAll(static d => d.Target.IsDestroyed);
        // a destroy asked for outside a frame must not take a prop that comes back in the next scene
        _destroyAtEndOfFrame.RemoveAll(static d => d.IsDestroyed);
        Lifecycle.Sweep();
        Pool.ForgetDestroyed();
        Pointer.ForgetDestroyed();
    }

    internal void BuildScene(SceneDefinition scene)
    {
        using var batch = BeginBatch();
        scene.Build(this);
    }

    private void EndFrame()
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayedDestroys[i];
            if (target.IsDestroyed) _delayedDestroys.RemoveAt(i);
            else if (due <= Time.Time + 1e-6)
            {
                _delayedDestroys.RemoveAt(i);
                if (!_destroyAtEndOfFrame.Contains(target)) _destroyAtEndOfFrame.Add(target);
            }
        }
        if (_destroyAtEndOfFrame.Count > 0)
        {
            foreach (var target in _destroyAtEndOfFrame)
            {
                target.MarkDestroyed();
                Detach(target);
            }
            _destroyAtEndOfFrame.Clear();
        }
        Lifecycle.Sweep();
        Scenes.ApplyPending();
    }

    private void Detach(GameObject target)
    {
        if (target.Transform.Parent is null) RemoveRoot(target);
        else target.Transform.DetachFromParentForDestroy();
    }

    private GameObject? FindFirst(string key, bool byTag)
    {
        foreach (var root in _sceneRoots)
        {
            if (root.ActiveInHierarchy && FindInActive(root, key, byTag) is { } found) return found;
        }
        foreach (var root in _survivorRoots)
        {
            if (root.ActiveInHierarchy && FindInActive(root, key, byTag) is { } found) return found;
        }
        return null;
    }

    // below an active object a child is active by its own flag alone: no walk up the tree for each one
    private static GameObject? FindInActive(GameObject node, string key, bool byTag)
    {
        if ((byTag ? node.Tag : node.Name) == key) return node;
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf && FindInActive(child, key, byTag) is { } found) return found;
        }
        return null;
    }

    private static void CollectInActive(GameObject node, string tag, List<GameObject> list)
    {
        if (node.Tag == tag) list.Add(node);
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf) CollectInActive(child, tag, list);
        }
    }
}

/// <summary>Ends a batch of object building; see <see cref="World.BeginBatch"/>.</summary>
public readonly struct BatchScope : IDisposable
{
    private readonly ComponentLifecycle _lifecycle;

    internal BatchScope(ComponentLifecycle lifecycle) => _lifecycle = lifecycle;

    public void Dispose() => _lifecycle.EndBatch();
}
