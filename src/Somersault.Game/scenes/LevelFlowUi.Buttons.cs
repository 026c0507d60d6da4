using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Scenery;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>
/// The level's buttons: the result row (previous level, retry, double coins, next level with the full-stage
/// button over it, free prize) with the cover that keeps the ways on shut until silver; the in-game panel in the
/// top left (restart, challenge overview, home); the stance switch in the bottom right.
/// </summary>
public static partial class LevelFlowUi
{
    public const string PreviousCaption = "上一关";
    public const string RetryCaption = "重试";
    public const string DoubleCoinsCaption = "双倍金币";
    public const string NextCaption = "下一关";
    public const string FreePrizeCaption = "免费奖品";
    public const string CoverCaption = "获得银牌解锁";
    public const string StanceCaption = "换姿势";

    private static readonly Color Blue = Color.FromHex("#1E88E5");
    private static readonly Color Grey = Color.FromHex("#546E7A");
    private static readonly Color Green = Color.FromHex("#43A047");
    private static readonly Color Orange = Color.FromHex("#F57C00");
    private static readonly Color Purple = Color.FromHex("#8E24AA");

    /// <summary>Builds the result row and returns its previous-level button; the run parks the row below the screen.</summary>
    private static GameObject ResultButtons(GameObject canvas, ResultScreen screen, Main main)
    {
        var row = Ui.Group(canvas, "AfterButtons", new Vector2(1300, 130)).GameObject;
        var previous = IconButton(row, "Previous", PreviousCaption, SpriteNames.ArrowLeft, Grey, new Vector2(-540, 0), main.PreviousLevel).GameObject;
        IconButton(row, "Retry", RetryCaption, SpriteNames.Retry, Grey, new Vector2(-310, 0), main.Retry);
        var doubleCoins = IconButton(row, LevelObjects.DoubleCoins, DoubleCoinsCaption, SpriteNames.Video, Purple, new Vector2(-70, 0), main.DoubleCoins).GameObject;
        var next = IconButton(row, LevelObjects.NextLevel, NextCaption, SpriteNames.Next, Green, new Vector2(170, 0), main.NextLevel).GameObject;
        var full = IconButton(row, LevelObjects.FullStage, NewLvlSelectPanels.FullStageCaption, SpriteNames.Flag, Blue, new Vector2(170, 0), main.NextLevel).GameObject;
        IconButton(row, LevelObjects.FreePrize, FreePrizeCaption, SpriteNames.Wheel, Orange, new Vector2(410, 0), main.FreePrize);
        Cover(row);
        (screen.afterButtons, screen.doubleCoins, screen.nextButton, screen.fullStageButton) = (row, doubleCoins, next, full);
        return previous;
    }

    /// <summary>Over double coins, next and free prize: each of them moves on, so they stay shut until silver opens the way.</summary>
    private static void Cover(GameObject row)
    {
        var cover = Ui.Panel(row, LevelObjects.CompleteSilver, new Vector2(730, 134), Color.FromHex("#263238").WithAlpha(0.92f), new Vector2(170, 0), cornerRadius: 30);
        var padlock = Ui.Panel(cover.GameObject, "Lock", new Vector2(64, 64), Color.FromHex("#D8D8D8"), new Vector2(-250, 0), takesPointer: false);
        padlock.Sprite = SpriteNames.Lock;
        var medal = Ui.Panel(cover.GameObject, "Silver", new Vector2(64, 64), NewLvlSelectPanels.MedalColor(1), new Vector2(-170, 0), takesPointer: false);
        medal.Sprite = SpriteNames.Medal;
        Ui.Text(cover.GameObject, "Text", CoverCaption, 46, new Vector2(420, 70), Color.White, new Vector2(90, 0));
    }

    /// <summary>The in-game panel: restart, the challenge overview and home (the panel binds its third button to the home modal).</summary>
    private static InGamePanel InGameMenu(GameObject canvas, out Button overview)
    {
        var menu = Ui.Group(canvas, AspectFixer.MenuGroupName, new Vector2(380, 120), new Vector2(250, -100), Ui.TopLeft).GameObject;
        AspectAnchors.Keep(menu);
        var panel = menu.AddComponent<InGamePanel>();
        RoundButton(menu, "Restart", SpriteNames.Retry, new Vector2(-120, 0), panel.Restart);
        overview = RoundButton(menu, "Challenges", SpriteNames.Trophy, new Vector2(0, 0));
        RoundButton(menu, LevelObjects.Home, SpriteNames.Home, new Vector2(120, 0));
        return panel;
    }

    /// <summary>The stance switch, hidden until a respawn shows it.</summary>
    private static GameObject StanceSwitch(GameObject canvas, GameObject main, Main controller)
    {
        var down = Ui.Group(canvas, "DownStuff", new Vector2(260, 140), new Vector2(-170, 110), Ui.BottomRight).GameObject;
        AspectAnchors.Keep(down);
        var button = IconButton(down, "SwitchStance", StanceCaption, SpriteNames.Shirt, Purple, Vector2.Zero, () => main.GetComponent<Stages>()?.ChangeStance()).GameObject;
        button.SetActive(false);
        controller.switchStance = button;
        return down;
    }

    private static Button RoundButton(GameObject parent, string name, string sprite, Vector2 position, Action? onClick = null)
    {
        var button = Ui.Button(parent, name, "", new Vector2(100, 100), Color.White.WithAlpha(0.9f), position, onClick: onClick);
        button.GetComponent<Image>()!.CornerRadius = 50;
        var icon = Ui.Panel(button.GameObject, "Icon", new Vector2(64, 64), Ink, takesPointer: false);
        icon.Sprite = sprite;
        return button;
    }
}
