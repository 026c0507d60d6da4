/*
 * Checks the level chooser, a sliding row of three panels: 0 is the tutorial, 1 the gym and 2 the
 * mountains. Playing takes two stages: choosing the panel in view enlarges it, a first Play offers
 * normal or free play, and a second Play loads the scene. The chooser opens on the tutorial, or on
 * the gym once the tutorial is marked completed. Saved stars and scores are written before the
 * scene loads, and scene changes are read after a further frame.
 */
using Somersault.Engine.Input;
using Somersault.Engine.UI;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Menus;

public class ChooserTests
{
    private static LevelSelection Chooser(MenuFixture f) => f.Single<LevelSelection>();

    /// <summary>
    /// Star numbers count from 1, and each is stored as its own flag under the gym's best-score
    /// key.
    /// </summary>
    private static void EarnGymStars(MenuFixture f, params int[] stars)
    {
        foreach (var star in stars) f.Preferences.SetInt(PrefKeys.LevelBestStar(PrefKeys.KeyGymBest, star), 1);
    }

    /// <summary>
    /// The number of stars counts and not which ones: stars 1 and 3 open the mountains although
    /// star 2 is missing, while a single star shows 1/2 under the cover.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, true, "1/2")]
    [InlineData(new[] { 1, 3 }, false, "")]
    [InlineData(new int[0], true, "0/2")]
    public void TheMountainsWaitForEnoughGymStars(int[] earned, bool locked, string shown)
    {
        var f = new MenuFixture();
        EarnGymStars(f, earned);
        f.Load(LevelSelectScene.Name);

        var cover = f.Single<LockedLevel>();
        Assert.Equal(locked, cover.lockScreen.ActiveSelf);
        Assert.Equal(!locked, cover.stars.ActiveSelf);
        Assert.Equal(shown, cover.reqs.Text);
        // The panel's button sits 500 units lower while the cover is on.
        Assert.Equal(locked ? -720f : -220f, cover.button.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void TheGymPanelShowsTheBestScoreAndTheEarnedStars()
    {
        var f = new MenuFixture();
        f.Preferences.SetInt(PrefKeys.KeyGymBest, 420);
        EarnGymStars(f, 1, 2);
        f.Load(LevelSelectScene.Name);

        var stars = f.Single<Stars>();
        Assert.Equal("420", stars.scoreText.Text);
        Assert.Equal(2, stars.count);
        // The panel has five stars, filled from the left, so two earned stars leave three gray.
        Assert.Equal([stars.yellow, stars.yellow, stars.gray, stars.gray, stars.gray], stars.stars.Select(StarColor));
        Assert.Equal((1f, 0.9f, 0f), (stars.yellow.R, MathF.Round(stars.yellow.G, 3), stars.yellow.B));
        Assert.Equal((0.22f, 0.22f, 0.22f), (stars.gray.R, stars.gray.G, stars.gray.B));
    }

    [Fact]
    public void ChoosingTheGymZoomsInAndPlayOffersNormalThenLoadsTheGym()
    {
        var f = new MenuFixture();
        f.State.MarkTutorialCompleted();
        f.Load(LevelSelectScene.Name);
        var chooser = Chooser(f);
        Assert.Equal(1, chooser.activeLvl);
        Assert.True(chooser.leftBtn.GameObject.ActiveSelf);

        chooser.SelectLevel();
        f.Run(1f);
        Assert.Equal(1.2f, chooser.levels[1].LocalScale.X, 2);
        Assert.False(chooser.lvlButtons[1].GameObject.ActiveSelf);
        Assert.Equal(0.4f, f.Single<Stars>().stars[0].LocalScale.X, 2);

        // The first Play only turns the button into the normal-play choice and shows the free-play
        // button beside it.
        chooser.Play();
        Assert.Equal("NORMAL", chooser.playText.Text);
        Assert.Equal(50, chooser.playText.FontSize);
        Assert.True(chooser.freeBtn.GameObject.ActiveSelf);
        // A frame passes to show that no scene load was left pending by that first Play.
        f.Tick();
        Assert.Equal(LevelSelectScene.Name, f.ActiveScene);

        chooser.Play();
        f.Tick();
        Assert.Equal("Gym", f.ActiveScene);
    }

    [Fact]
    public void BackUndoesTheChoice()
    {
        var f = new MenuFixture();
        f.State.MarkTutorialCompleted();
        f.Load(LevelSelectScene.Name);
        var chooser = Chooser(f);

        chooser.SelectLevel();
        chooser.Play();
        // One step back undoes both the play offer and the choice of the level, and the panel
        // shrinks to its normal size.
        chooser.Back();
        f.Run(1f);

        Assert.Equal("PLAY", chooser.playText.Text);
        Assert.Equal(75, chooser.playText.FontSize);
        Assert.False(chooser.freeBtn.GameObject.ActiveSelf);
        Assert.True(chooser.lvlButtons[1].GameObject.ActiveSelf);
        Assert.Equal(1f, chooser.levels[1].LocalScale.X, 2);
        Assert.False(chooser.levelChosen || chooser.play);
    }

    [Theory]
    [InlineData(0, "Tutorial")]
    [InlineData(1, "Gym")]
    [InlineData(2, LevelSelectScene.Name)]
    public void NormalPlaysOnlyTheTutorialAndTheGym(int level, string scene)
    {
        var f = new MenuFixture();
        f.Load(LevelSelectScene.Name);
        var chooser = Chooser(f);
        // The tutorial is not completed here, so the chooser opens on panel 0 and the number of
        // steps equals the level.
        for (var i = 0; i < level; i++) chooser.GoRight();

        // Called directly, without choosing a level first; for the mountains it must leave the
        // chooser open.
        chooser.Normal();
        f.Tick();

        Assert.Equal(scene, f.ActiveScene);
    }

    [Fact]
    public void TheOutfitsButtonOpensTheOutfitsScreenWhoseBackButtonReturnsHere()
    {
        var f = new MenuFixture();
        f.Load(LevelSelectScene.Name);

        f.Named("Outfits").Click();
        f.Tick();
        Assert.Equal(OutfitScene.Name, f.ActiveScene);

        f.World.FindObjectOfType<Somersault.Game.Economy.Switcher>()!.Back();
        f.Tick();
        Assert.Equal(LevelSelectScene.Name, f.ActiveScene);
    }

    [Fact]
    public void FreePlayAsksForTheLevelsFreePlaySceneByName()
    {
        var f = new MenuFixture();
        f.Load(LevelSelectScene.Name);
        var chooser = Chooser(f);
        // Two steps from the tutorial reach the mountains, whose free-play scene has a name of its
        // own.
        chooser.GoRight();
        chooser.GoRight();

        chooser.Freeplay();
        f.Tick();

        Assert.Equal("FreeplayMount", f.ActiveScene);
    }

    [Fact]
    public void TheArrowsStopAtBothEndsAndTheRowSlides()
    {
        var f = new MenuFixture();
        f.Load(LevelSelectScene.Name);
        var chooser = Chooser(f);
        Assert.False(chooser.leftBtn.GameObject.ActiveSelf);

        f.Key(Key.Right);
        f.Key(Key.Right);
        f.Key(Key.Right);
        // The third key press is ignored, because panel 2 is the last.
        Assert.Equal(2, chooser.activeLvl);
        Assert.False(chooser.rightBtn.GameObject.ActiveSelf);
        f.Run(1.5f);
        // Each panel is 900 units from the next, so the third one is in view at -1800.
        Assert.Equal(-1800f, chooser.Transform.Position.X, 0);

        chooser.leftBtn.GameObject.GetComponent<Button>()!.Click();
        Assert.Equal(1, chooser.activeLvl);
        Assert.True(chooser.rightBtn.GameObject.ActiveSelf);
        Assert.True(f.Single<Stars>().isActive);
    }

    [Fact]
    public void EnterChoosesAnOpenLevelButNotACoveredOne()
    {
        var f = new MenuFixture();
        f.Load(LevelSelectScene.Name);
        var chooser = Chooser(f);
        chooser.GoRight();
        chooser.GoRight();

        // No gym stars are stored, so the mountains are covered and Enter must not choose them.
        f.Key(Key.Enter);
        Assert.False(chooser.levelChosen);

        chooser.GoLeft();
        f.Key(Key.Enter);
        Assert.True(chooser.levelChosen);
        // Enter acts on the state it finds: the first press chose the gym and this one presses
        // Play for it.
        f.Key(Key.Enter);
        Assert.True(chooser.play);
    }

    [Fact]
    public void OnlyThePanelInViewCanBeChosen()
    {
        var f = new MenuFixture();
        f.Load(LevelSelectScene.Name);
        var chooser = Chooser(f);

        // The chooser shows panel 0, so a click on its neighbour's button has to be ignored.
        chooser.lvlButtons[1].Click();
        Assert.False(chooser.levelChosen);

        chooser.lvlButtons[0].Click();
        Assert.True(chooser.levelChosen);
        Assert.False(chooser.lvlButtons[0].GameObject.ActiveSelf);
    }

    /// <summary>
    /// The yellow or gray is on an image at or below the star's first child, so the star's own
    /// object is not the one to ask.
    /// </summary>
    private static Engine.Mathematics.Color StarColor(Engine.Scene.Transform star) =>
        star.GetChild(0).GameObject.GetComponentInChildren<Image>()!.Color;
}
