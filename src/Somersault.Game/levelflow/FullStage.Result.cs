/*
 * Turns a judged full-stage run into stored progress and then into the animated result.
 * CheckScoreChallenges starts the routine CompletedChallenge, whose first step is SaveProgress;
 * that fills the award flags, and the routine then reads them to pace the board. CheckSpecial must
 * already have set the specialCompleted flags, and SetUp the stage, the level and the starting
 * best score.
 */
using System.Collections;
using System.Numerics;
using Somersault.Engine.Timing;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.LevelFlow;

/// <summary>Recording a full-stage result and playing it on the six-dot board.</summary>
public sealed partial class FullStage
{
    public const int StageChallengeCoins = 15;
    private const float NewBestFont = 70f;
    private const float AwardFont = 55f;
    private const float SecondChallengeFont = 55f;
    private const float SmallSecondChallengeFont = 50f;

    private static readonly Wait BoardSeconds = Wait.Seconds(0.8f);
    private static readonly Wait StepSeconds = Wait.Seconds(0.4f);

    // six rows stand taller than four, so the board sits higher and smaller than a single level's
    private static readonly (Vector3 At, float Scale) TallResult = (new(-480f, 390f, 0f), 0.95f);
    private static readonly (Vector3 At, float Scale) TabletResult = (new(-450f, 470f, 0f), 1f);
    private static readonly (Vector3 At, float Scale) PlainResult = (new(-380f, 440f, 0f), 1.1f);

    public IEnumerator CompletedChallenge(int challenge)
    {
        // Saved before the first wait, so the result is recorded even if the animation is cut
        // short, and listeners of ResultRecorded find it in place.
        SaveProgress(challenge);
        ResultRecorded?.Invoke();
        screen.Begin(TallResult, TabletResult, PlainResult);
        yield return BoardSeconds;
        if (bestCompleted)
        {
            screen.ShowNewBest(bestScore, NewBestFont);
            yield return StepSeconds;
        }
        // Awards copies the flags as it builds the array, so it is called only after SaveProgress
        // has set them. A row not won is skipped without a wait.
        foreach (var (won, dot, coins, font) in Awards())
        {
            if (!won) continue;
            screen.Award(dot, coins, font);
            yield return StepSeconds;
        }
        var anyWon = bronzeCompleted || silverCompleted || goldCompleted || specialCompleted00 || specialCompleted01 || specialCompleted02;
        if (anyWon) screen.Praise(silverCompleted);
    }

    /// <summary>
    /// Rows run in board order: dots 0 to 2 for the medals, 3 to 5 for the stage-wide challenges.
    /// </summary>
    private (bool Won, int Dot, int Coins, float Font)[] Awards() =>
    [
        (bronzeCompleted, 0, Medal.BronzeCoins, AwardFont),
        (silverCompleted, 1, Medal.SilverCoins, AwardFont),
        (goldCompleted, 2, Medal.GoldCoins, AwardFont),
        (specialCompleted00, FirstStageChallengeDot, StageChallengeCoins, AwardFont),
        (specialCompleted01, FirstStageChallengeDot + 1, StageChallengeCoins, Challenges.bigtext ? SmallSecondChallengeFont : SecondChallengeFont),
        (specialCompleted02, FirstStageChallengeDot + 2, StageChallengeCoins, AwardFont),
    ];

    /// <summary>
    /// Records the run: the best score, first-time medals and stage-wide challenges and their coins; a first silver
    /// opens the next stage's first level, and every third run in a row that leaves it locked opens the skip offer.
    /// </summary>
    public void SaveProgress(int challenge)
    {
        var state = GameState.Instance;
        // bestScore is already the larger of the stored best and this run's total. With 120
        // stored, a run of 150 is written as a new best, while 100 leaves bestScore at 120 and,
        // like a tie, changes nothing.
        if (state.GetHighScore(stage, activeLvl) < bestScore)
        {
            bestCompleted = true;
            state.SetHighScore(stage, activeLvl, bestScore);
        }
        var medals = NewMedals.Record(stage, activeLvl, challenge);
        (bronzeCompleted, silverCompleted, goldCompleted) = (medals.Bronze, medals.Silver, medals.Gold);
        if (silverCompleted) GamePlatform.Preferences.SetInt(PrefKeys.LegacySilver(activeLvl, stage), 1);
        specialCompleted00 = Award(specialCompleted, 0);
        specialCompleted01 = Award(specialCompleted1, 1);
        specialCompleted02 = Award(specialCompleted2, 2);
        // A run that wins something here can still reach SkipOffer.Failed below when the next
        // stage stays locked, so the order of the two calls matters to crashCount.
        if (medals.Any || specialCompleted || specialCompleted1 || specialCompleted2) SkipOffer.Won(ref crashCount);
        var challenges = (specialCompleted00 ? 1 : 0) + (specialCompleted01 ? 1 : 0) + (specialCompleted02 ? 1 : 0);
        // Two new challenges add 2 * 15 = 30 coins to those of the medals.
        screen.coinsAwarded = medals.Coins + challenges * StageChallengeCoins;
        if (screen.coinsAwarded > 0) state.AddCoins(screen.coinsAwarded);
        state.Syncronize();

        var nextStage = StageModel.NextStageId();
        var firstLevel = StageModel.FirstLevelIdOfNextStage();
        // There are three outcomes: a medal opens the next stage, the run leaves it locked, or it
        // was open already and neither branch runs.
        if (medals.OpensNext)
        {
            state.SetLevelUnlocked(nextStage, firstLevel);
            state.Syncronize();
            LvlModels.justUnlockedNewStage = true;
            World.Find(LevelObjects.CompleteSilver)?.SetActive(false);
        }
        else if (state.HasNoLevelAccess(nextStage, firstLevel))
        {
            skipButton?.SetActive(true);
            SkipOffer.Failed(World, ref crashCount);
        }
    }

    /// <summary>The double-coins video paid out: this run's coins once more.</summary>
    public void CompletedDoubleCoinsVideo()
    {
        // _playing is set only when Start accepts the level; otherwise the call does nothing.
        if (_playing) screen.PayCoinsAgain();
    }

    // specialCompleted* already exclude what the store holds
    private bool Award(bool met, int challenge)
    {
        if (met) GameState.Instance.AwardSpecial(stage, activeLvl, challenge);
        return met;
    }
}
