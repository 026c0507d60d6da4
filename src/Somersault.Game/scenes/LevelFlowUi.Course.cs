using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Scenery;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>
/// The level flow of a run that belongs to no level of the stage board (the level chooser's gym runs): the
/// in-game panel with restart and home, the stance switch, in free play the buttons that move between the set
/// pieces, and the star panel that ends the run with again and back to the chooser.
/// </summary>
public static partial class LevelFlowUi
{
    public const string PreviousPieceCaption = "上一个";
    public const string NextPieceCaption = "下一个";
    public const string CourseBackCaption = LevelSelectScene.BackCaption;

    private static readonly Vector2 CoursePanelPosition = new(0, 60);
    private const float CoursePanelScale = 1.5f;

    // the panel's scale would make its buttons much larger than the level's others
    private const float CourseButtonScale = 0.8f;

    /// <param name="main">The scene's "MAIN" with its spawner, level controller and the idle full-stage run.</param>
    /// <param name="stage">The stage whose rules and targets the run plays by; its scene name is not a stage's.</param>
    public static void BuildCourse(World world, GameObject main, int stage)
    {
        var controller = main.GetComponent<Main>()!;
        var run = main.GetComponent<FullStage>()!;
        var canvas = Ui.Canvas(world, CanvasName, sortOrder: 20).GameObject;
        var modals = Ui.Canvas(world, LevelObjects.ModalCanvas, sortOrder: 50).GameObject;

        var panel = CourseMenu(canvas);
        PauseMenu(modals, panel);
        var stance = StanceSwitch(canvas, main, controller);
        var starPanel = CourseStarPanel(canvas, StageTargets.For(stage), controller, () => world.Scenes.LoadScene(LevelSelectScene.Name));
        panel.lvlCompletePanel = starPanel;
        run.RunEnded += panel.LevelCompleted;
        run.RunEnded += () => stance.SetActive(false);
        if (!controller.freeplay) return;

        // nothing counts in free play: the panel shows the records as they stand
        var completed = starPanel.GetComponent<LevelCompleted>()!;
        completed.scoreText!.Text = "";
        run.RunEnded += completed.ShowRecords;
        var pieces = SetPieceButtons(canvas, main.GetComponent<Stages>()!);
        run.RunEnded += () => pieces.SetActive(false);
    }

    /// <summary>The star panel in the middle of the screen, with the run again and the way back to the chooser under it.</summary>
    private static GameObject CourseStarPanel(GameObject canvas, StageGoals goals, Main controller, Action back)
    {
        var caption = controller.freeplay ? LevelSelectScene.FreePlayCaption : FinalScoreCaption;
        var panel = StarPanel(canvas, PrefKeys.KeyGymBest, goals, CoursePanelPosition, caption);
        panel.Transform.LocalScale = new Vector3(CoursePanelScale, CoursePanelScale, 1f);
        var buttonScale = new Vector3(CourseButtonScale, CourseButtonScale, 1f);
        IconButton(panel, "Again", RetryCaption, SpriteNames.Retry, Grey, new Vector2(-110, -170), controller.Retry).Transform.LocalScale = buttonScale;
        IconButton(panel, "BackToChooser", CourseBackCaption, SpriteNames.ArrowLeft, Blue, new Vector2(110, -170), back).Transform.LocalScale = buttonScale;
        return panel;
    }

    /// <summary>Restart and home; there is no challenge overview, as the run has no medals to show.</summary>
    private static InGamePanel CourseMenu(GameObject canvas)
    {
        var menu = Ui.Group(canvas, AspectFixer.MenuGroupName, new Vector2(260, 120), new Vector2(190, -100), Ui.TopLeft).GameObject;
        AspectAnchors.Keep(menu);
        var panel = menu.AddComponent<InGamePanel>();
        RoundButton(menu, "Restart", SpriteNames.Retry, new Vector2(-60, 0), panel.Restart);
        RoundButton(menu, LevelObjects.Home, SpriteNames.Home, new Vector2(60, 0), panel.ShowHomeModal);
        return panel;
    }

    /// <summary>Free play's way between the set pieces; past the last one the run ends.</summary>
    private static GameObject SetPieceButtons(GameObject canvas, Stages stages)
    {
        var row = Ui.Group(canvas, "SetPieces", new Vector2(480, 140), new Vector2(260, 110), Ui.BottomLeft).GameObject;
        IconButton(row, "PreviousPiece", PreviousPieceCaption, SpriteNames.ArrowLeft, Grey, new Vector2(-115, 0), stages.PreviousStage);
        IconButton(row, "NextPiece", NextPieceCaption, SpriteNames.Next, Green, new Vector2(115, 0), stages.NextStage);
        return row;
    }
}
