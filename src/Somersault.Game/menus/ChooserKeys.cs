/*
 * Turns key presses into calls on the LevelSelection beside it, in two stages split by
 * levelChosen: browse and choose first, then play.
 */
using Somersault.Engine.Input;
using Somersault.Engine.Scene;

namespace Somersault.Game.Menus;

/// <summary>The keyboard on the level chooser: the arrow keys browse, Enter or Space chooses and then plays.</summary>
public sealed class ChooserKeys : Component
{
    protected override void Update()
    {
        var chooser = GetComponent<LevelSelection>();
        if (chooser is null || chooser.lvlButtons.Length == 0) return;

        var input = World.Input;
        if (!chooser.levelChosen)
        {
            if (input.WasKeyPressed(Key.Left) && chooser.leftBtn.GameObject.ActiveSelf) chooser.GoLeft();
            else if (input.WasKeyPressed(Key.Right) && chooser.rightBtn.GameObject.ActiveSelf) chooser.GoRight();
        }
        if (!input.WasKeyPressed(Key.Enter) && !input.WasKeyPressed(Key.Space)) return;

        // One press does one step only, so choosing and playing take two presses.
        if (chooser.levelChosen) chooser.Play();
        else if (!IsCovered(chooser)) chooser.SelectLevel();
    }

    private static bool IsCovered(LevelSelection chooser)
    {
        var panel = chooser.levels[chooser.activeLvl];
        // Inactive children are searched too; a panel with no LockedLevel counts as not covered.
        return panel.GameObject.GetComponentInChildren<LockedLevel>(includeInactive: true) is { IsLocked: true };
    }
}
