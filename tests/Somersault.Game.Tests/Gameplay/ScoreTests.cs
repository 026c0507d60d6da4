/*
 * Drives the score keeper on the cut-down RigFixture scene and reads the results from its labels,
 * its total and the static Score fields. Each test builds the fixture first, since that selects
 * the stage and level and runs one frame, and only then sets points and flags. Levels 2 and 3
 * stand for single levels, where the points show on the total label. Level 7 is the full stage,
 * where a jump has its own label until it is booked into the total. Stage 0 is the tutorial.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;

namespace Somersault.Game.Tests.Gameplay;

public sealed class ScoreTests : GameplayTestBase
{
    /// <summary>
    /// 100 points a second at 60 steps a second, about 1.67 a step.
    /// </summary>
    private const float PointsPerStep = 100f / 60f;

    [Theory]
    [InlineData(2, "137", "")]
    [InlineData(7, "0", "+137")]
    public void Air_time_shows_truncated_on_the_label_of_the_level_kind(int level, string total, string jump)
    {
        var f = new RigFixture(1, level, Log);
        // One step short of 137.9, so the single tick below lands on it; rounding would show 138
        // where truncation shows 137.
        Score.score = 137.9f - PointsPerStep;
        Score.scoringPoints = true;

        f.Tick();

        Assert.Equal(137.9f, Score.score, 0.001f);
        Assert.Equal(total, f.TotalText.Text);
        Assert.Equal(jump, f.ScoreText.Text);
    }

    [Fact]
    public void Points_stop_once_the_figure_is_no_longer_airborne()
    {
        var f = new RigFixture(1, 2, Log);
        Score.scoringPoints = true;
        f.Tick(30);
        Score.scoringPoints = false;
        var held = Score.score;

        f.Tick(30);

        // 30 steps at 100 / 60 points each make 50.
        Assert.Equal(50f, held, 0.01f);
        Assert.Equal(held, Score.score);
    }

    [Fact]
    public void The_flip_bonus_swings_in_and_is_never_shown_upside_down()
    {
        var f = new RigFixture(1, 2, Log);
        f.Score!.Flipped(100);
        var widest = 0f;
        for (var i = 0; i < 60; i++)
        {
            // Run rounds up and adds a tick, so each pass advances more than one step.
            f.Run(1f / 60f);
            widest = MathF.Max(widest, MathUtil.Angle(Quaternion.Identity, f.FlipText.Transform.LocalRotation));
        }

        // The angle has no sign, so the upper bound holds for swings to either side; the label
        // then settles at 10° of tilt.
        Assert.InRange(widest, 30f, 50.5f);
        Assert.Equal(10f, MathUtil.Angle(Quaternion.Identity, f.FlipText.Transform.LocalRotation), 0.5f);
    }

    [Fact]
    public void The_flip_bonus_spins_in_and_stays_2_s_after_the_last_flip()
    {
        var f = new RigFixture(1, 2, Log);
        f.Score!.Flipped(100);
        Assert.Equal(Vector3.Zero, f.FlipText.Transform.LocalScale);
        f.Run(1.5f);
        // The second flip restarts the 2 s. The text is still there 1.5 s after it, 3 s after the
        // first, and gone 0.6 s later. Both bonuses stay in the score: 100 + 200 = 300.
        f.Score.Flipped(200);
        f.Run(1.5f);

        Assert.Equal("翻转 +200", f.FlipText.Text);
        Assert.Equal(10f, f.Score.qz, 0.5f);
        Assert.Equal(1f, f.FlipText.Transform.LocalScale.X, 0.01f);
        f.Run(0.6f);
        Assert.Equal("", f.FlipText.Text);
        Assert.Equal(300f, Score.score);
    }

    /// <summary>
    /// The texts the label should go through, in order. 250 × 1.5 gives 261, 272 and so on to 360,
    /// then 375; the last step below the product, 371, is not expected to show, nor is 111 on the
    /// way to 120. An empty list means that the text never changes.
    /// </summary>
    public static TheoryData<string, int, float, float, string[]> CountUps => new()
    {
        { "250 × 1.5 on a level", 2, 250f, 1.5f, [.. Enumerable.Range(1, 10).Select(k => (250 + 11 * k).ToString()), "375"] },
        { "0 points snaps to 0", 2, 0f, 2f, [] },
        // the full-stage jump is booked into the total once the attempt ends
        { "100 × 1.2 on the full stage", 7, 100f, 1.2f, ["+120", ""] },
    };

    [Theory]
    [MemberData(nameof(CountUps))]
    public void The_multiply_routine_counts_up_by_11_then_snaps_to_the_product_and_ends_the_attempt(string jump, int level, float points, float multiplier, string[] shown)
    {
        var f = new RigFixture(1, level, Log);
        var label = level == 7 ? f.ScoreText : f.TotalText;
        var before = label.Text;
        Score.score = points;
        var texts = new List<string>();

        f.Score!.ShowMultiplier(multiplier);
        for (var frame = 0; frame < 240; frame++)
        {
            f.Tick();
            // Only changes are recorded, so a text that stays for several frames counts once.
            if (label.Text != (texts.Count > 0 ? texts[^1] : before)) texts.Add(label.Text);
        }

        Assert.True(shown.SequenceEqual(texts), jump + ": " + string.Join(", ", texts));
        Assert.Equal("x" + multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture), f.MultiplierText.Text);
        // The cast applies to the points alone, before the multiplication. The full stage cuts the
        // product again when booking it into the whole-number total, while a single level keeps it
        // in Score.score.
        var product = (int)points * multiplier;
        if (level == 7)
        {
            Assert.Equal((int)product, f.Score.total);
        }
        else
        {
            Assert.Equal(product, Score.score);
            Assert.Equal(1, f.AttemptsEnded);
        }
    }

    [Fact]
    public void The_multiplier_label_hides_once_it_has_risen_to_the_score()
    {
        var f = new RigFixture(1, 2, Log);
        // With the target at y 100 instead of the fixture's 260, the climb is expected to end
        // between the two checks.
        f.TotalText.Transform.LocalPosition = new Vector3(500f, 100f, 0f);
        Score.score = 100f;
        f.Score!.ShowMultiplier(2f);
        f.Run(1f);
        Assert.NotEqual(Vector3.Zero, f.MultiplierText.Transform.LocalScale);

        f.Run(0.5f);

        Assert.True(f.MultiplierText.Transform.Position.Y >= 100f);
        Assert.Equal(Vector3.Zero, f.MultiplierText.Transform.LocalScale);
    }

    /// <summary>Total before, the jump's points, whether the attempt counts: the total and final score after booking.</summary>
    public static TheoryData<string, int, float, bool, int> Bookings => new()
    {
        { "a counted jump adds its truncated points", 300, 120.7f, false, 420 },
        { "a jump in free play is dropped", 300, 120.7f, true, 300 },
        { "the total never goes below 0", 20, -50f, false, 0 },
    };

    /// <summary>
    /// The flag goes into PlayerBF.freeplay, so true is the case where the jump is not counted.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bookings))]
    public void Booking_a_full_stage_jump(string booking, int total, float points, bool freeplay, int booked)
    {
        var f = new RigFixture(1, 7, Log);
        f.Score!.total = total;
        Score.score = points;
        Score.scoringPoints = true;
        PlayerBF.freeplay = freeplay;
        f.ScoreText.Text = "+120";

        f.Score.SetTotalScore();

        Assert.True(booked == f.Score.total, booking);
        Assert.Equal(booked, Score.finalScore);
        Assert.Equal(0f, Score.score);
        Assert.False(Score.scoringPoints);
        Assert.Equal("", f.ScoreText.Text);
        // No tick follows the change of total, so in free play the label still reads 0 although
        // the total is 300.
        Assert.Equal(freeplay ? "0" : booked.ToString(), f.TotalText.Text);
    }

    [Fact]
    public void Booking_on_a_single_level_clears_the_jump()
    {
        var f = new RigFixture(1, 3, Log);
        f.Score!.total = 50;
        Score.score = 80f;
        Score.finalScore = 7;

        f.Score.SetTotalScore();

        Assert.Equal(0, f.Score.total);
        Assert.Equal(0f, Score.score);
        Assert.Equal("0", f.TotalText.Text);
        // The 7 set above survives: booking on a single level leaves the final score alone.
        Assert.Equal(7, Score.finalScore);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Finishing_hands_the_total_to_the_level_completed_panel_unless_a_retry_discarded_a_jump(bool retried, int handed)
    {
        var f = new RigFixture(1, 7, Log);
        var scores = new List<int>();
        new GameObject("LevelCompleted", f.World).AddComponent<LevelCompleted>().ScoreHandedOver += scores.Add;
        f.Score!.total = 640;
        if (retried) f.Score.LandedOutside();

        f.Score.FinishedLevel();

        Assert.Equal(640, Score.finalScore);
        // Zero repeats make an empty list, so after a retry the panel must not be called at all,
        // though the final score is still set.
        Assert.Equal(Enumerable.Repeat(640, handed), scores);
        Assert.Equal(retried, Score.failedAllInARow);
    }

    [Fact]
    public void Finishing_without_a_level_completed_panel_still_sets_the_final_score()
    {
        var f = new RigFixture(1, 7, Log);
        f.Score!.total = 90;

        f.Score.FinishedLevel();

        Assert.Equal(90, Score.finalScore);
    }

    [Fact]
    public void On_the_tutorial_stage_the_score_keeper_stays_idle()
    {
        var f = new RigFixture(0, 0, Log);
        Score.score = 100f;
        Score.scoringPoints = true;

        f.Score!.Flipped(100);
        f.Score.ShowMultiplier(2f);
        f.Score.SetTotalScore();
        // Long enough for a count-up or a flip text to have run its course, had one started.
        f.Run(4f);

        Assert.Equal(100f, Score.score);
        Assert.Equal("", f.FlipText.Text);
        Assert.Equal("", f.TotalText.Text);
        Assert.Equal(Vector3.Zero, f.MultiplierText.Transform.LocalScale);
    }
}
