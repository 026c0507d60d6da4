using Somersault.Engine.Physics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay.Rig;

/// <summary>
/// Holds a judged figure still once it has come to rest: when every part has been nearly still for a moment,
/// or at the latest a few seconds after the judgement, all its bodies stop simulating. A chain of light limbs on
/// stiff springs never settles exactly on its own; it keeps creeping and now and then kicks.
/// </summary>
public sealed class RigRest : Component
{
    private const float StillSpeed = 0.05f;
    private const float StillTurn = 0.5f;
    private const float StillFor = 0.25f;
    private const float SettleAtLeast = 0.5f;
    private const float SettleAtMost = 3f;

    private readonly List<Rigidbody> _bodies = [];
    private bool _settling;
    private float _since;
    private float _stillFor;

    /// <summary>Whether the figure has come to rest and no longer moves.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Starts watching the figure, from the step after its judgement.</summary>
    // The parts are gathered as the rig starts, so the list has its room before the landing: the landing's own
    // frames allocate nothing for it. Begin gathers them again into the same list, in case a part came since.
    protected override void Start() => Gather();

    public void Begin()
    {
        if (_settling) return;
        _settling = true;
        Gather();
    }

    private void Gather()
    {
        _bodies.Clear();
        GameObject.GetComponentsInChildren(_bodies);
    }

    protected override void FixedUpdate()
    {
        if (!_settling || IsHeld) return;
        var step = Time.FixedDeltaTime;
        _since += step;
        _stillFor = AllStill() ? _stillFor + step : 0f;
        if ((_stillFor >= StillFor && _since >= SettleAtLeast) || _since >= SettleAtMost) Hold();
    }

    private bool AllStill()
    {
        foreach (var body in _bodies)
        {
            if (body.IsKinematic) continue;
            if (body.Velocity.LengthSquared() > StillSpeed * StillSpeed) return false;
            if (body.AngularVelocity.LengthSquared() > StillTurn * StillTurn) return false;
        }
        return true;
    }

    /// <summary>Holds the whole figure where it is now, whether or not it has been judged.</summary>
    public void Hold()
    {
        if (IsHeld) return;
        IsHeld = true;
        if (_bodies.Count == 0) Gather();
        foreach (var body in _bodies) body.IsKinematic = true;
    }

    /// <summary>Whether <paramref name="body"/> is one of the figure's parts.</summary>
    public bool Owns(Rigidbody body) => body.Transform.IsChildOf(Transform);
}
