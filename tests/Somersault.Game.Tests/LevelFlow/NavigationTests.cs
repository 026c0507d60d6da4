/*
 * Drives the level scene controller's moves between levels and scenes and checks where each one
 * lands. A test typically builds a LevelFlowFixture for a stage and level, starts it, calls a
 * controller method or clicks a button, and ticks so that a scene change can take effect. The
 * outcome is read from the active scene and from the static stage and level in LvlBtnHandler.
 * Those statics, like Main.skippedLevel and the offer request, are shared by the whole process, so
 * the class joins a collection whose tests run one after another.
 */
using System.Numerics;
using Somersault.Game.Ads;
using Somersault.Game.Economy;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>The level scene controller's ways on: next and previous level, next stage, retry, the bought skip, and its hat and stance button.</summary>
[Collection(GameStateCollection.Name)]
public sealed class NavigationTests
{
    /// <summary>
    /// The stage stays and only the level rises by one. Level 6 leads to 7, the full stage, by the
    /// same call as any other step.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "GymNew", 3)]
    [InlineData(1, 6, "GymNew", 7)]
    [InlineData(4, 1, "House", 2)]
    public void The_next_level_reloads_the_stages_scene_with_the_next_level(int stage, int level, string scene, int next)
    {
        var f = new LevelFlowFixture(stage, level).Start();

        f.Controller.NextLevel();
        f.Tick();

        Assert.Equal((stage, next), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
        Assert.Equal(scene, f.ActiveScene);
    }

    [Fact]
    public void On_the_last_level_the_next_level_button_does_nothing_and_the_relabelled_full_stage_button_enters_the_next_stage()
    {
        var f = new LevelFlowFixture(3, 7).Start();

        f.Controller.NextLevel();
        f.Tick();
        Assert.Equal((3, 7), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));

        // Silver is indexed from zero, so entry 6 belongs to level 7. Landing exactly on it is
        // enough to turn the full stage button into the way to stage 4.
        f.FinishRun(StageTargets.For(3).Silver[6]);
        f.Run(1f);
        f.Click(LevelObjects.FullStage);

        Assert.Equal((4, 1), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
        Assert.Equal("House", f.ActiveScene);
    }

    [Fact]
    public void Past_the_last_stage_the_way_on_leads_to_the_level_select()
    {
        // Stage 11 has no next stage to enter, so the stage number must stay at 11 while the scene
        // changes to the level select.
        var f = new LevelFlowFixture(11, 7).Start();

        f.Controller.NextStage();
        f.Tick();

        Assert.Equal(LevelObjects.LevelSelectScene, f.ActiveScene);
        Assert.Equal(11, LvlBtnHandler.activeStage);
    }

    [Fact]
    public void A_silver_full_stage_run_leads_on_to_the_next_stages_first_level()
    {
        var f = new LevelFlowFixture(2, 7).Start();
        f.FinishRun(StageTargets.For(2).Silver[6]);
        f.Run(1f);

        Assert.True(f.World.Find(LevelObjects.NextLevel)?.ActiveSelf);
        f.Click(LevelObjects.FullStage);
        f.Tick();

        Assert.Equal("City", f.ActiveScene);
        Assert.Equal((3, 1), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
    }

    [Fact]
    public void After_a_bought_skip_the_next_level_goes_straight_on_and_a_second_press_shows_a_requested_offer_first()
    {
        var f = new LevelFlowFixture(2, 3).Start();
        RVModalUtils.RequestModalOnNextShow();
        // A bought skip and a requested offer are now both pending. The skip has to win: the level
        // goes from 3 to 4 at once, the skip flag is used up and the request stays for later.
        Main.skippedLevel = true;

        f.Controller.NextLevel();
        Assert.Equal(4, LvlBtnHandler.activeLevel);
        Assert.True(RVModalUtils.RVModalRequested, "the skip went on without the offer");
        Assert.False(Main.skippedLevel);
        f.Tick(2);

        // asked for and shown, the offer moves on itself when its countdown runs out
        RVModalUtils.RequestModalOnNextShow();
        // With the skip flag spent, this press consumes the request and shows the offer instead of
        // moving on. The level stays 4 until the countdown ends within the next 4 seconds, and
        // only then becomes 5.
        f.Controller.NextLevel();
        f.Tick();
        Assert.False(RVModalUtils.RVModalRequested);
        Assert.Equal(4, LvlBtnHandler.activeLevel);
        Assert.NotNull(f.World.FindObjectOfType<RVModal>());
        f.Run(4f);
        Assert.Equal(5, LvlBtnHandler.activeLevel);
    }

    [Fact]
    public void After_a_bought_skip_of_a_full_stage_the_next_stage_starts_at_its_first_level()
    {
        // Level 7 is the full stage, so going on has to raise the stage to 6 and put the level
        // back to 1, not to 8. The skip flag must be cleared here too, or it would still apply to
        // the next move.
        var f = new LevelFlowFixture(5, 7).Start();
        Main.skippedLevel = true;

        f.Controller.NextStage();
        f.Tick();

        Assert.Equal((6, 1), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
        Assert.Equal("Ship", f.ActiveScene);
        Assert.False(Main.skippedLevel);
    }

    /// <summary>
    /// Level 3 goes back to 2, while level 1 is the lower bound and stays 1.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 1)]
    public void The_previous_level_reloads_with_the_level_before_and_never_goes_below_the_first(int level, int after)
    {
        var f = new LevelFlowFixture(2, level).Start();

        f.Controller.PreviousLevel();
        f.Tick();

        Assert.Equal(after, LvlBtnHandler.activeLevel);
    }

    [Fact]
    public void Retry_starts_the_same_level_again()
    {
        var f = new LevelFlowFixture(2, 4).Start();
        // Keeping the old level object lets the test tell a real reload from a retry that merely
        // leaves the numbers unchanged.
        var before = f.Level;

        f.Retry();

        Assert.True(before.IsDestroyed);
        Assert.Equal((2, 4), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
        Assert.Equal("MountNew", f.ActiveScene);
    }

    [Fact]
    public void From_a_scene_of_no_stage_the_way_on_leads_to_the_level_select()
    {
        var f = new LevelFlowFixture(0, 0).Start();

        f.Controller.BeginAfterModal();
        f.Tick();

        Assert.Equal(LevelObjects.LevelSelectScene, f.ActiveScene);
    }

    /// <summary>
    /// Hat 5 is placed on a normal stage whatever the tutorial preference says. On stage 0 it
    /// appears only once that preference is 1. NoHat and 40 both give no hat object, so a number
    /// that yields no hat must not fail.
    /// </summary>
    [Theory]
    [InlineData(HatCatalogue.NoHat, 1, 1, null)]
    [InlineData(5, 1, 0, "Cap")]
    [InlineData(5, 0, 0, null)]
    [InlineData(5, 0, 1, "Cap")]
    [InlineData(40, 1, 0, null)]
    public void The_chosen_hat_is_placed_at_the_origin_except_in_the_tutorial_before_its_success(int hat, int stage, int tracked, string? placed)
    {
        var f = new LevelFlowFixture(stage, stage == 0 ? 0 : 2);
        // The preference and the hat number are set before Start because the hat is placed while
        // the scene starts.
        f.Preferences.SetInt(PrefKeys.KeyTutorialTracked, tracked);
        Spinner.activeHatNum = hat;
        f.Start();

        var hats = f.World.FindObjectsOfType<Hat>();
        Assert.Equal(placed, hats.SingleOrDefault()?.GameObject.Name);
        if (placed is not null) Assert.Equal(Vector3.Zero, hats[0].Transform.Position);
    }

    [Fact]
    public void Double_coins_asks_the_reward_flow_for_a_video()
    {
        var f = new LevelFlowFixture(1, 2).Start();
        // A score of 315 wins all three medals on this level, which pays 30 coins. The balance
        // checked at the end is therefore the landing's pay alone.
        f.Land(315f);
        f.Run(1f);

        f.Click(LevelObjects.DoubleCoins);

        // offline in tests: the flow's pop-up opens with its no-video message and nothing is paid
        Assert.NotNull(RewardManager.Instance!.GetComponentInChildren<AdNotAvailable>());
        Assert.Equal(30, LevelFlowFixture.State.GetCoins());
    }

    [Fact]
    public void The_first_free_prize_of_a_level_opens_the_scenes_wheel_and_stops_the_offer_countdown()
    {
        var f = new LevelFlowFixture(1, 2).Start();
        // Set to running by hand, so that the false checked below can only come from the click on
        // the free prize.
        RVModal.time = true;
        f.Land(250f);
        f.Run(1f);

        f.Click(LevelObjects.FreePrize);

        Assert.True(f.Controller.spinwheel!.ActiveInHierarchy);
        Assert.False(RVModal.time);
        Assert.Equal(1, f.Preferences.GetInt(PrefKeys.KeyFirstSpin));
    }

    [Fact]
    public void The_stance_button_shows_after_a_respawn_asks_for_it()
    {
        var f = new LevelFlowFixture(1, 7).Start();
        var button = f.Controller.switchStance!;
        Assert.False(button.ActiveSelf);

        f.Controller.EnableVariations();

        Assert.True(button.ActiveSelf);
    }

    [Fact]
    public void A_scene_set_up_for_free_play_starts_its_attempts_as_not_counting()
    {
        // Load is used in place of Start so that the flag can be set before the tick that carries
        // it over to PlayerBF.freeplay.
        var f = new LevelFlowFixture(1, 2).Load();
        f.Controller.freeplay = true;

        f.Tick();

        Assert.True(PlayerBF.freeplay);
    }
}
