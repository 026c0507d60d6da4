using Somersault.Engine;
using Somersault.Game.Progress;

namespace Somersault.Game.Menus;

/// <summary>The scene that plays a board stage, and whether this build has it yet.</summary>
public static class StageScenes
{
    public const string Tutorial = "Tutorial";

    /// <summary>Stage 0 is the tutorial; 1 to 11 are the catalogue's stages.</summary>
    public static string SceneOf(int stageId) =>
        stageId == 0 ? Tutorial : LvlBtnHandler.sceneToLoad[stageId - 1];

    /// <summary>A stage whose scene is not built yet stays covered and unplayable.</summary>
    public static bool IsPlayable(World world, int stageId) =>
        stageId >= 0 && stageId <= LvlBtnHandler.sceneToLoad.Length && world.Scenes.Catalogue.Find(SceneOf(stageId)) is not null;

    /// <summary>Level 1 of the stage is open in the store and the stage can be played.</summary>
    public static bool IsOpen(World world, int stageId) =>
        GameState.Instance.HasLevelAccess(stageId, 1) && IsPlayable(world, stageId);
}
