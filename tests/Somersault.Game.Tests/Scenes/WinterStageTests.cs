using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.Farm;
using Somersault.Game.Scenes.Winter;
using Somersault.Game.Tests.Gameplay;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Scenes;

/// <summary>The snow island's levels can be won, special challenge and all, by jumps a player can make; it is the last stage.</summary>
[Collection(GameStateCollection.Name)]
public sealed class WinterStageTests
{
    // the gainer's quick squat comes down before the figure has turned over: no tuck, no flip, and clean
    private const string QuickGainer = "1:down,1.10:up";

    // a squat of 0.4 s and a tuck 0.4 s after the release, held for the given seconds
    private static string Tuck(float length) => FormattableString.Invariant($"1:down,1.4:up,1.8:down,{1.8f + length:0.00}:up");

    public static TheoryData<int, int, string, bool> ChallengeJumps => new()
    {
        // no tuck
        { 1, 1, QuickGainer, true },
        // without a tuck the figure falls back onto the wall of ice blocks: a crash on a named obstacle wins it
        { 2, 0, "1:down,1.40:up", false },
        // two flips onto the frozen pond
        { 3, 0, "1:down,1.40:up,1.65:down,2.39:up", true },
        // three flips off the ice tower
        { 4, 0, Tuck(1.50f), true },
        // without a tuck off the glacier the figure falls back into the igloo
        { 5, 0, "1:down,1.40:up", false },
        // a short tuck off the ice shelf comes down head first and lies still: the stillness check counts it as on an obstacle
        { 6, 0, "1:down,1.40:up,1.65:down,1.90:up", false },
    };

    [Theory]
    [MemberData(nameof(ChallengeJumps))]
    public void A_scripted_jump_wins_each_levels_special_challenge(int level, int stance, string script, bool clean)
    {
        var report = ScriptedAttempt.Play(WinterStage.Id, level, stance, script);

        Assert.True(report.First.IsClean == clean, $"level {level}: {report.First.Landing}");
        Assert.True(report.First.SpecialWon == true, $"level {level}: the special challenge was not won");
    }

    [Fact]
    public void A_head_first_crash_that_touches_nothing_named_wins_the_sixth_level_by_lying_still_but_not_the_fifth()
    {
        const string script = "1:down,1.40:up,1.65:down,1.90:up";

        var sixth = ScriptedAttempt.Play(WinterStage.Id, 6, 0, script).First;
        var fifth = ScriptedAttempt.Play(WinterStage.Id, 5, 0, script).First;

        Assert.Equal((Somersault.Game.Play.AttemptOutcome.Crash, true), (sixth.Landing, sixth.SpecialWon));
        Assert.Equal((Somersault.Game.Play.AttemptOutcome.Crash, false), (fifth.Landing, fifth.SpecialWon));
    }

    [Fact]
    public void A_clean_gainer_run_of_eighteen_flips_with_a_zone_on_every_jump_wins_all_three_stage_wide_challenges_and_gold()
    {
        var script = string.Join(';', new[] { Tuck(0.92f), Tuck(0.88f), Tuck(0.88f), Tuck(1.52f), Tuck(1.40f), Tuck(1.36f), Tuck(1.16f) });

        var report = ScriptedAttempt.Play(WinterStage.Id, 7, 1, script);

        Assert.True(report.Run!.Completed);
        Assert.All(report.Jumps, jump => Assert.True(jump.IsClean && jump.Zone is not null, jump.Landing));
        Assert.Equal((18, 7), (Challenges.flipCount, Challenges.targetCount));
        Assert.Equal([true, true, true], report.Run.SpecialWon!);
        Assert.Equal(2, report.Run.Medal);
    }

    [Fact]
    public void The_same_run_in_the_first_stance_loses_only_the_switched_stance_challenge()
    {
        var script = string.Join(';', new[] { Tuck(0.84f), Tuck(0.76f), Tuck(0.80f), Tuck(1.48f), Tuck(1.32f), Tuck(1.40f), Tuck(1.08f) });

        var report = ScriptedAttempt.Play(WinterStage.Id, 7, 0, script);

        Assert.True(report.Run!.Completed);
        Assert.True(Challenges.flipCount > 16, $"{Challenges.flipCount} flips");
        Assert.Equal([true, false, true], report.Run.SpecialWon!);
    }

    [Fact]
    public void The_farms_full_stage_run_leads_on_to_the_first_winter_level()
    {
        var farm = GymWorld.Load(level: 7, stage: FarmStage.Id, scene: FarmStage.Definition.SceneName);

        farm.Main.NextStage();
        farm.Run(2);

        Assert.Equal(WinterStage.Definition.SceneName, farm.World.Scenes.ActiveName);
        Assert.Equal((WinterStage.Id, 1), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
        Assert.NotNull(farm.World.Find("Player"));
    }

    [Fact]
    public void The_last_stages_full_stage_run_shows_no_next_level_and_its_way_on_leads_back_to_the_stage_board()
    {
        var winter = GymWorld.Load(level: 7, stage: WinterStage.Id, scene: WinterStage.Definition.SceneName);

        Assert.Null(winter.World.Find(LevelObjects.NextLevel));
        Assert.Null(winter.World.Find(LevelObjects.CompleteSilver));
        winter.Main.NextStage();
        winter.Run(2);

        Assert.Equal(LevelObjects.LevelSelectScene, winter.World.Scenes.ActiveName);
        Assert.Equal((WinterStage.Id, 7), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
    }

    [Fact]
    public void Penguins_hop_up_from_where_they_stand_and_never_sink_below_it()
    {
        var winter = GymWorld.Load(level: 1, stage: WinterStage.Id, scene: WinterStage.Definition.SceneName);
        var penguins = winter.World.FindObjectsOfType<Penguin>().ToList();
        Assert.True(penguins.Count > 20, $"{penguins.Count} penguins");
        var highest = 0f;

        for (var i = 0; i < 30; i++)
        {
            winter.Run();
            foreach (var penguin in penguins)
            {
                var lift = penguin.Transform.Position.Y - penguin.start.Y;
                Assert.InRange(lift, 0f, 0.1f + 1e-4f);
                highest = MathF.Max(highest, lift);
            }
        }

        Assert.True(highest > 0.09f, $"the highest hop was {highest} m");
    }

    [Fact]
    public void The_ice_blocks_and_the_igloo_are_killer_obstacles_and_the_snowdrift_is_neither_ground_nor_killer()
    {
        var winter = GymWorld.Load(level: 2, stage: WinterStage.Id, scene: WinterStage.Definition.SceneName);

        var blocks = winter.World.FindObjectsOfType<Somersault.Engine.Physics.BoxCollider>().Select(c => c.GameObject).Where(o => o.Name == "Block").ToList();
        Assert.True(blocks.Count > 5);
        Assert.All(blocks, block => Assert.Equal(ContactNames.Killer, block.Tag));
        Assert.Contains("Block", ContactNames.KillerObstacles);
        Assert.Equal(ContactNames.Untagged, winter.World.Find(WinterProps.Drift)!.Tag);
        Assert.Equal(ContactNames.Environment, winter.World.Find("Platform")!.Tag);
    }
}
