using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Economy;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

public static partial class CustomizationScene
{
    private static readonly Color Ink = Color.FromHex("#2B2D42");
    private static readonly Color CoinGold = Color.FromHex("#FFC300");
    private static readonly Color CoinRim = Color.FromHex("#E09F00");
    private static readonly Color BuyGreen = Color.FromHex("#2A9D8F");
    private static readonly Color LockGrey = Color.FromHex("#5C6378");
    private static readonly Color Paper = Color.FromHex("#FFF8E7");

    /// <summary>Bigger than any window's canvas, for layers that cover the whole screen.</summary>
    private static readonly Vector2 Everywhere = new(6000, 4000);

    private static void BuildUi(World world, Spinner spinner, Customization customization)
    {
        var canvas = Ui.Canvas(world).GameObject;

        // Below everything else: a press anywhere not on a control starts a swipe of the ring.
        var touch = Ui.Panel(canvas, "RingTouch", Everywhere, Color.Clear).GameObject.AddComponent<Button>();
        touch.AddPointerDown(spinner.PointerDown);

        var title = Ui.Text(canvas, "Title", "帽子商店", 76, new(800, 100), position: new(0, -75), anchor: Ui.Top);
        title.Outline = Ink;
        Ui.Button(canvas, "Back", "返回", new(220, 100), Ink, new(150, -75), Ui.TopLeft,
            () => world.Scenes.LoadScene(HomeScene));
        Ui.OnBackKey(canvas, () => world.Scenes.LoadScene(HomeScene));

        var coins = Ui.Group(canvas, "Coins", new(340, 100), new(-210, -75), Ui.TopRight);
        CoinSign(coins.GameObject, new(-120, 0), 64);
        spinner.coinText = Ui.Text(coins.GameObject, "Text", "0", 60, new(240, 90), position: new(40, 0), alignment: TextAlignment.Left);
        spinner.coinText.Outline = Ink;
        // The screen's coin counter reads the store's balance at start, so the shop prices against it.
        coins.GameObject.AddComponent<Currency>().coinText = spinner.coinText;

        var panel = Ui.Group(canvas, Customization.ButtonPanelName, new(900, 420), new(0, 200), Ui.Bottom).GameObject;
        spinner.buyButton = Ui.Button(panel, "Buy", "购买", new(380, 130), BuyGreen, new(0, -30), onClick: spinner.BuyHat, fontSize: 60)
            .GameObject;
        // The price belongs to the buy button: it shows only while the front hat is for sale.
        var price = Ui.Group(spinner.buyButton, "Price", new(360, 90), new(0, 130)).GameObject;
        CoinSign(price, new(-80, -10), 56);
        spinner.costText = Ui.Text(price, "Text", "", 60, new(200, 90), position: new(5, -10));
        spinner.costText.Outline = Ink;
        // Over the buy button and taking its presses: hat 0 is given, never sold.
        spinner.lockBtn = LockSign(panel, new(380, 130), new(0, -30));

        var hint = Ui.Text(canvas, "Hint", "拖动或按 ← → 选帽子，回车购买", 34, new(1200, 60), position: new(0, 45), anchor: Ui.Bottom);
        hint.Outline = Ink;

        customization.shopMenu = CoinShop(canvas, customization);
    }

    private static void CoinSign(GameObject parent, Vector2 position, float size)
    {
        var rim = Ui.Panel(parent, "Coin", new(size, size), CoinRim, position, cornerRadius: size / 2f, takesPointer: false);
        Ui.Panel(rim.GameObject, "Face", new(size * 0.74f, size * 0.74f), CoinGold, cornerRadius: size * 0.37f, takesPointer: false);
    }

    /// <summary>A padlock and "locked" on a grey plate the size of the buy button.</summary>
    private static GameObject LockSign(GameObject parent, Vector2 size, Vector2 position)
    {
        var plate = Ui.Panel(parent, "Lock", size, LockGrey, position, cornerRadius: size.Y * 0.25f);
        var go = plate.GameObject;
        Ui.Panel(go, "Shackle", new(46, 60), CoinGold, new(-105, 18), cornerRadius: 23, takesPointer: false);
        Ui.Panel(go, "Opening", new(24, 44), LockGrey, new(-105, 22), cornerRadius: 12, takesPointer: false);
        Ui.Panel(go, "Body", new(66, 50), CoinGold, new(-105, -14), cornerRadius: 10, takesPointer: false);
        Ui.Panel(go, "Keyhole", new(12, 20), Ink, new(-105, -14), cornerRadius: 6, takesPointer: false);
        Ui.Text(go, "Text", "未解锁", 52, new(220, 90), position: new(45, 0));
        go.SetActive(false);
        return go;
    }

    /// <summary>The coin shop that opens when the coins do not cover a price: a 25-coin video, and a way back.</summary>
    private static GameObject CoinShop(GameObject canvas, Customization customization)
    {
        var shop = Ui.Panel(canvas, "Shop", Everywhere, Color.Black.WithAlpha(0.55f)).GameObject;
        var card = Ui.Panel(shop, "Card", new(900, 620), Paper, cornerRadius: 40).GameObject;
        Ui.Text(card, "Title", "金币商店", 66, new(800, 100), Ink, new(0, 220));
        CoinSign(card, new(0, 110), 110);
        Ui.Text(card, "Message", "金币不够，买不了这顶帽子。", 44, new(820, 80), Ink, new(0, 10));
        var video = Ui.Button(card, "CoinVideo", "看视频 +25金币", new(480, 110), Color.FromHex("#43A047"), new(0, -105), fontSize: 46);
        video.AddClick(video.GameObject.AddComponent<AdObject>().AddCoinsByAd);
        Ui.Button(card, "Close", "关闭", new(300, 100), Ink, new(0, -230), onClick: customization.Exit, fontSize: 50);
        shop.SetActive(false);
        return shop;
    }
}
