using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Game.Ads;
using Somersault.Game.Economy;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes.Rewards;

/// <summary>
/// The coin shop "Shop" of a level scene, opened over a skip modal when the coins do not cover the skip:
/// a 25-coin video, and a close button. The skip offer hides it when the scene starts.
/// </summary>
internal static class CoinShopLook
{
    public const string Title = "金币商店";
    public const string Message = "金币不够了？看一段视频就能拿到金币！";
    public const string VideoCaption = "看视频 +25金币";
    public const string CloseCaption = "关闭";

    public static void Build(GameObject canvas)
    {
        var shop = Ui.Panel(canvas, Skipper.ShopName, RewardsLook.Everywhere, Color.Black.WithAlpha(0.55f)).GameObject;
        var card = RewardsLook.Card(shop, new Vector2(900, 600));
        Ui.Text(card, "Title", Title, 66, new Vector2(800, 100), RewardsLook.Ink, new Vector2(0, 210));
        RewardsLook.Icon(card, "Coin", SpriteNames.Coin, 120, RewardsLook.Gold, new Vector2(-60, 90));
        Ui.Text(card, "Amount", "+25", 64, new Vector2(200, 90), RewardsLook.Ink, new Vector2(80, 90));
        Ui.Text(card, "Message", Message, 40, new Vector2(820, 70), RewardsLook.Ink, new Vector2(0, -10));
        var video = Ui.Button(card, "CoinVideo", VideoCaption, new Vector2(480, 110), RewardsLook.Go, new Vector2(0, -120), fontSize: 46);
        video.AddClick(video.GameObject.AddComponent<AdObject>().AddCoinsByAd);
        Ui.Button(card, "Close", CloseCaption, new Vector2(260, 90), RewardsLook.Ink, new Vector2(0, -240), onClick: () => shop.SetActive(false), fontSize: 44);
    }
}
