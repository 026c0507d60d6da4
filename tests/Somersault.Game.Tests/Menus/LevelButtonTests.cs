using Somersault.Engine.UI;
using Somersault.Game.Menus;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Menus;

public class LevelButtonTests
{
    [Fact]
    public void AFreshPlayerCanPlayOnlyTheFirstGymLevelAndIsPromptedThere()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);
        f.Run(0.1f);

        var first = f.Button(1, 1);
        Assert.True(first.unlocked);
        Assert.True(first.prompting);
        Assert.False(f.HasPadlock(first));
        Assert.Equal(first.Transform.Position.X, f.Prompt.Transform.Position.X, 3);
        Assert.True(f.Prompt.Transform.Position.Y > first.Transform.Position.Y);
        for (var level = 2; level <= 7; level++) Assert.True(f.HasPadlock(f.Button(1, level)), $"level {level}");
        Assert.True(f.HasPadlock(f.Button(2, 1)));
        Assert.True(f.State.HasLevelAccess(1, 1));
    }

    [Fact]
    public void SilverOnTheLastLevelOpensTheNextStageAtTheNextStart()
    {
        var f = new MenuFixture();
        for (var level = 1; level <= 7; level++) f.State.SetLevelUnlocked(1, level);
        f.State.AwardSilver(1, 7);
        f.Load(NewLvlSelectScene.Name);
        f.Run(0.1f);

        var opened = f.Button(2, 1);
        Assert.True(opened.unlocked);
        Assert.False(f.HasPadlock(opened));
        Assert.True(f.State.HasLevelAccess(2, 1));
        Assert.True(opened.prompting);
        Assert.False(f.Button(1, 7).prompting);
    }

    [Fact]
    public void TheFullStageButtonPromptsWhileTheNextStageIsLocked()
    {
        var f = new MenuFixture();
        for (var level = 1; level <= 7; level++) f.State.SetLevelUnlocked(1, level);
        f.Load(NewLvlSelectScene.Name);
        f.Run(0.1f);

        var full = f.Button(1, 7);
        Assert.True(full.prompting);
        Assert.All(Enumerable.Range(1, 6), level => Assert.False(f.Button(1, level).prompting));
        Assert.Equal(full.Transform.Position.X, f.Prompt.Transform.Position.X, 3);
    }

    [Fact]
    public void ALockedFullStageButtonAlsoHidesItsCaption()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);

        var full = f.Button(1, 7);
        var level = f.Button(1, 6);
        Assert.Equal(LvlButtons.FullStageName, full.Name);
        Assert.False(full.caption!.ActiveSelf);
        Assert.False(full.medals.ActiveSelf);
        Assert.False(full.label!.Enabled);
        Assert.False(level.medals.ActiveSelf);
        Assert.True(f.Button(1, 1).medals.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void APadlockedButtonSelectsOnlyInADevelopmentBuild(bool developmentBuild, int selected)
    {
        var f = new MenuFixture(developmentBuild: developmentBuild);
        f.Load(NewLvlSelectScene.Name);

        f.Button(1, 3).GetComponent<Button>()!.Click();

        Assert.Equal(selected, LvlBtnHandler.activeLevel);
    }

    [Fact]
    public void AStageWhoseSceneIsNotBuiltStaysCoveredAndUnplayableQuietly()
    {
        var f = new MenuFixture(missingScenes: "Gallery");
        f.State.SetLevelUnlocked(5, 1);
        f.State.SetLevelUnlocked(6, 1);
        f.Load(NewLvlSelectScene.Name);
        f.Run(0.1f);

        Assert.False(f.Button(5, 1).unlocked);
        Assert.True(f.HasPadlock(f.Button(5, 1)));
        Assert.True(f.Board.overlays[3].ActiveSelf);
        Assert.False(f.Board.overlays[4].ActiveSelf);
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public void APressOnANeighbouringPanelIsIgnored()
    {
        var f = new MenuFixture();
        f.State.SetLevelUnlocked(2, 1);
        f.Load(NewLvlSelectScene.Name);

        f.Button(2, 1).GetComponent<Button>()!.Click();

        Assert.Equal(0, LvlBtnHandler.activeLevel);
        Assert.False(f.Board.challengeTexts.ActiveSelf);
    }

    [Fact]
    public void PressingThePromptedButtonHidesThePointerAndAnotherShowsIt()
    {
        var f = new MenuFixture();
        f.State.SetLevelUnlocked(1, 2);
        f.Load(NewLvlSelectScene.Name);
        f.Run(0.1f);
        var pointer = f.Prompt.GetComponent<Image>()!;
        Assert.True(f.Button(1, 2).prompting);

        f.Button(1, 2).GetComponent<Button>()!.Click();
        Assert.False(pointer.Enabled);
        f.Button(1, 1).GetComponent<Button>()!.Click();
        Assert.True(pointer.Enabled);
    }

    [Fact]
    public void ThePointerBobsAroundItsPlace()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);
        f.Run(0.1f);
        var rest = f.Prompt.Transform.LocalPosition.Y;

        var heights = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            f.Tick();
            heights.Add(f.Prompt.Transform.LocalPosition.Y);
        }

        Assert.InRange(heights.Max() - heights.Min(), 3f, 12f);
        Assert.InRange(heights.Average() - rest, -8f, 8f);
    }
}
