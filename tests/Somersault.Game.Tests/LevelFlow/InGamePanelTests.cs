/*
 * Exercises the in-game menu through LevelFlowFixture: a test clicks a button or calls the panel,
 * lets frames pass, then checks the active scene and the static level state. Scene loads take
 * effect during a tick, so the asserts come after one. A SubLevel fetched before a restart tells a
 * reload from the same scene carrying on, since the scene name stays the same.
 */
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>The in-game panel: restart, the home modal back to the level select, the next stage and the older panels.</summary>
[Collection(GameStateCollection.Name)]
public sealed class InGamePanelTests
{
    [Fact]
    public void The_home_button_opens_one_modal_whose_first_and_third_buttons_close_it()
    {
        foreach (var closer in new[] { 0, 2 })
        {
            var f = new LevelFlowFixture(1, 2).Start();
            f.Click(LevelObjects.Home);
            // The second click must not stack another modal on the first; Assert.Single below
            // fails if it does.
            f.Click(LevelObjects.Home);

            var modal = Assert.Single(HomeModals(f));
            var buttons = modal.GetComponentsInChildren<Button>();
            Assert.Equal(3, buttons.Count);

            buttons[closer].Click();
            f.Tick();

            Assert.Empty(HomeModals(f));
            Assert.Equal("GymNew", f.ActiveScene);
        }
    }

    /// <summary>
    /// Stage 0 is the tutorial. Time is stopped in both cases, and only the tutorial's exit sets
    /// the scale back to 1; stage 1 leaves it at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0f)]
    [InlineData(0, 0, 1f)]
    public void The_modals_menu_button_goes_to_the_level_select_and_lets_time_run_again_after_the_tutorial(int stage, int level, float scaleAfter)
    {
        var f = new LevelFlowFixture(stage, level).Start();
        f.Click(LevelObjects.Home);
        // These flags are static and would outlive the scene, so leaving through the menu has to
        // clear them.
        PlayerBF.land = PlayerBF.fallen = true;
        f.World.Time.TimeScale = 0f;
        var menu = HomeModals(f).Single().GetComponentsInChildren<Button>()[1];

        menu.Click();
        f.Tick();

        Assert.Equal(LevelObjects.LevelSelectScene, f.ActiveScene);
        Assert.False(PlayerBF.land || PlayerBF.fallen);
        Assert.Equal(scaleAfter, f.World.Time.TimeScale);
    }

    private static List<Engine.Scene.GameObject> HomeModals(LevelFlowFixture f) =>
        [.. f.World.Find(LevelObjects.ModalCanvas)!.Transform.Children.Select(c => c.GameObject).Where(g => g.Name == "HomeModal")];

    [Fact]
    public void Restart_starts_the_level_over()
    {
        var f = new LevelFlowFixture(2, 5).Start();
        var level = f.Level;

        f.Click("Restart");
        f.Tick();

        Assert.True(level.IsDestroyed);
        Assert.Equal(("MountNew", 5), (f.ActiveScene, LvlBtnHandler.activeLevel));
    }

    /// <summary>
    /// Stages 3 and 7 move on by one. After stage 11 the level select opens instead and the active
    /// stage stays 11.
    /// </summary>
    [Theory]
    [InlineData(3, "House", 4)]
    [InlineData(7, "Haunted", 8)]
    [InlineData(11, LevelObjects.LevelSelectScene, 11)]
    public void Next_stage_from_the_panel_takes_the_scene_from_the_catalogue(int stage, string scene, int stageAfter)
    {
        var f = new LevelFlowFixture(stage, 3).Start();

        f.World.FindObjectOfType<InGamePanel>()!.NextStage();
        f.Tick();

        Assert.Equal((scene, stageAfter), (f.ActiveScene, LvlBtnHandler.activeStage));
    }

    [Fact]
    public void Game_over_shows_its_panel_and_restarts_after_two_seconds()
    {
        var f = new LevelFlowFixture(2, 2).Start();
        var panel = f.World.FindObjectOfType<InGamePanel>()!;
        var gameOver = new Engine.Scene.GameObject("GameOver", f.World);
        gameOver.SetActive(false);
        panel.gameOverPanel = gameOver;
        var level = f.Level;

        panel.GameOver();
        // Run rounds up and adds a frame, so this stops a little past 1.9 s, still short of the
        // two-second restart; the next 0.2 s carries the clock over it.
        f.Run(1.9f);
        Assert.True(gameOver.ActiveSelf);
        Assert.False(level.IsDestroyed);
        f.Run(0.2f);

        Assert.True(level.IsDestroyed);
    }
}
