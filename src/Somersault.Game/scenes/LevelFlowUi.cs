using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>
/// The level flow's part of a level scene: the result screen with its challenge board, backdrop, result buttons,
/// praise and coin counter; the in-game panel with restart, challenge overview and home; the stance switch; the
/// modal canvas "NewCanvas02"; and the level-flow components on "MAIN", given the scene's targets from
/// <see cref="StageTargets"/>. Build it after the score canvas and the timer, which it lays out by screen.
/// </summary>
public static partial class LevelFlowUi
{
    public const string CanvasName = "LevelCanvas";
    public const string BackCanvasName = "ResultBack";

    public static readonly Color Ink = Color.FromHex("#1D3557");

    /// <param name="main">The scene's "MAIN", with or without its level-flow components yet.</param>
    public static void Build(World world, GameObject main)
    {
        var stage = StageOf(world);
        var controller = main.GetComponent<Main>() ?? main.AddComponent<Main>();
        var level = main.GetComponent<SubLevel>() ?? main.AddComponent<SubLevel>();
        var run = main.GetComponent<FullStage>() ?? main.AddComponent<FullStage>();

        var back = Ui.Canvas(world, BackCanvasName, sortOrder: 5).GameObject;
        var canvas = Ui.Canvas(world, CanvasName, sortOrder: 20).GameObject;
        var modals = Ui.Canvas(world, LevelObjects.ModalCanvas, sortOrder: 50).GameObject;

        var screen = canvas.AddComponent<ResultScreen>();
        screen.back = Backdrop(back);
        Board(canvas, screen, out var rows);
        CoinCounter(canvas, screen);
        var previous = ResultButtons(canvas, screen, controller);
        var panel = InGameMenu(canvas, out var overviewButton);
        PauseMenu(modals, panel);
        screen.menuStuff = panel.GameObject;
        screen.downStuff = StanceSwitch(canvas, main, controller);
        screen.complimentText = Praise(canvas);
        screen.coinLayer = Ui.Group(canvas, "CoinLayer", new Vector2(100, 100)).GameObject;
        overviewButton.AddClick(Overview(canvas).ShowModal);
        AfterJumpUi.Build(world, screen);

        level.screen = run.screen = screen;
        level.previousButton = previous;
        level.stage = run.stage = stage;
        run.stageSpecialDots = [rows[4], rows[5]];
        if (stage == 0) return;
        var goals = StageTargets.For(stage);
        SetTargets(level, run, goals);
        if (BestPrefix(stage) is { } prefix)
        {
            panel.lvlCompletePanel = StarPanel(canvas, prefix, goals, StagePanelPosition, FinalScoreCaption);
            run.RunEnded += panel.LevelCompleted;
        }
    }

    /// <summary>
    /// The stage whose scene is being built; 0 for a scene of no stage (the tutorial). A scene that plays a stage's
    /// rules under a name of its own builds its flow with <see cref="BuildCourse"/>, which is told the stage.
    /// </summary>
    private static int StageOf(World world) =>
        StageModel.All.FirstOrDefault(s => s.Scene == world.Scenes.ActiveName)?.Id ?? 0;

    /// <summary>The key prefix of the star records that the level chooser reads; only the gym has one.</summary>
    private static string? BestPrefix(int stage) => stage == 1 ? PrefKeys.KeyGymBest : null;

    private static void SetTargets(SubLevel level, FullStage run, StageGoals goals)
    {
        level.bronzeScore = [.. goals.Bronze.Select(v => (float)v)];
        level.silverScore = [.. goals.Silver.Select(v => (float)v)];
        level.goldScore = [.. goals.Gold.Select(v => (float)v)];
        level.specialTexts = [.. goals.Challenges.Take(StageGoals.LevelCount - 1)];
        var last = StageGoals.LevelCount - 1;
        (run.bronzeScore, run.silverScore, run.goldScore) = (goals.Bronze[last], goals.Silver[last], goals.Gold[last]);
        run.specialTexts = [goals.StageChallenge(0), goals.StageChallenge(1), goals.StageChallenge(2)];
    }

    private static Image Backdrop(GameObject canvas)
    {
        var back = Ui.Panel(canvas, "Back", new Vector2(8000, 8000), Color.Clear);
        back.GameObject.SetActive(false);
        return back;
    }

    /// <summary>A white label with the ink outline that reads over any part of the level.</summary>
    private static Label Outlined(GameObject parent, string name, string text, float fontSize, Vector2 size, Vector2 position,
        TextAlignment alignment = TextAlignment.Center, Color? color = null)
    {
        var label = Ui.Text(parent, name, text, fontSize, size, color ?? Color.White, position, alignment: alignment);
        label.Outline = Ink;
        return label;
    }

    /// <summary>A rounded button with an icon over its caption.</summary>
    private static Button IconButton(GameObject parent, string name, string caption, string sprite, Color color, Vector2 position, Action? onClick = null)
    {
        var button = Ui.Button(parent, name, "", new Vector2(210, 120), color, position, onClick: onClick);
        var icon = Ui.Panel(button.GameObject, "Icon", new Vector2(52, 52), Color.White, new Vector2(0, 20), takesPointer: false);
        icon.Sprite = sprite;
        Ui.Text(button.GameObject, "Text", caption, 34, new Vector2(200, 44), Color.White, new Vector2(0, -30));
        return button;
    }
}
