using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay;

public sealed partial class Score : Component
{
    /// <summary>The rig is airborne and earns time points; only then does a foot contact count as a touchdown.</summary>
    public static bool scoringPoints;

    /// <summary>Points of the current jump.</summary>
    public static float score;

    /// <summary>The total handed to the result screens.</summary>
    public static int finalScore;

    /// <summary>A jump's score was discarded by a retry.</summary>
    public static bool failedAllInARow;
}
