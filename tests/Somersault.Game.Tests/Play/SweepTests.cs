using System.Text.Json;
using Somersault.Game.Play;

namespace Somersault.Game.Tests.Play;

/// <summary>The sweep plays many jumps in one process; each must come out as it would in a process of its own.</summary>
public class SweepTests
{
    [Fact]
    public void Jumps_followed_to_rest_come_out_the_same_in_any_order_within_one_process()
    {
        var sweep = new Sweep(1, 3, 1) { FollowToRest = true };
        (float Hold, float Delay, float Length)[] grid = [(0.2f, 0.3f, 1.6f), (0.4f, 0.4f, 0.3f), (1f, 0.25f, 0.9f)];

        var forward = grid.Select(j => sweep.PlayJump(j.Hold, j.Delay, j.Length)).ToList();
        var backward = grid.Reverse().Select(j => sweep.PlayJump(j.Hold, j.Delay, j.Length)).Reverse().ToList();

        Assert.Equal(forward.Select(Line), backward.Select(Line));
        Assert.Equal(forward.Select(r => r.Rest), backward.Select(r => r.Rest));
        Assert.All(forward, r =>
        {
            var rest = Assert.IsType<RestReport>(r.Rest);
            Assert.Equal(r.Outcome.Landing, rest.Landing);
            Assert.NotNull(rest.SecondsToRest);
            Assert.True(rest.FastestPart is > 0 and < 35, $"{rest.FastestName} at {rest.FastestPart} m/s");
            Assert.Equal(0, r.PhysicsFaults);
        });
        Assert.Contains(forward, r => r.Outcome.IsClean && r.Rest!.FootDepth is < 0.01);
    }

    // the outcome carries arrays, which a record compares by reference
    private static string Line(SweepResult result) => JsonSerializer.Serialize(result.Outcome);

    [Fact]
    public void Following_to_rest_changes_nothing_of_what_the_jump_reports()
    {
        var plain = new Sweep(1, 1, 0).PlayJump(0.4f, 0.4f, 0.8f);
        var followed = new Sweep(1, 1, 0) { FollowToRest = true }.PlayJump(0.4f, 0.4f, 0.8f);

        Assert.Equal(Line(plain), Line(followed));
        Assert.Null(plain.Rest);
        Assert.NotNull(followed.Rest);
    }
}
