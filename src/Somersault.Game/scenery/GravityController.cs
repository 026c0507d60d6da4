using Somersault.Engine.Scene;

namespace Somersault.Game.Scenery;

/// <summary>
/// Marks the space stage's scene as the one under the moon's sky. It changes nothing: the rig is tuned for one
/// gravity, and a level's thresholds are calibrated under it, so the moon keeps the world's.
/// </summary>
public sealed class GravityController : Component
{
}
