using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Scenery;

/// <summary>
/// Off a spot far above its landing the camera's look point goes down with the figure: a fixed one halfway down a
/// 46-metre tower would leave the figure out of the frame at the top or at the landing. The pointer of such a spawn is
/// kept a few metres below the figure, over the target, and never deeper than just under the target.
/// </summary>
public sealed class TowerCamera : Component
{
    /// <summary>Spawn points higher than this (world y) are the tall ones.</summary>
    public float towerHeight = 20f;

    /// <summary>How far below the figure the pointer rides.</summary>
    public float below = 6f;

    private CameraFollow? _camera;
    private Transform? _pointer;
    private Vector3 _target;

    protected override void Update()
    {
        _camera ??= World.Find("Main Camera")?.GetComponent<CameraFollow>();
        if (_camera?.pointer is not { } pointer || _camera.player is not { } hips) return;
        if (pointer != _pointer)
        {
            // a new spawn: its pointer as the stage kit placed it marks the target
            _pointer = pointer;
            _target = pointer.Position;
        }
        if ((pointer.Parent?.Position.Y ?? 0f) <= towerHeight) return;
        pointer.Position = _target with { Y = MathF.Max(hips.Position.Y - below, _target.Y - 3f) };
    }
}
