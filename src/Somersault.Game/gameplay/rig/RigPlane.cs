using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;

namespace Somersault.Game.Gameplay.Rig;

/// <summary>
/// The hips' locks keep the figure in its plane of travel. The templates lock them for a figure facing along world Z,
/// which spins about world X; a figure spawned facing along world X travels along it and spins about world Z instead.
/// </summary>
public static class RigPlane
{
    public static void Align(Rigidbody hips, Vector3 forward)
    {
        if (!FacesAlongX(forward)) return;
        var locks = hips.Constraints;
        var spinAboutX = (locks & RigidbodyConstraints.FreezeRotationX) == 0;
        var spinAboutZ = (locks & RigidbodyConstraints.FreezeRotationZ) == 0;
        locks &= ~(RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ);
        if (!spinAboutX) locks |= RigidbodyConstraints.FreezeRotationZ;
        if (!spinAboutZ) locks |= RigidbodyConstraints.FreezeRotationX;
        hips.Constraints = locks;
    }

    private static bool FacesAlongX(Vector3 forward)
    {
        var heading = MathUtil.Angle(forward, MathUtil.Forward);
        return heading is > 45f and < 135f;
    }
}
