using Somersault.Engine;
using Somersault.Game.Gameplay;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The rig of the moment for the overlays that watch it every step: looked up by name only once the last one is
/// gone, since a search of the scene each step would cost more than all the watching.
/// </summary>
internal sealed class CurrentRig
{
    private PlayerBF? _rig;

    public PlayerBF? Get(World world)
    {
        if (_rig is { IsDestroyed: false }) return _rig;
        _rig = world.Find("Player")?.GetComponent<PlayerBF>();
        return _rig;
    }
}
