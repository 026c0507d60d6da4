using System.Collections;
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Timing;

namespace Somersault.Game.Tutorial;

/// <summary>
/// The teacher demonstration: the game's picture moves onto the surface the teacher camera films, the hand
/// presses in time with the rig's own squat, jump, tuck and opening, then the student gets the jump button.
/// </summary>
public sealed partial class Tutorial1
{
    public const string SquatPrompt = "触摸并保持蹲下";

    /// <summary>How far the teacher camera pans along world right while the hand presses.</summary>
    public const float TeacherPan = 1.4f;

    /// <summary>The hand's fingertip on the demonstration's button, in canvas units.</summary>
    public static readonly Vector2 PressPoint = new(262f, -182f);

    /// <summary>Below the screen, where the hand comes from and goes back to.</summary>
    public static readonly Vector2 HandAway = new(300f, -494f);

    private const float PressSpeed = 24f;
    private const float TeacherReturn = 1.41f;
    private static readonly Vector2 Hover = new(300f, -164f);
    private const float HoverAngle = 30f;
    private const float PressingAngle = 40f;

    /// <summary>The demonstration, steps 0 to 13.</summary>
    public IEnumerator Teacher()
    {
        yield return Wait.Seconds(0.8f);

        var picture = new RenderTarget(World.Screen.Width, World.Screen.Height);
        gameCam.Target = picture;
        camMat.Texture = picture;
        teacherCam.Enabled = true;
        yield return Wait.Seconds(0.1f);

        homeUIButton.Interactable = false;
        teacherDest += MathUtil.Right * TeacherPan;
        HandTo(Hover);
        yield return Wait.Seconds(1.5f);

        var rig = Rig();
        handSpeed = PressSpeed;
        HandTo(PressPoint, PressingAngle);
        yield return Wait.Seconds(0.12f);

        press.SetActive(true);
        rig?.Squat();
        yield return Wait.Seconds(0.7f);

        press.SetActive(false);
        rig?.Jump();
        HandTo(Hover, HoverAngle);
        yield return Wait.Seconds(0.8f);

        HandTo(PressPoint, PressingAngle);
        yield return Wait.Seconds(0.12f);

        press.SetActive(true);
        rig?.Tuck();
        yield return Wait.Seconds(0.78f);

        press.SetActive(false);
        rig?.PrepareForLanding();
        HandTo(Hover, HoverAngle);
        yield return Wait.Seconds(1.5f);

        handSpeed = EndOfDemonstration;
        HandTo(HandAway);
        yield return Wait.Seconds(0.1f);

        teacherDest -= MathUtil.Right * TeacherReturn;
        yield return Wait.Seconds(1.2f);

        yield return null;

        Spawner()?.RetryStage();
        yield return Wait.Seconds(0.9f);

        jumpButton.SetActive(true);
        trying = true;
        canJump = true;
        text.Text = SquatPrompt;
    }

    private void HandTo(Vector2 position) => handDest = new Vector3(position, 0f);

    private void HandTo(Vector2 position, float degrees)
    {
        HandTo(position);
        handRot = MathUtil.AngleAxis(degrees, MathUtil.Forward);
    }
}
