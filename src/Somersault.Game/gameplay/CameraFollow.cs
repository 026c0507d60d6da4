using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay;

/// <summary>
/// Steers the main camera of a level scene: it stands exactly at the follow point and looks at the spot 30% of
/// the way from the rig's hips to the pointer. The spawner hands it the three at every spawn.
/// </summary>
public sealed class CameraFollow : Component
{
    private const float LookFraction = 0.3f;

    /// <summary>Where the camera stands.</summary>
    public Transform? followPoint;

    /// <summary>The far end of the look line.</summary>
    public Transform? pointer;

    /// <summary>The rig's hips.</summary>
    public Transform? player;

    /// <summary>The follow point's position at start.</summary>
    public Vector3 start;

    protected override void Start()
    {
        if (followPoint is not null) start = followPoint.Position;
    }

    // after the followers moved in Update, so the camera shows this frame's rig
    protected override void LateUpdate()
    {
        if (followPoint is null) return;
        Transform.Position = followPoint.Position;
        if (player is null || pointer is null) return;
        Transform.LookAt(Vector3.Lerp(player.Position, pointer.Position, LookFraction));
    }
}
