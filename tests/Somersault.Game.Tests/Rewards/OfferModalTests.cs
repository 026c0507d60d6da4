/*
 * Drives the offer modal through its life in a loaded level: request, display, countdown, and the
 * free prize that interrupts it. ShowOffer performs the request and the display for the tests that
 * start with an open offer. Time passes by ticking frames for the bar and by moving Clock for the
 * interval between offers.
 */
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Rewards;

/// <summary>The rewarded-video offer between levels: when it shows, its countdown, and its free-prize button.</summary>
public sealed class OfferModalTests : RewardsTestBase
{
    public OfferModalTests()
    {
        // Marks the free spin as used, so that the free prize has to go through a video.
        Preferences.SetInt(PrefKeys.KeyFirstSpin, 1);
        Load(LevelScene);
    }

    [Fact]
    public void It_shows_only_when_a_silver_asked_for_it_and_at_most_once_every_90_seconds()
    {
        Assert.False(RVModalUtils.MaybeShowRVModal());
        Assert.Contains("RV modal: Not showing RVModal: not requested", Log.Lines);

        RVModalUtils.RequestModalOnNextShow();
        Assert.True(RVModalUtils.MaybeShowRVModal());
        Assert.Same(Find(RVModal.ObjectName), RVModalUtils.ActiveRVModal);
        Assert.False(RVModalUtils.RVModalRequested);

        World.Scenes.ReloadActive();
        Tick();
        RVModalUtils.RequestModalOnNextShow();
        // Exactly 90 seconds is still too soon; the extra second below makes the difference. The
        // request is repeated so that time alone decides.
        Clock.UtcNow += TimeSpan.FromSeconds(90);
        Assert.False(RVModalUtils.MaybeShowRVModal());
        RVModalUtils.RequestModalOnNextShow();
        Clock.UtcNow += TimeSpan.FromSeconds(1);
        Assert.True(RVModalUtils.MaybeShowRVModal());
    }

    /// <summary>
    /// Halfway, at 1.5 seconds, the bar has half its width and has moved 90 units left. The final
    /// second of waiting shows that the level advances once, from 3 to 4.
    /// </summary>
    [Fact]
    public void Its_bar_runs_out_in_about_three_seconds_and_then_moves_on_to_the_next_level()
    {
        var bar = ShowOffer().bar!;
        var start = bar.LocalPosition.X;
        Wait(1.5f);
        Assert.Equal(0.5f, bar.LocalScale.X, 0.02f);
        Assert.Equal(start - 90f, bar.LocalPosition.X, 2f);
        Assert.Equal(3, LvlBtnHandler.activeLevel);

        Wait(1.6f);
        Assert.Equal(4, LvlBtnHandler.activeLevel);
        Wait(1f);
        Assert.Equal(4, LvlBtnHandler.activeLevel);
    }

    [Fact]
    public void Its_free_prize_stops_the_countdown_which_after_the_pop_up_closes_runs_out_without_moving_on()
    {
        Network.IsReachable = false;
        var offer = ShowOffer();
        Assert.False(offer.dbl!.ActiveSelf);

        // Kept to show that the bar stands still for the 4 seconds the pop-up is open.
        var left = offer.bar!.LocalScale.X;
        Click("OfferFreePrize", offer.GameObject);
        Wait(4f);
        Assert.Equal(left, offer.bar.LocalScale.X);

        Click("Close", PopUp!);
        Wait(4f);
        Assert.Equal(0f, offer.bar.LocalScale.X);
        Assert.Equal(3, LvlBtnHandler.activeLevel);
        Assert.True(offer.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_video_that_opens_for_its_free_prize_takes_the_offer_away()
    {
        var offer = ShowOffer();
        var glow = Descendant(offer.GameObject, "Glow").GetComponent<Image>()!;
        Assert.Equal(Color.White, glow.Color);
        Wait(0.5f);
        Assert.Equal(Color.Black, glow.Color);

        Click("OfferFreePrize", offer.GameObject);
        Wait(0.2f);
        // The offer outlives the click briefly: it is still there after about 0.2 seconds and gone
        // after about 0.3.
        Assert.False(offer.GameObject.IsDestroyed);
        Wait(0.1f);

        Assert.True(offer.GameObject.IsDestroyed);
        Assert.Null(RVModalUtils.ActiveRVModal);
        // The reward does not depend on the offer, which is already destroyed when the answer
        // arrives.
        AnswerVideo(watched: true);
        Tick();
        Assert.True(Wheel.ActiveInHierarchy);
    }

    private RVModal ShowOffer()
    {
        RVModalUtils.RequestModalOnNextShow();
        Assert.True(RVModalUtils.MaybeShowRVModal());
        Tick();
        return Find(RVModal.ObjectName).GetComponent<RVModal>()!;
    }
}
