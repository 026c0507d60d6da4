/*
 * Builds the after-jump interface by creating objects and components and storing references to one
 * another in their fields; showing, filling and updating them is left to those components. Build
 * makes the main canvas and passes it to Account, PressBadge and Replay, which hang their parts on
 * it or on canvases of their own. The account and the theatre are given the same result screen,
 * and the ghost and the theatre read one shared recorder. Layering rests on the sort orders: 19
 * for the main canvas, 25 for the replay button, 60 for the replay stage.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.LevelFlow;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>
/// What a level scene shows after the jump, on a canvas of its own above the result: the points account with the
/// crash reason beside the result, the crash line over the level, and the press button's answer to each press.
/// </summary>
public static class AfterJumpUi
{
    public const string CanvasName = "AfterJump";
    /// <summary>
    /// Length of both label arrays, so row i always has a left and a right label.
    /// </summary>
    public const int AccountRows = 9;

    private const float RowHeight = 40f;
    private const float RowFont = 34f;
    private static readonly Vector2 PanelSize = new(540f, 300f);
    private static readonly Vector2 PanelPosition = new(400f, 40f);
    private static readonly Color PanelColor = new(0.07f, 0.1f, 0.17f, 0.72f);

    public static void Build(World world, ResultScreen screen)
    {
        // under the result canvas, so the praise line and the coin awards fly over the account
        var canvas = Ui.Canvas(world, CanvasName, sortOrder: 19).GameObject;
        var account = canvas.AddComponent<JumpAccount>();
        account.screen = screen;
        Account(canvas, account);
        account.notice = Outlined(canvas, "CrashNotice", 46f, new Vector2(1400f, 70f), new Vector2(0f, 330f), TextAlignment.Center);
        // Replaces the white that Outlined gives every label.
        account.notice.Color = JumpAccount.Bad;
        PressBadge(canvas);
        Replay(world, canvas, screen);
    }

    /// <summary>The recorder of the last jump, the replay's figure, its canvas over everything and the button that opens it.</summary>
    private static void Replay(World world, GameObject canvas, ResultScreen screen)
    {
        // One recorder serves both the ghost and the theatre, so it has to exist before either is
        // wired up.
        var recorder = canvas.AddComponent<PoseRecorder>();
        var figureObject = world.CreateObject("ReplayFigure");
        var figure = figureObject.AddComponent<PoseFigure>();
        // Switched off once its component is added, so the figure starts hidden; the ghost's
        // object below is left active.
        figureObject.SetActive(false);

        var ghostObject = world.CreateObject("GhostFigure");
        var ghost = canvas.AddComponent<GhostRunner>();
        ghost.recorder = recorder;
        ghost.figure = ghostObject.AddComponent<PoseFigure>();

        var stage = Ui.Canvas(world, "ReplayStage", sortOrder: 60);
        var theatre = canvas.AddComponent<ReplayTheatre>();
        theatre.recorder = recorder;
        theatre.figure = figure;
        theatre.screen = screen;
        theatre.stageCanvas = stage;
        // a clear cover: the level's buttons and the press button take nothing while the replay plays
        var cover = Ui.Panel(stage.GameObject, "Cover", new Vector2(8000f, 8000f), Color.Clear);
        theatre.cover = cover.GameObject;
        // The texts and the bar are children of the cover, so switching that one object hides or
        // shows them together.
        theatre.stateText = Outlined(cover.GameObject, "State", 54f, new Vector2(900f, 70f), new Vector2(0f, 440f), TextAlignment.Center);
        theatre.clockText = Outlined(cover.GameObject, "Clock", 36f, new Vector2(600f, 50f), new Vector2(0f, 380f), TextAlignment.Center);
        Outlined(cover.GameObject, "Hint", 30f, new Vector2(1700f, 44f), new Vector2(0f, -360f), TextAlignment.Center).Text = ReplayTheatre.Hint;

        // Button positions are relative to the bar. Each reaches half its width either side of its
        // x: Pause covers -380 to -120, and StepForward starts at -95, leaving a gap of 25.
        // Widening one means moving its neighbours.
        var bar = Ui.Group(cover.GameObject, "Bar", new Vector2(1200f, 110f), new Vector2(0f, -450f)).GameObject;
        var blue = Color.FromHex("#1E88E5");
        Ui.Button(bar, "StepBack", "←", new Vector2(130f, 96f), blue, new Vector2(-470f, 0f), onClick: theatre.StepBack);
        Ui.Button(bar, "Pause", "暂停/继续", new Vector2(260f, 96f), blue, new Vector2(-250f, 0f), onClick: theatre.TogglePause, fontSize: 38f);
        Ui.Button(bar, "StepForward", "→", new Vector2(130f, 96f), blue, new Vector2(-30f, 0f), onClick: theatre.StepForward);
        // Built with an empty caption because the changing text is a label of its own, handed to
        // the theatre; SpeedTexts needs at least one entry for the first caption.
        var speed = Ui.Button(bar, "Speed", "", new Vector2(180f, 96f), Color.FromHex("#F39C12"), new Vector2(160f, 0f), onClick: theatre.CycleSpeed);
        theatre.speedText = Ui.Text(speed.GameObject, "Text", ReplayTheatre.SpeedTexts[0], 44f, new Vector2(180f, 96f));
        Ui.Button(bar, "CloseReplay", "退出回放", new Vector2(260f, 96f), Color.FromHex("#E53935"), new Vector2(400f, 0f), onClick: theatre.Close, fontSize: 38f);

        // over the result's own canvas, whose backdrop would take its clicks
        var buttonCanvas = Ui.Canvas(world, "ReplayButton", sortOrder: 25).GameObject;
        theatre.openButton = Ui.Button(buttonCanvas, "Replay", ReplayTheatre.OpenCaption, new Vector2(260f, 90f), Color.FromHex("#7E57C2"),
            new Vector2(700f, -300f), onClick: theatre.Open, fontSize: 38f).GameObject;
    }

    private static void Account(GameObject canvas, JumpAccount account)
    {
        var panel = Ui.Panel(canvas, "Account", PanelSize, PanelColor, PanelPosition, cornerRadius: 24f, takesPointer: false);
        account.panel = panel.GameObject;
        // Leaves 24 units free at each side: 540 - 48 = 492.
        var inner = PanelSize.X - 48f;
        var top = PanelSize.Y / 2f - 30f;
        account.headline = Outlined(panel.GameObject, "Headline", 38f, new Vector2(inner, 44f), new Vector2(0f, top), TextAlignment.Left);
        account.lefts = new Label[AccountRows];
        account.rights = new Label[AccountRows];
        for (var i = 0; i < AccountRows; i++)
        {
            // Rows step down from the headline: with top at 150 - 30 = 120, row 0 sits at y 76 and
            // row 1 at 36.
            var y = top - 44f - i * RowHeight;
            account.lefts[i] = Outlined(panel.GameObject, $"Row{i}", RowFont, new Vector2(inner, RowHeight), new Vector2(0f, y), TextAlignment.Left);
            // Shares the left label's rectangle and differs only in alignment, so a long text on
            // one side can run into the other.
            account.rights[i] = Outlined(panel.GameObject, $"Figure{i}", RowFont, new Vector2(inner, RowHeight), new Vector2(0f, y), TextAlignment.Right);
        }
    }

    private static void PressBadge(GameObject canvas)
    {
        var group = Ui.Group(canvas, "PressFeedback", new Vector2(320f, 70f), new Vector2(0f, -470f));
        var feedback = group.GameObject.AddComponent<PressFeedback>();
        // The radius is half the height of 64, which makes the ends fully round; the badge takes
        // no pointer, so a press on it is not caught here.
        feedback.badge = Ui.Panel(group.GameObject, "Badge", new Vector2(320f, 64f), PressFeedback.Taken, cornerRadius: 32f, takesPointer: false);
        feedback.caption = Ui.Text(feedback.badge.GameObject, "Text", "", 32f, new Vector2(300f, 60f));
    }

    /// <summary>
    /// Starts the label empty; the caller or the component that holds it supplies the text.
    /// </summary>
    private static Label Outlined(GameObject parent, string name, float fontSize, Vector2 size, Vector2 position, TextAlignment alignment)
    {
        var label = Ui.Text(parent, name, "", fontSize, size, Color.White, position, alignment: alignment);
        label.Outline = LevelFlowUi.Ink;
        return label;
    }
}
