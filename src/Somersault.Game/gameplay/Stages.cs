using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay.Rig;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Tutorial;

namespace Somersault.Game.Gameplay;

/// <summary>
/// Places the player's rig in a level scene: one spawn point per level, in level order, each shown only while
/// its level is played. Levels 1 to 6 jump from their own spawn point; the last level runs through them all.
/// It also owns the stance: which of the two rig templates spawns.
/// </summary>
public sealed partial class Stages : Component
{
    public const string RigTag = "Rotater";
    private const string CameraName = "Main Camera";

    /// <summary>The rig templates by stance: 0 regular, 1 switched.</summary>
    public GameObject?[] player = new GameObject?[2];

    /// <summary>The spawn points in level order: index i belongs to level i + 1.</summary>
    public GameObject[] spawns = [];

    /// <summary>The main camera's follower, taken when the scene starts.</summary>
    public CameraFollow? cf;

    protected override void Start()
    {
        LvlModels.activeStage = LvlBtnHandler.activeStage - 1;
        if (LvlModels.onIpad && LvlBtnHandler.activeStage == 0 && MainCamera()?.GetComponent<Camera>() is { } camera)
            camera.FieldOfView = 80f;
        if (LvlBtnHandler.activeLevel == 0 || StageModel.IsLastLevel())
        {
            StartFullStage();
            return;
        }
        PlayerBF.subLevel = true;
        var i = LvlBtnHandler.activeLevel - 1;
        activeSpawn = i;
        cf = MainCamera()?.GetComponent<CameraFollow>();
        SpawnAt(i);
        spawns[i].SetActive(true);
    }

    public void StartFullStage()
    {
        PlayerBF.subLevel = false;
        activeSpawn = 0;
        cf = MainCamera()?.GetComponent<CameraFollow>();
        SpawnAt(0);
        spawns[0].SetActive(true);
    }

    /// <summary>After a full-stage jump: the next spawn point, or the end of the run after the last one.</summary>
    public void NextStage()
    {
        if (LvlBtnHandler.activeStage == 0 && !Tutorial1.trying)
        {
            RetryStage();
            return;
        }
        if (activeSpawn >= spawns.Length - 1)
        {
            LevelCompleted();
            return;
        }
        MoveTo((activeSpawn + 1) % spawns.Length);
    }

    /// <summary>The previous spawn point, wrapping to the last.</summary>
    public void PreviousStage() => MoveTo(activeSpawn == 0 ? spawns.Length - 1 : activeSpawn - 1);

    /// <summary>A fresh rig at the current spawn point; ignored while the tutorial owns the rig.</summary>
    public void RetryStage()
    {
        if (Tutorial1.trying) return;
        DestroyRig();
        SpawnAt(activeSpawn);
        EnableVariations();
    }

    /// <summary>Switches between the two rig templates until the jump starts.</summary>
    public void ChangeStance()
    {
        if (!PlayerBF.canSwitch) return;
        stance = stance == 0 ? 1 : 0;
        if (LvlBtnHandler.activeStage == 5 && LvlBtnHandler.activeLevel == 1) Challenges.gallerySpecial[0] = stance == 1;
        if (LvlBtnHandler.activeStage == 3 && LvlBtnHandler.activeLevel == 6) Challenges.citySpecial[5] = stance == 1;
        DestroyRig();
        SpawnAt(activeSpawn);
    }

    public void LevelCompleted() => GetComponent<FullStage>()?.CompletedStage();

    private void MoveTo(int spawn)
    {
        spawns[activeSpawn].SetActive(false);
        activeSpawn = spawn;
        DestroyRig();
        spawns[activeSpawn].SetActive(true);
        SpawnAt(activeSpawn);
        EnableVariations();
    }

    private void SpawnAt(int i)
    {
        var point = spawns[i].Transform;
        var rig = World.Instantiate(player[stance]!, point.Position, point.Rotation);
        var controller = rig.GetComponentInChildren<PlayerBF>()!;
        controller.spawnPoint = point;
        RigPlane.Align(controller.hips_rb!, point.Forward);
        var hips = controller.hips_rb!.Transform;
        var follower = spawns[i].GetComponentInChildren<PlayerFollow>(includeInactive: true)!;
        follower.player = hips;
        if (cf is null) return;
        cf.player = hips;
        cf.followPoint = follower.camFollow;
        cf.pointer = follower.pointer;
    }

    /// <summary>Every rig copy carries the tag; one switched twice in a frame must not leave its predecessor behind.</summary>
    private void DestroyRig()
    {
        foreach (var rig in World.FindAllWithTag(RigTag)) World.Destroy(rig);
    }

    // the level controller shows its stance-switch button again after a respawn
    private void EnableVariations() => GetComponent<Main>()?.EnableVariations();

    private GameObject? MainCamera() => World.Find(CameraName);
}
