using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The level-completed panel: the final score, the best score and up to three stars, with its own records under
/// the level's key prefix (the star panels of the level chooser read the same records). An earned star stays earned.
/// </summary>
public sealed class LevelCompleted : Component
{
    public const int ScoreStars = 3;

    /// <summary>At least five stars; stars 0 to 2 are the score stars.</summary>
    public Image[] stars = [];
    public Label? scoreText;
    public Label? bestText;
    public int score;
    public int best;

    /// <summary>Scores needed for stars 1, 2 and 3.</summary>
    public int ch1;
    public int ch2;
    public int ch3;

    /// <summary>Key prefix of this level's records, for example "GymBest".</summary>
    public string PPbest = PrefKeys.KeyGymBest;

    public Color yellow;
    public Color gray;

    /// <summary>The score keeper handed over its total (<c>Score.finalScore</c>).</summary>
    public event Action<int>? ScoreHandedOver;

    protected override void OnEnable()
    {
        best = GamePlatform.Preferences.GetInt(PPbest);
        yellow = Hsv.ToColor(0.15f, 1f, 1f);
        gray = Hsv.ToColor(0f, 0f, 0.25f);
        foreach (var star in stars) star.Color = gray;
    }

    public void SetScore()
    {
        if (LvlBtnHandler.activeStage == 0) return;
        var preferences = GamePlatform.Preferences;
        score = Score.finalScore;
        best = preferences.GetInt(PPbest);
        if (best < score)
        {
            best = score;
            preferences.SetInt(PPbest, score);
        }
        if (scoreText is not null) scoreText.Text = LevelTexts.Whole(score);
        if (bestText is not null) bestText.Text = LevelTexts.Whole(best);
        var needed = (ReadOnlySpan<int>)[ch1, ch2, ch3];
        for (var k = 1; k <= ScoreStars; k++)
        {
            var key = PrefKeys.LevelBestStar(PPbest, k);
            if (preferences.GetInt(key) != 1 && score < needed[k - 1]) continue;
            if (k - 1 < stars.Length) stars[k - 1].Color = yellow;
            preferences.SetInt(key, 1);
        }
        ScoreHandedOver?.Invoke(score);
    }

    /// <summary>The records as they stand, for a run in which nothing counted: the stored best and the stars earned so far.</summary>
    public void ShowRecords()
    {
        var preferences = GamePlatform.Preferences;
        best = preferences.GetInt(PPbest);
        if (bestText is not null) bestText.Text = LevelTexts.Whole(best);
        for (var k = 1; k <= ScoreStars && k - 1 < stars.Length; k++)
        {
            stars[k - 1].Color = preferences.GetInt(PrefKeys.LevelBestStar(PPbest, k)) == 1 ? yellow : gray;
        }
    }
}
