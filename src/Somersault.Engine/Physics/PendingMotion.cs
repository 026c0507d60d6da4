using System.Numerics;

namespace Somersault.Engine.Physics;

/// <summary>Pushes asked for since the last step, kept apart by whether they scale with mass and with the step's length.</summary>
internal struct PendingMotion
{
    private Vector3 _force;
    private Vector3 _impulse;
    private Vector3 _acceleration;
    private Vector3 _velocityChange;

    public readonly bool IsEmpty => _force == Vector3.Zero && _impulse == Vector3.Zero
        && _acceleration == Vector3.Zero && _velocityChange == Vector3.Zero;

    public void Add(Vector3 amount, ForceMode mode)
    {
        switch (mode)
        {
            case ForceMode.Force: _force += amount; break;
            case ForceMode.Impulse: _impulse += amount; break;
            case ForceMode.Acceleration: _acceleration += amount; break;
            case ForceMode.VelocityChange: _velocityChange += amount; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>The part to divide by mass (or inertia): forces over the step plus impulses.</summary>
    public readonly Vector3 Momentum(float seconds) => _force * seconds + _impulse;

    /// <summary>The part that changes velocity whatever the mass.</summary>
    public readonly Vector3 Velocity(float seconds) => _acceleration * seconds + _velocityChange;
}
