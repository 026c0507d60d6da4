/*
 * Prepares a stage's last level to be played as one judged run. Start checks the level and the
 * scene's fields first; if they fail, _playing stays false and CompletedStage later only raises
 * RunEnded. Otherwise the board is readied, SetUp copies the chosen stage and level, fills the
 * rows and wires the buttons, and the one-time hint comes last. The judging code relies on the
 * stage, level and best score left here.
 */
using System.Numerics;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.LevelFlow;

/// <summary>The scene start of a full-stage run: the run's challenge counters, the six-dot board, the buttons and the one-time hint.</summary>
public sealed partial class FullStage
{
    private const int Rows = 6;
    /// <summary>
    /// Rows 0 to 2 are the medals, so stage-wide challenge k sits at row 3 + k and the last one at
    /// row 5.
    /// </summary>
    private const int FirstStageChallengeDot = 3;
    private static readonly Vector3 ButtonsDestination = new(0f, -240f, 0f);

    // six rows: the best score sits a little closer over the first
    private const float BestAboveBoard = 0.145f;

    protected override void Start()
    {
        if (!IsFullStageLevel()) return;
        _playing = true;
        screen.Prepare(Rows);
        screen.SetUpCoins();
        SetUp();
        ShowFinalStageModal();
    }

    public void SetUp()
    {
        screen.LayOut(fullStageRun: true, ButtonsDestination);
        screen.bestUp = BestAboveBoard;
        StageRunChallenges.StartRun();
        // Level and stage are set before MarkHeld and GetHighScore, which look up the store by
        // them.
        activeLvl = LvlBtnHandler.activeLevel;
        stage = LvlBtnHandler.activeStage;
        if (World.Find(LevelObjects.Score)?.GetComponent<Score>() is { } score)
        {
            score.flipEx.Text = score.scoreText.Text = "";
            score.totalText.Text = LevelTexts.Whole(0);
        }
        screen.texts[0].Text = LevelTexts.Threshold(bronzeScore);
        screen.texts[1].Text = LevelTexts.Threshold(silverScore);
        screen.texts[2].Text = LevelTexts.Threshold(goldScore);
        for (var k = 0; k < 3; k++) screen.texts[FirstStageChallengeDot + k].Text = specialTexts[k];
        MarkHeld();
        // The stored best is the floor for this run: CheckScoreChallenges can raise it but not
        // lower it.
        bestScore = GameState.Instance.GetHighScore(stage, activeLvl);
        screen.bestText.Text = LevelTexts.Best(bestScore);
        stageSpecialDots[0].SetActive(true);
        stageSpecialDots[1].SetActive(true);

        nextButton = World.Find(LevelObjects.NextLevel);
        skipButton = World.Find(LevelObjects.Skip);
        skipButton?.SetActive(false);
        fullStage = World.Find(LevelObjects.FullStage);
        if (fullStage?.GetComponentInChildren<Label>() is { } caption) caption.Text = LevelTexts.NextStageCaption;
        // Main is looked up at the click, not during setup, and a click that finds none does
        // nothing.
        fullStage?.GetComponent<Button>()?.AddClick(() => World.Find(LevelObjects.Main)?.GetComponent<Main>()?.NextStage());
        var lastStage = StageModel.IsLastStage();
        if (lastStage) nextButton?.SetActive(false);
        // The object is hidden when there is no next stage or it is open already; SaveProgress
        // hides it when a medal opens the stage during this run.
        if (lastStage || NextStageOpen()) World.Find(LevelObjects.CompleteSilver)?.SetActive(false);
    }

    /// <summary>Once per stage while the next stage is locked: the hint of what finishing this stage unlocks.</summary>
    public void ShowFinalStageModal()
    {
        if (NextStageOpen()) return;
        var preferences = GamePlatform.Preferences;
        if (preferences.GetInt(PrefKeys.KeyFinMod) == LvlBtnHandler.activeStage) return;
        // The preference holds one stage number, that of the latest hint. It is written before the
        // canvas and template are looked up, so the stage counts as shown even if either is
        // absent.
        preferences.SetInt(PrefKeys.KeyFinMod, LvlBtnHandler.activeStage);
        var canvas = World.Find(LevelObjects.ModalCanvas);
        if (canvas is null || World.Templates.Load(LevelObjects.FinalStageModalResource) is not { } template) return;
        World.Instantiate(template, canvas.Transform.Position, canvas.Transform.Rotation, canvas.Transform);
    }

    private static bool NextStageOpen() =>
        GameState.Instance.HasLevelAccess(StageModel.NextStageId(), StageModel.FirstLevelIdOfNextStage());

    /// <summary>The last level of a stage in the catalogue, with this scene's targets; the level is tested before the catalogue.</summary>
    private bool IsFullStageLevel()
    {
        if (LvlBtnHandler.activeLevel < 1 || !StageModel.Stages.ContainsKey(LvlBtnHandler.activeStage) || !StageModel.IsLastLevel()) return false;
        // SetUp indexes specialTexts up to 2 and stageSpecialDots up to 1 without a check, so
        // shorter arrays leave the run idle with a warning instead of an index error.
        if (screen is not null && specialTexts.Length >= 3 && stageSpecialDots.Length >= 2) return true;
        World.Services.Log.Warning("FullStage: this scene has no result screen or no stage-wide challenges; the run is not judged.");
        return false;
    }

    /// <summary>
    /// Ticks the rows the store already holds, so it needs stage and activeLvl to be set.
    /// </summary>
    private void MarkHeld()
    {
        var state = GameState.Instance;
        if (state.HasBronze(stage, activeLvl)) screen.SetupCheck(0);
        if (state.HasSilver(stage, activeLvl)) screen.SetupCheck(1);
        if (state.HasGold(stage, activeLvl)) screen.SetupCheck(2);
        for (var k = 0; k < 3; k++)
        {
            if (state.HasSpecial(stage, activeLvl, k)) screen.SetupCheck(FirstStageChallengeDot + k);
        }
    }
}
