using System.Collections;
using Somersault.Engine.Scene;

namespace Somersault.Engine.Timing;

/// <summary>
/// A resumable routine owned by a component. It yields <c>null</c> to wait one frame, a <see cref="Wait"/>
/// to wait game or unscaled seconds or a condition, or another <see cref="Routine"/> to wait for it to finish.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsFinished { get; private set; }

    internal object? Waiting { get; private set; }
    private double _waitStartScaled;
    private double _waitStartUnscaled;
    private long _waitStartFixedStep;
    private long _waitStartFrame;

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
        _stack.Clear();
        Waiting = null;
    }

    /// <summary>Runs the routine to its next wait. A yielded enumerator runs nested, as part of this routine.</summary>
    internal void Advance(GameTime time)
    {
        _waitStartScaled = time.Time;
        _waitStartUnscaled = time.UnscaledTime;
        _waitStartFixedStep = time.FixedStepCount;
        _waitStartFrame = time.FrameCount;
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            if (IsFinished) return;
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            Waiting = top.Current;
            return;
        }
        Finish();
    }
}
