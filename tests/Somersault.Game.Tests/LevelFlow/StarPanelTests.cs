/*
 * Checks what SetScore on the level-completed panel stores in the preferences and shows in its
 * stars and labels. Panel() builds a small panel whose three stars are due at 100, 200 and 300
 * points. Each test first stores the old records and sets the static Score.finalScore, then calls
 * SetScore and compares the screen with the stored values. The constructor selects stage 1,
 * because stage 0 is the tutorial and records nothing.
 */
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>The level-completed panel's records: the best score and three stars under the level's key prefix.</summary>
[Collection(GameStateCollection.Name)]
public sealed class StarPanelTests : GameStateTestBase
{
    /// <summary>
    /// Used bare as the key of the best score, and through PrefKeys.LevelBestStar for the key of
    /// each star.
    /// </summary>
    private const string Prefix = "TestBest";

    public StarPanelTests()
    {
        RunState.ResetAll();
        LvlBtnHandler.activeStage = 1;
    }

    // stored star records, score → stars yellow (and stored) afterwards
    [Theory]
    [InlineData(0, 99, false, false, false)]
    [InlineData(0, 100, true, false, false)]
    [InlineData(0, 250, true, true, false)]
    [InlineData(0, 400, true, true, true)]
    [InlineData(0b010, 150, true, true, false)]
    [InlineData(0b100, 0, false, false, true)]
    public void Each_star_is_earned_on_its_own_threshold_and_stays_earned(int stored, int score, bool first, bool second, bool third)
    {
        // The stored value is a bit mask with star k in bit k - 1: 0b010 gives 0, 1, 0, so only
        // star 2 starts out earned.
        for (var k = 1; k <= 3; k++) Preferences.SetInt(PrefKeys.LevelBestStar(Prefix, k), (stored >> (k - 1)) & 1);
        var panel = Panel();
        Score.finalScore = score;

        panel.SetScore();

        var earned = panel.stars.Select(s => s.Color == panel.yellow).ToArray();
        Assert.Equal([first, second, third], earned);
        // The stored flags must agree with the colours, so a star earned earlier stays at 1 even
        // when this score misses its threshold.
        Assert.Equal(earned.Select(e => e ? 1 : 0), Enumerable.Range(1, 3).Select(k => Preferences.GetInt(PrefKeys.LevelBestStar(Prefix, k))));
    }

    [Theory]
    [InlineData(120, 300, 300)]
    [InlineData(500, 300, 500)]
    public void Only_a_higher_score_replaces_the_stored_best(int score, int stored, int best)
    {
        Preferences.SetInt(Prefix, stored);
        var panel = Panel();
        Score.finalScore = score;

        panel.SetScore();

        // A score of 120 leaves the record at 300, while 500 replaces it; the score label shows
        // the run's own result in both cases.
        Assert.Equal(best, Preferences.GetInt(Prefix));
        Assert.Equal((score.ToString(), best.ToString()), (panel.scoreText!.Text, panel.bestText!.Text));
    }

    [Fact]
    public void The_tutorial_records_nothing()
    {
        LvlBtnHandler.activeStage = 0;
        var panel = Panel();
        // 900 lies above all three thresholds, so gray stars can only come from the tutorial stage
        // and not from a low score.
        Score.finalScore = 900;

        panel.SetScore();

        Assert.False(Preferences.HasKey(Prefix));
        Assert.All(panel.stars, s => Assert.Equal(panel.gray, s.Color));
    }

    private static LevelCompleted Panel()
    {
        var world = new Engine.World();
        var root = new GameObject("LevelCompleted", world);
        var stars = Enumerable.Range(0, 3).Select(i => new GameObject("Star" + i, root).AddComponent<Image>()).ToArray();
        var panel = new LevelCompleted
        {
            stars = stars,
            scoreText = new GameObject("Score", root).AddComponent<Label>(),
            bestText = new GameObject("Best", root).AddComponent<Label>(),
            PPbest = Prefix,
            ch1 = 100,
            ch2 = 200,
            ch3 = 300,
        };
        // The stars, labels and thresholds are set before the panel is attached, so they are in
        // place for whatever it does on being added.
        root.AddComponent(panel);
        // No star may still be white here, so the colours compared later come from the panel's own
        // palette.
        Assert.All(stars, s => Assert.NotEqual(Color.White, s.Color));
        return panel;
    }
}
