using System.Collections;
using Somersault.Engine.Timing;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Tutorial;

/// <summary>
/// The student's attempt. <see cref="jumpCounter"/> is the progress: 0 before the jump, 1 after it, 2 after the
/// tuck, and 100 more while a corrective pause holds the game frozen (100 and 102: the finger was lifted too
/// early; 101: it came down too early). <see cref="canJump"/> is set while a prompt waits for its touch.
/// Every step that the student carries out leaves the time scale at 1.
/// </summary>
public sealed partial class Tutorial1
{
    public const string JumpPrompt = "释放以跳跃";
    public const string TuckPrompt = "触摸并保持收缩";
    public const string LandingPrompt = "释放以准备着陆";
    public const string KeepHolding = "继续保持!";
    public const string WaitForMoment = "等待合适的时机!";

    private const int Paused = 100;

    private PlayerBF? _student;

    public void JumpButtonDown()
    {
        if (canJump)
        {
            PressAtPrompt();
            return;
        }
        switch (jumpCounter)
        {
            case Paused:
            case Paused + 2:
                EndPause(jumpCounter - Paused);
                break;
            case 1:
                BeginPause(WaitForMoment);
                break;
        }
    }

    public void JumpButtonUp()
    {
        if (canJump)
        {
            ReleaseAtPrompt();
            return;
        }
        switch (jumpCounter)
        {
            case 0:
            case 2:
                BeginPause(KeepHolding);
                break;
            case Paused + 1:
                EndPause(1);
                break;
        }
    }

    /// <summary>Squat, then the three frozen prompts; each either waits for its touch or takes a touch that came in its own frame.</summary>
    public IEnumerator Student()
    {
        _student = Rig();
        _student?.Squat();
        yield return Wait.Seconds(0.7f);

        Prompt(JumpPrompt);
        if (jumpCounter == Paused)
        {
            EndPause(0);
            TakeOff();
        }
        yield return Wait.Seconds(0.92f);

        Prompt(TuckPrompt);
        if (jumpCounter == Paused + 1)
        {
            EndPause(1);
            StartTuck();
        }
        yield return Wait.Seconds(0.78f);

        Prompt(LandingPrompt);
        if (jumpCounter == Paused + 2)
        {
            EndPause(2);
            OpenForLanding();
        }
    }

    private void PressAtPrompt()
    {
        switch (jumpCounter)
        {
            case 0:
                text.Text = "";
                canJump = false;
                StartRoutine(Student());
                break;
            case 1:
                StartTuck();
                break;
        }
    }

    private void ReleaseAtPrompt()
    {
        switch (jumpCounter)
        {
            case 0:
                TakeOff();
                break;
            case 2:
                OpenForLanding();
                break;
        }
    }

    private void Prompt(string instruction)
    {
        canJump = true;
        text.Text = instruction;
        Time.TimeScale = 0f;
    }

    private void TakeOff()
    {
        Time.TimeScale = 1f;
        _student?.Jump();
        jumpCounter = 1;
        Done();
    }

    private void StartTuck()
    {
        Time.TimeScale = 1f;
        _student?.Tuck();
        jumpCounter = 2;
        Done();
    }

    private void OpenForLanding()
    {
        Time.TimeScale = 1f;
        _student?.PrepareForLanding();
        Done();
        jumpButton.SetActive(false);
        trying = false;
        StartRoutine(Success());
    }

    private void Done()
    {
        text.Text = "";
        canJump = false;
    }

    private void BeginPause(string message)
    {
        back.Color = back.Color.WithAlpha(DimAlpha);
        continueText.Text = message;
        jumpCounter += Paused;
        Time.TimeScale = 0f;
    }

    private void EndPause(int counter)
    {
        back.Color = back.Color.WithAlpha(0f);
        continueText.Text = "";
        jumpCounter = counter;
        Time.TimeScale = 1f;
    }
}
