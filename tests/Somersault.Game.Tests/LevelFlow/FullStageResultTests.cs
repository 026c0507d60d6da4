/*
 * Plays full-stage runs to their result and checks the medals, challenges, coins, unlocks and
 * hints that follow. A test builds a LevelFlowFixture for a stage, calls Start, sets the run's
 * counters, ends it with FinishRun and a total, then reads the saved state, the preferences or the
 * screen. Much of that state is static, such as the challenge and crash counters, so the class
 * joins a collection whose tests do not run in parallel. Whether a value is set before or after
 * Start is often the point of a test.
 */
using Somersault.Engine.UI;
using Somersault.Game.Economy;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>Whole results of a stage's full-stage run (level 7): the six-dot board, the stage-wide challenges and the next stage.</summary>
[Collection(GameStateCollection.Name)]
public sealed class FullStageResultTests
{
    /// <summary>
    /// The level number of the full-stage run. Target arrays count from 0, so its goals sit at Last
    /// - 1.
    /// </summary>
    private const int Last = 7;

    [Fact]
    public void Six_flips_without_a_crash_in_the_switched_stance_and_six_yellow_hits_win_the_ships_three_challenges()
    {
        var f = new LevelFlowFixture(6, Last).Start();
        // Set between Start and FinishRun, as the counts a run would have gathered by its end.
        Challenges.flipCount = 6;
        Challenges.yellowZoneCount = 6;

        f.FinishRun(100);
        f.PlayResult();

        for (var k = 0; k < 3; k++) Assert.True(LevelFlowFixture.State.HasSpecial(6, Last, k));
        // Three challenges and nothing else: a total of 100 earns no medal coins on this stage.
        Assert.Equal(3 * FullStage.StageChallengeCoins, StoredCoins(f));
        var screen = f.Screen;
        Assert.Equal(6, screen.rows);
        for (var i = 0; i < 6; i++) Assert.Equal(screen.dots[i].Transform.Position.Y, screen.texts[i].Transform.Position.Y, 0.5f);
        Assert.Equal(14.5f, screen.bestText.Transform.Position.Y - screen.dotGroup.Transform.Position.Y, 0.5f);
    }

    /// <summary>
    /// The first challenge wants exactly six flips, so a seventh loses it. The second, at index 1,
    /// is still won, which leaves one award on the screen.
    /// </summary>
    [Fact]
    public void Seven_flips_lose_the_ships_first_challenge_at_the_end_of_the_run()
    {
        var f = new LevelFlowFixture(6, Last).Start();
        Challenges.flipCount = 7;

        f.FinishRun(100);

        Assert.False(LevelFlowFixture.State.HasSpecial(6, Last, 0));
        Assert.True(LevelFlowFixture.State.HasSpecial(6, Last, 1));
        Assert.Equal(FullStage.StageChallengeCoins, f.Screen.coinsAwarded);
    }

    [Fact]
    public void A_first_silver_on_the_exact_total_opens_the_next_stage()
    {
        var goals = StageTargets.For(2);
        var f = new LevelFlowFixture(2, Last).Start();

        // The total equals the silver goal, so reaching it must be enough. A first silver also
        // brings the bronze, which is why both medals' coins are expected below.
        f.FinishRun(goals.Silver[Last - 1]);
        f.PlayResult();

        Assert.True(LevelFlowFixture.State.HasBronze(2, Last) && LevelFlowFixture.State.HasSilver(2, Last));
        Assert.False(LevelFlowFixture.State.HasGold(2, Last));
        Assert.True(LevelFlowFixture.State.HasLevelAccess(3, 1));
        Assert.True(LvlModels.justUnlockedNewStage);
        Assert.Equal(1, f.Preferences.GetInt(PrefKeys.LegacySilver(Last, 2)));
        Assert.NotNull(f.World.FindObjectOfType<ConBoom>());
        Assert.Equal(Medal.BronzeCoins + Medal.SilverCoins, StoredCoins(f));
        Assert.False(f.Shown(LevelObjects.CompleteSilver));
    }

    [Fact]
    public void Every_third_run_in_a_row_that_leaves_the_next_stage_shut_opens_the_skip_offer_apart_from_the_single_level_count()
    {
        var opened = new List<bool>();
        for (var run = 1; run <= 3; run++)
        {
            var f = new LevelFlowFixture(2, Last);
            // Each round builds a new fixture, so the count of the earlier runs is put in by hand:
            // 0, 1, then 2. The third run makes it 3, which opens the offer and wraps the count to
            // 0.
            FullStage.crashCount = run - 1;
            // One short of three, so a full-stage run that wrongly added to the single-level count
            // would show at once.
            SubLevel.crashCount = 2;
            f.Start();
            f.FinishRun(10);
            opened.Add(Skipper.prompting && f.SkipOffer.modal is not null);
            Assert.Equal(run % 3, FullStage.crashCount);
            Assert.Equal(2, SubLevel.crashCount);
            Assert.True(f.Shown(LevelObjects.Skip));
        }
        Assert.Equal([false, false, true], opened);
    }

    [Theory]
    [InlineData(3, "通关每一个城市关卡\n去解锁欢乐谷舞台!")]
    [InlineData(11, "通过每一个冰岛关卡\n去完成当前舞台")]
    public void The_final_stage_hint_names_what_finishing_the_stage_unlocks(int stage, string text)
    {
        var f = new LevelFlowFixture(stage, Last).Start();
        f.Tick();

        var hint = f.World.FindObjectOfType<FinalStageModal>();
        Assert.NotNull(hint);
        Assert.Equal(text, hint.GetComponentInChildren<Label>()!.Text);
        // The stage is remembered when the hint shows, which is what keeps it from showing again.
        Assert.Equal(stage, f.Preferences.GetInt(PrefKeys.KeyFinMod));

        f.Click("GotIt");
        f.Tick();
        Assert.Null(f.World.FindObjectOfType<FinalStageModal>());
    }

    /// <summary>
    /// The stored number is compared with stage 3. A 4 belongs to another stage, so the hint shows;
    /// a 3 means it was already shown. In the last row -3 would not block it, but the open next
    /// stage does.
    /// </summary>
    [Theory]
    [InlineData(4, false, true)]
    [InlineData(3, false, false)]
    [InlineData(-3, true, false)]
    public void The_final_stage_hint_shows_once_per_stage_while_the_next_stage_is_shut(int finMod, bool nextOpen, bool shows)
    {
        var f = new LevelFlowFixture(3, Last);
        f.Preferences.SetInt(PrefKeys.KeyFinMod, finMod);
        // Unlocked before Start, because the decision to show the hint is made as the level
        // begins.
        if (nextOpen) LevelFlowFixture.State.SetLevelUnlocked(4, 1);
        f.Start();
        f.Tick();

        Assert.Equal(shows, f.World.FindObjectOfType<FinalStageModal>() is not null);
    }

    [Fact]
    public void On_the_last_stage_the_next_level_button_and_the_cover_are_hidden()
    {
        var f = new LevelFlowFixture(11, Last).Start();

        Assert.False(f.Shown(LevelObjects.NextLevel));
        Assert.False(f.Shown(LevelObjects.CompleteSilver));
        Assert.True(f.Shown(LevelObjects.FullStage));
        Assert.Equal(LevelTexts.NextStageCaption, f.World.Find(LevelObjects.FullStage)!.GetComponentInChildren<Label>()!.Text);
    }

    /// <summary>
    /// Index 1 is the flawless challenge. In the first half the crash is still counted when the run
    /// ends, so the challenge is lost. In the second half a single level starts with the same count
    /// and clears it.
    /// </summary>
    [Fact]
    public void A_crash_of_an_earlier_run_keeps_the_space_stages_flawless_challenge_until_a_single_level_starts()
    {
        var f = new LevelFlowFixture(9, Last).Start();
        Challenges.crashCount = 1;
        f.FinishRun(10);
        Assert.False(LevelFlowFixture.State.HasSpecial(9, Last, 1));

        var again = new LevelFlowFixture(9, 3);
        Challenges.crashCount = 1;
        again.Start();
        // Switches from level 3 to the full-stage run without a new fixture, so Retry starts it
        // with the count the single level left behind.
        LvlBtnHandler.activeLevel = Last;
        again.Retry();
        again.FinishRun(10);

        Assert.True(LevelFlowFixture.State.HasSpecial(9, Last, 1));
    }

    [Fact]
    public void The_gym_run_fills_the_star_panel_from_its_total()
    {
        var f = new LevelFlowFixture(1, Last).Start();
        var total = StageTargets.For(1).Silver[Last - 1];

        f.FinishRun(total);
        f.Tick();

        Assert.True(f.Shown(LevelObjects.LevelCompleted));
        Assert.Equal(total, f.Preferences.GetInt(PrefKeys.KeyGymBest));
        // Stars one and two are stored as 1 and the third stays 0, because the total is exactly
        // the silver goal.
        Assert.Equal([1, 1, 0], Enumerable.Range(1, 3).Select(k => f.Preferences.GetInt(PrefKeys.LevelBestStar(PrefKeys.KeyGymBest, k))));
    }

    /// <summary>
    /// Coins are kept as two running sums, added and removed, and the balance is their difference.
    /// </summary>
    private static int StoredCoins(LevelFlowFixture f) => f.Preferences.GetInt(PrefKeys.KeyCoinsAdded) - f.Preferences.GetInt(PrefKeys.KeyCoinsRemoved);
}
