using Somersault.Game.Gameplay;
using Somersault.Game.Play;

namespace Somersault.Game.Tests.Play;

/// <summary>The breakdown of a played jump adds up to the score the level flow booked for it.</summary>
public sealed class ScoreBreakdownTests
{
    public static TheoryData<int, string> Jumps => new()
    {
        { 1, "1:down,1.4:up" },                      // no tuck: a crash
        { 1, "1:down,1.4:up,1.8:down,2.6:up" },      // two flips, clean outside the zones
        { 2, "1:down,1.4:up,1.8:down,2.6:up" },      // two flips into a zone
        { 3, "1:down,1.6:up,1.9:down,2.5:up" },
        { 5, "1:down,1.4:up,1.8:down,2.7:up" },
        { 6, "1:down,1.4:up,1.7:down,2.2:up" },
    };

    [Theory]
    [MemberData(nameof(Jumps))]
    public void A_single_levels_breakdown_adds_up_to_its_booked_score(int level, string script)
    {
        var jump = ScriptedAttempt.Play(1, level, 0, script).First;

        AssertAddsUp(jump);
    }

    [Fact]
    public void Each_jump_of_a_full_stage_run_adds_up_and_the_jumps_add_up_to_the_run()
    {
        const string script = "1:down,1.4:up,1.8:down,2.7:up;1:down,1.6:up,1.9:down,2.3:up;1:down,1.2:up,2.0:down,2.2:up";
        var report = ScriptedAttempt.Play(1, 7, 0, script);

        Assert.Equal(7, report.Jumps.Count);
        Assert.All(report.Jumps, AssertAddsUp);
        Assert.Contains(report.Jumps, j => j.Breakdown!.Zone >= 0);
        Assert.Contains(report.Jumps, j => !j.IsClean);
        Assert.Equal(report.Run!.Total, report.Jumps.Sum(j => j.Breakdown!.Total));
    }

    private static void AssertAddsUp(Somersault.Game.Play.AttemptOutcome jump)
    {
        var b = jump.Breakdown!;
        Assert.Equal(jump.Score, b.Total);
        Assert.Equal(Enumerable.Range(1, jump.Flips).Select(n => n * 100), b.FlipBonuses);
        // air points are counted from the moment the figure is airborne to the judgement
        Assert.InRange(b.AirPoints, (int)(jump.AirTime * 100) - 3, (int)(jump.AirTime * 100) + 3);
        Assert.Equal(jump.IsClean, b.Counted);
        if (!b.Counted)
        {
            Assert.Equal(0, b.Total);
            return;
        }
        Assert.Equal(jump.Zone ?? ScoreBreakdown.NoZone, b.Zone);
        Assert.Equal(b.Zone < 0 ? 1f : MultiplierZones.Multiplier(b.Zone), b.Multiplier);
        Assert.Equal((int)(b.Multiplier * b.Points), b.Total);
    }
}
