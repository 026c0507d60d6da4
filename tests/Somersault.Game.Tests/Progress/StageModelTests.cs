/*
 * Pins the catalogue of eleven stages with seven levels each, and the questions asked about moving
 * through it. Most questions take explicit ids; the overloads without arguments take them from the
 * static fields of LvlBtnHandler, which Dispose resets after each test. Ids outside the catalogue
 * must fail when the stage is looked up. The last test builds a StageIndex from its own list, to
 * show that play order comes from the stages' order values.
 */
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Progress;

// Sets the process-wide active stage and level, so it runs apart from other tests.
[Collection(GameStateCollection.Name)]
public sealed class StageModelTests : IDisposable
{
    /// <summary>
    /// xUnit creates and disposes an instance for each test case, so no case leaves its active
    /// stage or level to the next.
    /// </summary>
    public void Dispose()
    {
        LvlBtnHandler.activeStage = 0;
        LvlBtnHandler.activeLevel = 0;
    }

    [Theory]
    [InlineData(1, "健身房", "GymNew")]
    [InlineData(2, "山脉", "MountNew")]
    [InlineData(3, "城市", "City")]
    [InlineData(4, "欢乐谷", "House")]
    [InlineData(5, "工厂", "Gallery")]
    [InlineData(6, "船", "Ship")]
    [InlineData(7, "岛屿", "Thailand")]
    [InlineData(8, "鬼屋", "Haunted")]
    [InlineData(9, "太空", "Space")]
    [InlineData(10, "农场", "Farm")]
    [InlineData(11, "冰岛", "Winter")]
    public void Every_stage_has_its_name_scene_place_and_seven_levels(int id, string name, string scene)
    {
        Assert.Equal(name, StageModel.GetStageName(id));
        Assert.Equal(scene, StageModel.GetSceneName(id));
        // Ids start at 1 and the list at 0, hence id - 1. In this catalogue the order of play
        // equals the id, and the comparison is by value.
        Assert.Equal(new StageModel.Stage(id, name, scene, id, 7), StageModel.All[id - 1]);
        Assert.Equal(7, StageModel.GetLastLevelId(id));
        Assert.Equal(11, StageModel.All.Count);
    }

    /// <summary>
    /// The two ends differ: after level 7 the next level is 1 again, while before level 1 the
    /// previous is 0.
    /// </summary>
    [Theory]
    [InlineData(4, 7, 1, 6, false, true)]
    [InlineData(4, 6, 7, 5, false, false)]
    [InlineData(4, 1, 2, 0, true, false)]
    [InlineData(11, 7, 1, 6, false, true)]
    public void Levels_follow_within_their_stage(
        int stage, int level, int next, int previous, bool isFirst, bool isLast)
    {
        Assert.Equal(next, StageModel.NextLevelId(stage, level));
        Assert.Equal(previous, StageModel.PreviousLevelId(stage, level));
        Assert.Equal(isFirst, StageModel.IsFirstLevel(stage, level));
        Assert.Equal(isLast, StageModel.IsLastLevel(stage, level));
    }

    /// <summary>
    /// Here 0 means no such stage at both ends, so the next stage does not wrap as the next level
    /// does.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, true, false)]
    [InlineData(2, 3, 1, false, false)]
    [InlineData(10, 11, 9, false, false)]
    [InlineData(11, 0, 10, false, true)]
    public void Stages_follow_in_order_of_play(int stage, int next, int previous, bool isFirst, bool isLast)
    {
        Assert.Equal(next, StageModel.NextStageId(stage));
        Assert.Equal(previous, StageModel.PreviousStageId(stage));
        Assert.Equal(isFirst, StageModel.IsFirstStage(stage));
        Assert.Equal(isLast, StageModel.IsLastStage(stage));
        // This is 1 even for stage 11, which has no next stage, so it does not tell whether one
        // exists.
        Assert.Equal(1, StageModel.FirstLevelIdOfNextStage(stage));
    }

    [Fact]
    public void The_first_second_and_last_stages_are_known()
    {
        Assert.Equal(1, StageModel.GetFirstStageId());
        Assert.Equal(2, StageModel.GetSecondStageId());
        Assert.Equal(11, StageModel.GetLastStageId());
    }

    /// <summary>
    /// Stage 11, level 7 is the end of the game: the next level wraps to 1 while the next stage is
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(11, 7, true, 1, 0, true)]
    [InlineData(4, 6, false, 7, 5, false)]
    public void Argument_free_questions_answer_for_the_active_stage_and_level(
        int stage, int level, bool isLastLevel, int nextLevel, int nextStage, bool isLastStage)
    {
        LvlBtnHandler.activeStage = stage;
        LvlBtnHandler.activeLevel = level;

        Assert.Equal(isLastLevel, StageModel.IsLastLevel());
        Assert.Equal(nextLevel, StageModel.NextLevelId());
        Assert.Equal(nextStage, StageModel.NextStageId());
        Assert.Equal(isLastStage, StageModel.IsLastStage());
        Assert.Equal(1, StageModel.FirstLevelIdOfNextStage());
    }

    /// <summary>
    /// Theory data carries the name of a lookup, and this table turns it into the call. The level
    /// arguments, 7 and 1, are valid ones, so a failure can come from the stage id alone.
    /// </summary>
    private static readonly Dictionary<string, Func<int, object>> Lookups = new()
    {
        ["IsLastLevel"] = id => StageModel.IsLastLevel(id, 7),
        ["NextLevelId"] = id => StageModel.NextLevelId(id, 1),
        ["GetLastLevelId"] = id => StageModel.GetLastLevelId(id),
        ["FirstLevelIdOfNextStage"] = id => StageModel.FirstLevelIdOfNextStage(id),
        ["NextStageId"] = id => StageModel.NextStageId(id),
        ["PreviousStageId"] = id => StageModel.PreviousStageId(id),
        ["IsFirstStage"] = id => StageModel.IsFirstStage(id),
        ["IsLastStage"] = id => StageModel.IsLastStage(id),
        ["GetSceneName"] = id => StageModel.GetSceneName(id),
        ["GetStageName"] = id => StageModel.GetStageName(id),
    };

    /// <summary>
    /// Pairs the ten lookups with the ids just below and just above the catalogue and a negative
    /// one, which makes 30 cases.
    /// </summary>
    public static TheoryData<string, int> LookupsOutsideTheCatalogue()
    {
        var cases = new TheoryData<string, int>();
        foreach (var lookup in Lookups.Keys)
        {
            foreach (var id in (int[])[0, 12, -1]) cases.Add(lookup, id);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(LookupsOutsideTheCatalogue))]
    public void A_lookup_outside_the_catalogue_fails_naming_the_id(string lookup, int id)
    {
        var error = Assert.Throws<KeyNotFoundException>(() => Lookups[lookup](id));

        // The space after the id keeps a longer number from matching, as "Stage 12" would also be
        // found in "Stage 123".
        Assert.Contains($"Stage {id} ", error.Message);
    }

    /// <summary>
    /// These answers depend on the level alone, so stage 0 does not throw here as it does in the
    /// lookups above.
    /// </summary>
    [Fact]
    public void Level_questions_that_ignore_the_stage_accept_any_id()
    {
        Assert.True(StageModel.IsFirstLevel(0, 1));
        Assert.Equal(1, StageModel.FirstLevelId(0));
        Assert.Equal(0, StageModel.PreviousLevelId(0, 1));
    }

    /// <summary>
    /// The list runs 5, 9, 3 and the order values are 2, 1, 3, so play must go 9, 5, 3. Neither
    /// list order nor id order gives that sequence.
    /// </summary>
    [Fact]
    public void The_order_of_play_comes_from_each_stage_order_not_the_list()
    {
        var index = new StageIndex(
        [
            new StageModel.Stage(5, "b", "B", 2, 7),
            new StageModel.Stage(9, "a", "A", 1, 7),
            new StageModel.Stage(3, "c", "C", 3, 4),
        ]);

        Assert.Equal(9, index.FirstStageId);
        Assert.Equal(3, index.LastStageId);
        Assert.Equal(5, index.NextStages[9]);
        Assert.Equal(3, index.NextStages[5]);
        Assert.Equal(0, index.NextStages[3]);
        Assert.Equal(0, index.PreviousStages[9]);
        Assert.Equal(9, index.PreviousStages[5]);
        Assert.Equal(5, index.PreviousStages[3]);
        Assert.Equal(3, index.Stages.Count);
    }
}
