/*
 * Plays whole attempts in a level scene and checks what each result stores and shows. Land ends an
 * attempt with a score and optionally a crash, PlayResult or Run lets the result sequence play,
 * and Retry begins a new attempt on the same saved state. Medals, access and coins are read from
 * the store, while texts and buttons are read from the result screen. Static values such as
 * SubLevel.crashCount, Skipper.prompting and the Challenges flags also steer the outcome, so tests
 * that need a certain start set them before landing.
 */
using System.Numerics;
using Somersault.Engine.Input;
using Somersault.Engine.UI;
using Somersault.Game.Economy;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Progress;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>Whole results of levels 1 to 6 in a level scene: the medal, the records, the coins and what shows.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SingleLevelResultTests
{
    // gym level 2: bronze 110, silver 210, gold 315; its special challenge is a single tuck
    private const int Stage = 1;
    private const int Level = 2;

    [Fact]
    public void Gold_on_the_exact_threshold_pays_every_medal_once_and_opens_the_next_level()
    {
        var f = new LevelFlowFixture(Stage, Level).Start();

        f.Land(315f);
        f.PlayResult();

        Assert.True(LevelFlowFixture.State.HasBronze(Stage, Level) && LevelFlowFixture.State.HasSilver(Stage, Level) && LevelFlowFixture.State.HasGold(Stage, Level));
        Assert.True(LevelFlowFixture.State.HasLevelAccess(Stage, Level + 1));
        // The 30 coins are bronze, silver and gold together: a first landing at gold also pays the
        // two medals below it.
        Assert.Equal(30, StoredCoins(f));
        Assert.Equal("30", f.Coins);
        Assert.Equal(315, LevelFlowFixture.State.GetHighScore(Stage, Level));
        Assert.False(f.Shown(LevelObjects.CompleteSilver));

        // The saved state survives the retry, so the same score now finds every medal held and
        // must pay nothing.
        f.Retry();
        f.Land(315f);
        f.PlayResult();

        Assert.Equal(30, StoredCoins(f));
        Assert.Equal("", f.Screen.complimentText.Text);
        Assert.False(f.Shown(LevelObjects.DoubleCoins), "a result that paid nothing offers no double coins");
    }

    [Fact]
    public void A_second_end_of_the_same_attempt_is_not_judged_again()
    {
        var f = new LevelFlowFixture(Stage, Level).Start();
        var ended = 0;
        f.Level.AttemptEnded += () => ended++;

        f.Land(315f);
        // The event is raised for both landings, but only the first is judged. A second judging
        // would find the medals already held and leave the video nothing to double, so a total of
        // 60 shows that the first landing's 30 coins were kept.
        f.Land(315f);
        f.PlayResult();
        f.Level.CompletedDoubleCoinsVideo();

        Assert.Equal(2, ended);
        Assert.Equal(60, StoredCoins(f));
    }

    [Fact]
    public void The_awards_come_0_4_s_apart_after_the_board_and_the_new_best()
    {
        var f = new LevelFlowFixture(Stage, Level).Start();
        // The special flags are indexed from zero, so level 2 uses entry 1. It is set before
        // landing because the landing is when the challenge is judged.
        Challenges.gymSpecial[Level - 1] = true;
        f.Land(400f);

        var shownAt = new List<int>();
        for (var frame = 0; frame < 180; frame++)
        {
            // Awards are counted before the tick, so a recorded frame number equals the number of
            // ticks already run. Each frame adds at most one entry, and two awards appearing
            // together would therefore break the expected spacing.
            var awards = f.Screen.coinAwards.Take(4).Count(a => a is not null);
            if (awards > shownAt.Count) shownAt.Add(frame);
            f.Tick();
        }

        // 0.7 s for the board, 0.4 s for the new best, then one award every 0.4 s: bronze, silver, gold, special
        Assert.Equal([66, 90, 114, 138], shownAt);
    }

    [Fact]
    public void The_coins_reach_the_store_with_the_medals_even_when_the_player_leaves_at_once()
    {
        var f = new LevelFlowFixture(Stage, Level).Start();

        // A score of 215 reaches silver but not gold. The result sequence is deliberately not
        // played, so the coins must have been stored on landing and not by the flying coins.
        f.Land(215f);
        f.Controller.NextLevel();
        f.Tick();

        Assert.Equal(Level + 1, Somersault.Game.Menus.LvlBtnHandler.activeLevel);
        Assert.Equal(Medal.BronzeCoins + Medal.SilverCoins, StoredCoins(f));
    }

    [Fact]
    public void A_crashed_attempt_scores_nothing_yet_wins_a_special_challenge_that_asks_for_a_crash()
    {
        var f = new LevelFlowFixture(Stage, 5).Start();
        Challenges.gymSpecial[4] = true;

        // The crash turns 900 into a score of 0, so no medal can come from it and the special
        // challenge is the only source of coins.
        f.Land(900f, crashed: true);
        f.PlayResult();

        Assert.Equal(0f, Score.score);
        Assert.False(LevelFlowFixture.State.HasBronze(Stage, 5));
        Assert.True(LevelFlowFixture.State.HasSpecial(Stage, 5, 0));
        Assert.Equal(SubLevel.SpecialCoins, StoredCoins(f));
        // The special challenge does not open the next level, so the attempt still counts as one
        // failure.
        Assert.Equal(1, SubLevel.crashCount);
    }

    [Fact]
    public void A_first_bronze_without_silver_praises_but_keeps_the_next_level_shut_and_counts_a_failure()
    {
        var f = new LevelFlowFixture(Stage, Level).Start();

        // At 150 the attempt has bronze but lacks the 210 for silver, and silver is what opens the
        // next level. That is why praise and the skip button appear together here.
        f.Land(150f);
        f.PlayResult();

        Assert.NotEqual("", f.Screen.complimentText.Text);
        Assert.Null(f.World.FindObjectOfType<ConBoom>());
        Assert.True(f.Shown(LevelObjects.CompleteSilver));
        Assert.True(f.Shown(LevelObjects.Skip));
        Assert.False(LevelFlowFixture.State.HasLevelAccess(Stage, Level + 1));
        Assert.Equal(1, SubLevel.crashCount);
        // An unchanged scale shows that the next button is not beating, in contrast to a first
        // silver.
        Assert.Equal(Vector3.One, f.Screen.nextButton.Transform.LocalScale);
    }

    [Fact]
    public void A_first_silver_bursts_confetti_and_beats_the_next_button()
    {
        var f = new LevelFlowFixture(Stage, Level).Start();

        f.Land(250f);
        f.Run(2.5f);

        Assert.NotNull(f.World.FindObjectOfType<ConBoom>());
        Assert.Equal(ConBoom.Pieces, f.World.FindObjectsOfType<Confetti>().Count);
        var scales = new List<float>();
        // The 150 ticks cover 2.5 s, long enough to catch the button both near its largest and
        // near its normal size, whatever point of the beat the sampling starts at.
        for (var i = 0; i < 150; i++)
        {
            f.Tick();
            scales.Add(f.Screen.nextButton.Transform.LocalScale.X);
        }
        Assert.Contains(scales, s => s > 1.09f);
        Assert.Contains(scales, s => s < 1.01f);
    }

    [Fact]
    public void Every_third_attempt_in_a_row_that_leaves_the_next_level_shut_opens_the_skip_offer()
    {
        var opened = new List<bool>();
        for (var attempt = 1; attempt <= 6; attempt++)
        {
            var f = new LevelFlowFixture(Stage, Level);
            // Each round builds a new fixture, so the count that earlier attempts would have left
            // is put in by hand: 0, 1, 2, then 0, 1, 2 again. It is set after the fixture is built
            // and before the scene starts.
            SubLevel.crashCount = (attempt - 1) % 3;
            f.Start();
            f.Land(50f);
            opened.Add(Skipper.prompting && f.SkipOffer.modal is not null);
            // The count goes to 1, then 2, and on the third failure wraps to 0 as the offer opens.
            Assert.Equal(attempt % 3, SubLevel.crashCount);
        }
        Assert.Equal([false, false, true, false, false, true], opened);
    }

    [Fact]
    public void A_special_challenge_met_resets_the_failure_count_and_the_urged_offer()
    {
        var f = new LevelFlowFixture(Stage, Level);
        // Without a reset this attempt would be the third failure, wrapping the count to 0 and
        // opening the offer. With it, the count drops to 0 first and the attempt then raises it to
        // 1.
        SubLevel.crashCount = 2;
        Skipper.prompting = true;
        f.Start();
        // The challenge is already held, so meeting it again must reset the count without paying
        // coins.
        LevelFlowFixture.State.AwardSpecial(Stage, Level, 0);
        Challenges.gymSpecial[Level - 1] = true;

        f.Land(50f);

        // met again though held before, so the count starts over and this attempt counts as the first
        Assert.Equal(1, SubLevel.crashCount);
        Assert.False(Skipper.prompting);
        Assert.Equal(0, StoredCoins(f));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_older_per_key_special_record_keeps_a_special_challenge_from_counting_again(int legacy, bool counts)
    {
        var f = new LevelFlowFixture(Stage, Level);
        // LegacySpecial takes the level first and the stage second, the reverse of the state's
        // methods. Swapping the two would set another key.
        f.Preferences.SetInt(PrefKeys.LegacySpecial(Level, Stage), legacy);
        f.Start();
        Challenges.gymSpecial[Level - 1] = true;

        f.Land(50f);
        f.PlayResult();

        // With the older record at 1 the challenge is neither stored in the newer state nor paid,
        // although its flag was raised.
        Assert.Equal(counts, LevelFlowFixture.State.HasSpecial(Stage, Level, 0));
        Assert.Equal(counts ? SubLevel.SpecialCoins : 0, StoredCoins(f));
    }

    /// <summary>
    /// No challenge flag is raised here: landing without a crash is itself the condition. The third
    /// case lands cleanly but is held back by the older record.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, false)]
    public void The_first_levels_special_challenge_is_a_clean_landing(bool crashed, int legacy, bool won)
    {
        var f = new LevelFlowFixture(Stage, 1);
        f.Preferences.SetInt(PrefKeys.LegacySpecial(1, Stage), legacy);
        f.Start();

        f.Land(50f, crashed);

        Assert.Equal(won, LevelFlowFixture.State.HasSpecial(Stage, 1, 0));
    }

    [Fact]
    public void Only_a_higher_score_raises_the_best()
    {
        var f = new LevelFlowFixture(Stage, Level);
        f.Start();
        LevelFlowFixture.State.SetHighScore(Stage, Level, 180);
        // The best is written after the scene has started, so the retry gives the next attempt a
        // level and a screen that begin with 180.
        f.Retry();

        f.Land(120.9f);
        f.PlayResult();
        Assert.Equal(180, LevelFlowFixture.State.GetHighScore(Stage, Level));
        Assert.Equal(LevelTexts.Best(180), f.Screen.bestText.Text);

        f.Retry();
        // The best is stored as a whole number with the fraction cut off, so 199.7 becomes 199 and
        // not 200.
        f.Land(199.7f);
        // The run stops after 0.7 s, when the board is done and the new best has just appeared.
        // Playing the whole result would let the text shrink and miss the large size.
        f.Run(0.7f);
        Assert.Equal(199, LevelFlowFixture.State.GetHighScore(Stage, Level));
        Assert.Equal(LevelTexts.Best(199), f.Screen.bestText.Text);
        Assert.True(f.Screen.bestText.FontSize > 65f, "the new best shows large, then settles");
    }

    /// <summary>
    /// Level 1 has nothing before it, and the full stage button belongs only to level 6, the last
    /// single level before the full stage.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(3, true, false)]
    [InlineData(6, true, true)]
    public void The_first_level_hides_the_previous_button_and_the_sixth_shows_the_full_stage_button(int level, bool previous, bool fullStage)
    {
        var f = new LevelFlowFixture(Stage, level).Start();

        Assert.Equal(previous, f.Level.previousButton!.ActiveSelf);
        Assert.Equal(fullStage, f.Shown(LevelObjects.FullStage));
    }

    [Fact]
    public void On_the_sixth_level_a_failure_hides_the_full_stage_button_and_a_first_silver_opens_the_full_stage()
    {
        var f = new LevelFlowFixture(Stage, 6).Start();
        // The button is visible when level 6 starts, so a failed landing has to hide it actively.
        // The silver after the retry must bring it back together with access to level 7.
        f.Land(50f);
        Assert.False(f.Shown(LevelObjects.FullStage));

        f.Retry();
        f.Land(260f);
        Assert.True(LevelFlowFixture.State.HasLevelAccess(Stage, 7));
        Assert.True(f.Shown(LevelObjects.FullStage));
    }

    [Fact]
    public void The_double_coins_video_pays_the_attempts_coins_once_more_and_only_once()
    {
        var f = new LevelFlowFixture(Stage, Level).Start();
        f.Land(315f);
        f.PlayResult();

        f.Level.CompletedDoubleCoinsVideo();
        // The second call has to find nothing left to double. The first adds 30 to the 30 already
        // paid, and a repeat that paid again would give 90.
        f.Level.CompletedDoubleCoinsVideo();

        Assert.Equal(60, StoredCoins(f));
        Assert.Equal("60", f.Coins);
    }

    /// <summary>
    /// The first case has the next level open and nothing in front of the button. In the second the
    /// level is shut, and in the third it is open but the home dialog covers the button, so Enter
    /// must leave the level alone.
    /// </summary>
    [Theory]
    [InlineData(250f, false, true)]
    [InlineData(50f, false, false)]
    [InlineData(250f, true, false)]
    public void Enter_takes_the_way_on_only_where_a_click_would_reach_it(float score, bool homeModal, bool movesOn)
    {
        var f = new LevelFlowFixture(Stage, Level).Start();
        f.Land(score);
        f.Run(1f);
        if (homeModal) f.Click(LevelObjects.Home);

        f.PressKey(Key.Enter);

        Assert.Equal(movesOn ? Level + 1 : Level, Somersault.Game.Menus.LvlBtnHandler.activeLevel);
    }

    [Fact]
    public void Idle_on_the_last_level_and_on_the_tutorial_stage()
    {
        // These two places are outside single level judging: level 7 is the full stage and stage 0
        // the tutorial. The attempt must still be announced once, but no coins may be paid.
        foreach (var (stage, level) in new[] { (Stage, 7), (0, 0) })
        {
            var f = new LevelFlowFixture(stage, level).Start();
            var attempts = 0;
            f.Level.AttemptEnded += () => attempts++;

            f.Land(400f);
            f.PlayResult();

            Assert.Equal(1, attempts);
            // The completed mark is ruled out only for the tutorial, and this check leaves it open
            // for level 7.
            Assert.False(f.Screen.completedChallenge && stage == 0);
            Assert.Equal(0, StoredCoins(f));
        }
    }

    [Fact]
    public void The_board_swings_a_quarter_turn_into_place_with_its_labels_upright_beside_the_dots()
    {
        var f = new LevelFlowFixture(Stage, Level).Start();
        f.Land(50f);
        f.Run(2f);

        var screen = f.Screen;
        var turn = screen.dotGroup.Transform.LocalRotation;
        // The turn is about the z axis, so its angle is twice the arctangent of Z over W. For -90
        // degrees Z is about -0.707 and W 0.707, which gives 2 x -45.
        Assert.Equal(-90f, 2f * MathF.Atan2(turn.Z, turn.W) * 180f / MathF.PI, 1f);
        for (var i = 0; i < 4; i++)
        {
            var dot = screen.dots[i].Transform.Position;
            var label = screen.texts[i].Transform.Position;
            // Dot and label must share a height after the turn. Their distance is a horizontal
            // offset in board units, so the labels have to be placed against the rotation and not
            // simply carried along by it.
            Assert.Equal(dot.Y, label.Y, 0.5f);
            Assert.Equal(screen.textOffset * ResultScreen.BoardUnit, label.X - dot.X, 0.5f);
            Assert.Equal(screen.fontDest, screen.texts[i].FontSize, 0.5f);
        }
        Assert.True(screen.dots[0].Transform.Position.Y > screen.dots[3].Transform.Position.Y);
        Assert.Equal(0.5f, screen.back.Color.A, 0.01f);
        Assert.True(Vector3.Distance(screen.abDest, screen.afterButtons.Transform.LocalPosition) < 0.5f);
    }

    /// <summary>
    /// The store keeps coins added and coins removed as two running totals, and the balance is
    /// their difference. Reading the preferences directly checks what was stored, apart from the
    /// number shown on screen.
    /// </summary>
    private static int StoredCoins(LevelFlowFixture f) => f.Preferences.GetInt(PrefKeys.KeyCoinsAdded) - f.Preferences.GetInt(PrefKeys.KeyCoinsRemoved);
}
