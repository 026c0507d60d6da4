/*
 * Moves two rows in step, the stage panels and the stage models, with activeStage as the shared
 * position from −1 (tutorial) to lvlNum − 1. GoRight and GoLeft shift both destinations, tell the
 * board through ChangeStage and update the arrows; Update then eases the rows into place. The
 * position is static, so Start can reopen the screen on the stage last shown.
 * LvlBtnHandler.activeStage must remain one higher than activeStage here.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Consent;
using Somersault.Game.Economy;
using Somersault.Game.Progress;

namespace Somersault.Game.Menus;

/// <summary>
/// The stage carousel on "MAIN": slides the row of stage panels and the row of stage models one stage at a
/// time, keeps the arrows to the stages that exist, and decides the tablet and tall-phone layouts.
/// It never looks at unlocks; locked stages stay covered by the board.
/// </summary>
public sealed partial class LvlModels : Component
{
    public const string MainCameraTag = "MainCamera";
    public const float TabletFieldOfView = 20f;

    public Transform buttons = null!;
    public Transform text = null!;
    public Transform gymUI = null!;
    public Transform mountUI = null!;
    public Transform cityUI = null!;
    public Transform houseUI = null!;
    public Transform galleryUI = null!;
    public Transform shipUI = null!;
    public Transform islandUI = null!;
    public Transform hauntedUI = null!;
    public Transform spaceUI = null!;
    public Transform farmUI = null!;
    public Transform snowUI = null!;
    public Vector3 btnsDestination;
    public GameObject rBtn = null!;
    public GameObject lBtn = null!;
    public Transform models = null!;
    public Transform[] directionButtons = [];
    public Vector3 destination;
    public float distance = MenuUnits.StageStep;
    public bool fromTut;

    private IEnumerable<Transform> StagePanels =>
        [gymUI, mountUI, cityUI, houseUI, galleryUI, shipUI, islandUI, hauntedUI, spaceUI, farmUI, snowUI];

    protected override void Start()
    {
        var preferences = GamePlatform.Preferences;
        preferences.SetInt(PrefKeys.KeyFinMod, -3);
        Skipper.skipAmount = preferences.GetInt(PrefKeys.KeySkips);
        // The tutorial is finished but the carousel still stands on it, so it moves on to the
        // first stage by itself after half a second.
        if (GameState.Instance.HasCompletedTutorial() && activeStage == -1)
        {
            fromTut = true;
            Invoke(GoRight, 0.5f);
        }
        if (justUnlockedNewStage) justUnlockedNewStage = false;
        // Sets the board's stage outright; later moves change both counters by one, which keeps
        // them aligned.
        LvlBtnHandler.activeStage = activeStage + 1;
        ApplyLayout();

        var p = activeStage;
        // The row moves opposite to the position: 2 puts it two steps to the left, −1 one step to
        // the right. Both rows are placed directly, so the screen opens without sliding.
        btnsDestination = -distance * p * MathUtil.Right;
        buttons.LocalPosition = btnsDestination;
        destination = -MenuUnits.ModelStep * p * MathUtil.Right;
        models.Position = destination;
        if (p == -1) lBtn.SetActive(false);
        if (p + 1 == lvlNum) rBtn.SetActive(false);
    }

    protected override void Update()
    {
        buttons.LocalPosition = Approach.Toward(buttons.LocalPosition, btnsDestination, 10f, Time.DeltaTime);
        models.Position = Approach.Toward(models.Position, destination, 10f, Time.DeltaTime);
    }

    public void GoRight()
    {
        if (activeStage >= lvlNum - 1) return;
        // Blocks further swipes until LevelMain sees the pointer released, so one drag browses one
        // stage. The automatic move after the tutorial involves no drag and leaves swiping
        // enabled.
        if (!fromTut) LevelMain.canSwipe = false;
        btnsDestination -= distance * MathUtil.Right;
        GetComponent<LvlBtnHandler>()?.ChangeStage(1);
        destination -= MenuUnits.ModelStep * MathUtil.Right;
        activeStage++;
        // Tested after the step: with 11 stages, position 10 is the last and hides the arrow.
        if (activeStage > lvlNum - 2) rBtn.SetActive(false);
        if (activeStage >= 0) lBtn.SetActive(true);
        // A press on a level button can hide the prompt image; browsing brings it back after a
        // short delay.
        Invoke(EnablePrompt, 0.2f);
    }

    public void GoLeft()
    {
        // Position −1 is the tutorial, with nothing to its left; from 0 the move is still allowed
        // and then hides the left arrow.
        if (activeStage < 0) return;
        LevelMain.canSwipe = false;
        btnsDestination += distance * MathUtil.Right;
        GetComponent<LvlBtnHandler>()?.ChangeStage(-1);
        destination += MenuUnits.ModelStep * MathUtil.Right;
        activeStage--;
        if (activeStage < 0) lBtn.SetActive(false);
        if (activeStage < lvlNum - 1) rBtn.SetActive(true);
        Invoke(EnablePrompt, 0.2f);
    }

    public void EnablePrompt()
    {
        var prompt = World.Find(LvlButtons.PromptName)?.GetComponent<Image>();
        if (prompt is not null) prompt.Enabled = true;
    }

    /// <summary>
    /// Meant to run once per scene, from Start: the offsets and factors build on current values, so
    /// a repeat would shift and shrink the text and arrows further. The flags are only ever raised
    /// here, not cleared.
    /// </summary>
    private void ApplyLayout()
    {
        var layout = ScreenLayout.Of(World.Screen.Width, World.Screen.Height);
        if (layout.Tablet)
        {
            onIpad = true;
            var camera = World.FindWithTag(MainCameraTag)?.GetComponent<Camera>();
            if (camera is not null) camera.FieldOfView = TabletFieldOfView;
            foreach (var panel in StagePanels) panel.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            text.LocalPosition += new Vector3(10, 80, 0);
            text.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            foreach (var arrow in directionButtons) arrow.LocalScale *= 0.7f;
            // The pair moves in opposite directions, 50 units each, so the shift applies only when
            // there are exactly two arrows.
            if (directionButtons.Length == 2)
            {
                directionButtons[0].LocalPosition += new Vector3(50, 0, 0);
                directionButtons[1].LocalPosition -= new Vector3(50, 0, 0);
            }
        }
        if (layout.Tall) TitleMain.oniPhoneX = true;
    }
}
