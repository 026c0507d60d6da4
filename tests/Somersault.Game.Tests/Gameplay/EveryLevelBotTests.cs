using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Progress;
using Xunit.Abstractions;

namespace Somersault.Game.Tests.Gameplay;

/// <summary>
/// A bot plays every level of every built stage and finds, by a small search over the jumps a player makes (squat
/// holds, tuck timings and lengths, several tucks, a quick squat, both stances), a clean landing, the level's special
/// challenge and gold; on the full-stage run, a clean run, each stage-wide challenge and gold, from runs put together
/// out of the clean jumps found on each spot. Nothing here is written for one level: a stage joins when it is built.
/// The attempts run side by side on a pool of workers in this process.
/// </summary>
public sealed class EveryLevelBotTests(ITestOutputHelper output)
{
    private const int FullStage = 7;

    // Stage-wide challenges (1 to 3) the search does not find: space's second is won by no script yet (being worked on
    // with its stage); "no crash and no zone" on the gym and the island asks for a clean landing outside every zone on
    // all seven spots, and on some spots (the gym's 4 to 6, the island's 1 to 3) the search's jumps all land in a zone.
    private static readonly HashSet<(int Stage, int Challenge)> NotFound = [(9, 2), (1, 3), (7, 2)];

    public static TheoryData<int> BuiltStages()
    {
        var scenes = GameContent.CreateScenes().Scenes.Select(scene => scene.Name).ToHashSet();
        var stages = new TheoryData<int>();
        foreach (var stage in StageModel.All.Where(stage => scenes.Contains(stage.Scene))) stages.Add(stage.Id);
        return stages;
    }

    [Theory]
    [MemberData(nameof(BuiltStages))]
    public void A_small_search_finds_a_clean_landing_the_special_challenge_and_gold_on_every_level(int stage)
    {
        var search = new StageSearch(stage);
        // widening rounds, each for the levels still missing something; the full-stage run's last spot, which has no
        // level of its own, is searched from its spawn point in the first
        for (var round = 0; round < JumpSearch.LevelRounds; round++)
        {
            var wanted = search.Levels.Where(l => !l.Value.Complete).Select(l => l.Key).ToList();
            if (round == 0) wanted.Add(FullStage);
            search.Play(wanted, round);
        }
        var problems = new List<string>();
        foreach (var (level, finds) in search.Levels)
        {
            output.WriteLine($"stage {stage} level {level}: clean {finds.Clean}; special {finds.Special}; gold {finds.Gold}");
            if (finds.Clean is null) problems.Add($"level {level}: no clean landing");
            if (finds.Special is null) problems.Add($"level {level}: no special challenge ({StageTargets.For(stage).SpecialText(level)})");
            if (finds.Gold is null) problems.Add($"level {level}: no gold ({StageTargets.For(stage).Gold[level - 1]} points)");
        }

        var run = new RunFinds();
        FullStageRun(search, run);
        // a stage-wide challenge may ask more of some spots than their own levels did: widen the spots, twice at most
        foreach (var widening in JumpSearch.SpotRounds)
        {
            if (run.Missing.Count == 0) break;
            search.Play([.. Enumerable.Range(1, FullStage)], widening);
            FullStageRun(search, run);
        }
        output.WriteLine($"stage {stage} full-stage run: clean {run.Clean}; gold {run.Gold}; challenges {string.Join(" | ", run.Challenges)}");
        if (run.Clean is null) problems.Add("full-stage run: no run landed all seven jumps clean");
        if (run.Gold is null) problems.Add($"full-stage run: no gold ({StageTargets.For(stage).Gold[FullStage - 1]} points)");
        foreach (var k in run.Missing) problems.Add($"full-stage run: stage-wide challenge {k} ({StageTargets.For(stage).StageChallenge(k - 1)}) not won");
        for (var k = 1; k <= 3; k++)
        {
            if (run.Challenges[k - 1] is not null && NotFound.Contains((stage, k)))
                output.WriteLine($"stage {stage}: stage-wide challenge {k} is found now; it can leave the list of those not found");
        }
        Assert.True(problems.Count == 0, $"Stage {stage}:\n{string.Join("\n", problems)}");
    }

    // Puts runs together from the clean jumps found so far and plays them a few at a time, the best points first,
    // until the run has all it looks for; a run played before is not played again.
    private void FullStageRun(StageSearch search, RunFinds found)
    {
        var stage = search.Stage;
        var runs = new List<(string Why, BotRequest Request)>();
        foreach (var stance in new[] { 0, 1 })
        {
            var choices = search.Spots.OrderBy(s => s.Key).Select(s => s.Value.Where(c => c.Stance == stance).ToList()).ToList();
            output.WriteLine($"stage {stage} stance {stance}, clean jumps found per spot (zones: none/0-4; flips): "
                + string.Join(" | ", choices.Select((c, i) => $"{i + 1}: {c.Count} ({string.Join("/", new int?[] { null, 0, 1, 2, 3, 4 }.Select(z => c.Count(f => f.Outcome.Zone == z)))}; "
                    + $"{string.Join(",", c.Select(f => f.Outcome.Flips).Distinct().Order())})")));
            if (choices.Any(c => c.Count == 0)) continue;
            foreach (var (why, plan) in JumpSearch.RunPlans)
            {
                if (plan(choices) is not { } scripts) continue;
                var script = string.Join(';', scripts);
                if (found.Played.Add((stance, script))) runs.Add(($"{why}, stance {stance}", new BotRequest(stage, FullStage, stance, script)));
            }
        }
        var gold = StageTargets.For(stage).Gold[FullStage - 1];
        foreach (var batch in runs.Chunk(2 * TestBots.Pool.Workers))
        {
            if (found.Clean is not null && found.Gold is not null && found.Challenges.All(c => c is not null)) break;
            var reports = TestBots.Pool.Reports([.. batch.Select(r => r.Request)]);
            for (var i = 0; i < batch.Length; i++)
            {
                var run = reports[i].Run!;
                if (!run.Completed) continue;
                if (reports[i].Jumps.All(j => j.IsClean)) found.Clean ??= batch[i].Why;
                if (run.Total >= gold) found.Gold ??= batch[i].Why;
                for (var k = 0; k < 3; k++)
                {
                    if (run.Specials[k]) found.Challenges[k] ??= batch[i].Why;
                }
            }
        }
        found.Missing.Clear();
        for (var k = 1; k <= 3; k++)
        {
            if (found.Challenges[k - 1] is null && !NotFound.Contains((stage, k))) found.Missing.Add(k);
        }
    }

    /// <summary>What the search found on one stage: per level, per spot of the full-stage run, and the rounds each has had.</summary>
    private sealed class StageSearch(int stage)
    {
        private readonly HashSet<(int Level, int Round)> _played = [];

        public int Stage => stage;
        public Dictionary<int, LevelFinds> Levels { get; } = Enumerable.Range(1, FullStage - 1).ToDictionary(level => level, _ => new LevelFinds());
        public Dictionary<int, List<JumpSearch.Found>> Spots { get; } = Enumerable.Range(1, FullStage).ToDictionary(spot => spot, _ => new List<JumpSearch.Found>());

        /// <summary>Plays one round of jumps on each of the levels (7: the full-stage run's last spot) that has not had it.</summary>
        public void Play(IEnumerable<int> levels, int round)
        {
            var requests = new List<BotRequest>();
            foreach (var level in levels.Where(level => _played.Add((level, round))))
            {
                requests.AddRange(JumpSearch.Rounds[round].Select(jump =>
                    new BotRequest(stage, level, jump.Stance, jump.Script) { FirstSpawn = level == FullStage ? FullStage : 1 }));
            }
            if (requests.Count == 0) return;
            var reports = TestBots.Pool.Reports(requests);
            var gold = StageTargets.For(stage).Gold;
            for (var i = 0; i < requests.Count; i++)
            {
                var (request, jump) = (requests[i], reports[i].First);
                if (jump.IsClean) Spots[request.Level].Add(new JumpSearch.Found(request.Stance, request.Script, jump));
                if (request.Level == FullStage) continue;
                var finds = Levels[request.Level];
                if (jump.IsClean) finds.Clean ??= request.Script;
                if (jump.Special == true) finds.Special ??= $"stance {request.Stance}: {request.Script}";
                if (jump.IsClean && jump.Score >= gold[request.Level - 1]) finds.Gold ??= request.Script;
            }
        }
    }

    private sealed class LevelFinds
    {
        public string? Clean { get; set; }
        public string? Special { get; set; }
        public string? Gold { get; set; }
        public bool Complete => Clean is not null && Special is not null && Gold is not null;
    }

    private sealed class RunFinds
    {
        public string? Clean { get; set; }
        public string? Gold { get; set; }
        public string?[] Challenges { get; } = new string?[3];
        public List<int> Missing { get; } = [];
        public HashSet<(int Stance, string Script)> Played { get; } = [];
    }
}
