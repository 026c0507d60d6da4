using Somersault.Engine.Input;
using Somersault.Engine.Scene;

namespace Somersault.Game.Menus;

/// <summary>The keyboard on the home screen: the arrow keys browse stages, Enter or Space plays the chosen level.</summary>
public sealed class BoardKeys : Component
{
    protected override void Update()
    {
        var home = GetComponent<LevelMain>();
        if (home is not null && home.PanelOpen) return;

        var input = World.Input;
        var carousel = GetComponent<LvlModels>();
        if (input.WasKeyPressed(Key.Left)) carousel?.GoLeft();
        if (input.WasKeyPressed(Key.Right)) carousel?.GoRight();

        var board = GetComponent<LvlBtnHandler>();
        if ((input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space)) && board is { PlayButtonShown: true }) board.Play();
    }
}
