/*
 * Checks the level board of the home screen: the target list of the chosen level, medal ticks on
 * buttons and in the list, stage overlays, the play button and the shifts for window shapes. Most
 * tests write progress into the fixture, load the scene, go to a stage, click a level and read the
 * board. The stage and level in view are static fields of LvlBtnHandler, where stage 0 is the
 * tutorial and level 0 means that none is chosen. Stages and levels count from 1, while the target
 * tables are indexed from 0.
 */
using System.Numerics;
using Somersault.Engine.UI;
using Somersault.Game.Menus;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Menus;

public class BoardTests
{
    /// <summary>
    /// Goes through the button's click, so the wiring from button to board is tested along with the
    /// board.
    /// </summary>
    private static void Select(MenuFixture f, int stage, int level) => f.Button(stage, level).GetComponent<Button>()!.Click();

    /// <summary>
    /// Moves only to the right: a stage left of the current one leaves the view where it is, and
    /// one beyond the last stage would never end the loop, since GoRight stops there.
    /// </summary>
    private static void GoTo(MenuFixture f, int stage)
    {
        while (LvlBtnHandler.activeStage < stage) f.Carousel.GoRight();
        f.Tick();
    }

    /// <summary>
    /// Destroyed ticks are left out, so after a change of level the count covers only the ticks
    /// that still stand.
    /// </summary>
    private static int ListTicks(MenuFixture f) =>
        f.World.FindAllWithTag(LvlBtnHandler.CheckUITag).Count(t => !t.IsDestroyed);

    [Fact]
    public void AFreshPlayerSeesTheFirstGymTargetsWithoutTicks()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);
        Assert.Equal(LvlBtnHandler.ParkedDestination, f.Board.playButton.LocalPosition);
        Assert.False(f.Board.challengeTexts.ActiveSelf);

        Select(f, 1, 1);
        f.Run(1f);

        var gym = StageTargets.For(1);
        Assert.True(f.Board.challengeTexts.ActiveSelf);
        // Level 1 reads entry 0 of the medal tables, whereas SpecialText takes the level number
        // itself.
        Assert.Equal(gym.Bronze[0].ToString(), f.Board.bronzeText.Text);
        Assert.Equal(gym.Silver[0].ToString(), f.Board.silverText.Text);
        Assert.Equal(gym.Gold[0].ToString(), f.Board.goldText.Text);
        Assert.Equal(gym.SpecialText(1), f.Board.specialText.Text);
        Assert.Equal("特殊挑战", f.Board.stageSpecialTexts[2].Text);
        Assert.Equal("0", f.Board.hiScoreText.Text);
        Assert.Equal(0, ListTicks(f));
        Assert.True(f.Button(1, 1).outline.ActiveSelf);
        // The button had a second to travel from its parked place; up to one unit short still
        // counts as arrived.
        Assert.True(Vector3.Distance(LvlBtnHandler.SelectedDestination, f.Board.playButton.LocalPosition) < 1f);
        Assert.All(Enumerable.Range(1, 7), level => Assert.Equal([false, false, false, false], f.SpotTicks(f.Button(1, level))));
    }

    [Fact]
    public void TheLastLevelShowsTheTwoStageChallengesAndTheSixthHidesThem()
    {
        var f = new MenuFixture(developmentBuild: true);
        f.Load(NewLvlSelectScene.Name);
        var gym = StageTargets.For(1);

        Select(f, 1, 7);
        Assert.All(f.Board.stageSpecials, row => Assert.True(row.ActiveSelf));
        // On level 7 the usual special line carries the first stage challenge, and the two extra
        // rows carry the second and third.
        Assert.Equal(gym.StageChallenge(0), f.Board.specialText.Text);
        Assert.Equal(gym.StageChallenge(1), f.Board.stageSpecialTexts[0].Text);
        Assert.Equal(gym.StageChallenge(2), f.Board.stageSpecialTexts[1].Text);
        Assert.Equal(gym.Gold[6].ToString(), f.Board.goldText.Text);

        // Choosing level 6 straight after 7 shows that the extra rows are hidden again and that
        // the outline moves instead of staying on both buttons.
        Select(f, 1, 6);
        Assert.All(f.Board.stageSpecials, row => Assert.False(row.ActiveSelf));
        Assert.False(f.Button(1, 7).outline.ActiveSelf);
        Assert.True(f.Button(1, 6).outline.ActiveSelf);
    }

    [Fact]
    public void WonMedalsAreTickedOnTheirButtonAndInTheList()
    {
        var f = new MenuFixture(developmentBuild: true);
        f.State.SetLevelUnlocked(2, 1);
        f.State.SetLevelUnlocked(2, 3);
        f.State.AwardBronze(2, 3);
        f.State.AwardSpecial(2, 3, 0);
        f.State.AwardGold(1, 1);
        f.Load(NewLvlSelectScene.Name);
        Select(f, 1, 1);
        f.Tick();
        Assert.Equal(1, ListTicks(f));
        // The gold medal is the third of the four spots on a button.
        Assert.Equal([false, false, true, false], f.SpotTicks(f.Button(1, 1)));

        GoTo(f, 2);
        // Bronze takes the first spot and the special challenge the fourth.
        Assert.Equal([true, false, false, true], f.SpotTicks(f.Button(2, 3)));
        Assert.All(new[] { 1, 2, 4, 5, 6, 7 }, level => Assert.Equal([false, false, false, false], f.SpotTicks(f.Button(2, level))));

        Select(f, 2, 3);
        f.Tick();
        // Two ticks for the bronze and the special of level 3; the gold tick of stage 1 must be
        // gone from the list by now.
        Assert.Equal(2, ListTicks(f));
        Assert.True(MenuFixture.HasListTick(f.Board.bronzeDots[0]) && MenuFixture.HasListTick(f.Board.specialDots[0]));
        Assert.False(MenuFixture.HasListTick(f.Board.goldDots[0]));

        Select(f, 2, 1);
        f.Tick();
        // Level 1 of this stage is open but has no medals, so the two ticks of level 3 have to
        // disappear with the change of level.
        Assert.Equal(0, ListTicks(f));
    }

    [Fact]
    public void StageWideChallengesTickTheFullStageSpots()
    {
        var f = new MenuFixture();
        // The last argument is the challenge's index: 2 is the third one of stage 4, which belongs
        // to entry 7 of the fills and leaves entry 6 empty.
        f.State.AwardSpecial(4, 7, 2);
        f.Load(NewLvlSelectScene.Name);

        GoTo(f, 4);

        Assert.False(MenuFixture.HasTick(f.Board.stageSpecialFills[6]));
        Assert.True(MenuFixture.HasTick(f.Board.stageSpecialFills[7]));
        Assert.Equal("Stage2Spot", f.Board.stageSpecialFills[7].Transform.Parent!.GameObject.Name);
        Assert.True(f.Board.stageSpecialFills[7].Transform.IsChildOf(f.Button(4, 7).Transform));
    }

    [Fact]
    public void OverlaysUncoverTheStagesWhoseFirstLevelIsOpen()
    {
        var f = new MenuFixture();
        f.State.SetLevelUnlocked(2, 1);
        f.State.SetLevelUnlocked(3, 1);
        f.Load(NewLvlSelectScene.Name);

        var overlays = f.Board.overlays;
        // The first stage has no overlay, so overlay i covers stage i + 2: opening stages 2 and 3
        // uncovers entries 0 and 1 and leaves the other eight covered.
        Assert.Equal(10, overlays.Length);
        Assert.False(overlays[0].ActiveSelf);
        Assert.False(overlays[1].ActiveSelf);
        Assert.All(overlays.Skip(2), overlay => Assert.True(overlay.ActiveSelf));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(9)]
    public void TheRotatedTablesShowEachStagesOwnTargets(int stage)
    {
        var f = new MenuFixture(developmentBuild: true);
        f.Load(NewLvlSelectScene.Name);
        GoTo(f, stage);

        Select(f, stage, 2);

        var goals = StageTargets.For(stage);
        // Level 2 reads entry 1 of the stage's own table.
        Assert.Equal(goals.Bronze[1].ToString(), f.Board.bronzeText.Text);
        Assert.Equal(goals.Silver[1].ToString(), f.Board.silverText.Text);
        Assert.Equal(goals.SpecialText(2), f.Board.specialText.Text);
    }

    [Fact]
    public void ChangingStageClearsTheSelectionAndParksThePlayButton()
    {
        var f = new MenuFixture();
        f.State.SetHighScore(1, 1, 345);
        f.Load(NewLvlSelectScene.Name);
        Select(f, 1, 1);
        Assert.Equal("345", f.Board.hiScoreText.Text);
        Assert.Equal(1, LvlBtnHandler.activeLevel);

        // No frame runs after this call, so the selection has to be cleared by the stage change
        // itself and not by a later update.
        f.Carousel.GoRight();

        Assert.Equal(0, LvlBtnHandler.activeLevel);
        Assert.Equal(2, LvlBtnHandler.activeStage);
        Assert.False(f.Board.challengeTexts.ActiveSelf);
        Assert.False(f.Button(1, 1).outline.ActiveSelf);
        Assert.False(f.Board.PlayButtonShown);
    }

    [Theory]
    [InlineData(0, "Tutorial")]
    [InlineData(7, "Thailand")]
    [InlineData(1, "GymNew")]
    public void PlayLoadsTheSceneOfTheStageInView(int stage, string scene)
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);
        // Steps back to the tutorial first, because GoTo only moves right; the row for stage 0
        // then needs no further move.
        f.Carousel.GoLeft();
        GoTo(f, stage);

        // No level has been chosen here: the stage in view alone decides the scene.
        f.Board.Play();
        f.Tick();

        Assert.Equal(scene, f.ActiveScene);
    }

    [Fact]
    public void TheTutorialButtonShowsItsTextAndPlaysTheTutorial()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);
        f.Carousel.GoLeft();
        f.Tick();
        Assert.Equal(0, LvlBtnHandler.activeStage);

        Select(f, 0, 0);
        Assert.True(f.Board.tutorialText.ActiveSelf);
        Assert.True(f.Board.tutorialOutline.ActiveSelf);
        Assert.False(f.Board.challengeTexts.ActiveSelf);
        Assert.True(f.Board.PlayButtonShown);

        // Presses the real button this time, so its link to the board's play action is covered
        // too.
        f.Named("Play").Click();
        f.Tick();
        Assert.Equal("Tutorial", f.ActiveScene);
        Assert.Equal(0, LvlBtnHandler.activeStage);
        Assert.Equal(0, LvlBtnHandler.activeLevel);
    }

    [Theory]
    [InlineData(1920, 1080, 0f, 0f, 0f, 1f)]
    [InlineData(1024, 768, -0.15f, -0.03f, 0f, 0.7f)]
    [InlineData(2340, 1080, 0.05f, 0f, 0.05f, 1f)]
    public void TheLayoutMovesTheListAndTheTutorialText(int width, int height, float listX, float listY, float textX, float playScale)
    {
        // Loads a second menu at the default size as the reference. Its positions are kept as
        // values, so the next fixture cannot change them, and the 1920×1080 row expects no shift
        // against it.
        var wide = new MenuFixture();
        wide.Load(NewLvlSelectScene.Name);
        var list = wide.Board.challengeTexts.Transform.LocalPosition;
        var text = wide.Board.tutorialText.Transform.LocalPosition;

        var f = new MenuFixture(width, height);
        f.Load(NewLvlSelectScene.Name);

        var listShift = f.Board.challengeTexts.Transform.LocalPosition - list;
        // The expected shifts are in world units: -0.15 for the 1024×768 window means -0.15 times
        // PerWorldUnit in the menu's own units.
        Assert.Equal(listX * MenuUnits.PerWorldUnit, listShift.X, 2);
        Assert.Equal(listY * MenuUnits.PerWorldUnit, listShift.Y, 2);
        Assert.Equal(textX * MenuUnits.PerWorldUnit, (f.Board.tutorialText.Transform.LocalPosition - text).X, 2);
        Assert.Equal(playScale, f.Board.playButton.LocalScale.X, 3);
    }

    [Fact]
    public void OnATabletTheChosenLevelsPlayButtonStopsFurtherLeft()
    {
        var f = new MenuFixture(1024, 768);
        f.Load(NewLvlSelectScene.Name);

        Select(f, 1, 1);
        f.Run(1f);

        // A 4:3 window has its own resting place for the button, separate from
        // SelectedDestination.
        Assert.True(Vector3.Distance(LvlBtnHandler.SelectedTabletDestination, f.Board.playButton.LocalPosition) < 1f);
    }
}
