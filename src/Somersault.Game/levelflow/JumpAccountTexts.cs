using System.Globalization;
using Somersault.Game.Gameplay;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The words of the points account beside a result: the headline (why a jump crashed, or that it landed), then
/// where the points came from, row by row, down to the booked score; on a full-stage run each jump's total.
/// </summary>
public static class JumpAccountTexts
{
    // beyond this many flips their bonuses share one row, so the account keeps its size
    private const int FlipRows = 5;

    private const int Kept = 16;

    // the accounts shown lately, by their jump's record: a retry that books the same jump shows the same words
    private static readonly (JumpSummary? Jump, string Headline, List<AccountRow> Rows)[] Shown = new (JumpSummary?, string, List<AccountRow>)[Kept];
    private static readonly Lock Gate = new();
    private static int _next;

    public static string Headline(JumpSummary jump) => jump.Why.IsCrash ? "摔倒：" + jump.Why.Text : "落地成功！";

    /// <summary>The headline and rows of one jump, made once per record; the rows are not to be changed.</summary>
    public static (string Headline, IReadOnlyList<AccountRow> Rows) Account(JumpSummary jump)
    {
        lock (Gate)
        {
            foreach (var shown in Shown)
            {
                if (ReferenceEquals(shown.Jump, jump)) return (shown.Headline, shown.Rows);
            }
            var made = (jump, Headline(jump), Rows(jump));
            Shown[_next] = made;
            _next = (_next + 1) % Kept;
            return (made.Item2, made.Item3);
        }
    }

    /// <summary>One jump's points: air time, each flip, the zone's multiplier, and the score it booked.</summary>
    public static List<AccountRow> Rows(JumpSummary jump)
    {
        var b = jump.Breakdown;
        var rows = new List<AccountRow> { new("空中时间", Plus(b.AirPoints)) };
        if (b.FlipBonuses.Length <= FlipRows)
        {
            foreach (var bonus in b.FlipBonuses) rows.Add(new("翻转", Plus(bonus)));
        }
        else
        {
            rows.Add(new($"翻转 {Number(b.FlipBonuses.Length)} 次", Plus(b.FlipBonuses.Sum())));
        }
        if (b.Zone >= 0) rows.Add(new($"区域 {Number(b.Zone + 1)}", "×" + b.Multiplier.ToString(CultureInfo.InvariantCulture)));
        rows.Add(b.Counted ? new("得分", Number(b.Total), AccountTone.Total) : new(jump.Why.IsCrash ? "摔倒不计分" : "不计分", "0", AccountTone.Lost));
        return rows;
    }

    /// <summary>A full-stage run: each jump's booked score (a crash with its reason), then the run's total.</summary>
    public static List<AccountRow> RunRows(IReadOnlyList<JumpSummary> jumps, int total)
    {
        var rows = new List<AccountRow>(jumps.Count + 1);
        for (var i = 0; i < jumps.Count; i++)
        {
            var jump = jumps[i];
            var name = $"第 {Number(i + 1)} 跳";
            rows.Add(jump.Why.IsCrash
                ? new(name + "  " + jump.Why.Text, "0", AccountTone.Lost)
                : new(name, Number(jump.Breakdown.Total)));
        }
        rows.Add(new("总分", Number(total), AccountTone.Total));
        return rows;
    }

    private static string Plus(int value) => "+" + Number(value);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
