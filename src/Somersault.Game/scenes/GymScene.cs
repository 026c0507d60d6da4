using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;
using Somersault.Game.Gameplay.Rig;
using Somersault.Game.LevelFlow;
using Somersault.Game.Scenes.Gym;

namespace Somersault.Game.Scenes;

/// <summary>
/// The gym stage: a bright sports hall with seven set pieces in level order along it, the level controller
/// "MAIN", the score canvas "Score", the "Timer" label, the main camera that follows the rig, and a light.
/// The level chooser's gym runs (<see cref="GymCourseScene"/>) are built in the same hall.
/// </summary>
public static class GymScene
{
    public const string Name = "GymNew";

    // The camera stands out on the open side of the hall, a little back from the spot away from the target, the
    // further out and the lower the higher the spot, and looks at a pointer well below the target: the target then
    // shows above the challenge board at the screen's lower left on every set piece, also while the rig is high up.
    private static Vector3 CameraStand(float height) => new(5.4f + 1.0f * height, 0.5f - 0.2f * height, 0.5f);

    private static float PointerDrop(float height) => -2.0f - height;

    // the rig's chain of light bodies on feet made heavy to stand and to settle needs finer substeps than the default
    private const int PhysicsSubsteps = 3;

    public static void Build(World world)
    {
        var main = BuildHall(world);
        main.AddComponent<SubLevel>();
        main.AddComponent<FullStage>();
        var controller = main.GetComponent<Main>()!;

        LevelHud.Score(world);
        LevelHud.Timer(world);
        LevelHud.PressButton(world, controller);
        LevelFlowUi.Build(world, main);
        RewardsUi.Build(world.Find(LevelObjects.ModalCanvas)!, controller);
    }

    /// <summary>
    /// What every gym scene shares: the camera that follows the rig, the light, the hall with its seven set pieces,
    /// and "MAIN" with the spawner, the challenge bookkeeping and the level controller. Returns "MAIN".
    /// </summary>
    public static GameObject BuildHall(World world)
    {
        world.Physics.Substeps = PhysicsSubsteps;
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(8f, 2f, 0f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 55f;
        lens.Background = GymLook.Ceiling;
        camera.AddComponent<CameraFollow>();

        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(55f, -60f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Intensity = 0.95f;
        light.Ambient = new Color(0.42f, 0.42f, 0.47f);

        GymHall.Build(world);
        var spawns = new GameObject[GymSetPieces.All.Length];
        for (var i = 0; i < spawns.Length; i++) spawns[i] = SetPiece(world, GymSetPieces.All[i]);

        var main = world.CreateObject(LevelObjects.Main);
        var stages = main.AddComponent<Stages>();
        stages.player = [world.Templates.Load(RigTemplates.BackflipPath), world.Templates.Load(RigTemplates.GainerPath)];
        stages.spawns = spawns;
        main.AddComponent<Challenges>();
        main.AddComponent<Main>();
        return main;
    }

    /// <summary>The spawn point of a level: hidden until its level is played, carrying its target and camera points.</summary>
    private static GameObject SetPiece(World world, GymSetPiece piece)
    {
        piece.Build(world, piece.Spot);
        var spawn = world.CreateObject($"Spawn{piece.Level}");
        spawn.Transform.Position = piece.Spot;
        var surface = GymSetPieces.MatHeight - piece.Height;
        LandingTarget.Build(spawn, surface, piece.Lines);

        var follow = new GameObject("Follow", spawn);
        follow.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var follower = follow.AddComponent<PlayerFollow>();
        var stand = new GameObject("CamPoint", follow);
        stand.Transform.LocalPosition = CameraStand(piece.Height);
        var pointer = new GameObject("Pointer", spawn);
        pointer.Transform.LocalPosition = new Vector3(0f, surface + PointerDrop(piece.Height), -piece.TargetMiddle);
        follower.camFollow = stand.Transform;
        follower.pointer = pointer.Transform;
        spawn.SetActive(false);
        return spawn;
    }
}
