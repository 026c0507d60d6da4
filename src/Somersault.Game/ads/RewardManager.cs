using Somersault.Engine;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;

namespace Somersault.Game.Ads;

/// <summary>
/// The rewarded-video flow: remembers which reward the pending video pays, shows a waiting pop-up, gives up
/// after 30 seconds and pays once the video was watched. It survives scene loads; the home screen's prize
/// button reaches it through <see cref="PrizeWheelLink"/>.
/// </summary>
public sealed partial class RewardManager : Component
{
    public const string ObjectName = "RewardManager";
    public const string PopUpResource = "Prefabs/AdNotAvailable";
    public const string LoadingName = "Loading";
    public const string LabelName = "Label";
    public const float TimeoutSeconds = 30f;
    public const float DisplayDelaySeconds = 0.25f;

    /// <summary>Above the game's screens, below the host's own overlays (the video among them).</summary>
    public const int PopUpSortOrder = 950;

    private NextRewardType _nextReward;
    private GameObject? _pendingRewardModel;
    private bool _waitingForReward;

    // Numbers the requests, so that a time-out or a host answer acts only on the request it belongs to.
    private int _request;

    /// <summary>The live manager.</summary>
    public static RewardManager? Instance { get; internal set; }

    public NextRewardType NextReward => _nextReward;

    /// <summary>The live manager of <paramref name="world"/>, made with its pop-up canvas when there is none.</summary>
    public static RewardManager EnsureIn(World world)
    {
        if (Instance is { IsDestroyed: false } live && live.GameObject.World == world) return live;
        var holder = world.CreateObject(ObjectName);
        holder.AddComponent<Canvas>().SortOrder = PopUpSortOrder;
        return holder.AddComponent<RewardManager>();
    }

    /// <summary>No caller in the game; for a button that sells 25 coins through this flow.</summary>
    public void RewardFor25Coins(Transform? targetTransform) => ShowReward(NextRewardType.Award25Coins, targetTransform);

    public void RewardForDoubleCoins(Transform? targetTransform) => ShowReward(NextRewardType.DoubleCoins, targetTransform);

    /// <summary>The first spin in a level scene is free and opens the scene's wheel at once; every other spin needs a video.</summary>
    public void RewardForWheelSpin(Transform? targetTransform)
    {
        var preferences = GamePlatform.Preferences;
        if (preferences.GetInt(PrefKeys.KeyFirstSpin) == 0 && World.Scenes.ActiveName != NewLvlSelectScene.Name)
        {
            if (ShowLevelWheel()) preferences.SetInt(PrefKeys.KeyFirstSpin, 1);
            return;
        }
        ShowReward(NextRewardType.WheelSpin, targetTransform);
    }

    public void CancelNextReward() => _nextReward = NextRewardType.None;

    protected override void OnEnable()
    {
        Instance = this;
        World.DontDestroyOnLoad(GameObject);
        PrizeWheelLink.Bind(RewardForWheelSpin);
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        PrizeWheelLink.Unbind();
    }

    private void ShowReward(NextRewardType rewardType, Transform? targetTransform)
    {
        if (targetTransform is null)
        {
            Warn("No target transform specified");
            return;
        }
        if (IsVideoPlaying)
        {
            // A second video would be refused by the host and its refusal would drop the reward of the one playing.
            Warn($"A video for {_nextReward} is playing; the request for {rewardType} is ignored.");
            return;
        }

        _nextReward = rewardType;
        var request = ++_request;
        MaybeCloseOpenModal();
        _pendingRewardModel = OpenPopUp();
        if (World.Services.Network.IsReachable)
        {
            _waitingForReward = true;
            ShowPart(LabelName, false);
            Invoke(() => TimeoutRewardAd(request), TimeoutSeconds);
            RequestVideo(request);
        }
        else
        {
            ShowPart(LoadingName, false);
            _nextReward = NextRewardType.None;
        }
    }

    /// <summary>Loaded and not yet answered.</summary>
    private bool IsVideoPlaying => _nextReward != NextRewardType.None && !_waitingForReward;

    private void TimeoutRewardAd(int request)
    {
        if (request != _request) return;
        _nextReward = NextRewardType.None;
        ShowNoAdReady();
    }

    private void DisplayRewardAd() => RVModalUtils.ClearActiveModal();

    private bool IsPendingDialogShowing() => _pendingRewardModel is { IsDestroyed: false, ActiveInHierarchy: true };

    private void MaybeCloseOpenModal()
    {
        if (!IsPendingDialogShowing()) return;
        World.Destroy(_pendingRewardModel!);
        _pendingRewardModel = null;
    }

    private void ShowNoAdReady()
    {
        if (!IsPendingDialogShowing()) return;
        ShowPart(LoadingName, false);
        ShowPart(LabelName, true);
    }

    // The pop-up goes on the manager's own canvas, over every screen, whatever asked: a request may come
    // with a root object such as "MAIN", which has no parent to put a pop-up under.
    private GameObject? OpenPopUp()
    {
        if (World.Templates.Load(PopUpResource) is not { } template)
        {
            World.Services.Log.Error($"The waiting pop-up '{PopUpResource}' does not exist.");
            return null;
        }
        return World.Instantiate(template, Transform);
    }

    private void ShowPart(string name, bool visible) => _pendingRewardModel?.Transform.Find(name)?.GameObject.SetActive(visible);

    private void Warn(string line) => World.Services.Log.Warning(line);

    private void Info(string line) => World.Services.Log.Info(line);
}
