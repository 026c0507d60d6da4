/*
 * Prepares a scene for one attempt at a single level: it takes over the chosen level, fills the
 * result board with targets, stored best and held marks, and sets which buttons show. Start goes
 * no further unless IsSingleLevel accepts the level; past that it raises _playing, without which
 * Landed judges nothing. SetUpSubLevel has to run before the board is filled, since the texts and
 * marks are looked up by activeLvl.
 */
using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.LevelFlow;

/// <summary>The scene start of a single level: the board's texts and held marks, the best score, the layout and the buttons.</summary>
public sealed partial class SubLevel
{
    private const int Rows = 4;
    private const int SpecialDot = 3;
    private const int FullStageLevel = 6;
    private static readonly Vector3 ButtonsDestination = new(0f, -230f, 0f);

    protected override void Start()
    {
        if (!IsSingleLevel()) return;
        _playing = true;
        // Made ahead so that the landing only has to take it; its body, which reads
        // _resultChallenge, runs no line until the routine is first stepped.
        _resultTimeline = ResultTimeline();
        SetUpSubLevel();
        screen.Prepare(Rows);
        screen.SetUpCoins();
        screen.LayOut(fullStageRun: false, ButtonsDestination);
        EmptyScoreLabels();
        // Level n reads entry n - 1, so level 4 uses index 3; IsSingleLevel has already checked
        // the array lengths.
        screen.texts[0].Text = LevelTexts.Threshold(bronzeScore[activeLvl - 1]);
        screen.texts[1].Text = LevelTexts.Threshold(silverScore[activeLvl - 1]);
        screen.texts[2].Text = LevelTexts.Threshold(goldScore[activeLvl - 1]);
        screen.texts[SpecialDot].Text = specialTexts[activeLvl - 1];
        MarkHeld();
        bestScore = GameState.Instance.GetHighScore(stage, activeLvl);
        screen.bestText.Text = LevelTexts.Best(bestScore);
        skipButton = World.Find(LevelObjects.Skip);
        fullStage = World.Find(LevelObjects.FullStage);
        fullStage?.SetActive(false);
        skipButton?.SetActive(false);
        // This crashCount belongs to Challenges; SubLevel.crashCount, the failures counted towards
        // the skip offer, is static and carries on across attempts.
        Challenges.targetCount = Challenges.redZoneCount = Challenges.crashCount = 0;
        if (GameState.Instance.HasLevelAccess(LvlBtnHandler.activeStage, StageModel.NextLevelId())) World.Find(LevelObjects.CompleteSilver)?.SetActive(false);
        if (activeLvl == 1) previousButton?.SetActive(false);
        // Has to follow the hiding above, which would otherwise undo it on level 6.
        if (activeLvl == FullStageLevel) fullStage?.SetActive(true);
    }

    public void SetUpSubLevel()
    {
        activeLvl = LvlBtnHandler.activeLevel;
        PlayerBF.landedOnObs = false;
    }

    /// <summary>
    /// Levels 1 to 6 of a stage in the catalogue, with this scene's targets for the level. The level is tested
    /// before the catalogue is asked, which knows no tutorial stage.
    /// </summary>
    private bool IsSingleLevel()
    {
        // Read from LvlBtnHandler because activeLvl is not set until SetUpSubLevel runs.
        var level = LvlBtnHandler.activeLevel;
        if (level < 1 || !StageModel.Stages.ContainsKey(LvlBtnHandler.activeStage) || StageModel.IsLastLevel()) return false;
        if (screen is not null && level <= bronzeScore.Length && level <= silverScore.Length && level <= goldScore.Length && level <= specialTexts.Length) return true;
        World.Services.Log.Warning($"SubLevel: this scene has no result screen or no targets for level {level}; the attempt is not judged.");
        return false;
    }

    private void MarkHeld()
    {
        var state = GameState.Instance;
        if (state.HasBronze(stage, activeLvl)) screen.SetupCheck(0);
        if (state.HasSilver(stage, activeLvl)) screen.SetupCheck(1);
        if (state.HasGold(stage, activeLvl)) screen.SetupCheck(2);
        if (state.HasSpecial(stage, activeLvl, 0)) screen.SetupCheck(SpecialDot);
    }

    private void EmptyScoreLabels()
    {
        if (World.Find(LevelObjects.Score)?.GetComponent<Score>() is not { } score) return;
        score.flipEx.Text = score.scoreText.Text = score.totalText.Text = "";
    }
}
