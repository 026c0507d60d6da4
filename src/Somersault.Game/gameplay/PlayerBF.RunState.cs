using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay;

/// <summary>The rig controller's process-wide flags, shared with the judgement, the spawner and the level flow.</summary>
public sealed partial class PlayerBF : Component
{
    /// <summary>A touchdown was reported and waits for the controller's next physics step.</summary>
    public static bool land;

    /// <summary>The rig crashed in this attempt.</summary>
    public static bool fallen;

    /// <summary>The stance may still be switched: from rig start until the jump begins.</summary>
    public static bool canSwitch;

    /// <summary>The attempt no longer counts: no flips, no zone, no score.</summary>
    public static bool freeplay;

    /// <summary>The scene plays one of levels 1 to 6 (not a full-stage run or the tutorial).</summary>
    public static bool subLevel;

    /// <summary>The rig touched or landed on an object that a special challenge names.</summary>
    public static bool landedOnObs;
}
