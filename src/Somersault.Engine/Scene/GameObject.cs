namespace Somersault.Engine.Scene;

/// <summary>
/// A node of the scene tree: a name, a tag, an active flag, a transform and components of one job each.
/// An object built without a world is a template: it holds settings but never runs, and
/// <see cref="World.Instantiate(GameObject)"/> makes live copies of it.
/// </summary>
public sealed class GameObject
{
    private static long _made;

    // exactly as long as the object has components: most have one or two, and a scene holds hundreds of objects,
    // so a list with room for four was most of an object's weight
    private Component[] _components = [];
    private bool _activeSelf = true;

    /// <summary>A template: an object outside every world.</summary>
    public GameObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
        Interlocked.Increment(ref _made);
    }

    /// <summary>Objects made so far in the process, templates and copies included: the frame statistics tell the frames that build from those that only run.</summary>
    public static long Made => Interlocked.Read(ref _made);

    /// <summary>A live object at the root of the world's active scene.</summary>
    public GameObject(string name, World world) : this(name)
    {
        World = world;
        world.AddRoot(this);
    }

    /// <summary>A live object under <paramref name="parent"/>, at its local origin.</summary>
    public GameObject(string name, GameObject parent) : this(name)
    {
        World = parent.World;
        parent.Transform.AttachChildDuringCopy(Transform);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }

    /// <summary>The world the object lives in; null for a template.</summary>
    public World? World { get; private set; }

    public bool IsTemplate => World is null;
    public bool IsDestroyed { get; private set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        var was = ActiveInHierarchy;
        _activeSelf = active;
        OnHierarchyActiveMaybeChanged(was);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built by the caller (for components whose constructor takes settings).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached) throw new InvalidOperationException("The component already belongs to an object.");
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' was destroyed.");
        component.Attach(this);
        AddComponentRecord(component);
        if (World is not null && ActiveInHierarchy) World.Lifecycle.Activate(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) list.Add(match);
        }
        return list;
    }

    /// <summary>The first matching component on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Adds the matching components of this object and its descendants to <paramref name="results"/>, allocating nothing.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        CollectInChildren(results, includeInactive);

    /// <summary>The first matching component on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => Name;

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) list.Add(match);
        }
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.CollectInChildren(list, includeInactive);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActiveInHierarchy)
    {
        if (World is null || IsDestroyed) return;
        var now = ActiveInHierarchy;
        if (now == wasActiveInHierarchy) return;
        PropagateActive(now);
    }

    private void PropagateActive(bool active)
    {
        foreach (var c in _components)
        {
            if (c.IsDestroyed) continue;
            if (active) World!.Lifecycle.Activate(c);
            else World!.Lifecycle.Deactivate(c);
        }
        // by index: a foreach over the read-only list would allocate an enumerator every time a badge shows
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // children whose own flag is off stay inactive whatever their parent does
            if (children[i].GameObject._activeSelf) children[i].GameObject.PropagateActive(active);
        }
    }

    internal void JoinWorld(World world)
    {
        World = world;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.JoinWorld(world);
    }

    internal void ActivateTree()
    {
        if (!ActiveInHierarchy) return;
        PropagateActive(true);
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        // in order and by index, without a copy of the list: marking detaches nothing, and the order children go in
        // is the order their bodies leave the physics, which the next rig's simulation depends on
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.MarkDestroyed();
        foreach (var c in _components)
        {
            if (wasActive && World is not null) World.Lifecycle.Deactivate(c);
            if (World is not null) World.Lifecycle.Destroy(c);
        }
        IsDestroyed = true;
    }

    internal void RemoveComponentRecord(Component component)
    {
        var index = Array.IndexOf(_components, component);
        if (index < 0) return;
        // a destroyed object loses all its components in the same sweep: no arrays for the steps between
        if (IsDestroyed || _components.Length == 1)
        {
            _components = IsDestroyed ? RemoveDestroyed(_components) : [];
            return;
        }
        var rest = new Component[_components.Length - 1];
        Array.Copy(_components, 0, rest, 0, index);
        Array.Copy(_components, index + 1, rest, index, rest.Length - index);
        _components = rest;
    }

    private static Component[] RemoveDestroyed(Component[] components)
    {
        foreach (var c in components)
        {
            if (!c.IsDestroyed) return Array.FindAll(components, static k => !k.IsDestroyed);
        }
        return [];
    }

    // a new array for each component: a list handed out by Components before still shows what it showed
    internal void AddComponentRecord(Component component)
    {
        var more = new Component[_components.Length + 1];
        Array.Copy(_components, more, _components.Length);
        more[^1] = component;
        _components = more;
    }

    /// <summary>
    /// A destroyed still prop made new again for the next load of its scene: back in the world under
    /// <paramref name="parent"/> (or at the root), named, untagged, active, with no components and no children yet.
    /// </summary>
    internal void Revive(string name, Transform? parent)
    {
        Name = name;
        Tag = "Untagged";
        IsDestroyed = false;
        _activeSelf = true;
        _components = [];
        Transform.ResetForReuse();
        if (parent is null) World!.AddRoot(this);
        else parent.AttachChildDuringCopy(Transform);
    }

    /// <summary>A still prop's shape and collider, attached in their order and woken as AddComponent would.</summary>
    internal void AddComponentsOfProp(Component[] components)
    {
        foreach (var c in components) c.Attach(this);
        _components = components;
        if (World is null || !ActiveInHierarchy) return;
        foreach (var c in components) World.Lifecycle.Activate(c);
    }

    /// <summary>Room for a copy's components at once, so that copying a tree grows no arrays.</summary>
    internal void AddComponentRecords(Component[] components) => _components = components;
}
