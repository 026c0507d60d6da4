using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Game.UI;

namespace Somersault.Game.Ads.Host;

/// <summary>
/// The native ad of the desktop host: a small card advertising the game's own hat shop. It has no place of
/// its own over the game: a screen with room for it marks that room with a slot named <see cref="SlotName"/>,
/// where no control, text or play area lies, and the card shows only there, under the screen's dialogs.
/// Asked for on a screen without a slot it waits for the next screen that has one; it never shows in the hat
/// shop itself, and once closed it is not shown again for <see cref="ClosedSeconds"/>.
/// </summary>
public static class HouseAdCard
{
    public const string Name = "HouseAd";
    public const string CardName = "HouseAdCard";
    public const string SlotName = "AdSlot";
    public const string ShopScene = "Customization";

    /// <summary>
    /// The slot's size on its canvas; the card fills it. It is low enough for the band under the home screen's
    /// panels on the widest screens (about 150 units at 21:9).
    /// </summary>
    public static readonly Vector2 SlotSize = new(560, 120);

    /// <summary>Three minutes: long enough not to nag, short enough that the ad is still seen.</summary>
    public const float ClosedSeconds = 180f;

    /// <summary>Asks for the card; one already showing stays as it is.</summary>
    public static void Show(World world) => HouseAdState.In(world).Request();

    /// <summary>The card on the screen now, if any.</summary>
    public static GameObject? Showing(World world) => HouseAdState.Find(world)?.Card;

    /// <summary>The card inside <paramref name="slot"/>; <paramref name="state"/> hears its buttons.</summary>
    internal static GameObject Build(GameObject slot, HouseAdState state)
    {
        var card = Ui.Panel(slot, CardName, SlotSize, HostOverlay.Card, cornerRadius: 22).GameObject;
        card.AddComponent<Engine.UI.Button>().AddClick(state.OpenShop);

        Ui.Panel(card, "Tag", new Vector2(64, 28), HostOverlay.Quiet, new Vector2(42, -22), Ui.TopLeft, cornerRadius: 8, takesPointer: false);
        Ui.Text(card, "TagText", "广告", 20, new Vector2(64, 28), Color.White, new Vector2(42, -22), Ui.TopLeft);

        // A hat drawn from two blocks: the crown and the brim.
        Ui.Panel(card, "Crown", new Vector2(50, 42), HostOverlay.Ink, new Vector2(76, -4), Ui.Left, cornerRadius: 10, takesPointer: false);
        Ui.Panel(card, "Band", new Vector2(50, 10), HostOverlay.Accent, new Vector2(76, -20), Ui.Left, takesPointer: false);
        Ui.Panel(card, "Brim", new Vector2(86, 14), HostOverlay.Ink, new Vector2(76, -30), Ui.Left, cornerRadius: 7, takesPointer: false);

        Ui.Text(card, "Title", "帽子商店", 36, new Vector2(230, 48), HostOverlay.Ink, new Vector2(240, 20), Ui.Left);
        Ui.Text(card, "Body", "18 顶帽子，戴上再翻！", 22, new Vector2(250, 36), HostOverlay.Ink, new Vector2(240, -24), Ui.Left);
        Ui.Button(card, "Go", "去看看", new Vector2(140, 56), HostOverlay.Accent, new Vector2(-118, -6), Ui.Right, state.OpenShop, fontSize: 28);

        var close = Ui.Button(card, "Close", "×", new Vector2(40, 40), HostOverlay.Quiet, new Vector2(-24, -24), Ui.TopRight, state.Close, fontSize: 30);
        close.GetComponent<Engine.UI.Image>()!.CornerRadius = 20;
        return card;
    }
}
