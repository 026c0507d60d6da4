namespace Somersault.Game.LevelFlow;

/// <summary>
/// The full-stage run of a stage's last level. The stage-wide challenges, the medal against the run's total and
/// the result sequence are built by the level flow on top of <see cref="CompletedStage"/>; for now it only reports
/// that the run ended.
/// </summary>
public sealed partial class FullStage
{
    /// <summary>The jump from the last spawn point has ended; <c>Score.finalScore</c> holds the run's total.</summary>
    public event Action? RunEnded;

    public void CompletedStage() => RunEnded?.Invoke();
}
