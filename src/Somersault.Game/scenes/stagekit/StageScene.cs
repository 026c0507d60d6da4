using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;
using Somersault.Game.Gameplay.Rig;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.Scenes.StageKit;

/// <summary>
/// Builds a stage's scenes from its <see cref="StageDefinition"/>: what every stage scene shares (the camera that
/// follows the rig, the light, "MAIN" with the spawner, the challenge bookkeeping and the level controller, the spawn
/// points with their landing targets and camera points, the HUD and the level-flow and reward overlays) around the
/// stage's own scenery and set pieces.
/// </summary>
public static class StageScene
{
    private const string CameraName = "Main Camera";
    private const float FollowHeight = 0.9f;

    /// <summary>The stage scene that serves all seven levels of the stage.</summary>
    public static void Build(World world, StageDefinition stage)
    {
        var main = BuildStage(world, stage);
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
    /// A run of the stage's set pieces that belongs to no level of the board: the level chooser's course, or with
    /// <paramref name="freePlay"/> free practice, where no jump counts and the player moves between the set pieces.
    /// </summary>
    public static void BuildCourse(World world, StageDefinition stage, bool freePlay)
    {
        // the scene is this stage whichever menu opened it, and no level of the board: the spawner runs through
        // every set piece, and the board's run stays idle
        LvlBtnHandler.activeStage = stage.Id;
        LvlBtnHandler.activeLevel = 0;

        var main = BuildStage(world, stage);
        var controller = main.GetComponent<Main>()!;
        controller.freeplay = freePlay;
        // idle off the board's levels, it still reports the end of the run after the last set piece
        main.AddComponent<FullStage>();

        // nothing counts in free play, so it shows no points
        if (!freePlay) LevelHud.Score(world);
        LevelHud.Timer(world);
        LevelHud.PressButton(world, controller);
        LevelFlowUi.BuildCourse(world, main, stage.Id);
    }

    /// <summary>The camera, the light, the scenery, the set pieces with their spawn points, and "MAIN". Returns "MAIN".</summary>
    public static GameObject BuildStage(World world, StageDefinition stage)
    {
        world.Sound.PlayAmbience(stage.Ambience);
        world.Physics.Substeps = stage.PhysicsSubsteps;
        var camera = world.CreateObject(CameraName);
        camera.Transform.Position = new Vector3(8f, 2f, 0f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = stage.Camera.FieldOfView;
        lens.Background = stage.Look.Sky;
        camera.AddComponent<CameraFollow>();

        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = Engine.Mathematics.MathUtil.Euler(stage.Look.SunEuler);
        var light = sun.AddComponent<DirectionalLight>();
        light.Intensity = stage.Look.SunIntensity;
        light.Ambient = stage.Look.Ambient;

        stage.Scenery(world);
        var spawns = new GameObject[stage.SetPieces.Count];
        var fullStageRun = LvlBtnHandler.activeStage == stage.Id && StageModel.IsLastLevel(stage.Id, LvlBtnHandler.activeLevel);
        for (var i = 0; i < spawns.Length; i++)
        {
            var piece = stage.SetPieces[i];
            if (fullStageRun && piece.InFullStageRun is { } stead) piece = stead;
            spawns[i] = SpawnPoint(world, piece, stage.Camera);
        }

        var main = world.CreateObject(LevelObjects.Main);
        var stages = main.AddComponent<Stages>();
        stages.player = [world.Templates.Load(RigTemplates.BackflipPath), world.Templates.Load(RigTemplates.GainerPath)];
        stages.spawns = spawns;
        main.AddComponent<Challenges>();
        main.AddComponent<Main>();
        return main;
    }

    /// <summary>
    /// The set piece and its spawn point: hidden until its level is played, turned by the set piece's heading, carrying
    /// its landing target, the follower with the camera's stand, and the camera's pointer.
    /// </summary>
    private static GameObject SpawnPoint(World world, SetPiece piece, CameraRule rule)
    {
        piece.Build(world, piece);
        var spawn = world.CreateObject($"Spawn{piece.Level}");
        spawn.Transform.Position = piece.Spot;
        if (piece.Heading != 0f) spawn.Transform.Rotation = piece.Rotation;
        LandingTarget.Build(spawn, piece.Surface, piece.Lines);

        var follow = new GameObject("Follow", spawn);
        follow.Transform.LocalPosition = new Vector3(0f, FollowHeight, 0f);
        var follower = follow.AddComponent<PlayerFollow>();
        var stand = new GameObject("CamPoint", follow);
        stand.Transform.LocalPosition = rule.Stand(piece);
        var pointer = new GameObject("Pointer", spawn);
        pointer.Transform.LocalPosition = new Vector3(0f, piece.Surface + rule.PointerDrop(piece), -piece.TargetMiddle);
        follower.camFollow = stand.Transform;
        follower.pointer = pointer.Transform;
        spawn.SetActive(false);
        return spawn;
    }
}
