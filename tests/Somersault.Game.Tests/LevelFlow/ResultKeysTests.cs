/*
 * Moves the keyboard focus to the retry button of a finished level, presses Enter and checks that
 * this one key press does one thing only: the level is reloaded and its number stays.
 */
using Somersault.Engine.Input;
using Somersault.Game.Menus;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>The result screen's buttons through the keyboard focus, which the screen's own Enter must leave alone.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ResultKeysTests
{
    private const int Stage = 1;
    private const int Level = 2;
    private const int MaxTabs = 20;

    [Fact]
    public void Enter_on_the_focused_retry_replays_the_level_and_the_screens_own_enter_does_not_move_on_as_well()
    {
        var f = new LevelFlowFixture(Stage, Level).Start();
        // A score of 250 opens the next level, so the screen's own Enter would have somewhere to
        // go if it also reacted.
        f.Land(250f);
        f.Run(1f);
        var before = f.Level;

        // The limit of 20 tabs makes a missing or unreachable button fail the test instead of
        // looping forever.
        for (var tabs = 0; f.World.Focus.Current?.GameObject.Name != "Retry"; tabs++)
        {
            Assert.True(tabs < MaxTabs, "Tab never reached the retry button.");
            f.PressKey(Key.Tab);
        }
        Press(f);

        Assert.True(before.IsDestroyed);
        Assert.Equal((Stage, Level), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
    }

    private static void Press(LevelFlowFixture f)
    {
        // The press input is held while Enter goes down, so both ways of reacting are offered
        // within the same key press. The ticks afterwards let the reload finish.
        f.World.Input.SetPress(true);
        f.PressKey(Key.Enter);
        f.World.Input.SetPress(false);
        f.Tick(2);
    }
}
