using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Ads.Host;
using Somersault.Game.Economy;
using Somersault.Game.Menus;
using Somersault.Game.Navigation;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>The home screen around the board: title, coins, the settings and shop panels and the buttons to the other screens.</summary>
public static class NewLvlSelectHome
{
    public const string Title = "选择关卡";
    public const string SettingsCaption = "设置";
    public const string ShopCaption = "商店";
    public const string PrivacyCaption = "隐私设置";
    public const string BackCaption = "返回";
    public const string OutfitCaption = "装扮";
    public const string FreePrizeCaption = "免费奖品";
    public const string FreePlayCaption = "自由模式";
    public const string CoinVideoCaption = "看视频 +25金币";
    public const string CoinsName = "Coins";
    public const string FreePrizeName = "FreePrize";
    public const string ShopName = "Shop";

    private static readonly Color Ink = Color.FromHex("#263238");
    private static readonly Color Dim = new(0, 0, 0, 0.55f);

    /// <summary>The title stands above the stage panels, so it follows them when the tablet layout shrinks them.</summary>
    public static Label TitleText(GameObject holder)
    {
        var title = Ui.Text(holder, "Title", Title, 64, new Vector2(900, 90), position: new Vector2(0, 400));
        title.Outline = Color.Black.WithAlpha(0.5f);
        return title;
    }

    /// <summary>The buttons along the edges; their actions are the home screen's.</summary>
    public static void Edges(GameObject canvas, LevelMain home, LvlBtnHandler board)
    {
        Ui.Button(canvas, "SettingsButton", SettingsCaption, new Vector2(180, 80), Color.FromHex("#546E7A"), new Vector2(120, -60), Ui.TopLeft, home.Settings, 40);

        var purse = Ui.Panel(canvas, "Purse", new Vector2(300, 80), Color.Black.WithAlpha(0.35f), new Vector2(-200, -60), Ui.TopRight, 40, takesPointer: false).GameObject;
        MenuShapes.Disc(purse, "Coin", 56, Color.FromHex("#FFC107"), new Vector2(-105, 0));
        var coins = Ui.Text(purse, CoinsName, "0", 46, new Vector2(150, 70), Color.White, new Vector2(15, 0), alignment: TextAlignment.Left);
        coins.GameObject.AddComponent<Currency>().coinText = coins;
        Ui.Button(purse, "ShopButton", "+", new Vector2(64, 64), Color.FromHex("#43A047"), new Vector2(110, 0), onClick: home.Shop, fontSize: 52);

        Ui.Button(canvas, "Outfit", OutfitCaption, new Vector2(200, 84), Color.FromHex("#8E24AA"), new Vector2(130, 70), Ui.BottomLeft, home.CharacterCustomization, 40);
        var prize = Ui.Button(canvas, FreePrizeName, FreePrizeCaption, new Vector2(240, 84), Color.FromHex("#F57C00"), new Vector2(370, 70), Ui.BottomLeft, fontSize: 40);
        prize.AddClick(() => home.FreePrize(prize.Transform));
        Ui.Button(canvas, "FreePlay", FreePlayCaption, new Vector2(240, 84), Color.FromHex("#00897B"), new Vector2(630, 70), Ui.BottomLeft, home.FreePlay, 40);

        // the house card's room: the corner under the stage panels, clear of the buttons along the bottom
        var slot = Ui.Group(canvas, HouseAdCard.SlotName, HouseAdCard.SlotSize, new Vector2(-HouseAdCard.SlotSize.X / 2 - 24, HouseAdCard.SlotSize.Y / 2 + 14), Ui.BottomRight);
        slot.GameObject.AddComponent<AdSlotGivesWay>().board = board;
    }

    /// <summary>
    /// The settings panel: the volume levels, sound, the jump key, full screen, the ghosts and the privacy screen, one row each; the rows
    /// stack from the top and the panel grows with them.
    /// </summary>
    public static GameObject SettingsPanel(GameObject canvas, LevelMain home, out Label soundText)
    {
        var dialog = Dialog(canvas, "Settings", SettingsCaption, out var backdrop);
        var settings = dialog.GameObject.AddComponent<GameSettings>();
        var rows = new SettingsRows(dialog);
        VolumeRows.Build(rows);
        soundText = rows.Button("Sound", LevelMain.SoundOn, Color.FromHex("#1E88E5"), home.Sound);
        settings.jumpKeyText = rows.Button("JumpKey", GameSettings.Caption(null), Color.FromHex("#3949AB"), settings.JumpKey);
        settings.fullscreenText = rows.Button("Fullscreen", GameSettings.FullscreenOff, Color.FromHex("#00897B"), settings.Fullscreen);
        var ghosts = dialog.GameObject.AddComponent<GhostSwitch>();
        ghosts.caption = rows.Button("Ghosts", GhostSwitch.On, Color.FromHex("#7E57C2"), ghosts.Toggle);
        rows.Button("Privacy", PrivacyCaption, Color.FromHex("#546E7A"), home.Privacy);
        rows.Finish(BackCaption, home.Back);
        return backdrop;
    }

    public static GameObject ShopPanel(GameObject canvas, LevelMain home)
    {
        var dialog = Dialog(canvas, ShopName, ShopCaption, out var backdrop).GameObject;
        MenuShapes.Disc(dialog, "Coin", 120, Color.FromHex("#FFC107"), new Vector2(0, 80));
        Ui.Text(dialog, "Amount", "25", 56, new Vector2(200, 80), Ink, new Vector2(0, 80));
        var video = Ui.Button(dialog, "CoinVideo", CoinVideoCaption, new Vector2(480, 100), Color.FromHex("#43A047"), new Vector2(0, -70), fontSize: 44);
        video.AddClick(video.GameObject.AddComponent<AdObject>().AddCoinsByAd);
        Ui.Button(dialog, "Back", BackCaption, new Vector2(260, 90), Color.FromHex("#E53935"), new Vector2(0, -200), onClick: home.Back, fontSize: 42);
        return backdrop;
    }

    /// <summary>A full-window dim that takes every press, and a dialog on it; built hidden. The back key closes it.</summary>
    private static Image Dialog(GameObject canvas, string name, string title, out GameObject backdrop)
    {
        var dim = Ui.Panel(canvas, name, new Vector2(6000, 6000), Dim);
        var dialog = Ui.Panel(dim.GameObject, "Dialog", new Vector2(720, 600), Color.White, cornerRadius: 36);
        Ui.Text(dialog.GameObject, "Title", title, 60, new Vector2(600, 90), Ink, new Vector2(0, -75), Ui.Top);
        dim.GameObject.SetActive(false);
        backdrop = dim.GameObject;
        return dialog;
    }
}
