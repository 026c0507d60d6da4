using System.Numerics;

namespace Somersault.Engine.Physics;

/// <summary>
/// Pushes asked for since the last step, kept apart by how they act: impulses and velocity changes at once, forces and
/// accelerations spread over the step; and whether they scale with mass.
/// </summary>
internal struct PendingMotion
{
    public Vector3 Force { readonly get; private set; }
    public Vector3 Impulse { readonly get; private set; }
    public Vector3 Acceleration { readonly get; private set; }
    public Vector3 VelocityChange { readonly get; private set; }

    public readonly bool IsEmpty => Force == Vector3.Zero && Impulse == Vector3.Zero
        && Acceleration == Vector3.Zero && VelocityChange == Vector3.Zero;

    public void Add(Vector3 amount, ForceMode mode)
    {
        switch (mode)
        {
            case ForceMode.Force: Force += amount; break;
            case ForceMode.Impulse: Impulse += amount; break;
            case ForceMode.Acceleration: Acceleration += amount; break;
            case ForceMode.VelocityChange: VelocityChange += amount; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }
}
