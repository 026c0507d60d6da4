using Somersault.Game.Menus;

namespace Somersault.Game.Gameplay;

/// <summary>The stage and level being played, as the stage board left them in the shared run state.</summary>
internal static class ActiveLevel
{
    public static int Stage => LvlBtnHandler.activeStage;
    public static int Level => LvlBtnHandler.activeLevel;

    /// <summary>Stage id 0: the guided tutorial (also what a fresh process reports before any stage is chosen).</summary>
    public static bool IsTutorialStage => LvlBtnHandler.activeStage == 0;

    public static bool Is(int stage, int level) => LvlBtnHandler.activeStage == stage && LvlBtnHandler.activeLevel == level;
}
