/*
 * Builds the challenge list, the tutorial text and the play button on the canvas, and fills one
 * LvlBtnHandler with them and with its tables. Wire is the way in: it takes the finished stage
 * panels and the tutorial button, adds the handler to the main object, enters the tables, then
 * calls the three builders. The list and the tutorial text start inactive, and the play button
 * starts at its parked place. Clicks on the play button go to the handler's Play, so the handler
 * has to exist before the button is built.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Menus;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>
/// The stage board's side of the home screen: the challenge list of the chosen level, the tutorial's text
/// and the play button, wired to the board with its score and text tables.
/// </summary>
public static class NewLvlSelectBoard
{
    public const string TutorialDescription = "学会下蹲、起跳、\n抱膝和落地";
    public const string PlayCaption = "开始";
    public const string BestCaption = "最高分";

    private static readonly Color Ink = Color.FromHex("#263238");

    /// <summary>
    /// The stages must come in stage order, since stage n is read as stages[n - 1], and at least
    /// two are needed for the stage-wide fills.
    /// </summary>
    public static LvlBtnHandler Wire(GameObject main, GameObject canvas, GameObject tutorialPanel, LvlButtons tutorialButton,
        IReadOnlyList<NewLvlSelectPanels.StagePanel> stages)
    {
        var board = main.AddComponent<LvlBtnHandler>();
        board.uis = stages.Select(s => s.Root).ToArray();
        board.tutorialOutline = tutorialButton.outline;
        // Stages without an overlay are skipped, so positions here are not stage - 1: with no
        // overlay on stage 1, overlays[0] belongs to stage 2.
        board.overlays = stages.Where(s => s.Overlay is not null).Select(s => s.Overlay!).ToArray();
        // the scene enters its stage blocks in the board's entered order, which the board puts back at start
        board.stageSpecialFills = StageBlocks.Enter(2, stage => stages[stage - 1].StageSpots);
        board.bronzeScores = StageBlocks.Enter(StageGoals.LevelCount, stage => StageTargets.For(stage).Bronze);
        board.silverScores = StageBlocks.Enter(StageGoals.LevelCount, stage => StageTargets.For(stage).Silver);
        board.goldScores = StageBlocks.Enter(StageGoals.LevelCount, stage => StageTargets.For(stage).Gold);
        // Challenges are entered with ChallengeCount, where the three score tables above use
        // LevelCount.
        board.specialChallenges = StageBlocks.Enter(StageGoals.ChallengeCount, stage => StageTargets.For(stage).Challenges);

        BuildList(board, canvas);
        board.tutorialText = BuildTutorialText(canvas);
        board.playButton = BuildPlayButton(canvas, board);
        return board;
    }

    /// <summary>
    /// Rows lie 65 apart, except that gold at 90 and special at -20 leave 110 between them: the
    /// caption at 35, 44 tall, fits there from 13 to 57.
    /// </summary>
    private static void BuildList(LvlBtnHandler board, GameObject canvas)
    {
        var list = Ui.Panel(canvas, "ChallengeTexts", new Vector2(620, 560), Color.White, new Vector2(560, 20), cornerRadius: 30, takesPointer: false).GameObject;
        board.challengeTexts = list;
        board.bronzeText = Row(list, "Bronze", 220, 0, out var bronzeDot, 46);
        board.silverText = Row(list, "Silver", 155, 1, out var silverDot, 46);
        board.goldText = Row(list, "Gold", 90, 2, out var goldDot, 46);
        var caption = Ui.Text(list, "Caption", "", 34, new Vector2(560, 44), Color.FromHex("#1565C0"), new Vector2(0, 35), alignment: TextAlignment.Left);
        board.specialText = Row(list, "Special", -20, 3, out var specialDot, 34);
        var stage1 = Row(list, "StageSpecial1", -85, 3, out var stageDot1, 34);
        var stage2 = Row(list, "StageSpecial2", -150, 3, out var stageDot2, 34);
        // The order counts: the two stage-wide rows come first and the caption is the third entry,
        // so this array is one longer than stageSpecials.
        board.stageSpecialTexts = [stage1, stage2, caption];
        // Row hands back the label, so its parent is the whole row, dot included.
        board.stageSpecials = [stage1.Transform.Parent!.GameObject, stage2.Transform.Parent!.GameObject];
        board.bronzeDots = [bronzeDot];
        board.silverDots = [silverDot];
        board.goldDots = [goldDot];
        board.specialDots = [specialDot];
        board.specialDots1 = [stageDot1];
        board.specialDots2 = [stageDot2];

        Ui.Panel(list, "Rule", new Vector2(540, 4), Ink.WithAlpha(0.2f), new Vector2(0, -200), takesPointer: false);
        Ui.Text(list, "BestCaption", BestCaption, 40, new Vector2(240, 60), Ink, new Vector2(-150, -240), alignment: TextAlignment.Left);
        board.hiScoreText = Ui.Text(list, "HiScore", "0", 48, new Vector2(240, 60), Color.FromHex("#E4572E"), new Vector2(150, -240), alignment: TextAlignment.Right);
        list.SetActive(false);
    }

    /// <summary>One challenge row: a medal dot in its spot (where a tick lands) and the row's text.</summary>
    private static Label Row(GameObject list, string name, float y, int medal, out GameObject dot, float fontSize)
    {
        // The spot ends at x -225 and the text begins at -200, so a tick landing on the dot stays
        // clear of the words.
        var row = Ui.Group(list, name, new Vector2(580, 60), new Vector2(0, y)).GameObject;
        var spot = Ui.Group(row, "Spot", new Vector2(50, 50), new Vector2(-250, 0)).GameObject;
        dot = MenuShapes.Disc(spot, "Dot", 40, NewLvlSelectPanels.MedalColor(medal)).GameObject;
        return Ui.Text(row, "Text", "", fontSize, new Vector2(480, 60), Ink, new Vector2(40, 0), alignment: TextAlignment.Left);
    }

    private static GameObject BuildTutorialText(GameObject canvas)
    {
        // Shares the list's x of 560, so the two would overlap if both were active.
        var panel = Ui.Panel(canvas, "TutorialText", new Vector2(620, 300), Color.White, new Vector2(560, 100), cornerRadius: 30, takesPointer: false).GameObject;
        Ui.Text(panel, "Text", TutorialDescription, 50, new Vector2(560, 240), Ink);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The play button hangs from a dock at the bottom edge, so its parked place is below every window.</summary>
    private static Transform BuildPlayButton(GameObject canvas, LvlBtnHandler board)
    {
        var dock = Ui.Group(canvas, "PlayDock", new Vector2(10, 10), new Vector2(117, 330), Ui.Bottom).GameObject;
        var play = Ui.Button(dock, "Play", PlayCaption, new Vector2(300, 110), Color.FromHex("#43A047"), onClick: board.Play, fontSize: 60);
        // Local to the dock, not the canvas; moving the dock moves the parked place with it.
        play.Transform.LocalPosition = LvlBtnHandler.ParkedDestination;
        play.GetComponentInChildren<Label>()!.Outline = Color.Black.WithAlpha(0.3f);
        return play.Transform;
    }
}
