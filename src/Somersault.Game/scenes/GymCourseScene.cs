using Somersault.Engine;
using Somersault.Game.Menus;
using Somersault.Game.Scenes.Gym;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes;

/// <summary>
/// The level chooser's gym run "Gym", in the gym hall: it jumps once from each set piece in turn and ends on the star
/// panel, whose records (the best total and three stars) the chooser shows and its locked levels count. It plays by
/// the gym's rules but belongs to no level of the stage board, so it wins no medals there. The gym's free practice
/// is the stage's own (<see cref="StageDefinition.FreePlayScene"/>).
/// </summary>
public static class GymCourseScene
{
    public const string Name = LevelSelection.GymScene;

    public static void Build(World world) => StageScene.BuildCourse(world, GymStage.Definition, freePlay: false);
}
