using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Game.UI;

namespace Somersault.Game.Ads.Host;

/// <summary>The banner of the desktop host: a strip along the bottom of the window until the player closes it.</summary>
public static class BannerAd
{
    public const string Name = "Banner";
    public const int SortOrder = 800;

    /// <summary>Shows the banner; one already showing stays as it is.</summary>
    public static void Show(World world)
    {
        if (HostOverlay.Find(world, Name) is not null) return;

        var overlay = HostOverlay.Create(world, Name, SortOrder);
        var strip = Ui.Panel(overlay, "Strip", new Vector2(1280, 110), HostOverlay.Card, new Vector2(0, 55), Ui.Bottom, cornerRadius: 16).GameObject;
        var open = strip.AddComponent<Engine.UI.Button>();
        open.AddClick(() =>
        {
            world.Destroy(overlay);
            world.Scenes.LoadScene(HouseAdCard.ShopScene);
        });
        Ui.Panel(strip, "Tag", new Vector2(96, 40), HostOverlay.Quiet, new Vector2(70, 0), Ui.Left, cornerRadius: 8, takesPointer: false);
        Ui.Text(strip, "TagText", "广告", 26, new Vector2(96, 40), Color.White, new Vector2(70, 0), Ui.Left);
        Ui.Text(strip, "Text", "翻跟头 · 帽子商店上新啦，快来挑一顶！", 40, new Vector2(960, 80), HostOverlay.Ink);
        HostOverlay.CloseButton(strip, new Vector2(-40, -55), () => world.Destroy(overlay));
    }
}
