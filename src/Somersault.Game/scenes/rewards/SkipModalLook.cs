/*
 * Builds the three skip modals as parentless object trees, registered in RewardTemplates as the
 * builders of the skip resources. Each builder calls Modal for the dimmed root and titled card,
 * adds its own controls to the card, and returns the root, not the card. No click handler is
 * attached here, so the buttons do nothing until other code wires them.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes.Rewards;

/// <summary>
/// The three skip modals. Their order is what the skip offer relies on: the title is the first text label
/// (and the stash count the third), the close button the first button, the skip buttons follow.
/// </summary>
internal static class SkipModalLook
{
    public const string Title = "跳过关卡";

    public static GameObject BuildFree()
    {
        var card = Modal("FreeSkipModal", "免费跳过", "这一关有点难？这次免费帮你跳过，直接进入下一关！", out var root);
        RewardsLook.CloseButton(card);
        Ui.Button(card, "SkipFree", "免费跳过", new Vector2(420, 120), RewardsLook.Go, new Vector2(0, -150), fontSize: 56);
        return root;
    }

    public static GameObject BuildStash()
    {
        var card = Modal("SkipStashModal", Title, "用掉一次储存的跳过，直接进入下一关。", out var root);
        // The count must be added before the close button, whose "×" is a text too and would
        // otherwise take third place after title and message.
        RewardsLook.Icon(card, "SkipIcon", SpriteNames.Skip, 90, RewardsLook.Go, new Vector2(-60, -20));
        Ui.Text(card, "Count", "0", 72, new Vector2(140, 100), RewardsLook.Ink, new Vector2(50, -20));
        Ui.Text(card, "CountCaption", "剩余次数", 34, new Vector2(300, 50), RewardsLook.Quiet, new Vector2(0, -85));
        RewardsLook.CloseButton(card);
        Ui.Button(card, "SkipFromStash", "使用跳过", new Vector2(420, 120), RewardsLook.Go, new Vector2(0, -190), fontSize: 56);
        return root;
    }

    public static GameObject BuildPaid()
    {
        var card = Modal("SkipModal", Title, "花金币解锁下一关，直接进入。", out var root);
        RewardsLook.CloseButton(card);
        // The prices are only texts; nothing here charges coins. At 390 wide and centred 215
        // either side, the buttons span 20 to 410 from the middle, leaving a 40 gap inside the
        // card's half width of 480.
        PriceButton(card, "SkipOne", "跳过1关", "90", new Vector2(-215, -110), RewardsLook.Go);
        PriceButton(card, "SkipThree", "跳过3关", "180", new Vector2(215, -110), RewardsLook.Accent);
        Ui.Text(card, "ThreeNote", "本关跳过，另外储存2次", 30, new Vector2(380, 50), RewardsLook.Quiet, new Vector2(215, -225));
        return root;
    }

    /// <summary>
    /// Adds title, then message, so every modal starts with the same two texts; callers append
    /// after them.
    /// </summary>
    private static GameObject Modal(string name, string title, string message, out GameObject root)
    {
        root = RewardsLook.Root(name, null);
        RewardsLook.Backdrop(root, 0.6f);
        var card = RewardsLook.Card(root, new Vector2(960, 560));
        Ui.Text(card, "Title", title, 66, new Vector2(800, 100), RewardsLook.Ink, new Vector2(0, 190));
        Ui.Text(card, "Message", message, 40, new Vector2(860, 120), RewardsLook.Ink, new Vector2(0, 80));
        return card;
    }

    private static void PriceButton(GameObject card, string name, string caption, string price, Vector2 position, Color color)
    {
        // The button's own caption stays empty because caption, coin and price are laid out as
        // separate children in two rows.
        var button = Ui.Button(card, name, "", new Vector2(390, 150), color, position).GameObject;
        Ui.Text(button, "Caption", caption, 48, new Vector2(360, 64), Color.White, new Vector2(0, 30));
        RewardsLook.Icon(button, "Coin", SpriteNames.Coin, 48, RewardsLook.Gold, new Vector2(-50, -35));
        Ui.Text(button, "Price", price, 46, new Vector2(160, 60), Color.White, new Vector2(30, -35));
    }
}
