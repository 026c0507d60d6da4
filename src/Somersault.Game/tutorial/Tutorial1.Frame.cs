/*
 * Eases the scene's objects toward targets that the lesson's routines set: a routine changes
 * teacherDest, handDest, handRot or textDestinations and waits, while Update does the moving.
 * Update also ends the demonstration once the camera is back, and runs the success display after
 * Success sets completed. A changed wait in a routine therefore changes how far a movement gets.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;

namespace Somersault.Game.Tutorial;

/// <summary>
/// The lesson's motion, every frame in scaled time, so a frozen game freezes it too: the teacher camera, the
/// hand, the word slots, the blinking tap label and the pulsing success display.
/// </summary>
public sealed partial class Tutorial1
{
    private const float TeacherRate = 5f;
    private const float SlotRate = 15f;
    private const float SuccessRate = 10f;
    private const float DimAlpha = 0.4f;
    private const float EndOfDemonstration = 8f;
    private const float ArrivedAtStart = 0.05f;
    private static readonly Vector3 PanelDown = new(0f, -135f, 0f);

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var teacher = teacherCam.Transform;
        teacher.Position = Approach.Toward(teacher.Position, teacherDest, TeacherRate, dt);
        hand.LocalPosition = Approach.Toward(hand.LocalPosition, handDest, handSpeed, dt);
        hand.LocalRotation = Approach.Toward(hand.LocalRotation, handRot, handSpeed, dt);
        // Teacher pans out by 1.4 and back by 1.41, so the target lies 0.01 left of the start and
        // easing can get inside the 0.05 margin. The camera also stands at its start before the
        // pan; only the speed of 8, set for the last phase, tells the two apart.
        if (teacher.Position.X <= teacherStartX + ArrivedAtStart && handSpeed == EndOfDemonstration) EndDemonstration();

        for (var i = 0; i < textTrans.Length; i++)
        {
            textTrans[i].LocalPosition = Approach.Toward(textTrans[i].LocalPosition, textDestinations[i], SlotRate, dt);
        }

        if (tap.GameObject.ActiveInHierarchy)
        {
            // Alpha swings between 0 and 1, starting from 0.5 when tm is 0.
            tap.Color = Color.White.WithAlpha(0.5f + 0.5f * MathF.Sin(8f * tm));
            tm += dt;
        }

        if (completed) PulseSuccess(dt);
    }

    private void EndDemonstration()
    {
        gameCam.Target = null;
        teacherCam.Enabled = false;
        homeUIButton.Interactable = true;
        // Breaks the speed test in Update, so the ending runs once.
        handSpeed = 0f;
    }

    private void PulseSuccess(float dt)
    {
        back.Color = back.Color.WithAlpha(Approach.Toward(back.Color.A, DimAlpha, SuccessRate, dt));
        ab.LocalPosition = Approach.Toward(ab.LocalPosition, PanelDown, SuccessRate, dt);
        var t = (float)Time.Time;
        // Stays between 0.8 and 1.2; the compliment grows into it from the zero scale that Success
        // sets.
        var pulse = MathF.Sin(8f * t) / 5f + 1f;
        complimentrans.LocalScale = Approach.Toward(complimentrans.LocalScale, new Vector3(pulse), SuccessRate, dt);
        complimentrans.LocalRotation = MathUtil.AngleAxis(MathF.Sin(4f * t) * 5f, MathUtil.Forward);
    }
}
