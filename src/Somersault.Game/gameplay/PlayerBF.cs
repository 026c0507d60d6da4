using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Game.Audio;

namespace Somersault.Game.Gameplay;

/// <summary>
/// The rig controller: one button turns into squat, jump, tuck and opening. Presses only raise a flag; the
/// next physics step consumes it, so every pose change, impulse and spin happens on the physics clock.
/// </summary>
public sealed partial class PlayerBF
{
    // The delayed steps, made with the rig (a copy's are bound to the copy): a method group handed to Invoke is a
    // new delegate every time, and the jump's own frames should allocate nothing.
    private readonly Action _nowYouCanJump;
    private readonly Action _jumpStepTwo;
    private readonly Action _jumpStepThree;
    private readonly Action _nowYouCanLand;
    private readonly Action _retryStage;
    private readonly Action _nextStage;
    private readonly Action _stageNext;
    private readonly Predicate<Collider> _outsideRig;

    public PlayerBF()
    {
        _nowYouCanJump = NowYouCanJump;
        _jumpStepTwo = JumpStepTwo;
        _jumpStepThree = JumpStepThree;
        _nowYouCanLand = NowYouCanLand;
        _retryStage = RetryStage;
        _nextStage = NextStage;
        _stageNext = StageNext;
        _outsideRig = OutsideRig;
    }

    private const float StartJumpForce = 1250f;
    private const float TuckSpin = 500f;
    private const float OpenSpin = 5f;
    private const float StandingForce = 1000f;
    private const float GainerKick = 250f;

    // a rig set up along world Z may carry a rounding error in its heading
    private const float HeadingTolerance = 0.01f;

    private static readonly string[] LineNames = ["Line0", "Line1", "Line2", "Line3", "Line4", "Line5"];

    // a second release during the take-off would repeat the take-off and double the jump
    private bool _tookOff;

    /// <summary>Entry point for a press control: the next physics step takes it as a press.</summary>
    public void QueueMouseDown() => handleMouseDown = true;

    /// <summary>Entry point for a press control: the next physics step takes it as a release.</summary>
    public void QueueMouseUp() => handleMouseUp = true;

    protected override void Start()
    {
        tutorial = World.Find("HandDest") is not null;
        jumpForce = StartJumpForce;
        flipScript = GetComponent<Flips>();
        footForward = Transform.Forward;
        fallen = land = false;
        tucked = false;
        freeplay = SceneIsFreePlay();
        canSwitch = true;
        SetupChallenges();
        One();
        NoteFeetSides();
        Invoke(_nowYouCanJump, 1f);
        StartRoutine(CheckStill());
        // made with the rig, so the take-off itself builds nothing
        if (svoosh is not null) World.Pool.Prewarm(svoosh, 1);
    }

    protected override void FixedUpdate()
    {
        if (Judged) ComeToRest();
        if (handleMouseDown)
        {
            World.Services.Log.Info("Mouse down");
            handleMouseDown = false;
            ActionButtonPress();
        }
        if (handleMouseUp)
        {
            World.Services.Log.Info("Mouse up");
            handleMouseUp = false;
            ActionButtonRelease();
        }
        if (shouldJump)
        {
            if (!jumping) Jump();
            shouldJump = false;
        }
        var step = Time.FixedDeltaTime;
        if (jumping)
        {
            // a crashed figure is limp: spinning it on the ground would roll it away
            if (!fallen) hips_rb!.AngularVelocity = Transform.Right * -spinSpeed;
        }
        else
        {
            hips_rb!.AddForce(MathUtil.Up * (step * StandingForce));
        }
        if (land)
        {
            if (!canJump) return;
            HitGround();
            land = false;
        }
        MoveJoints();
        if (!freeplay) CheckForFlip();
    }

    public void ActionButtonPress()
    {
        if (!jumping)
        {
            if (squatting && !nailedIt && !tutorial) NoteIgnoredPress();
            if (squatting || nailedIt || tutorial) return;
            Squat();
            pressesTaken++;
            return;
        }
        if (fallen || nailedIt || tutorial) return;
        Tuck();
        tuckCount++;
        pressesTaken++;
        if (stoppedTuck && TimerLabel() is { } timer && timer.Color == green)
        {
            stoppedTuck = false;
            timer.Color = red;
        }
    }

    public void ActionButtonRelease()
    {
        if (squatting && !_tookOff && !nailedIt && !tutorial)
        {
            shouldJump = true;
            if (HasWaitingTimer()) StartRoutine(WaitForTuck());
            if (HasStopTuckTimer()) StartRoutine(WaitForStopTuck());
        }
        if (spinning && !fallen && !nailedIt && !tutorial)
        {
            PrepareForLanding();
            if (TimerLabel() is not { } timer || timer.Color != red) stoppedTuck = true;
        }
    }

    public void Squat()
    {
        squatting = true;
        World.Sound.Play(Sounds.Squat);
        var hips = hips_rb!;
        var heading = MathUtil.Angle(Transform.Forward, MathUtil.Forward);
        var alongZ = heading < HeadingTolerance || heading > 180f - HeadingTolerance;
        hips.Constraints &= alongZ ? ~RigidbodyConstraints.FreezePositionZ : ~RigidbodyConstraints.FreezePositionX;
        Two();
        if (flipScript!.gainer)
        {
            var step = Time.FixedDeltaTime;
            hips.AddForce(Transform.Forward * (400f * step), ForceMode.Impulse);
            hips.AddForce(-MathUtil.Up * (300f * step), ForceMode.Impulse);
        }
    }

    public void Jump()
    {
        _tookOff = true;
        World.Sound.Play(Sounds.Push);
        ulr = ull = -10f;
        sr = sl = 180f;
        canSwitch = false;
        if (svoosh is not null) World.Pool.Take(svoosh, Transform.Position, Quaternion.Identity);
        foot_rb_R!.Mass = foot_rb_L!.Mass = 10f;
        PreFlipSpecifics();
        Invoke(_jumpStepTwo, 0.15f);
    }

    public void JumpStepTwo()
    {
        squatting = false;
        jumping = true;
        Score.scoringPoints = true;
        Three();
        Invoke(_jumpStepThree, 0.1f);
    }

    public void JumpStepThree()
    {
        foot_rb_R!.Mass = foot_rb_L!.Mass = 1f;
        if (!freeplay)
        {
            // a set piece's own lines, so no rig sees another's; a scene with one target may keep it anywhere
            for (var i = 0; i < lines.Length; i++) lines[i] = spawnPoint?.FindDescendant(LineNames[i]) ?? World.Find(LineNames[i])?.Transform;
        }
        FlipSpecifics();
        Invoke(_nowYouCanLand, 0.5f);
    }

    /// <summary>The tuck without the player's bookkeeping, for the guided tutorial.</summary>
    public void Tuck()
    {
        World.Sound.Play(Sounds.Tuck, pitch: SoundCues.TuckPitch(hips_rb?.AngularVelocity.Length() ?? 0f));
        spinning = true;
        spinSpeed = TuckSpin;
        Five();
        tucked = true;
    }

    public void PrepareForLanding()
    {
        World.Sound.Play(Sounds.Open);
        Four();
        spinSpeed = OpenSpin;
        spinning = false;
    }

    public void NowYouCanJump() => canJump = true;

    public void NowYouCanLand()
    {
        landedOnObs = false;
        canLand = true;
    }

    /// <summary>The gainer's lean push: strongest at a lean of 30°, nothing at 0° or 60°.</summary>
    private void PreFlipSpecifics()
    {
        if (!flipScript!.gainer) return;
        var lean = MathUtil.Angle(MathUtil.Up, head!.Position - FeetMidpoint());
        if (lean > 30f) lean = 30f - (lean - 30f);
        hips_rb!.AddForce(-footForward * (lean * 20f * Time.FixedDeltaTime), ForceMode.Impulse);
        fr = fl = 0f;
    }

    private void FlipSpecifics()
    {
        var step = Time.FixedDeltaTime;
        var hips = hips_rb!;
        var half = jumpForce * step / 2f;
        if (flipScript!.backflip)
        {
            var direction = Vector3.Normalize(hips.Position - FeetMidpoint());
            hips.AddForce(direction * half, ForceMode.Impulse);
            hips.AddForce(MathUtil.Up * half, ForceMode.Impulse);
        }
        if (flipScript.gainer)
        {
            // The gainer's whole take-off goes up (half of it barely lifts the figure off the floor), and the kick of
            // the feet carries it as far forward as a backflip goes back, onto the same landing target.
            hips.AddForce(MathUtil.Up * (jumpForce * step), ForceMode.Impulse);
            foot_rb_R!.AddForce(footForward * (GainerKick * step), ForceMode.Impulse);
            foot_rb_L!.AddForce(footForward * (GainerKick * step), ForceMode.Impulse);
        }
    }
}
