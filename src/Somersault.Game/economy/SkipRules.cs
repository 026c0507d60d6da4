using Somersault.Game.Progress;

namespace Somersault.Game.Economy;

/// <summary>Whether a level can be skipped: only while the level after it is still locked.</summary>
public static class SkipRules
{
    /// <summary>
    /// False on the last level of the last stage, when the next level (or, from a stage's last level, the next
    /// stage's first) is already open, and for a stage or level outside the catalogue (the tutorial).
    /// </summary>
    public static bool CanSkip(int stageId, int levelId, GameState state)
    {
        if (!StageModel.Stages.ContainsKey(stageId) || levelId < 1 || levelId > StageModel.GetLastLevelId(stageId)) return false;
        if (!StageModel.IsLastLevel(stageId, levelId)) return !state.HasLevelAccess(stageId, StageModel.NextLevelId(stageId, levelId));
        return !StageModel.IsLastStage(stageId)
               && !state.HasLevelAccess(StageModel.NextStageId(stageId), StageModel.FirstLevelIdOfNextStage(stageId));
    }
}
