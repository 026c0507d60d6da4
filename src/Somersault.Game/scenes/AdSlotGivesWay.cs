using Somersault.Engine.Scene;
using Somersault.Game.Menus;

namespace Somersault.Game.Scenes;

/// <summary>
/// Hides the house card while a level is chosen on the board: the play button then rises into the card's corner,
/// and a card under it would take the click meant for it. The card comes back when the choice is dropped.
/// </summary>
public sealed class AdSlotGivesWay : Component
{
    public LvlBtnHandler? board;

    // after every Update, so a card placed this frame is hidden before it is drawn
    protected override void LateUpdate()
    {
        var open = board is not { PlayButtonShown: true };
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.ActiveSelf != open) child.SetActive(open);
        }
    }
}
