using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay;

/// <summary>On each spawn point: trails the rig's hips smoothly, carrying the camera's stand point and pointer if they sit under it.</summary>
public sealed class PlayerFollow : Component
{
    private const float FollowRate = 3f;

    /// <summary>The rig's hips, set at spawn.</summary>
    public Transform? player;

    /// <summary>The camera's stand point.</summary>
    public Transform? camFollow;

    /// <summary>The end of the camera's look line.</summary>
    public Transform? pointer;

    protected override void Update()
    {
        if (player is null) return;
        Transform.Position = Approach.Toward(Transform.Position, player.Position, FollowRate, Time.DeltaTime);
    }
}
