/*
 * Follows a rewarded video from request to payout. A request through RewardManager sets NextReward
 * and either opens a video at the host or leaves a pop-up waiting for one. The host's answer, a
 * time-out or closing the pop-up ends the request and returns NextReward to None, and a watched
 * video alone pays. Most tests use the recording host and answer by hand with AnswerVideo; one
 * binds the real overlay and lets it play. The level starts at 3 and the balance at 100.
 */
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Ads.Host;
using Somersault.Game.Economy;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Rewards;

/// <summary>The rewarded-video flow: its waiting pop-up, the host's video as its source, time-out, cancel and payouts.</summary>
public sealed class RewardFlowTests : RewardsTestBase
{
    /// <summary>
    /// The balance and the marker are stored before the level loads, so the scene starts with them.
    /// </summary>
    public RewardFlowTests()
    {
        SetCoins(100);
        // the free first spin is covered on its own below
        Preferences.SetInt(PrefKeys.KeyFirstSpin, 1);
        Load(LevelScene);
    }

    [Fact]
    public void An_online_request_opens_the_video_at_once_and_only_a_watched_video_pays()
    {
        Manager.RewardFor25Coins(Find(LevelObjects.Coins).Transform);
        Assert.Single(Host.Videos);
        Assert.Equal(NextRewardType.Award25Coins, Manager.NextReward);
        Tick();
        Assert.Null(PopUp);

        // An unwatched video ends the request without paying, which leaves the manager free for
        // the next one.
        AnswerVideo(watched: false);
        Assert.Equal(100, Coins);
        Assert.Equal(NextRewardType.None, Manager.NextReward);

        Manager.RewardFor25Coins(Find(LevelObjects.Coins).Transform);
        AnswerVideo(watched: true);
        // a host that answers twice still pays once
        AnswerVideo(watched: true);
        Assert.Equal(125, Coins);
        // Earnings go into the running total of coins added, so the stored 100 becomes 125.
        Assert.Equal(125, Preferences.GetInt(PrefKeys.KeyCoinsAdded));
        Assert.Equal("125", Find(LevelObjects.Coins).GetComponent<Label>()!.Text);
        Assert.Equal(NextRewardType.None, Manager.NextReward);
    }

    [Fact]
    public void The_host_s_video_pays_when_it_has_played_to_the_end_and_not_when_closed_early()
    {
        // Takes the place of the recording host, so from here the outcome depends on the overlay
        // and the frames ticked.
        HostBridge.Bind(new VideoOverlayHost(World));

        Manager.RewardFor25Coins(Find(LevelObjects.Coins).Transform);
        Tick();
        Assert.Null(PopUp);
        Click("Close", Find(RewardedVideoAd.Name));
        Tick();
        Assert.False(IsShown(RewardedVideoAd.Name));
        Assert.Equal(100, Coins);

        Manager.RewardFor25Coins(Find(LevelObjects.Coins).Transform);
        // Half a second before the end nothing has been paid; the next wait crosses the end and
        // brings the 25 coins.
        Wait(RewardedVideoPlayback.DurationSeconds - 0.5f);
        Assert.Equal(100, Coins);
        Wait(0.6f);
        Assert.False(IsShown(RewardedVideoAd.Name));
        Assert.Equal(125, Coins);
    }

    /// <summary>
    /// From level 3 play moves to level 4 of stage 1, and from level 7 to level 1 of stage 2. Both
    /// pay 30 on top of 100.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void Double_coins_pay_the_coins_of_the_level_once_more_then_move_on(int level)
    {
        LvlBtnHandler.activeLevel = level;
        // Loads again so that the scene is built for the chosen level; the result screen's coins
        // must be set after this, on the new world.
        Load(LevelScene);
        World.FindObjectOfType<ResultScreen>()!.coinsAwarded = 30;

        var doubleCoins = ResultButton(LevelObjects.DoubleCoins);
        Manager.RewardForDoubleCoins(doubleCoins.Transform);
        AnswerVideo(watched: true);
        Assert.False(doubleCoins.ActiveSelf);
        Tick();

        Assert.Equal(130, Coins);
        var (stage, next) = level == 7 ? (2, 1) : (1, level + 1);
        Assert.Equal((stage, next), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
    }

    [Fact]
    public void A_watched_wheel_video_opens_the_level_s_wheel_in_place_of_the_offer_modal()
    {
        // Registers the scene's own modal as the active one without going through a request, so
        // that the payout finds an offer to remove.
        var offer = RVModalUtils.ActiveRVModal = Descendant(Find(LevelObjects.ModalCanvas), RVModal.ObjectName);
        offer.SetActive(true);
        Tick();

        Manager.RewardForWheelSpin(ResultButton(LevelObjects.FreePrize).Transform);
        Assert.False(Wheel.ActiveSelf);
        AnswerVideo(watched: true);
        Tick();

        Assert.True(Wheel.ActiveInHierarchy);
        Assert.True(offer.IsDestroyed);
    }

    /// <summary>
    /// Offline differs from having no video ready: the pop-up skips its loading state, and there is
    /// no request left to time out.
    /// </summary>
    [Fact]
    public void Offline_the_pop_up_says_at_once_that_there_is_no_video_and_nothing_is_pending()
    {
        Network.IsReachable = false;

        Manager.RewardForDoubleCoins(Find(LevelObjects.Main).Transform);

        Assert.Empty(Host.Videos);
        Assert.Equal(NextRewardType.None, Manager.NextReward);
        Assert.True(PopUpShows(RewardManager.LabelName));
        Assert.False(PopUpShows(RewardManager.LoadingName));
    }

    [Fact]
    public void Without_a_video_the_request_waits_30_seconds_then_the_pop_up_says_there_is_none()
    {
        Host.Ready = false;

        Manager.RewardFor25Coins(Find(LevelObjects.Coins).Transform);
        // Just short of the limit the request is still pending and shows as loading; the next half
        // second takes it past 30 seconds.
        Wait(29.5f);
        Assert.Equal(NextRewardType.Award25Coins, Manager.NextReward);
        Assert.True(PopUpShows(RewardManager.LoadingName));
        Assert.False(PopUpShows(RewardManager.LabelName));

        Wait(0.5f);
        Assert.Equal(NextRewardType.None, Manager.NextReward);
        Assert.False(PopUpShows(RewardManager.LoadingName));
        Assert.True(PopUpShows(RewardManager.LabelName));
    }

    /// <summary>
    /// The second request starts at 20 seconds and is answered at about 32, after the first one's
    /// limit of 30 has passed. Were that old time-out to clear the pending reward, the coins would
    /// stay at 100.
    /// </summary>
    [Fact]
    public void The_time_out_of_an_abandoned_request_leaves_a_later_video_its_reward()
    {
        Host.Ready = false;
        Manager.RewardFor25Coins(Find(LevelObjects.Coins).Transform);
        Wait(20f);

        Host.Ready = true;
        Manager.RewardFor25Coins(Find(LevelObjects.Coins).Transform);
        Wait(12f);
        AnswerVideo(watched: true);

        Assert.Equal(125, Coins);
    }

    [Fact]
    public void Closing_the_pop_up_while_waiting_drops_the_reward_and_lets_the_offer_count_down_again()
    {
        Host.Ready = false;
        // Puts the offer's countdown in its stopped state by hand, so the check below can see that
        // closing the pop-up starts it again.
        RVModal.time = false;
        Manager.RewardForDoubleCoins(Find(LevelObjects.Main).Transform);
        var popUp = PopUp!;

        Click("Close", popUp);
        Tick();

        Assert.True(popUp.IsDestroyed);
        Assert.Equal(NextRewardType.None, Manager.NextReward);
        Assert.True(RVModal.time);
        // Waits past the 30-second limit, so a time-out left over from the closed request would
        // show up as an error or a payout.
        Wait(31f);
        Assert.Equal(100, Coins);
    }

    [Fact]
    public void A_request_while_a_video_plays_is_ignored_and_the_video_pays_its_own_reward()
    {
        Manager.RewardFor25Coins(Find(LevelObjects.Coins).Transform);
        // The wheel request must not replace the pending reward: the one video still pays 25 coins
        // and the wheel stays hidden.
        Manager.RewardForWheelSpin(ResultButton(LevelObjects.FreePrize).Transform);

        Assert.Single(Host.Videos);
        AnswerVideo(watched: true);
        Tick();
        Assert.Equal(125, Coins);
        Assert.False(Wheel.ActiveInHierarchy);
    }

    /// <summary>
    /// Five presses give one video, and its callback is then run three times. The first answer uses
    /// up the reward, so the balance is 130, not 160 or 190, and the level moves from 3 to 4 once.
    /// </summary>
    [Fact]
    public void Pressing_double_coins_again_and_again_asks_for_one_video_and_pays_once()
    {
        World.FindObjectOfType<ResultScreen>()!.coinsAwarded = 30;
        for (var i = 0; i < 5; i++) Manager.RewardForDoubleCoins(Find(LevelObjects.Main).Transform);

        Assert.Single(Host.Videos);
        for (var i = 0; i < 3; i++) AnswerVideo(watched: true);
        Tick();

        Assert.Equal(130, Coins);
        Assert.Equal(4, LvlBtnHandler.activeLevel);
    }

    [Fact]
    public void A_request_without_a_target_is_refused_with_a_warning()
    {
        // Refused before anything starts: no video, no pop-up and nothing pending.
        Manager.RewardForDoubleCoins(null);

        Assert.Empty(Host.Videos);
        Assert.Null(PopUp);
        Assert.Equal(NextRewardType.None, Manager.NextReward);
        Assert.Contains("No target transform specified", Log.Lines);
    }

    [Fact]
    public void The_manager_survives_scene_loads_and_stays_the_one_instance()
    {
        var manager = Manager;
        World.Scenes.LoadScene(HomeScene);
        Tick();
        // With a manager already in the world this must add no second one, so calling it again
        // after a scene load is harmless.
        RewardManager.EnsureIn(World);

        Assert.Same(manager, Manager);
        Assert.Single(World.FindObjectsOfType<RewardManager>());
    }
}
