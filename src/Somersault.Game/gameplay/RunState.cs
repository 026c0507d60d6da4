using Somersault.Game.Ads;
using Somersault.Game.Consent;
using Somersault.Game.Economy;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Tutorial;

namespace Somersault.Game.Gameplay;

/// <summary>
/// The process-wide variables that components share across scene loads, each a static field of its owner
/// class. They live for the whole process and are never saved; this is the one place that knows them all.
/// </summary>
public static class RunState
{
    /// <summary>Puts every shared variable back to its value at process start (tests and headless runs).</summary>
    public static void ResetAll()
    {
        PlayerBF.land = PlayerBF.fallen = PlayerBF.canSwitch = PlayerBF.freeplay = PlayerBF.subLevel = PlayerBF.landedOnObs = false;

        Score.scoringPoints = false;
        Score.score = 0f;
        Score.finalScore = 0;
        Score.failedAllInARow = false;

        Stages.stance = 0;
        Stages.activeSpawn = 0;

        Challenges.bigtext = false;
        Challenges.redZoneCount = Challenges.yellowZoneCount = Challenges.flipCount = 0;
        Challenges.targetCount = Challenges.noTuckCount = Challenges.crashCount = 0;
        foreach (var flags in Challenges.AllSpecialFlags) Array.Clear(flags);

        LvlBtnHandler.activeLevel = 0;
        LvlBtnHandler.activeStage = 0;

        LvlModels.lvlNum = 11;
        LvlModels.activeStage = 0;
        LvlModels.onIpad = false;
        LvlModels.justUnlockedNewStage = false;

        TitleMain.oniPhoneX = TitleMain.adConsent = TitleMain.analyticsConsent = TitleMain.gdprFinished = false;
        ShadowQuality.Enabled = true;
        ADManager.Instance = null;

        Skipper.skipAmount = 0;
        Skipper.prompting = false;
        Main.skippedLevel = false;
        Main.singleton = null;
        SubLevel.crashCount = 0;
        FullStage.crashCount = 0;
        Currency.coinAmount = 0;
        Spinner.activeHatNum = 0;
        Spinner.spinCount = 0;
        LevelMain.counter = 0;
        LevelMain.canSwipe = false;
        PrizeWheelLink.Unbind();
        RVModal.time = false;
        RewardManager.Instance = null;
        RVModalUtils.RVModalShownAt = null;
        RVModalUtils.RVModalRequested = false;
        RVModalUtils.ActiveRVModal = null;
        Tutorial1.trying = false;
    }
}
