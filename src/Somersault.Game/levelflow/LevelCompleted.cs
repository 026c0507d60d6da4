using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The level-completed panel. Showing the score, the best score and the stars, and their records, are built
/// with the result screens; for now it only reports the total it was handed.
/// </summary>
public sealed class LevelCompleted : Component
{
    /// <summary>The score keeper handed over its total (<c>Score.finalScore</c>).</summary>
    public event Action<int>? ScoreHandedOver;

    public void SetScore() => ScoreHandedOver?.Invoke(Score.finalScore);
}
