using Somersault.Engine.Physics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay.Rig;

/// <summary>
/// Keeps the rig's own parts from colliding with one another: joined parts never do, and in a tight tuck the
/// others (thighs against the chest, hands against the shins) would only shove the pose apart. It also decides
/// what the rig lies on: the thin mats while it jumps, the mats' underlays once its jump is judged.
/// </summary>
public sealed class RigCollisions : Component
{
    private List<Collider> _parts = [];
    private List<MatUnderlay> _underlays = [];

    protected override void Start()
    {
        _parts = GetComponentsInChildren<Collider>();
        for (var i = 0; i < _parts.Count; i++)
        {
            for (var j = i + 1; j < _parts.Count; j++) World.Physics.IgnoreCollision(_parts[i], _parts[j]);
        }
        _underlays = World.FindObjectsOfType<MatUnderlay>();
        foreach (var underlay in _underlays) Ignore(underlay.GetComponent<Collider>(), true);
    }

    /// <summary>From now on the rig lies on the underlays instead of the thin mats above them.</summary>
    public void LieOnUnderlays()
    {
        foreach (var underlay in _underlays)
        {
            Ignore(underlay.GetComponent<Collider>(), false);
            Ignore(underlay.mat, true);
        }
    }

    private void Ignore(Collider? prop, bool ignore)
    {
        if (prop is null) return;
        foreach (var part in _parts) World.Physics.IgnoreCollision(part, prop, ignore);
    }
}
