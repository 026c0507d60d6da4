/*
 * Builds the pause dialog as a dim panel on the modal canvas, with the title and three buttons
 * inside it. The PausePanel component sits on the canvas rather than on the dim, so hiding the dim
 * hides the dialog but leaves the component's own object active.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Game.LevelFlow;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

public static partial class LevelFlowUi
{
    /// <summary>
    /// Black at 0.55 opacity, the same shade as Dim behind the other modals.
    /// </summary>
    private static readonly Color PauseDim = Color.Black.WithAlpha(0.55f);

    /// <summary>The pause panel on the modal canvas, over the level's buttons and under the host's overlays; built hidden.</summary>
    public static PausePanel PauseMenu(GameObject modalCanvas, InGamePanel inGame)
    {
        var dim = Ui.Panel(modalCanvas, "Pause", new Vector2(8000, 8000), PauseDim).GameObject;
        var dialog = Ui.Panel(dim, "Dialog", new Vector2(640, 560), Color.White, cornerRadius: 36).GameObject;
        Ui.Text(dialog, "Title", PausePanel.Title, 60, new Vector2(560, 90), Ink, new Vector2(0, 200));
        // Must exist before the buttons below, which take its methods as their click handlers.
        var pause = modalCanvas.AddComponent<PausePanel>();
        pause.panel = dim;
        pause.inGame = inGame;
        Ui.Button(dialog, "Resume", PausePanel.ResumeCaption, new Vector2(460, 96), Green, new Vector2(0, 70), onClick: pause.Resume, fontSize: 44);
        Ui.Button(dialog, "PauseRestart", PausePanel.RestartCaption, new Vector2(460, 96), Grey, new Vector2(0, -50), onClick: pause.Restart, fontSize: 44);
        Ui.Button(dialog, "PauseHome", PausePanel.HomeCaption, new Vector2(460, 96), Blue, new Vector2(0, -170), onClick: pause.Home, fontSize: 44);
        dim.SetActive(false);
        return pause;
    }
}
