using Somersault.Engine.Scene;

namespace Somersault.Game.LevelFlow;

public sealed partial class Main : Component
{
    /// <summary>The level about to be left was skipped rather than won.</summary>
    public static bool skippedLevel;

    /// <summary>The controller of the current level scene (the most recently created one).</summary>
    public static Main? singleton;
}
