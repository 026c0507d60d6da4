using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;

namespace Somersault.Game.Economy;

/// <summary>
/// The free-hat pop-up of a menu screen: once the player has reached the second stage it gives hat 0 away,
/// one time only, by sliding into view; its button takes the player to the hat shop wearing it.
/// </summary>
public sealed class HatPopUp : Component
{
    /// <summary>Where the pop-up shows; until then it waits out of view.</summary>
    public static readonly Vector3 ShownPosition = new(0, 268, 0);

    /// <summary>Bound to the pop-up.</summary>
    public void Click()
    {
        GamePlatform.Preferences.SetInt(PrefKeys.KeyActiveHatNum, HatCatalogue.FreeHat);
        World.Scenes.LoadScene(CustomizationScene.Name);
    }

    /// <summary>Bound to the pop-up's close button.</summary>
    public void Exit() => GameObject.SetActive(false);

    protected override void Start()
    {
        var state = GameState.Instance;
        if (!state.HasLevelAccess(LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel)) return;
        if (!state.HasLevelAccess(StageModel.GetSecondStageId(), StageModel.FirstLevelId(StageModel.GetSecondStageId()))) return;
        var preferences = GamePlatform.Preferences;
        if (preferences.GetInt(PrefKeys.KeyNewHat) != 0) return;

        Transform.LocalPosition = ShownPosition;
        preferences.SetInt(PrefKeys.KeyNewHat, 1);
        state.AwardHat(HatCatalogue.FreeHat);
        state.Syncronize();
    }
}
