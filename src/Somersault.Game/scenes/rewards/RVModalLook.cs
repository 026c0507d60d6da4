using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Game.Ads;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes.Rewards;

/// <summary>
/// The offer between levels, built hidden into a level scene: a card with a countdown bar over the result
/// screen, which stays usable beside it, and the double-coins and free-prize buttons in that order.
/// </summary>
internal static class RVModalLook
{
    public const string Title = "领取额外奖励";
    public const string DoubleCaption = "双倍金币";
    public const string PrizeCaption = "免费奖品";

    /// <summary>The bar runs out from the right in about three seconds, its left end staying put.</summary>
    public static readonly Vector2 BarSize = new(2 * 3 * RVModal.BarSlide, 28);

    private static readonly Vector2 ButtonSize = new(360, 120);
    private static readonly Vector2 ButtonPlace = new(0, -100);

    public static void Build(GameObject canvas)
    {
        var root = new GameObject(RVModal.ObjectName, canvas);
        root.SetActive(false);
        root.AddComponent<Engine.UI.UIElement>().RaycastTarget = false;
        var modal = root.AddComponent<RVModal>();
        var card = RewardsLook.Card(root, new Vector2(820, 420), new Vector2(0, 60));
        Ui.Text(card, "Title", Title, 60, new Vector2(760, 90), RewardsLook.Ink, new Vector2(0, 140));
        Ui.Panel(card, "BarBack", BarSize, RewardsLook.Quiet.WithAlpha(0.35f), new Vector2(0, 50), cornerRadius: 14, takesPointer: false);
        Ui.Panel(card, RVModal.BarName, BarSize, RewardsLook.Gold, new Vector2(0, 50), cornerRadius: 14, takesPointer: false);

        // The double-coins offer is hidden when the modal starts, so both offers share one place.
        var dbl = Ui.Button(card, "OfferDoubleCoins", DoubleCaption, ButtonSize, RewardsLook.Go, ButtonPlace, fontSize: 48).GameObject;
        var glow = Ui.Panel(card, "Glow", ButtonSize + new Vector2(20, 20), Color.White, ButtonPlace, cornerRadius: 38, takesPointer: false);
        glow.GameObject.AddComponent<RVBlink>().img = glow;
        var frz = Ui.Button(card, "OfferFreePrize", PrizeCaption, ButtonSize, RewardsLook.Accent, ButtonPlace, fontSize: 48).GameObject;
        RewardsLook.Icon(frz, "Wheel", SpriteNames.Wheel, 70, Color.White, new Vector2(-135, 0));
        modal.dbl = dbl;
        modal.frz = frz;
    }
}
