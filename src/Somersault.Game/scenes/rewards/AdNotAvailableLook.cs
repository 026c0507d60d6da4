using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Game.Ads;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes.Rewards;

/// <summary>The reward flow's waiting pop-up: "Loading" while a video is asked for, "Label" when none came.</summary>
internal static class AdNotAvailableLook
{
    public const string Name = "AdNotAvailable";
    public const string LoadingText = "正在加载视频…";
    public const string NoVideoText = "暂时没有可以观看的视频，请稍后再试。";

    public static GameObject Build()
    {
        var root = RewardsLook.Root(Name, null);
        var popUp = root.AddComponent<AdNotAvailable>();
        RewardsLook.Backdrop(root, 0.6f);
        var card = RewardsLook.Card(root, new Vector2(860, 420));
        Ui.Button(card, "Close", "关闭", new Vector2(260, 100), RewardsLook.Ink, new Vector2(0, -130), onClick: popUp.Exit, fontSize: 48);

        // Both are direct children of the root, where the reward flow switches them.
        var loading = Ui.Group(root, RewardManager.LoadingName, new Vector2(800, 200), new Vector2(0, 50)).GameObject;
        RewardsLook.Icon(loading, "Icon", SpriteNames.Video, 110, RewardsLook.Go, new Vector2(0, 40));
        Ui.Text(loading, "Text", LoadingText, 44, new Vector2(760, 70), RewardsLook.Ink, new Vector2(0, -55));
        Ui.Text(root, RewardManager.LabelName, NoVideoText, 44, new Vector2(780, 140), RewardsLook.Ink, new Vector2(0, 60));
        return root;
    }
}
