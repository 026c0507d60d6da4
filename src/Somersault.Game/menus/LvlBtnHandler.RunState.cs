using Somersault.Engine.Scene;

namespace Somersault.Game.Menus;

public sealed partial class LvlBtnHandler : Component
{
    /// <summary>The level being played or last chosen: 1 to 7, 0 when none.</summary>
    public static int activeLevel;

    /// <summary>The stage being played or shown: 1 to 11, 0 for the tutorial stage.</summary>
    public static int activeStage;

    /// <summary>Whether the banner advertisement shows on a stage, by stage id 0 to 11.</summary>
    public static readonly bool[] showBannerAdForStage = [true, true, true, true, false, false, true, true, true, true, false, false];

    /// <summary>The scene of each stage, by stage id − 1.</summary>
    public static readonly string[] sceneToLoad = ["GymNew", "MountNew", "City", "House", "Gallery", "Ship", "Thailand", "Haunted", "Space", "Farm", "Winter"];
}
