using Somersault.Engine;
using Somersault.Game.Progress;

namespace Somersault.Game.Menus;

/// <summary>The scene that plays a board stage.</summary>
public static class StageScenes
{
    public const string Tutorial = "Tutorial";

    /// <summary>Stage 0 is the tutorial; 1 to 11 are the catalogue's stages.</summary>
    public static string SceneOf(int stageId) =>
        stageId == 0 ? Tutorial : LvlBtnHandler.sceneToLoad[stageId - 1];
}
