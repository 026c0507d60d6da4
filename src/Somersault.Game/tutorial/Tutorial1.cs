/*
 * Holds the state that the lesson's routines, button handlers and frame update share, and sets the
 * lesson going. Start hides the jump button, puts the movement targets where the objects already
 * are and starts Teacher, which then moves those targets. At its end Teacher shows the button and
 * sets canJump; presses reach JumpButtonDown and JumpButtonUp, which start Student and, at the
 * final release, Success.
 */
using System.Numerics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Consent;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.Tutorial;

/// <summary>
/// The guided tutorial of the scene "Tutorial" (stage 0), on "MAIN": the teacher demonstration, the student's
/// attempt with its frozen prompts and corrective pauses, and the success and failure displays. Scene
/// references are set by the scene; the rest is the lesson's state.
/// </summary>
public sealed partial class Tutorial1
{
    public const int WordSlots = 9;
    private const float StartHandSpeed = 5f;
    private const float SlotFontSize = 40f;
    private const float TabletFieldOfView = 80f;
    private const float TallMenuScale = 1.2f;

    /// <summary>
    /// Both rests lie beyond OnScreenX (600 against 490), so ClearWords skips a slot that is
    /// already there. The heights match the words of Failed, at 100 for slot 2 and 50 for slots 5
    /// and 6, so those fly in level.
    /// </summary>
    private static readonly Vector3 UpperRest = new(600f, 100f, 0f);
    private static readonly Vector3 LowerRest = new(600f, 50f, 0f);
    private static readonly Vector3 TallMenuPosition = new(-430f, 200f, 0f);
    private static readonly Vector3 TabletMenuPosition = new(-315f, 240f, 0f);
    private static readonly Vector3 StandardPlaneScale = new(0.8f, 1f, 0.45f);

    public GameObject iPad = null!;
    public GameObject iPhone = null!;
    public Transform complimentrans = null!;
    public Transform ab = null!;
    public Image back = null!;
    public Button homeUIButton = null!;
    public GameObject jumpButton = null!;
    public Transform hand = null!;
    public Camera teacherCam = null!;
    public Camera gameCam = null!;
    public float teacherStartX;
    public Vector3 teacherDest;
    public Vector3 handDest;
    public Quaternion handRot = Quaternion.Identity;
    /// <summary>
    /// Both the easing rate and a phase mark: 5 at the start, 24 while pressing, 8 while leaving
    /// and 0 once the demonstration has ended. Update compares it with 8 exactly, so no other phase
    /// may use that value.
    /// </summary>
    public float handSpeed;
    public ShapeRenderer camMat = null!;
    public Transform plane = null!;
    public Transform menuButton = null!;
    public GameObject press = null!;
    public Label tap = null!;
    /// <summary>
    /// Needs exactly WordSlots entries: ClearWords indexes it up to slot 8, and Update uses its
    /// length to index textDestinations.
    /// </summary>
    public Transform[] textTrans = [];
    public Vector3[] textDestinations = new Vector3[WordSlots];
    public Label[] texts = [];
    public float tm;
    public bool completed;
    public Label text = null!;
    public Label continueText = null!;
    public int jumpCounter;
    public bool canJump;

    protected override void Start()
    {
        // the stance switch only works on a rig that has started, and the rig starts after this component
        if (Stages.stance == 1) Invoke(StartInStanceZero, 0f);
        PlaceForDevice();
        // Marked on entry, so completion does not depend on the student's landing.
        GameState.Instance.MarkTutorialCompleted();
        GameState.Instance.Syncronize();

        jumpButton.SetActive(false);
        // The targets start at the current poses, so nothing moves until Teacher changes them;
        // left at their defaults, they would pull the camera and hand toward the origin.
        teacherStartX = teacherCam.Transform.Position.X;
        teacherDest = teacherCam.Transform.Position;
        handDest = hand.LocalPosition;
        handRot = hand.LocalRotation;
        handSpeed = StartHandSpeed;

        for (var i = 0; i < WordSlots; i++)
        {
            textDestinations[i] = RestOf(i);
            texts[i].FontSize = SlotFontSize;
        }

        text.Text = "";
        continueText.Text = "";
        // Static, so the value outlives a scene reload and must be cleared for each lesson.
        trying = false;
        StartRoutine(Teacher());
    }

    private void StartInStanceZero() => Spawner()?.ChangeStance();

    private void PlaceForDevice()
    {
        // The first match wins, so a device with both flags set gets the tall layout. Each branch
        // hides one of iPad and iPhone.
        if (TitleMain.oniPhoneX)
        {
            menuButton.LocalPosition = TallMenuPosition;
            // Multiplies the scale already there, so a second call would enlarge the button again.
            menuButton.LocalScale *= TallMenuScale;
            iPad.SetActive(false);
        }
        else if (LvlModels.onIpad)
        {
            gameCam.FieldOfView = TabletFieldOfView;
            menuButton.LocalPosition = TabletMenuPosition;
            iPhone.SetActive(false);
        }
        else
        {
            plane.LocalScale = StandardPlaneScale;
            iPad.SetActive(false);
        }
    }

    /// <summary>Where word slot <paramref name="slot"/> waits off to the right.</summary>
    public static Vector3 RestOf(int slot) => slot < 4 ? UpperRest : LowerRest;

    private Stages? Spawner() => World.Find("MAIN")?.GetComponent<Stages>();

    /// <summary>
    /// Looked up anew for each demonstration or attempt, because a retry can replace the rig; null
    /// when there is no player, which the callers skip with ?. calls.
    /// </summary>
    private PlayerBF? Rig() => World.Find("Player")?.GetComponent<PlayerBF>();
}
