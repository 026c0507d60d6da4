using Somersault.Game.Menus;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Menus;

public class StageTablesTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(2)]
    public void RotationGivesStage3TheFourthBlockStage4TheFifthAndStage5TheThird(int blockSize)
    {
        // every element names the place its block was entered at
        var table = Enumerable.Range(0, 11 * blockSize).Select(i => i / blockSize + 1).ToArray();

        StageBlocks.RotateStages3To5(table, blockSize);

        int[] enteredPlaceOfStage = [1, 2, 4, 5, 3, 6, 7, 8, 9, 10, 11];
        for (var stage = 1; stage <= 11; stage++)
            Assert.All(table.Skip((stage - 1) * blockSize).Take(blockSize), place => Assert.Equal(enteredPlaceOfStage[stage - 1], place));
    }

    [Fact]
    public void EnteredTablesComeBackInStageOrder()
    {
        var table = StageBlocks.Enter(7, stage => StageTargets.For(stage).Bronze);

        StageBlocks.RotateStages3To5(table, 7);

        Assert.Equal(Enumerable.Range(1, 11).SelectMany(stage => StageTargets.For(stage).Bronze), table);
    }

    [Fact]
    public void EveryStageHasRisingMedalsAndAllItsTexts()
    {
        Assert.Equal(11, StageTargets.StageCount);
        for (var stage = 1; stage <= StageTargets.StageCount; stage++)
        {
            var goals = StageTargets.For(stage);
            Assert.Equal(StageGoals.ChallengeCount, goals.Challenges.Length);
            Assert.All(goals.Challenges, text => Assert.False(string.IsNullOrWhiteSpace(text)));
            for (var level = 0; level < StageGoals.LevelCount; level++)
            {
                Assert.True(goals.Bronze[level] > 0 && goals.Bronze[level] < goals.Silver[level] && goals.Silver[level] < goals.Gold[level],
                    $"stage {stage} level {level + 1}: {goals.Bronze[level]} / {goals.Silver[level]} / {goals.Gold[level]}");
            }
        }
    }

    [Theory]
    // air time points, flip bonuses, zone multiplier
    [InlineData(1, 1.3f, 0, 1f, "bronze")]
    [InlineData(1, 1.3f, 1, 1f, "silver")]
    [InlineData(1, 1.3f, 1, 1.5f, "gold")]
    [InlineData(6, 1.5f, 0, 1f, "bronze")]
    [InlineData(6, 1.5f, 1, 1f, "silver")]
    [InlineData(6, 1.5f, 1, 1.5f, "gold")]
    public void GymLevelsAreWonByTheJumpsTheyAskFor(int level, float airSeconds, int flips, float zone, string medal)
    {
        var flipBonus = Enumerable.Range(1, flips).Sum(n => 100 * n);
        var score = (int)((airSeconds * 100 + flipBonus) * zone);
        var goals = StageTargets.For(1);

        var won = score >= goals.Gold[level - 1] ? "gold" : score >= goals.Silver[level - 1] ? "silver" : score >= goals.Bronze[level - 1] ? "bronze" : "none";

        Assert.Equal(medal, won);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void OnlyCatalogueStagesHaveGoals(int stage) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => StageTargets.For(stage));

    [Theory]
    [InlineData(1024, 768, true, false)]    // 4:3
    [InlineData(1920, 1200, false, false)]  // 16:10, just short of the tablet layout
    [InlineData(1920, 1080, false, false)]
    [InlineData(2340, 1080, false, true)]   // 19.5:9
    [InlineData(1170, 540, false, true)]
    [InlineData(0, 720, false, false)]
    public void LayoutFollowsTheAspect(int width, int height, bool tablet, bool tall) =>
        Assert.Equal(new ScreenLayout(tablet, tall), ScreenLayout.Of(width, height));
}
