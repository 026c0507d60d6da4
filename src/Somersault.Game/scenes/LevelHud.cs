using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>
/// The overlays every level scene shares: the score keeper's canvas "Score" with its four labels, the "Timer"
/// label of the timed challenges, and the press button that covers the play area behind every other button.
/// </summary>
public static class LevelHud
{
    private static readonly Color Ink = Color.FromHex("#1D3557");

    /// <summary>The score canvas; its labels sit at the canvas positions the score keeper animates them to.</summary>
    public static Score Score(World world)
    {
        var canvas = Ui.Canvas(world, "Score", sortOrder: 10);
        var score = canvas.GameObject.AddComponent<Score>();
        score.totalText = Label(canvas.GameObject, "Total", 96f, new Vector2(500f, 250f), Color.White);
        score.scoreText = Label(canvas.GameObject, "JumpScore", 64f, new Vector2(500f, 170f), Color.FromHex("#FFE066"));
        score.mplierText = Label(canvas.GameObject, "Multiplier", 110f, new Vector2(100f, -100f), Color.FromHex("#FF6B6B"));
        // beside the figure, which the cameras keep about the middle of the screen, not over it
        score.flipEx = Label(canvas.GameObject, "FlipBonus", 80f, new Vector2(-520f, 180f), Color.FromHex("#FFE066"));
        return score;
    }

    /// <summary>The countdown of the timed challenges, empty and white until a timer runs.</summary>
    public static Label Timer(World world)
    {
        var canvas = Ui.Canvas(world, "TimerCanvas", sortOrder: 10);
        return Label(canvas.GameObject, "Timer", 100f, new Vector2(0f, 380f), Color.White);
    }

    /// <summary>A clear button over the whole play area; the level scene controller forwards it to the rig.</summary>
    public static Button PressButton(World world, Main main)
    {
        var canvas = Ui.Canvas(world, "PressCanvas", sortOrder: -10);
        var area = Ui.Panel(canvas.GameObject, "PressButton", new Vector2(8000f, 8000f), Color.Clear);
        var button = area.GameObject.AddComponent<Button>();
        button.AddPointerDown(main.PressDown);
        button.AddPointerUp(main.PressUp);
        return button;
    }

    private static Label Label(GameObject canvas, string name, float fontSize, Vector2 position, Color color)
    {
        var label = Ui.Text(canvas, name, "", fontSize, new Vector2(700f, fontSize * 1.4f), color, position);
        label.Outline = Ink;
        return label;
    }
}
