using System.Collections;
using Somersault.Game.Ads;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// Moving on from a level: the next level reloads the scene with the next level active, the next stage loads that
/// stage's scene at level 1, the previous level reloads with the level before. Right after a bought skip the move
/// goes straight on; otherwise a requested rewarded-video offer may come first. Past the last stage, and from a scene of no stage, the way on leads to the level select.
/// </summary>
public sealed partial class Main
{
    public void NextLevel() => StartRoutine(GoToNextLevel());

    public void NextStage() => StartRoutine(GoToNextStage());

    public void PreviousLevel() => StartRoutine(GoToPreviousLevel());

    public void BeginAfterModal() => StartRoutine(AfterModal());

    /// <summary>Does nothing on a stage's last level, where the full-stage result moves on with <see cref="NextStage"/>.</summary>
    public IEnumerator GoToNextLevel()
    {
        if (OnLastLevel()) yield break;
        if (!skippedLevel)
        {
            yield return AfterOffer();
            yield break;
        }
        // the skip has already unlocked the next level
        skippedLevel = false;
        LvlBtnHandler.activeLevel++;
        ReloadLevel();
    }

    public IEnumerator GoToNextStage()
    {
        if (!skippedLevel)
        {
            yield return AfterOffer();
            yield break;
        }
        skippedLevel = false;
        EnterStage(NextStageOrNone());
    }

    /// <summary>On to the next level, or from a stage's last level to the next stage; it checks no lock.</summary>
    public IEnumerator AfterModal()
    {
        yield return WaitForInterstitialLoad();
        skippedLevel = false;
        if (!InCatalogue())
        {
            World.Scenes.LoadScene(LevelObjects.LevelSelectScene);
            yield break;
        }
        if (OnLastLevel())
        {
            EnterStage(NextStageOrNone());
            yield break;
        }
        LvlBtnHandler.activeLevel = StageModel.NextLevelId(LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel);
        ReloadLevel();
    }

    public IEnumerator GoToPreviousLevel()
    {
        yield return WaitForInterstitialLoad();
        var previous = StageModel.PreviousLevelId(LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel);
        if (previous < 1) yield break;
        LvlBtnHandler.activeLevel = previous;
        ReloadLevel();
    }

    /// <summary>A rewarded-video offer that shows moves on by itself when it is done; otherwise move on now.</summary>
    private IEnumerator AfterOffer()
    {
        if (RVModalUtils.MaybeShowRVModal()) yield break;
        yield return AfterModal();
    }

    /// <summary>The routines that change the scene wait for this; no interstitial is shown, so it finishes at once.</summary>
    public IEnumerator WaitForInterstitialLoad()
    {
        yield break;
    }

    private void ReloadLevel() => World.Scenes.LoadScene(World.Scenes.ActiveIndex);

    /// <summary>
    /// Level 1 of a stage, or the level select when there is no stage after this one;
    /// then the run state stays as it was, so a retry still replays this level.
    /// </summary>
    private void EnterStage(int stageId)
    {
        if (stageId == 0)
        {
            World.Scenes.LoadScene(LevelObjects.LevelSelectScene);
            return;
        }
        LvlBtnHandler.activeStage = stageId;
        LvlBtnHandler.activeLevel = StageModel.FirstLevelId(stageId);
        World.Scenes.LoadScene(StageModel.GetSceneName(stageId));
    }

    private static int NextStageOrNone() => InCatalogue() ? StageModel.NextStageId() : 0;

    private static bool InCatalogue() => StageModel.Stages.ContainsKey(LvlBtnHandler.activeStage);

    private static bool OnLastLevel() => InCatalogue() && StageModel.IsLastLevel();
}
