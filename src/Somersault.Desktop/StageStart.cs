using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Play;

namespace Somersault.Desktop;

/// <summary>
/// A stage and level to start in directly, in a stance, with the presses to play: headless, or in an automated run
/// of the window; there, <paramref name="Retries"/> times the result's retry button is pressed to play the level again.
/// </summary>
internal sealed record StageStart(int Stage, int Level, int Stance, InputScript? Inputs, bool IsHeadless = false, int Retries = 0)
{
    /// <summary>Makes the level the one to play, as the stage board does before it loads the stage's scene.</summary>
    public void Enter()
    {
        LvlBtnHandler.activeStage = Stage;
        LvlBtnHandler.activeLevel = Level;
        Stages.stance = Stance;
    }
}
