using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay;

public sealed partial class Stages : Component
{
    /// <summary>Which rig template spawns: 0 the regular stance, 1 the switched one. Kept across scenes.</summary>
    public static int stance;

    /// <summary>Index of the scene's current spawn point.</summary>
    public static int activeSpawn;
}
