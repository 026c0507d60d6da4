using System.Globalization;
using Somersault.Game.Gameplay;
using Somersault.Game.Play;
using AttemptOutcome = Somersault.Game.Play.AttemptOutcome;

namespace Somersault.Game.Tests.Gameplay;

/// <summary>
/// The scripted player looks, on each gym level, for a jump that wins the level's special challenge and one that
/// reaches the best the set piece allows: its most flips, landed in the ×2 zone. How good those scores are against
/// the medal thresholds is the thresholds' business.
/// </summary>
public class GymBotTests
{
    private static readonly float[] Holds = [0.4f, 0.2f, 0.7f, 1.0f];
    private static readonly float[] Delays = [0.4f, 0.25f, 0.55f];

    /// <summary>
    /// The first jump of the grid whose outcome holds, and its script; tuck lengths from <paramref name="from"/> to
    /// <paramref name="to"/> in steps of <paramref name="step"/>. With <paramref name="steady"/> neighbouring lengths
    /// that all hold it is the middle of the first such run, so that it still holds when the world got there another way
    /// (the solver then visits its bodies in another order, and a jump comes out a little different).
    /// </summary>
    private static (string Script, AttemptOutcome Outcome)? Find(int level, float from, float to, Func<AttemptOutcome, bool> wanted,
        float[]? delays = null, int spawn = 1, float step = 0.04f, int steady = 0, int stance = 0)
    {
        var sweep = new Sweep(1, level, stance, spawn);
        foreach (var delay in delays ?? Delays)
        foreach (var hold in Holds)
        {
            var run = new List<(float Length, AttemptOutcome Outcome)>();
            for (var length = from; length <= to + 1e-4f; length += step)
            {
                var outcome = sweep.Play(hold, delay, length);
                if (wanted(outcome))
                {
                    run.Add((length, outcome));
                    if (steady == 0) return (Sweep.Script(hold, delay, length), outcome);
                    continue;
                }
                if (steady > 0 && run.Count >= steady) return (Sweep.Script(hold, delay, run[run.Count / 2].Length), run[run.Count / 2].Outcome);
                run.Clear();
            }
        }
        return null;
    }

    // the figure's height, to the top of its head
    private const double BodyHeight = 1.6;

    public static TheoryData<int, int> Spots => new()
    {
        { 0, 1 },
        { 1, 1 },
        { 1, 4 },
        { 1, 6 },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void A_plain_squat_and_jump_stays_on_its_feet_through_the_take_off_and_rises_a_body_height(int stance, int level)
    {
        foreach (var hold in Holds)
        {
            var script = string.Create(CultureInfo.InvariantCulture, $"{Sweep.PressAt}:down,{Sweep.PressAt + hold}:up");
            var jump = ScriptedAttempt.Play(1, level, stance, script).First;

            // a landing is judged from 0.6 s in the air on: a crash before that is the figure falling at take-off
            Assert.True(jump.AirTime >= 1.0, $"squat held {hold} s: down after {jump.AirTime} s ({jump.Landing})");
            // the squat of the tuning notes' reference jump
            if (hold == 0.4f) Assert.True(jump.Apex >= BodyHeight, $"the hips rose only {jump.Apex} m");
        }
    }

    // the landing target lies behind the backflip's take-off and ahead of the gainer's
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 1)]
    public void Either_stance_lands_one_flip_clean_from_the_floor_on_the_landing_target(int stance, int towardTarget)
    {
        var found = Find(1, 0.1f, 0.6f, o => o.IsClean && o.Flips == 1, stance: stance, step: 0.02f, steady: 3);

        Assert.True(found is not null, $"no steady one-flip jump in stance {stance}");
        var jump = found.Value.Outcome;
        Assert.InRange(jump.AirTime, 1.0, 1.8);
        Assert.True(jump.Travel * towardTarget > 1.8, $"landed {jump.Travel} m along the facing, off the landing mat's zones");
    }

    public static TheoryData<int, float, float, float[]?> Specials => new()
    {
        // clean
        { 1, 0.1f, 0.3f, null },
        // clean with one tuck
        { 2, 0.1f, 0.3f, null },
        // clean on the vaulting box: an early tuck lands short
        { 3, 0.1f, 0.4f, [0.25f] },
        // clean after waiting a second before the tuck
        { 4, 0.1f, 0.5f, [1.05f, 1.1f] },
        // any crash
        { 5, 0.5f, 0.6f, null },
        // clean with two flips
        { 6, 0.5f, 0.9f, null },
    };

    [Theory]
    [MemberData(nameof(Specials))]
    public void Each_level_has_a_jump_that_wins_its_special_challenge(int level, float from, float to, float[]? delays)
    {
        var found = Find(level, from, to, o => o.Special == true, delays);

        Assert.True(found is not null, $"no jump of the grid wins level {level}'s special challenge");
        Assert.True(Challenges.gymSpecial[level - 1]);
    }

    [Theory]
    [InlineData(1, 2, 0.6f, 1.1f)]
    [InlineData(2, 2, 0.6f, 1.1f)]
    [InlineData(3, 2, 0.6f, 1.1f)]
    [InlineData(4, 2, 0.6f, 1.1f)]
    [InlineData(5, 2, 0.6f, 1.1f)]
    [InlineData(6, 3, 1.1f, 1.5f)]
    public void Each_level_has_a_jump_with_its_most_flips_in_the_double_zone(int level, int flips, float from, float to)
    {
        var found = Find(level, from, to, o => o.IsClean && o.Flips == flips && o.Zone == 2);

        Assert.True(found is not null, $"no jump of the grid lands {flips} flips in level {level}'s ×2 zone");
        var (_, outcome) = found.Value;
        // air time at 100 a second, 100 + 200 (+ 300) for the flips, doubled
        var flipPoints = flips * (flips + 1) / 2 * 100;
        Assert.InRange(outcome.Score, 2 * (flipPoints + 100 * outcome.AirTime) - 25, 2 * (flipPoints + 100 * outcome.AirTime) + 25);
    }

    [Fact]
    public void From_the_highest_spot_three_flips_land_clean_in_the_double_zone()
    {
        var found = Find(7, 1.1f, 1.5f, o => o.IsClean && o.Flips == 3 && o.Zone == 2, spawn: 7);

        Assert.True(found is not null, "no jump of the grid lands three flips in the ×2 zone from the climbing tower");
        Assert.Equal(7, found.Value.Outcome.Spawn);
    }

    [Fact]
    public void A_clean_landing_past_the_zones_ends_the_attempt_two_and_a_half_seconds_later()
    {
        var found = Find(1, 0.06f, 0.42f, o => o.IsClean && o.Zone is null && o.Travel < -3f);
        Assert.True(found is not null, "no jump of the grid lands past the last line");

        var gym = GymWorld.Load();
        var ended = -1.0;
        gym.SubLevel.AttemptEnded += () => ended = gym.World.Time.FixedTime;
        var presses = InputScript.Parse(found.Value.Script).ForJump(0);
        var next = 0;
        var landed = -1.0;
        while (ended < 0 && gym.World.Time.FixedTime < 12)
        {
            for (; next < presses.Count && presses[next].Seconds <= gym.World.Time.FixedTime + 1e-4; next++) gym.Press(presses[next].Down);
            gym.Run();
            if (landed < 0 && gym.Rig.nailedIt) landed = gym.World.Time.FixedTime;
        }

        Assert.InRange(ended - landed, 2.5 - 2 * GymWorld.Step, 2.5 + 2 * GymWorld.Step);
    }

    [Fact]
    public void A_full_stage_run_of_clean_jumps_keeps_the_no_crash_challenge_and_the_no_zone_one_only_without_zone_hits()
    {
        var segments = new List<string>();
        for (var spawn = 1; spawn <= 7; spawn++)
        {
            // spawn points 1 to 6 are the set pieces of levels 1 to 6; the seventh is only on the run
            var found = Find(spawn == 7 ? 7 : spawn, 0.1f, 1f, o => o.IsClean, spawn: spawn == 7 ? 7 : 1, step: 0.02f, steady: 5);
            Assert.True(found is not null, $"no steady clean jump for spawn point {spawn}");
            segments.Add(found.Value.Script);
        }

        var report = ScriptedAttempt.Play(1, 7, 0, string.Join(";", segments));

        Assert.All(report.Jumps, j => Assert.True(j.IsClean, $"spawn {j.Spawn} did not land clean in the run ({segments[j.Spawn!.Value - 1]})"));
        var run = report.Run!;
        Assert.True(run.Completed);
        Assert.Equal(7, run.Jumps);
        Assert.Equal(report.Jumps.Sum(j => j.Score), run.Total);
        Assert.True(run.Specials[1]);
        Assert.Equal(report.Jumps.All(j => j.Zone is null), run.Specials[2]);
        Assert.Equal(report.Jumps.Count(j => j.Zone == 2) > 1, run.Specials[0]);
    }

    [Fact]
    public void Two_jumps_in_the_double_zone_win_the_first_full_stage_challenge_even_when_the_rest_crash()
    {
        // the first spawn point starts the run as level 1 starts its scene; the second needs a jump that holds either way
        var first = Find(1, 0.1f, 1.1f, o => o.IsClean && o.Zone == 2);
        var second = Find(2, 0.1f, 1.1f, o => o.IsClean && o.Zone == 2, step: 0.02f, steady: 3);
        Assert.True(first is not null && second is not null, "no ×2 jump for the first two spawn points");
        const string crash = "1:down,1.4:up";

        var report = ScriptedAttempt.Play(1, 7, 0, $"{first.Value.Script};{second.Value.Script};{crash}");

        Assert.Equal([2, 2], report.Jumps.Take(2).Select(j => j.Zone));
        Assert.All(report.Jumps.Skip(2), j => Assert.Equal(AttemptOutcome.Crash, j.Landing));
        Assert.Equal([true, false, false], report.Run!.Specials);
    }
}
