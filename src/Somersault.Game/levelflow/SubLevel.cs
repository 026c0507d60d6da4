using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The single-level run of levels 1 to 6: when the attempt ends it decides the medal from the score, tests the
/// level's special challenge, records what was won, opens the next level on a first silver and plays the result
/// on the <see cref="ResultScreen"/>. On the last level of a stage, and on the tutorial stage, it stays idle.
/// </summary>
public sealed partial class SubLevel
{
    public float[] bronzeScore = [];
    public float[] silverScore = [];
    public float[] goldScore = [];

    /// <summary>The special challenge of each level, by level − 1.</summary>
    public string[] specialTexts = [];

    /// <summary>Stage id of this scene.</summary>
    public int stage;

    public int activeLvl;
    public ResultScreen screen = null!;
    public GameObject? previousButton;
    public GameObject? fullStage;
    public GameObject? skipButton;

    /// <summary>The best score: the stored one at scene start, raised by this attempt.</summary>
    public int bestScore;

    public bool specialCompleted;
    public bool bestCompleted;
    public bool bronzeCompleted;
    public bool silverCompleted;
    public bool goldCompleted;

    /// <summary>The special challenge was won for the first time.</summary>
    public bool specialCompleted2;

    private bool _playing;
    private bool _landed;

    /// <summary>The flip gameplay ended an attempt at levels 1 to 6 (after its challenge flags were raised).</summary>
    public event Action? AttemptEnded;

    /// <summary>The attempt's result is in the store: its best score, medals, special challenge, coins and unlock.</summary>
    public event Action? ResultRecorded;

    /// <summary>The attempt is over: <c>Score.score</c> is its result. Only the first call of a scene is judged.</summary>
    public void Landed()
    {
        if (_playing && !_landed)
        {
            _landed = true;
            // the account of the points is taken before a crash drops them
            var why = World.Find("Player")?.GetComponent<PlayerBF>()?.crashReason ?? CrashReason.None;
            World.Find("Score")?.GetComponent<Score>()?.CloseJump(why);
            if (PlayerBF.freeplay) Score.score = 0f;
            // the first level's special challenge is a clean landing
            if (stage == 1 && activeLvl == 1 && !LegacySpecialHeld() && !PlayerBF.freeplay) Challenges.gymSpecial[0] = true;
            CheckScoreChallenges(Score.score);
        }
        AttemptEnded?.Invoke();
    }

    public void CheckScoreChallenges(float score)
    {
        CheckSpecial();
        var i = activeLvl - 1;
        var medal = Medal.Of(score, bronzeScore[i], silverScore[i], goldScore[i]);
        bestScore = Math.Max(bestScore, Truncate(score));
        RunRoutine(TakeResultTimeline(medal));
    }

    /// <summary>The level's flag is raised and the older per-key layout does not already hold the challenge.</summary>
    public void CheckSpecial()
    {
        if (Challenges.SpecialFlagsOf(stage) is not { } flags) return;
        if (flags[activeLvl - 1] && !LegacySpecialHeld()) specialCompleted = true;
    }

    /// <summary>A level whose legacy key is set never counts its special challenge as met again.</summary>
    private bool LegacySpecialHeld() => GamePlatform.Preferences.GetInt(PrefKeys.LegacySpecial(activeLvl, stage)) != 0;

    // toward zero; a score that is not a number counts as 0
    private static int Truncate(float score) => float.IsFinite(score) ? (int)score : 0;
}
