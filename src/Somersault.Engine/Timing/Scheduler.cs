using System.Collections;
using Somersault.Engine.Scene;

namespace Somersault.Engine.Timing;

/// <summary>
/// Runs the routines and the delayed calls of a world's components. Both belong to their component:
/// routines stop when the object is deactivated, both stop when it is destroyed, and nothing runs on a destroyed object.
/// </summary>
public sealed class Scheduler
{
    private readonly List<Routine> _routines = [];
    private readonly List<DelayedCall> _calls = [];
    // finished routines that nobody holds, kept for the next ones: a level starts a few every attempt
    private readonly Stack<Routine> _spareRoutines = new();
    // calls that ran or were cancelled, kept for the next ones: a rig books a few every jump
    private readonly Stack<DelayedCall> _spareCalls = new();
    private readonly GameTime _time;
    private readonly Action<Exception, string> _reportFault;

    internal Scheduler(GameTime time, Action<Exception, string> reportFault)
    {
        _time = time;
        _reportFault = reportFault;
    }

    public int RoutineCount => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body) => Start(owner, body, unwatched: false);

    /// <summary>Starts a routine nobody will wait for or stop by hand; its record is reused once it is over.</summary>
    internal void Run(Component owner, IEnumerator body) => Start(owner, body, unwatched: true);

    private Routine Start(Component owner, IEnumerator body, bool unwatched)
    {
        Routine routine;
        if (unwatched && _spareRoutines.TryPop(out var spare))
        {
            spare.Begin(owner, body);
            routine = spare;
        }
        else routine = new Routine(owner, body);
        routine.Unwatched = unwatched;
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            // routines belong to active objects: one started on an inactive object never runs
            routine.Finish();
            Spare(routine);
            return routine;
        }
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    internal void Stop(Routine routine) => routine.Finish();

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner) r.Finish();
        }
    }

    internal void Invoke(Component owner, Action operation, float delaySeconds)
    {
        var call = _spareCalls.TryPop(out var spare) ? spare : new DelayedCall();
        call.Set(owner, operation, _time.Time + Math.Max(0f, delaySeconds));
        _calls.Add(call);
    }

    internal void CancelInvoke(Component owner, string? name)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && (name is null || call.Name == name)) call.Cancelled = true;
        }
    }

    /// <summary>
    /// Cancels the owner's calls of <paramref name="operation"/>'s method, by name as ever; the same delegate is known
    /// without asking names, so cancelling the call booked a moment ago allocates nothing.
    /// </summary>
    internal void CancelInvoke(Component owner, Action operation)
    {
        string? name = null;
        foreach (var call in _calls)
        {
            if (call.Owner != owner) continue;
            if (call.Operation.Equals(operation) || call.Name == (name ??= operation.Method.Name)) call.Cancelled = true;
        }
    }

    internal bool IsInvoking(Component owner, string? name)
    {
        foreach (var call in _calls)
        {
            if (!call.Cancelled && call.Owner == owner && (name is null || call.Name == name)) return true;
        }
        return false;
    }

    /// <summary>Drops everything a destroyed component had scheduled.</summary>
    internal void Forget(Component owner)
    {
        StopAll(owner);
        CancelInvoke(owner, (string?)null);
    }

    /// <summary>Runs the delayed calls that are due, then resumes every routine whose wait is over.</summary>
    internal void RunFrame()
    {
        var callCount = _calls.Count;
        for (var i = 0; i < callCount; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || call.DueTime > _time.Time + 1e-6) continue;
            call.Cancelled = true;
            if (call.Owner.IsDestroyed) continue;
            try
            {
                call.Operation();
            }
            catch (Exception e)
            {
                _reportFault(e, $"{call.Owner.GetType().Name}.{call.Name} (delayed call)");
            }
        }
        var kept = 0;
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (!call.Cancelled) _calls[kept++] = call;
            else
            {
                call.Clear();
                _spareCalls.Push(call);
            }
        }
        _calls.RemoveRange(kept, _calls.Count - kept);

        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsFinished) continue;
            if (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy)
            {
                r.Finish();
                continue;
            }
            if (r.IsReady(_time)) Step(r);
        }
        var live = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsFinished) _routines[live++] = r;
            else Spare(r);
        }
        _routines.RemoveRange(live, _routines.Count - live);
    }

    private void Spare(Routine routine)
    {
        if (!routine.Unwatched) return;
        routine.Unwatched = false;
        routine.Clear();
        _spareRoutines.Push(routine);
    }

    private void Step(Routine routine)
    {
        try
        {
            routine.Advance(_time);
        }
        catch (Exception e)
        {
            routine.Finish();
            _reportFault(e, $"{routine.Owner.GetType().Name} routine on '{routine.Owner.GameObject.Name}'");
        }
    }

    private sealed class DelayedCall
    {
        public Component Owner { get; private set; } = null!;
        public Action Operation { get; private set; } = null!;

        // looked up when a cancel or a fault asks, not for every call booked
        public string Name => Operation.Method.Name;
        public double DueTime { get; private set; }
        public bool Cancelled { get; set; }

        public void Set(Component owner, Action operation, double dueTime)
        {
            Owner = owner;
            Operation = operation;
            DueTime = dueTime;
            Cancelled = false;
        }

        // a spare holds on to no component or delegate
        public void Clear()
        {
            Owner = null!;
            Operation = null!;
        }
    }
}
