/*
 * Pins the exact text, order and tone of the rows JumpAccountTexts makes from jump summaries, with
 * no world loaded.
 */
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;

namespace Somersault.Game.Tests.LevelFlow;

public sealed class JumpAccountTextsTests
{
    /// <summary>
    /// The zone index counts from 0, so 4 is shown as zone 5. The score is handed in and fits the
    /// parts: (148 + 100 + 200) × 1.2 = 537.6, cut to 537.
    /// </summary>
    private static readonly JumpSummary Clean = new(CrashReason.None, new ScoreBreakdown(148, [100, 200], 4, 1.2f, true, 537));
    private static readonly JumpSummary Crash = new(new CrashReason(CrashCause.HeadFirst), new ScoreBreakdown(141, [100], -1, 1f, false, 0));

    [Fact]
    public void A_clean_jump_lists_air_time_each_flip_the_zone_and_the_booked_score()
    {
        Assert.Equal("落地成功！", JumpAccountTexts.Headline(Clean));
        Assert.Equal(
            [new("空中时间", "+148"), new("翻转", "+100"), new("翻转", "+200"), new("区域 5", "×1.2"), new("得分", "537", AccountTone.Total)],
            JumpAccountTexts.Rows(Clean));
    }

    [Fact]
    public void A_crash_names_its_reason_and_counts_0()
    {
        Assert.Equal("摔倒：头先着地", JumpAccountTexts.Headline(Crash));
        Assert.Equal(new AccountRow("摔倒不计分", "0", AccountTone.Lost), JumpAccountTexts.Rows(Crash)[^1]);
    }

    [Fact]
    public void Many_flips_share_one_row()
    {
        // Seven flips of 100 to 700 add up to 2800 and collapse into one counted row, while the
        // two flips of Clean keep a row each. Zone -1 means no zone, so that row is absent.
        var flips = Enumerable.Range(1, 7).Select(n => n * 100).ToArray();
        var jump = new JumpSummary(CrashReason.None, new ScoreBreakdown(200, flips, -1, 1f, true, 3000));

        Assert.Equal([new("空中时间", "+200"), new("翻转 7 次", "+2800"), new("得分", "3000", AccountTone.Total)], JumpAccountTexts.Rows(jump));
    }

    [Fact]
    public void A_full_stage_run_lists_each_jump_then_the_total()
    {
        // A crashed jump keeps its place in the list with its reason and 0.
        Assert.Equal(
            [new("第 1 跳", "537"), new("第 2 跳  头先着地", "0", AccountTone.Lost), new("总分", "537", AccountTone.Total)],
            JumpAccountTexts.RunRows([Clean, Crash], 537));
    }
}
