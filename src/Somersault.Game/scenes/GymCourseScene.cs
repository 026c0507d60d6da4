using Somersault.Engine;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;

namespace Somersault.Game.Scenes;

/// <summary>
/// The level chooser's two gym runs, in the gym hall: "Gym" jumps once from each set piece in turn and ends on the
/// star panel, whose records (the best total and three stars) the chooser shows and its locked levels count;
/// "FreeplayGym" is free practice on the same set pieces, where no jump counts and the player moves between them.
/// Both play by the gym's rules but belong to no level of the stage board, so they win no medals there.
/// </summary>
public static class GymCourseScene
{
    public const string Name = LevelSelection.GymScene;
    public const string FreePlayName = "FreeplayGym";
    public const int Stage = 1;

    /// <summary>No level of the board: the spawner runs through every set piece, and the board's run stays idle.</summary>
    public const int Level = 0;

    public static void Build(World world) => Build(world, freePlay: false);

    public static void BuildFreePlay(World world) => Build(world, freePlay: true);

    private static void Build(World world, bool freePlay)
    {
        // the scene is the gym whichever menu opened it
        LvlBtnHandler.activeStage = Stage;
        LvlBtnHandler.activeLevel = Level;

        var main = GymScene.BuildHall(world);
        var controller = main.GetComponent<Main>()!;
        controller.freeplay = freePlay;
        // idle off the board's levels, it still reports the end of the run after the last set piece
        main.AddComponent<FullStage>();

        // nothing counts in free play, so it shows no points
        if (!freePlay) LevelHud.Score(world);
        LevelHud.Timer(world);
        LevelHud.PressButton(world, controller);
        LevelFlowUi.BuildCourse(world, main, Stage);
    }
}
