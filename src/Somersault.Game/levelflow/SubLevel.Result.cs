using System.Collections;
using System.Numerics;
using Somersault.Engine.Timing;
using Somersault.Game.Ads;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.LevelFlow;

/// <summary>Recording a single level's result and playing it: the board, the new best, the awards 0.4 s apart and the praise.</summary>
public sealed partial class SubLevel
{
    public const int SpecialCoins = 10;
    private const float NewBestFont = 75f;
    private const float AwardFont = 55f;
    private const float SpecialFont = 50f;
    private const float SmallSpecialFont = 45f;

    private IEnumerator? _resultTimeline;
    private int _resultChallenge;

    private static readonly Wait BoardSeconds = Wait.Seconds(0.7f);
    private static readonly Wait StepSeconds = Wait.Seconds(0.4f);

    // where the board's top sits in the result, and its scale, by layout
    private static readonly (Vector3 At, float Scale) TallResult = (new(-460f, 360f, 0f), 1.3f);
    private static readonly (Vector3 At, float Scale) TabletResult = (new(-400f, 380f, 0f), 1f);
    private static readonly (Vector3 At, float Scale) PlainResult = (new(-360f, 380f, 0f), 1.3f);

    public IEnumerator CompletedChallenge(int challenge)
    {
        _resultChallenge = challenge;
        return ResultTimeline();
    }

    // A routine's body does nothing until it first runs, so the one result of a level scene is made as the scene
    // starts, and the result itself allocates no routine.
    private IEnumerator TakeResultTimeline(int challenge)
    {
        var made = _resultTimeline ?? ResultTimeline();
        _resultTimeline = null;
        _resultChallenge = challenge;
        return made;
    }

    private IEnumerator ResultTimeline()
    {
        var challenge = _resultChallenge;
        ADManager.Instance?.ShowCustom(false);
        SaveProgress(challenge);
        ResultRecorded?.Invoke();
        screen.Begin(TallResult, TabletResult, PlainResult);
        yield return BoardSeconds;
        if (bestCompleted)
        {
            screen.ShowNewBest(bestScore, NewBestFont);
            yield return StepSeconds;
        }
        if (bronzeCompleted)
        {
            screen.Award(0, Medal.BronzeCoins, AwardFont);
            yield return StepSeconds;
        }
        if (silverCompleted)
        {
            screen.Award(1, Medal.SilverCoins, AwardFont);
            yield return StepSeconds;
        }
        if (goldCompleted)
        {
            screen.Award(2, Medal.GoldCoins, AwardFont);
            yield return StepSeconds;
        }
        if (specialCompleted2)
        {
            screen.Award(SpecialDot, SpecialCoins, Challenges.bigtext ? SmallSpecialFont : SpecialFont);
            yield return StepSeconds;
        }
        if (bronzeCompleted || silverCompleted || goldCompleted || specialCompleted2) screen.Praise(silverCompleted);
    }

    /// <summary>
    /// Records the result: the best score, first-time medals and the special challenge, and their coins, in one
    /// synchronisation; a first silver opens the next level, and every third attempt in a row that leaves it
    /// locked opens the skip offer.
    /// </summary>
    public void SaveProgress(int challenge)
    {
        var state = GameState.Instance;
        var specialHeld = state.HasSpecial(stage, activeLvl, 0);
        if (state.GetHighScore(stage, activeLvl) < bestScore)
        {
            bestCompleted = true;
            state.SetHighScore(stage, activeLvl, bestScore);
        }
        var medals = NewMedals.Record(stage, activeLvl, challenge);
        (bronzeCompleted, silverCompleted, goldCompleted) = (medals.Bronze, medals.Silver, medals.Gold);
        if (!specialHeld && specialCompleted)
        {
            specialCompleted2 = true;
            state.AwardSpecial(stage, activeLvl, 0);
        }
        if (medals.Any || specialCompleted) SkipOffer.Won(ref crashCount);
        screen.coinsAwarded = medals.Coins + (specialCompleted2 ? SpecialCoins : 0);
        if (screen.coinsAwarded > 0) state.AddCoins(screen.coinsAwarded);
        state.Syncronize();

        var next = StageModel.NextLevelId();
        if (medals.OpensNext)
        {
            state.SetLevelUnlocked(LvlBtnHandler.activeStage, next);
            World.Find(LevelObjects.CompleteSilver)?.SetActive(false);
            state.Syncronize();
        }
        else if (state.HasNoLevelAccess(LvlBtnHandler.activeStage, next))
        {
            fullStage?.SetActive(false);
            skipButton?.SetActive(true);
            SkipOffer.Failed(World, ref crashCount);
        }
    }

    /// <summary>The double-coins video paid out: this attempt's coins once more (nothing when it won nothing).</summary>
    public void CompletedDoubleCoinsVideo()
    {
        if (_playing) screen.PayCoinsAgain();
    }
}
