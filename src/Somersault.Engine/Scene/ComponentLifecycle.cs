namespace Somersault.Engine.Scene;

/// <summary>
/// Keeps every live component of a world in creation order and drives its hooks. Awake and OnEnable
/// are held back while a batch (a scene load, a template copy) is being built, so that a component's
/// Awake sees the whole batch.
/// </summary>
internal sealed class ComponentLifecycle
{
    private readonly List<Component> _live = [];
    // the live components whose type has the hook, in creation order: most components have no per-frame work
    private readonly List<Component> _fixedUpdates = [];
    private readonly List<Component> _updates = [];
    private readonly List<Component> _lateUpdates = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _heldBack = [];
    private readonly List<Component> _destroyed = [];
    private readonly World _world;
    private int _batchDepth;

    public ComponentLifecycle(World world) => _world = world;

    public int LiveCount => _live.Count;

    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (--_batchDepth > 0) return;
        // Awake and OnEnable of a batch may build further objects; those run in the same pass
        for (var i = 0; i < _heldBack.Count; i++)
        {
            var c = _heldBack[i];
            if (c.IsActiveAndEnabled || (!c.Awoken && c.GameObject.ActiveInHierarchy && !c.IsDestroyed)) Activate(c);
        }
        foreach (var c in _heldBack) c.HeldBack = false;
        _heldBack.Clear();
    }

    public void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (_batchDepth > 0)
        {
            if (!c.HeldBack)
            {
                c.HeldBack = true;
                _heldBack.Add(c);
            }
            return;
        }
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.Live = true;
            _live.Add(c);
            var hooks = FrameHookTable.Of(c.GetType());
            if ((hooks & FrameHooks.FixedUpdate) != 0) _fixedUpdates.Add(c);
            if ((hooks & FrameHooks.Update) != 0) _updates.Add(c);
            if ((hooks & FrameHooks.LateUpdate) != 0) _lateUpdates.Add(c);
            Guard(c, Hook.Awake);
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (!c.Enabled) return;
        Guard(c, Hook.OnEnable);
        if (c.Started || c.AwaitingStart) return;
        c.AwaitingStart = true;
        _pendingStart.Add(c);
    }

    /// <summary>A disabled component keeps its routines; a deactivated object loses them.</summary>
    public void Deactivate(Component c, bool objectDeactivated = true)
    {
        if (!c.Awoken || c.IsDestroyed) return;
        if (objectDeactivated) _world.Scheduler.StopAll(c);
        Guard(c, Hook.OnDisable);
    }

    public void Destroy(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        _world.Scheduler.Forget(c);
        if (c.Awoken) Guard(c, Hook.OnDestroy);
        _destroyed.Add(c);
    }

    /// <summary>Runs Start for every component that became active and has not started; new ones join the same pass.</summary>
    public void RunPendingStarts()
    {
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Guard(c, Hook.Start);
        }
        _pendingStart.RemoveAll(static c =>
        {
            if (!c.Started && !c.IsDestroyed) return false;
            c.AwaitingStart = false;
            return true;
        });
    }

    public void RunFixedUpdate() => Run(_fixedUpdates, Hook.FixedUpdate);

    public void RunUpdate() => Run(_updates, Hook.Update);

    public void RunLateUpdate() => Run(_lateUpdates, Hook.LateUpdate);

    /// <summary>Drops the records of destroyed components; called at the end of the frame.</summary>
    public void Sweep()
    {
        if (_destroyed.Count == 0) return;
        foreach (var c in _destroyed)
        {
            c.Live = false;
            c.GameObject.RemoveComponentRecord(c);
        }
        _destroyed.Clear();
        _live.RemoveAll(static c => c.IsDestroyed);
        _fixedUpdates.RemoveAll(static c => c.IsDestroyed);
        _updates.RemoveAll(static c => c.IsDestroyed);
        _lateUpdates.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>Components that wake during the pass wait for the next one.</summary>
    private void Run(List<Component> components, Hook hook)
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Started && c.IsActiveAndEnabled) Guard(c, hook);
        }
    }

    /// <summary>A fault in one component is logged and does not stop the frame for the others.</summary>
    private void Guard(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: c.CallAwake(); break;
                case Hook.OnEnable: c.CallOnEnable(); break;
                case Hook.Start: c.CallStart(); break;
                case Hook.FixedUpdate: c.CallFixedUpdate(); break;
                case Hook.Update: c.CallUpdate(); break;
                case Hook.LateUpdate: c.CallLateUpdate(); break;
                case Hook.OnDisable: c.CallOnDisable(); break;
                case Hook.OnDestroy: c.CallOnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            _world.Services.Log.Exception(e, $"{c.GetType().Name}.{hook} on '{c.GameObject.Name}'");
        }
    }

    private enum Hook { Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy }
}
