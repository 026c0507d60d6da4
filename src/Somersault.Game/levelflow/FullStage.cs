using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The full-stage run of a stage's last level: when the jump from the last spawn point has ended it tests the
/// stage-wide challenges, judges the run's total, records the result, opens the next stage on a first silver and
/// plays the six-dot result. It also shows, once per stage, what finishing the stage unlocks. On levels 1 to 6
/// it stays idle.
/// </summary>
public sealed partial class FullStage
{
    public float bronzeScore;
    public float silverScore;
    public float goldScore;

    /// <summary>Stage-wide challenges 0, 1 and 2.</summary>
    public string[] specialTexts = [];

    /// <summary>The board rows of stage-wide challenges 1 and 2, hidden on single levels.</summary>
    public GameObject[] stageSpecialDots = [];

    public int stage;
    public int activeLvl;
    public ResultScreen screen = null!;
    public GameObject? nextButton;
    public GameObject? skipButton;
    public GameObject? fullStage;

    public int bestScore;

    /// <summary>Stage-wide challenge 0, 1, 2 met in this run and not held yet.</summary>
    public bool specialCompleted;
    public bool specialCompleted1;
    public bool specialCompleted2;

    public bool bestCompleted;
    public bool bronzeCompleted;
    public bool silverCompleted;
    public bool goldCompleted;

    /// <summary>Stage-wide challenge 0, 1, 2 won for the first time.</summary>
    public bool specialCompleted00;
    public bool specialCompleted01;
    public bool specialCompleted02;

    private bool _playing;
    private bool _ended;

    /// <summary>The jump from the last spawn point has ended; <c>Score.finalScore</c> holds the run's total.</summary>
    public event Action? RunEnded;

    /// <summary>The run's result is in the store: its best score, medals, stage-wide challenges, coins and unlock.</summary>
    public event Action? ResultRecorded;

    public void CompletedStage()
    {
        if (_playing && !_ended)
        {
            _ended = true;
            StageRunChallenges.EndRun(stage);
            CheckScoreChallenges(Score.finalScore);
        }
        RunEnded?.Invoke();
    }

    public void CheckScoreChallenges(float score)
    {
        CheckSpecial();
        var medal = Medal.Of(score, bronzeScore, silverScore, goldScore);
        bestScore = Math.Max(bestScore, float.IsFinite(score) ? (int)score : 0);
        StartRoutine(CompletedChallenge(medal));
    }

    /// <summary>Each raised stage-wide flag that the store does not hold yet counts as met.</summary>
    public void CheckSpecial()
    {
        if (Challenges.SpecialFlagsOf(stage) is not { } flags) return;
        var state = GameState.Instance;
        specialCompleted = flags[5] && !state.HasSpecial(stage, activeLvl, 0);
        specialCompleted1 = flags[6] && !state.HasSpecial(stage, activeLvl, 1);
        specialCompleted2 = flags[7] && !state.HasSpecial(stage, activeLvl, 2);
    }
}
