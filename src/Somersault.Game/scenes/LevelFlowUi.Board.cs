using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.LevelFlow;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>
/// The challenge board: six rows of a dot and its label in a line at rest (bronze, silver, gold, then the special
/// challenges; the last two only on the full-stage run), with the best score above. In the result the board turns
/// a quarter so the rows stand in a column with their labels beside them.
/// </summary>
public static partial class LevelFlowUi
{
    public const int BoardRows = 6;
    public const float DotSize = 64f;

    /// <summary>Spacing of the rows along the board; the first row is one spacing from the board's origin.</summary>
    public const float RowSpacing = 84f;

    private static readonly Vector2 RestLabelOffset = new(-DotSize / 2f, -54f);
    private static readonly Vector2 LabelSize = new(560, 60);
    private static readonly Vector2 LeftPivot = new(0f, 0.5f);

    private static void Board(GameObject canvas, ResultScreen screen, out GameObject[] rows)
    {
        var group = Ui.Group(canvas, "Dots", new Vector2(DotSize, DotSize)).GameObject;
        screen.dotGroup = group;
        rows = new GameObject[BoardRows];
        screen.dots = new GameObject[BoardRows];
        screen.texts = new Label[BoardRows];
        for (var i = 0; i < BoardRows; i++)
        {
            var row = Ui.Group(group, "Row" + i, new Vector2(DotSize, DotSize), new Vector2(RowSpacing * (i + 1), 0)).GameObject;
            var dot = Ui.Panel(row, "Dot", new Vector2(DotSize, DotSize), NewLvlSelectPanels.MedalColor(Math.Min(i, 3)), takesPointer: false);
            dot.Sprite = i < 3 ? SpriteNames.Dot : SpriteNames.Star;
            var label = Outlined(row, "Label", "", i < 3 ? 30 : 28, LabelSize, RestLabelOffset, TextAlignment.Left);
            label.Pivot = LeftPivot;
            rows[i] = row;
            screen.dots[i] = dot.GameObject;
            screen.texts[i] = label;
        }
        rows[4].SetActive(false);
        rows[5].SetActive(false);
        var best = Outlined(group, "Best", "", 32, LabelSize, new Vector2(RowSpacing - DotSize / 2f, 56), TextAlignment.Left, Color.FromHex("#FFE066"));
        best.Pivot = LeftPivot;
        screen.bestText = best;
    }

    /// <summary>The coin counter at the top: the awards fly to its coin.</summary>
    private static void CoinCounter(GameObject canvas, ResultScreen screen)
    {
        // right of centre: the board's best score reaches the middle of the top edge on wide screens
        var purse = Ui.Panel(canvas, "Purse", new Vector2(260, 84), Color.Black.WithAlpha(0.35f), new Vector2(110, -60), Ui.Top, 42, takesPointer: false).GameObject;
        var coin = Ui.Panel(purse, "Coin", new Vector2(60, 60), Color.FromHex("#FFC107"), new Vector2(-80, 0), takesPointer: false);
        coin.Sprite = SpriteNames.Coin;
        var amount = Outlined(purse, LevelObjects.Coins, "0", 46, new Vector2(160, 70), new Vector2(30, 0), TextAlignment.Left);
        amount.Pivot = LeftPivot;
        amount.Transform.LocalPosition = new Vector3(-40, 0, 0);
        screen.coinIcon = coin;
    }

    private static Label Praise(GameObject canvas)
    {
        var praise = Outlined(canvas, "Compliment", "", 96, new Vector2(700, 130), new Vector2(720, 410), color: Color.FromHex("#FFD166"));
        praise.Transform.LocalScale = Vector3.Zero;
        return praise;
    }
}
