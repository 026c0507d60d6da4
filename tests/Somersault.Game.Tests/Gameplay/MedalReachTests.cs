using Somersault.Game.Menus;
using Somersault.Game.Play;

namespace Somersault.Game.Tests.Gameplay;

/// <summary>
/// The scripted player sweeps the tuck of one squat on each level of every built stage against the level's medal
/// thresholds: gold is within reach, a plainer clean jump still wins a lesser medal, and most tucks of the sweep miss gold.
/// </summary>
public class MedalReachTests
{
    private static readonly float[] Hold = [0.4f];
    private static readonly float[] Delay = [0.4f];
    private static readonly float[] Lengths = [.. Enumerable.Range(0, 41).Select(i => i * 0.04f)];

    public static TheoryData<int, int> Levels()
    {
        var levels = new TheoryData<int, int>();
        foreach (var stage in new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })
        for (var level = 1; level <= 6; level++)
            levels.Add(stage, level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Gold_is_within_reach_but_asks_for_a_well_timed_release(int stage, int level)
    {
        var goals = StageTargets.For(stage);
        var (bronze, gold) = (goals.Bronze[level - 1], goals.Gold[level - 1]);

        var scores = new Sweep(stage, level, 0).Run(Hold, Delay, Lengths, TestBots.Pool).Select(r => r.Outcome.IsClean ? r.Outcome.Score : 0).ToArray();

        Assert.Contains(scores, s => s >= gold);
        Assert.Contains(scores, s => s >= bronze && s < gold);
        var golds = scores.Count(s => s >= gold);
        Assert.True(golds * 3 <= scores.Length, $"{golds} of {scores.Length} tucks win gold on stage {stage} level {level}");
    }
}
