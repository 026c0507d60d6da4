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

    /// <summary>The first jump of the grid whose outcome holds, and its script; tuck lengths from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static (string Script, AttemptOutcome Outcome)? Find(int level, float from, float to, Func<AttemptOutcome, bool> wanted,
        float[]? delays = null, int spawn = 1)
    {
        var sweep = new Sweep(1, level, 0, spawn);
        foreach (var delay in delays ?? Delays)
        foreach (var hold in Holds)
        for (var length = from; length <= to + 1e-4f; length += 0.04f)
        {
            var outcome = sweep.Play(hold, delay, length);
            if (wanted(outcome)) return (Sweep.Script(hold, delay, length), outcome);
        }
        return null;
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
    public void A_full_stage_run_of_clean_jumps_outside_the_zones_keeps_the_no_crash_and_no_zone_challenges()
    {
        var run = FullStageRun();

        Assert.True(run.Completed);
        Assert.Equal(7, run.Jumps);
        Assert.Equal([false, true, true], run.Specials);
    }

    [Fact]
    public void Two_jumps_in_the_double_zone_win_the_first_full_stage_challenge_and_lose_the_no_zone_one()
    {
        var run = FullStageRun(doubleZoneAt: [1, 2]);

        Assert.Equal([true, true, false], run.Specials);
    }

    // the two full-stage runs share their searches: one jump per spawn point and kind
    private static readonly Dictionary<(int Spawn, bool DoubleZone), string> RunJumps = [];

    /// <summary>A full-stage run of one clean jump per spawn point outside the zones; at <paramref name="doubleZoneAt"/> (1-based) a ×2 landing instead.</summary>
    private static RunOutcome FullStageRun(int[]? doubleZoneAt = null)
    {
        var segments = new List<string>();
        for (var spawn = 1; spawn <= 7; spawn++)
        {
            var doubleZone = doubleZoneAt?.Contains(spawn) == true;
            if (!RunJumps.TryGetValue((spawn, doubleZone), out var script))
            {
                Func<AttemptOutcome, bool> want = doubleZone ? o => o.IsClean && o.Zone == 2 : o => o.IsClean && o.Zone is null;
                // spawn points 1 to 6 are the set pieces of levels 1 to 6; the seventh is only on the run
                var found = spawn < 7 ? Find(spawn, 0.06f, 0.42f, want) : Find(7, 0.06f, 0.42f, want, spawn: 7);
                Assert.True(found is not null, $"no jump for spawn point {spawn}");
                script = RunJumps[(spawn, doubleZone)] = found.Value.Script;
            }
            segments.Add(script);
        }
        var report = ScriptedAttempt.Play(1, 7, 0, string.Join(";", segments));
        Assert.All(report.Jumps, j => Assert.True(j.IsClean, $"spawn {j.Spawn} did not land clean in the run"));
        return report.Run!;
    }
}
