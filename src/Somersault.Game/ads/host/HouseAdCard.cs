using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Game.Scenes;

namespace Somersault.Game.Ads.Host;

/// <summary>The native ad of the desktop host: a small card advertising the game's own hat shop.</summary>
public static class HouseAdCard
{
    public const string Name = "HouseAd";
    public const string ShopScene = "Customization";
    public const int SortOrder = 900;

    /// <summary>Shows the card; one already showing stays as it is.</summary>
    public static void Show(World world)
    {
        if (HostOverlay.Find(world, Name) is not null) return;

        var overlay = HostOverlay.Create(world, Name, SortOrder);
        var card = Ui.Panel(overlay, "Card", new Vector2(520, 300), HostOverlay.Card, new Vector2(-300, -40), Ui.Right, cornerRadius: 28).GameObject;
        var open = card.AddComponent<Engine.UI.Button>();
        open.AddClick(() => OpenShop(world, overlay));

        Ui.Panel(card, "Tag", new Vector2(96, 40), HostOverlay.Quiet, new Vector2(68, -36), Ui.TopLeft, cornerRadius: 8, takesPointer: false);
        Ui.Text(card, "TagText", "广告", 26, new Vector2(96, 40), Color.White, new Vector2(68, -36), Ui.TopLeft);

        // A hat drawn from two blocks: the crown and the brim.
        Ui.Panel(card, "Crown", new Vector2(90, 80), HostOverlay.Ink, new Vector2(110, 10), Ui.Left, cornerRadius: 14, takesPointer: false);
        Ui.Panel(card, "Band", new Vector2(90, 16), HostOverlay.Accent, new Vector2(110, -22), Ui.Left, takesPointer: false);
        Ui.Panel(card, "Brim", new Vector2(150, 22), HostOverlay.Ink, new Vector2(110, -38), Ui.Left, cornerRadius: 10, takesPointer: false);

        Ui.Text(card, "Title", "帽子商店", 48, new Vector2(300, 64), HostOverlay.Ink, new Vector2(-170, 50), Ui.Right);
        Ui.Text(card, "Body", "18 顶帽子，戴上再翻！", 30, new Vector2(320, 50), HostOverlay.Ink, new Vector2(-170, -10), Ui.Right);
        Ui.Button(card, "Go", "去看看", new Vector2(220, 72), HostOverlay.Accent, new Vector2(-170, -90), Ui.Right, () => OpenShop(world, overlay), fontSize: 36);

        HostOverlay.CloseButton(card, new Vector2(-36, -36), () => world.Destroy(overlay));
    }

    private static void OpenShop(World world, Engine.Scene.GameObject overlay)
    {
        world.Destroy(overlay);
        world.Scenes.LoadScene(ShopScene);
    }
}
