using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>The challenge overview that slides up from the bottom edge, and the level-completed star panel.</summary>
public static partial class LevelFlowUi
{
    public const string OverviewTitle = "挑战";
    public const string FinalScoreCaption = "最终得分";
    public const string StarBestCaption = "最高分";

    /// <summary>The overview rests this far below the bottom edge.</summary>
    public const float OverviewRestY = -420f;

    private static readonly Color Paper = Color.FromHex("#FFF8E7");
    private static readonly Color PaperInk = Color.FromHex("#2B2D42");

    /// <summary>Six rows first (the overview fills the first six labels), then the title and the close button.</summary>
    private static Modal Overview(GameObject canvas)
    {
        var holder = Ui.Group(canvas, "ChallengeOverview", new Vector2(100, 100), Vector2.Zero, Ui.Bottom).GameObject;
        var panel = Ui.Panel(holder, "Panel", new Vector2(760, 470), Paper, new Vector2(0, OverviewRestY), cornerRadius: 36).GameObject;
        for (var i = 0; i < BoardRows; i++)
        {
            var row = Ui.Group(panel, "Row" + i, new Vector2(48, 48), new Vector2(-320, 130 - 58 * i)).GameObject;
            var dot = Ui.Panel(row, "Dot", new Vector2(44, 44), NewLvlSelectPanels.MedalColor(Math.Min(i, 3)), takesPointer: false);
            dot.Sprite = i < 3 ? SpriteNames.Medal : SpriteNames.Star;
            var label = Ui.Text(row, "Label", "", 32, new Vector2(620, 50), PaperInk, new Vector2(44, 0), alignment: TextAlignment.Left);
            label.Pivot = LeftPivot;
        }
        Ui.Text(panel, "Title", OverviewTitle, 44, new Vector2(400, 60), PaperInk, new Vector2(0, 195));
        var modal = holder.AddComponent<Modal>();
        modal.modal = panel;
        var close = Ui.Button(panel, "Close", "", new Vector2(64, 64), PaperInk, new Vector2(-44, -44), Ui.TopRight, modal.Dismiss);
        var cross = Ui.Panel(close.GameObject, "Icon", new Vector2(44, 44), Color.White, takesPointer: false);
        cross.Sprite = SpriteNames.Close;
        return modal;
    }

    /// <summary>Under the result buttons on the left of a stage's full-stage run, clear of the jumps' account beside the result.</summary>
    private static readonly Vector2 StagePanelPosition = new(-380, -405);

    /// <summary>Final score, best score and three stars for the full-stage run's medal scores; hidden until the run ends.</summary>
    private static GameObject StarPanel(GameObject canvas, string prefix, StageGoals goals, Vector2 position, string scoreCaption)
    {
        var panel = Ui.Panel(canvas, LevelObjects.LevelCompleted, new Vector2(420, 190), Color.Black.WithAlpha(0.45f), position, cornerRadius: 30, takesPointer: false).GameObject;
        Outlined(panel, "ScoreCaption", scoreCaption, 30, new Vector2(190, 40), new Vector2(-100, 62));
        var score = Outlined(panel, "Score", "0", 42, new Vector2(190, 52), new Vector2(-100, 20));
        Outlined(panel, "BestCaption", StarBestCaption, 30, new Vector2(190, 40), new Vector2(100, 62));
        var best = Outlined(panel, "Best", "0", 42, new Vector2(190, 52), new Vector2(100, 20), color: Color.FromHex("#FFE066"));
        var stars = new Image[LevelCompleted.ScoreStars];
        for (var k = 0; k < stars.Length; k++)
        {
            stars[k] = Ui.Panel(panel, "Star" + (k + 1), new Vector2(62, 62), Color.Gray, new Vector2(-80 + 80 * k, -50), takesPointer: false);
            stars[k].Sprite = SpriteNames.Star;
        }
        var last = StageGoals.LevelCount - 1;
        var completed = new LevelCompleted
        {
            stars = stars,
            scoreText = score,
            bestText = best,
            PPbest = prefix,
            ch1 = goals.Bronze[last],
            ch2 = goals.Silver[last],
            ch3 = goals.Gold[last],
        };
        panel.AddComponent(completed);
        panel.SetActive(false);
        return panel;
    }
}
