/*
 * Checks which level buttons of the home board are unlocked, padlocked or prompting for a given
 * progress, and what a press on them does. Progress is written to the GameState before Load,
 * because the board is set up from it as the scene starts. Most tests then run a few frames before
 * they read the buttons, the pointer and the covers. The chosen stage and level are statics of
 * LvlBtnHandler, so a test can pick the stage before the scene exists.
 */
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
        // The pointer has the button's x to three decimals and sits at a greater y.
        Assert.Equal(first.Transform.Position.X, f.Prompt.Transform.Position.X, 3);
        Assert.True(f.Prompt.Transform.Position.Y > first.Transform.Position.Y);
        for (var level = 2; level <= 7; level++) Assert.True(f.HasPadlock(f.Button(1, level)), $"level {level}");
        Assert.True(f.HasPadlock(f.Button(2, 1)));
        // The test unlocked nothing itself, so this access was granted by the game while starting.
        Assert.True(f.State.HasLevelAccess(1, 1));
    }

    [Fact]
    public void SilverOnTheLastLevelOpensTheNextStageAtTheNextStart()
    {
        var f = new MenuFixture();
        for (var level = 1; level <= 7; level++) f.State.SetLevelUnlocked(1, level);
        // The medal is what opens stage 2: the next test has the same seven unlocks without it,
        // and there the prompt stays on level 7.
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
        // Levels 1 to 6 are open as well, but the prompt belongs to the furthest open level alone.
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
        // An ordinary locked level hides its medals too, while the open first level shows them.
        Assert.False(level.medals.ActiveSelf);
        Assert.True(f.Button(1, 1).medals.ActiveSelf);
    }

    /// <summary>
    /// Level 3 is padlocked for a fresh player. A normal build ignores the press and activeLevel
    /// stays 0; a development build accepts it and activeLevel becomes 3.
    /// </summary>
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

    /// <summary>
    /// The board has eleven stages, so only 1 to 10 have a next one to open.
    /// </summary>
    public static TheoryData<int> StagesWithANext => [.. Enumerable.Range(1, 10)];

    [Theory]
    [MemberData(nameof(StagesWithANext))]
    public void SilverOnAStagesLastLevelOpensTheNextStageAtTheNextStartAndItsCoverGoes(int stage)
    {
        var f = new MenuFixture();
        // For stage 3 this unlocks 21 levels, and silver on 3-7 then has to open 4-1 but leave 4-2
        // locked.
        for (var s = 1; s <= stage; s++)
        for (var level = 1; level <= 7; level++)
            f.State.SetLevelUnlocked(s, level);
        f.State.AwardSilver(stage, 7);
        LvlBtnHandler.activeStage = stage;
        f.Load(NewLvlSelectScene.Name);
        f.Run(0.1f);

        var opened = f.Button(stage + 1, 1);
        Assert.True(opened.unlocked);
        Assert.False(f.HasPadlock(opened));
        Assert.True(f.State.HasLevelAccess(stage + 1, 1));
        Assert.False(f.Button(stage + 1, 2).unlocked);
        Assert.True(opened.prompting);

        // the next start finds the store opened, and the board follows it: every panel up to the new stage uncovered
        f.State.Syncronize();
        f.Load(NewLvlSelectScene.Name);
        f.Run(0.1f);
        // Stage 1 has no cover, so overlays[i] belongs to stage i + 2. After stage 3 is done,
        // stage 4 is open: covers 0 to 2 are gone and those from 3 on remain.
        for (var i = 0; i < f.Board.overlays.Length; i++)
            Assert.True(f.Board.overlays[i].ActiveSelf == (i + 2 > stage + 1), $"the cover of stage {i + 2}");
        // For stage 10 this would look up a button of stage 12, and the fixture's Button throws
        // when there is no match.
        if (stage + 2 <= 11) Assert.True(f.HasPadlock(f.Button(stage + 2, 1)));
    }

    [Fact]
    public void WithEveryStageOpenTheBoardCoversNothingAndEveryFirstLevelPlays()
    {
        var f = new MenuFixture();
        // The first level of a stage is enough to count the whole stage as open.
        for (var stage = 1; stage <= 11; stage++) f.State.SetLevelUnlocked(stage, 1);
        f.Load(NewLvlSelectScene.Name);
        f.Run(0.1f);

        Assert.Equal(10, f.Board.overlays.Length);
        Assert.All(f.Board.overlays, overlay => Assert.False(overlay.ActiveSelf));
        for (var stage = 1; stage <= 11; stage++)
        {
            Assert.True(f.Button(stage, 1).unlocked, $"stage {stage}");
            Assert.False(f.HasPadlock(f.Button(stage, 1)), $"stage {stage}");
        }
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public void APressOnANeighbouringPanelIsIgnored()
    {
        var f = new MenuFixture();
        // With 2-1 unlocked, the press can only be refused because its panel is not the active
        // one, not because of a padlock.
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
        // Hiding works by disabling the pointer's image while its object stays, so the image is
        // fetched once and watched through both presses.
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

        // The full swing over 60 frames has to lie between 3 and 12 units. The mean gets a margin
        // of 8 because the height taken as rest may already be some way into a swing.
        Assert.InRange(heights.Max() - heights.Min(), 3f, 12f);
        Assert.InRange(heights.Average() - rest, -8f, 8f);
    }
}
