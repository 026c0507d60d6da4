/*
 * Checks where the free first wheel spin applies, by pressing the free prize in a level and on the
 * home screen. KeyFirstSpin records that it has been used: a level sets it to 1 and opens the
 * wheel directly, while the home screen leaves it at 0 and asks for a video.
 */
using Somersault.Game.Ads;
using Somersault.Game.Economy;
using Somersault.Game.LevelFlow;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Rewards;

/// <summary>The very first wheel spin is free in a level scene, and only there.</summary>
public sealed class FirstSpinTests : RewardsTestBase
{
    [Fact]
    public void In_a_level_the_first_spin_opens_the_wheel_at_once_and_the_second_needs_a_video()
    {
        Load(LevelScene);
        var offer = Descendant(Find(LevelObjects.ModalCanvas), RVModal.ObjectName);
        offer.SetActive(true);
        Tick();

        Manager.RewardForWheelSpin(ResultButton(LevelObjects.FreePrize).Transform);
        Tick();

        Assert.True(Wheel.ActiveInHierarchy);
        Assert.True(offer.IsDestroyed);
        Assert.Null(PopUp);
        Assert.Empty(Host.Videos);
        Assert.Equal(NextRewardType.None, Manager.NextReward);
        Assert.Equal(1, Preferences.GetInt(PrefKeys.KeyFirstSpin));

        // Hidden again so that the last check can show the second request did not open it.
        Wheel.SetActive(false);
        Manager.RewardForWheelSpin(ResultButton(LevelObjects.FreePrize).Transform);
        Assert.Single(Host.Videos);
        Assert.False(Wheel.ActiveSelf);
    }

    [Fact]
    public void On_the_home_screen_even_the_first_spin_needs_a_video_and_a_watched_one_brings_a_new_wheel()
    {
        Load(HomeScene);

        Click(LevelObjects.FreePrize);
        Assert.Equal(NextRewardType.WheelSpin, Manager.NextReward);
        Assert.Equal(0, Preferences.GetInt(PrefKeys.KeyFirstSpin));
        AnswerVideo(watched: true);
        Tick();

        // The home scene is built without a wheel, so this one was created by the payout.
        var wheel = Find("Spinwheel");
        Assert.Same(Find(Game.Scenes.NewLvlSelectScene.CanvasName).Transform, wheel.Transform.Parent);
        // Still 0 after the watched video, so the free spin remains for a level.
        Assert.Equal(0, Preferences.GetInt(PrefKeys.KeyFirstSpin));
    }
}
