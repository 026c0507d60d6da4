/*
 * Turns the answer to a video request into a payout or into the pop-up's failure state.
 * RequestVideo ties both callbacks to the request's number, and the handlers act on _nextReward
 * and _waitingForReward, which ShowReward sets beforehand. The reward handler picks the payout by
 * _nextReward and then resets it to None, so a repeated answer pays nothing. ShowLevelWheel also
 * serves the free first spin, which needs no video.
 */
using Somersault.Game.Economy;
using Somersault.Game.LevelFlow;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;

namespace Somersault.Game.Ads;

/// <summary>
/// The video source and its three events. An online request plays the host's rewarded video through the ad
/// bridge: the video opening is the loaded event, watched to the end the reward-earned event, closed early
/// the load-failed event. No video that is not watched pays.
/// </summary>
public sealed partial class RewardManager
{
    private void RequestVideo(int request)
    {
        var opened = ADManager.EnsureIn(World).ShowVideo(
            () => Answer(request, OnRewardedVideoReceivedRewardEvent),
            () => Answer(request, OnRewardLoadFailedEvent));
        if (opened) OnRewardLoadedEvent();
    }

    /// <summary>
    /// With _request at 5, a late answer to request 4 is dropped, so it can neither pay nor cancel
    /// the reward of request 5.
    /// </summary>
    private void Answer(int request, Action handler)
    {
        if (!IsDestroyed && request == _request) handler();
    }

    private void OnRewardLoadedEvent()
    {
        if (_nextReward != NextRewardType.None && _waitingForReward)
        {
            MaybeCloseOpenModal();
            Invoke(DisplayRewardAd, DisplayDelaySeconds);
        }
        // While _nextReward is still set, this makes IsVideoPlaying true, so ShowReward turns new
        // requests away until the reward is paid or dropped.
        _waitingForReward = false;
    }

    private void OnRewardLoadFailedEvent()
    {
        if (_nextReward == NextRewardType.None) return;
        _nextReward = NextRewardType.None;
        // Changes nothing on screen once the loaded event has closed the pop-up; a video closed
        // early then only loses its reward.
        ShowNoAdReady();
    }

    private void OnRewardedVideoReceivedRewardEvent()
    {
        MaybeCloseOpenModal();
        Info("Rewarded completed for reward of: " + _nextReward);
        switch (_nextReward)
        {
            case NextRewardType.DoubleCoins:
                PayDoubleCoins();
                break;
            case NextRewardType.WheelSpin:
                ShowWheelAfterVideo();
                break;
            case NextRewardType.Award25Coins:
                AdObject.Pay25Coins(World);
                break;
            // Reached with None when the reward was cancelled or timed out before the video ended.
            default:
                _nextReward = NextRewardType.None;
                Info("Unknown next reward: " + NextRewardType.None);
                return;
        }
        _nextReward = NextRewardType.None;
    }

    private void PayDoubleCoins()
    {
        if (World.Find(LevelObjects.Main) is not { } holder)
        {
            Warn("Double coins: this scene has no level controller to pay them.");
            return;
        }
        if (StageModel.IsLastLevel()) holder.GetComponent<FullStage>()?.CompletedDoubleCoinsVideo();
        else holder.GetComponent<SubLevel>()?.CompletedDoubleCoinsVideo();
        World.Find(LevelObjects.DoubleCoins)?.SetActive(false);
        // RVModal.DoubleCoins sets spinned, which blocks the modal's own Next, so the level has to
        // move on from here.
        if (holder.GetComponent<Main>() is { } main) main.StartRoutine(main.AfterModal());
    }

    private void ShowWheelAfterVideo()
    {
        if (World.Scenes.ActiveName != NewLvlSelectScene.Name)
        {
            ShowLevelWheel();
            return;
        }
        var canvas = World.Find(NewLvlSelectScene.CanvasName);
        if (canvas is null || World.Templates.Load(Spinwheel.Resource) is not { } template)
        {
            World.Services.Log.Error($"The prize wheel '{Spinwheel.Resource}' or its canvas is missing.");
            return;
        }
        var wheel = World.Instantiate(template, canvas.Transform.Position, canvas.Transform.Rotation, canvas.Transform);
        wheel.SetActive(true);
    }

    /// <summary>Shows the level scene's own wheel in place of the offer modal; false when the scene has none.</summary>
    private bool ShowLevelWheel()
    {
        var wheel = World.Find(LevelObjects.Main)?.GetComponent<Main>()?.spinwheel;
        if (wheel is null || wheel.IsDestroyed)
        {
            Warn("This scene has no prize wheel.");
            return false;
        }
        // Removed only once the wheel is found, so a scene without one keeps its offer.
        if (World.Find(RVModal.ObjectName) is { } modal) World.Destroy(modal);
        wheel.SetActive(true);
        return true;
    }
}
