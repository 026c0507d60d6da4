using Somersault.Engine;
using Somersault.Game.Gameplay;
using Somersault.Game.Gameplay.Rig;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Scenes.Tutorial;
using Somersault.Game.Tutorial;
using Somersault.Game.Audio;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>
/// The guided tutorial, stage 0: a corner of the gym with one spawn point, "MAIN" with the level components and
/// the lesson, the studio where the teacher camera films the demonstration, and the lesson's canvas. It has no
/// score labels and no press button: the lesson's own jump button drives the rig.
/// </summary>
public static class TutorialScene
{
    public const string Name = "Tutorial";

    // as in the gym: the rig's light bodies on heavy feet need finer substeps than the default
    private const int PhysicsSubsteps = 4;

    public static void Build(World world)
    {
        world.Sound.PlayAmbience(Sounds.GymAmbience);
        // the scene is the tutorial stage whichever menu opened it
        LvlBtnHandler.activeStage = 0;
        LvlBtnHandler.activeLevel = 0;
        world.Physics.Substeps = PhysicsSubsteps;

        var gameCam = TutorialSet.GameCamera(world);
        var spawn = TutorialSet.Build(world);

        var main = world.CreateObject("MAIN");
        var stages = main.AddComponent<Stages>();
        stages.player = [world.Templates.Load(RigTemplates.BackflipPath), world.Templates.Load(RigTemplates.GainerPath)];
        stages.spawns = [spawn];
        main.AddComponent<Challenges>();
        main.AddComponent<Main>();
        main.AddComponent<SubLevel>();
        main.AddComponent<FullStage>();
        var lesson = main.AddComponent<Tutorial1>();
        lesson.gameCam = gameCam;

        var hud = TutorialHud.Build(world, lesson);
        TutorialStudio.Build(world, lesson, hud);
        var pause = LevelFlowUi.PauseMenu(Ui.Canvas(world, "PauseCanvas", sortOrder: 60).GameObject, world.CreateObject("InGame").AddComponent<InGamePanel>());
        lesson.jumpButton.GetComponent<JumpPress>()!.pause = pause;
    }
}
