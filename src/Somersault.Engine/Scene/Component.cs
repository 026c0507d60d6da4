using System.Collections;
using Somersault.Engine.Physics;
using Somersault.Engine.Timing;

namespace Somersault.Engine.Scene;

/// <summary>
/// A behaviour attached to a scene object. The world calls its hooks in this order:
/// <list type="number">
/// <item>Awake, once, when the object is first active in a world (after a whole scene or copy is built);</item>
/// <item>OnEnable, each time the component becomes active and enabled;</item>
/// <item>Start, once, before its first FixedUpdate or Update; an object created during an Update starts in the next frame, before its first Update;</item>
/// <item>each frame: FixedUpdate per fixed step (contact and trigger callbacks follow each physics step), pointer events of the UI, Update, delayed calls and routines, LateUpdate;</item>
/// <item>OnDisable when deactivated, disabled or destroyed; OnDestroy once when destroyed.</item>
/// </list>
/// A destroyed object is removed at the end of the frame and receives nothing afterwards; its routines and delayed calls are dropped.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;

    /// <summary>The world the component lives in; throws for a template's component, which never runs.</summary>
    public World World => GameObject.World ?? throw new InvalidOperationException($"{GetType().Name} on template '{GameObject.Name}' does not run.");

    public GameTime Time => World.Time;
    public string Name => GameObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            var world = _gameObject?.World;
            if (world is null || !_gameObject!.ActiveInHierarchy || IsDestroyed) return;
            if (value) world.Lifecycle.Activate(this);
            else world.Lifecycle.Deactivate(this, objectDeactivated: false);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _gameObject is { ActiveInHierarchy: true, IsTemplate: false };
    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool Live { get; set; }

    // membership of the lifecycle's waiting lists, kept here so that big scenes need no list searches
    internal bool HeldBack { get; set; }
    internal bool AwaitingStart { get; set; }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>A collision began; <paramref name="collision"/> names the other collider.</summary>
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Another collider entered a trigger volume of this object, or this object entered one.</summary>
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    internal bool IsAttached => _gameObject is not null;

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Starts a routine that runs until its first wait now, and resumes each frame after this component's Update phase.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Scheduler.Start(this, routine);

    /// <summary>
    /// Starts a routine as <see cref="StartRoutine"/> does, for one that nobody waits for or stops but through
    /// <see cref="StopAllRoutines"/> or the object's end: its record is reused, so one started at every jump allocates nothing.
    /// </summary>
    public void RunRoutine(IEnumerator routine) => World.Scheduler.Run(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null) World.Scheduler.Stop(routine);
    }

    public void StopAllRoutines() => World.Scheduler.StopAll(this);

    /// <summary>Calls <paramref name="operation"/> after <paramref name="delaySeconds"/> of game time; named by its method.</summary>
    public void Invoke(Action operation, float delaySeconds) => World.Scheduler.Invoke(this, operation, delaySeconds);

    public void CancelInvoke(Action operation) => World.Scheduler.CancelInvoke(this, operation);
    public void CancelInvoke(string operationName) => World.Scheduler.CancelInvoke(this, operationName);
    public void CancelInvoke() => World.Scheduler.CancelInvoke(this, (string?)null);
    public bool IsInvoking(Action operation) => World.Scheduler.IsInvoking(this, operation.Method.Name);
    public bool IsInvoking() => World.Scheduler.IsInvoking(this, null);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>
    /// A destroyed component of a returning still prop made as new: detached, enabled, through none of its hooks,
    /// its settings as a new one has them.
    /// </summary>
    internal void ReviveForReuse()
    {
        _gameObject = null;
        _enabled = true;
        IsDestroyed = false;
        Awoken = false;
        Started = false;
        Live = false;
        HeldBack = false;
        AwaitingStart = false;
        ResetSettings();
    }

    /// <summary>Every setting back to a new component's; for the engine's components that still props are made of.</summary>
    private protected virtual void ResetSettings() => throw new NotSupportedException($"{GetType().Name} cannot come back as new.");

    /// <summary>A field-by-field copy for template copies; the world remaps references into the copied tree.</summary>
    internal Component CloneSettings()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.IsDestroyed = false;
        copy.Awoken = false;
        copy.Started = false;
        copy.Live = false;
        copy.HeldBack = false;
        copy.AwaitingStart = false;
        return copy;
    }
}
