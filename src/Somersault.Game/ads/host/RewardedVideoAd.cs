using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Game.UI;

namespace Somersault.Game.Ads.Host;

/// <summary>The rewarded video of the desktop host: a full-window stand-in that plays for a few seconds.</summary>
public static class RewardedVideoAd
{
    public const string Name = "RewardedVideo";
    public const int SortOrder = 1000;

    /// <summary>
    /// Plays a video that answers <paramref name="success"/> when watched to the end and <paramref name="failure"/>
    /// when closed early. While one plays, a second request fails at once, as a busy ad SDK does.
    /// </summary>
    public static void Show(World world, NativeListenerCallback? success, NativeListenerCallback? failure)
    {
        if (HostOverlay.Find(world, Name) is not null)
        {
            failure?.onReceiveScreenData();
            return;
        }

        var overlay = HostOverlay.Create(world, Name, SortOrder);
        Ui.Panel(overlay, "Screen", HostOverlay.FullWindow, Color.FromHex("#14213D"));
        Ui.Text(overlay, "Title", "翻跟头", 120, new Vector2(1200, 160), Color.White, new Vector2(0, 150));
        Ui.Text(overlay, "Slogan", "按住下蹲，松开起跳，空中再按翻滚！", 44, new Vector2(1400, 70), HostOverlay.Card, new Vector2(0, 20));

        Ui.Panel(overlay, "BarBack", new Vector2(900, 24), Color.White.WithAlpha(0.25f), new Vector2(0, -90), cornerRadius: 12, takesPointer: false);
        var bar = Ui.Panel(overlay, "Bar", new Vector2(900, 24), HostOverlay.Accent, new Vector2(0, -90), cornerRadius: 12, takesPointer: false);
        var countdown = Ui.Text(overlay, "Countdown", "", 40, new Vector2(900, 60), Color.White, new Vector2(0, -150));

        var playback = overlay.AddComponent(new RewardedVideoPlayback(success, failure, countdown, bar));
        Ui.Button(overlay, "Close", "关闭", new Vector2(180, 80), Color.White.WithAlpha(0.2f), new Vector2(-120, -70), Ui.TopRight, playback.CloseEarly, fontSize: 36);
    }
}
