using Somersault.Engine.Physics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay.Rig;

/// <summary>
/// Keeps the rig's own parts from colliding with one another: joined parts never do, and in a tight tuck the
/// others (thighs against the chest, hands against the shins) would only shove the pose apart.
/// </summary>
public sealed class RigCollisions : Component
{
    protected override void Start()
    {
        var parts = GetComponentsInChildren<Collider>();
        for (var i = 0; i < parts.Count; i++)
        {
            for (var j = i + 1; j < parts.Count; j++) World.Physics.IgnoreCollision(parts[i], parts[j]);
        }
    }
}
