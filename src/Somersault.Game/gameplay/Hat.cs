using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay;

/// <summary>
/// Glues a hat to the rig's head every frame. The head is looked up by name, and again after a respawn has
/// destroyed the rig it was found on.
/// </summary>
public sealed class Hat : Component
{
    public const string HeadName = "head";

    /// <summary>The rig's head.</summary>
    public Transform? head;

    /// <summary>Puts the hat on the head now; does nothing while there is no head.</summary>
    public void Fix()
    {
        if (head is null || head.GameObject.IsDestroyed)
        {
            head = World.Find(HeadName)?.Transform;
            if (head is null) return;
        }
        Transform.Position = head.Position;
        Transform.LocalScale = head.LossyScale;
        Transform.Rotation = head.Rotation;
    }

    // After the frame's motion, so the hat sits where the head is drawn.
    protected override void LateUpdate() => Fix();
}
