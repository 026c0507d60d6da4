using System.Collections;
using Somersault.Engine.Scene;

namespace Somersault.Engine.Timing;

/// <summary>
/// A resumable routine owned by a component. It yields <c>null</c> to wait one frame, a <see cref="Wait"/>
/// to wait game or unscaled seconds or a condition, or another <see cref="Routine"/> to wait for it to finish.
/// </summary>
public sealed class Routine
{
    private IEnumerator? _body;
    // enumerators yielded inside the body, innermost on top; most routines never nest, so none is made for them
    private Stack<IEnumerator>? _nested;

    internal Routine(Component owner, IEnumerator body) => Begin(owner, body);

    public Component Owner { get; private set; } = null!;
    public bool IsFinished { get; private set; }

    /// <summary>Nobody holds this routine to wait for it or stop it, so the scheduler may reuse it once it is over.</summary>
    internal bool Unwatched { get; set; }

    internal object? Waiting { get; private set; }
    private double _waitStartScaled;
    private double _waitStartUnscaled;
    private long _waitStartFixedStep;
    private long _waitStartFrame;

    internal void Begin(Component owner, IEnumerator body)
    {
        Owner = owner;
        _body = body;
        IsFinished = false;
        Waiting = null;
    }

    internal bool IsReady(GameTime time) => Waiting switch
    {
        null => time.FrameCount > _waitStartFrame,
        Wait wait => wait.IsDone(time, _waitStartScaled, _waitStartUnscaled, _waitStartFixedStep),
        Routine other => other.IsFinished,
        _ => time.FrameCount > _waitStartFrame,
    };

    internal void Finish()
    {
        IsFinished = true;
        _body = null;
        _nested?.Clear();
        Waiting = null;
    }

    /// <summary>A finished routine kept for reuse holds on to no component.</summary>
    internal void Clear() => Owner = null!;

    /// <summary>Runs the routine to its next wait. A yielded enumerator runs nested, as part of this routine.</summary>
    internal void Advance(GameTime time)
    {
        _waitStartScaled = time.Time;
        _waitStartUnscaled = time.UnscaledTime;
        _waitStartFixedStep = time.FixedStepCount;
        _waitStartFrame = time.FrameCount;
        while ((_nested is { Count: > 0 } ? _nested.Peek() : _body) is { } top)
        {
            if (!top.MoveNext())
            {
                if (_nested is { Count: > 0 }) _nested.Pop();
                else _body = null;
                continue;
            }
            if (IsFinished) return;
            if (top.Current is IEnumerator nested)
            {
                (_nested ??= new Stack<IEnumerator>()).Push(nested);
                continue;
            }
            Waiting = top.Current;
            return;
        }
        Finish();
    }
}
