using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Game.LevelFlow;
using Somersault.Game.Tutorial;
using Somersault.Game.Audio;

namespace Somersault.Game.Gameplay;

/// <summary>
/// What a jump was worth: the flip counter, the landing judgement with its zone test, the crash, and the end
/// of the attempt that raises the challenge flags and hands over to the level flow or the next spawn.
/// </summary>
public sealed partial class PlayerBF
{
    private const float LandingToleranceDegrees = 40f;
    private const float TutorialLandingToleranceDegrees = 90f;
    private const float UpsideDown = -0.9f;
    private const float Upright = 0.9f;

    /// <summary>Counts a flip each time the head passes under the feet, once the head has come back above them.</summary>
    internal void CheckForFlip()
    {
        if (fallen || freeplay || head is null || foot_rb_L is null) return;
        var v = Vector3.Normalize(head.Position - foot_rb_L.Position);
        if (v.Y < UpsideDown && up)
        {
            FindScore()?.Flipped(flips * 100 + 100);
            // each flip of a jump a little higher than the last
            World.Sound.Play(Sounds.Flip, pitch: 1f + 0.08f * Math.Min(flips, 8));
            up = false;
            down = true;
            flips++;
        }
        if (v.Y > Upright && down)
        {
            up = true;
            down = false;
        }
    }

    /// <summary>Judges a reported touchdown: a crash, or a good landing that looks for its multiplier zone.</summary>
    internal void HitGround()
    {
        if (!canJump || !canLand) return;
        Score.scoringPoints = false;
        if (fallen || nailedIt) return;

        var feet = FeetMidpoint();
        var angle = LandingAngle(feet);
        var tolerance = ActiveLevel.IsTutorialStage ? TutorialLandingToleranceDegrees : LandingToleranceDegrees;
        if (angle > tolerance)
        {
            CrashLanded(new CrashReason(spinning ? CrashCause.StillTucked : CrashCause.LandingAngle, angle, tolerance));
            return;
        }

        nailedIt = true;
        World.Sound.Play(Sounds.Land);
        if (freeplay) Invoke(_retryStage, 2f);
        else if (!TestZones(feet)) Invoke(_nextStage, 2.5f);
        jumping = false;
        Six();
    }

    /// <summary>Ends the attempt as a crash; a rig crashes at most once, and never after a good landing.</summary>
    public void CrashLanded() => CrashLanded(new CrashReason(CrashCause.Fell));

    /// <summary>The crash, told by what the caller saw.</summary>
    public void CrashLanded(CrashReason reason)
    {
        if (nailedIt || fallen) return;
        crashReason = Explain(reason);
        _crashStep = Time.FixedStepCount;
        Challenges.crashCount++;
        var (crash, volume, pitch) = SoundCues.Crash(hips_rb?.Velocity.Length() ?? 0f, Challenges.crashCount);
        World.Sound.Play(crash, volume, pitch);
        LoseChallengesOnCrash();
        Score.scoringPoints = false;
        Seven();
        fallen = true;
        if (ActiveLevel.IsTutorialStage)
        {
            if (FindTutorial() is { } lesson) StartRoutine(lesson.Failed());
            Invoke(_retryStage, 2f);
        }
        else
        {
            Invoke(_nextStage, 2f);
        }
        freeplay = true;
    }

    /// <summary>A zone hit: zone flags and counters, then the score keeper's multiply routine, which ends the attempt.</summary>
    internal void AddMultiplier(int multiplier)
    {
        if (ActiveLevel.Is(1, 7)) Challenges.gymSpecial[7] = false;
        if (ActiveLevel.Is(5, 2) && Stages.stance == 1) Challenges.gallerySpecial[1] = true;
        if (ActiveLevel.Is(6, 6)) landedOnObs = true;
        if (ActiveLevel.Stage == 7) Challenges.islandSpecial[6] = false;
        Challenges.citySpecial[7] = false;

        Challenges.targetCount++;
        if (MultiplierZones.IsYellow(multiplier)) Challenges.yellowZoneCount++;
        if (MultiplierZones.IsRed(multiplier)) Challenges.redZoneCount++;

        World.Sound.Play(Sounds.Zone, pitch: SoundCues.ZonePitch(MultiplierZones.Multiplier(multiplier)));
        if (FindScore() is { } score)
        {
            score.HitZone(multiplier);
            score.ShowMultiplier(MultiplierZones.Multiplier(multiplier));
            return;
        }
        // without the score keeper no multiply routine would end the attempt
        World.Services.Log.Warning("No object \"Score\" for the zone hit; the attempt ends as a landing outside the zones.");
        Invoke(_nextStage, 2.5f);
    }

    /// <summary>
    /// The end of the attempt. On levels 1 to 6: the end-of-attempt challenge tests, then the single-level run.
    /// Otherwise: the full-stage counters and flags, the next spawn after 0.1 s, and the booking of the score.
    /// </summary>
    public void NextStage()
    {
        var stage = ActiveLevel.Stage;
        var level = ActiveLevel.Level;
        if (subLevel)
        {
            SpecialChallengeCatalogue.RaiseAtEnd(stage, level, Outcome());
            World.Find("MAIN")?.GetComponent<SubLevel>()?.Landed();
            return;
        }

        if (stage == 1 && Challenges.redZoneCount > 1) Challenges.gymSpecial[5] = true;
        if (stage == 2 && level == 7 && flips == 3 && !freeplay) Challenges.mountSpecial[5] = true;
        if (level == 7 && !freeplay) Challenges.flipCount += flips;
        if (stage == 5 && Challenges.redZoneCount > 2) Challenges.gallerySpecial[5] = true;
        if (stage == 6 && Stages.stance == 0) Challenges.shipSpecial[6] = false;
        if (stage == 7 && flips == 4) Challenges.islandSpecial[5] = true;
        if (stage == 8 && flips == 5) Challenges.hauntedSpecial[5] = true;
        if (stage == 8 && Stages.stance == 0) Challenges.hauntedSpecial[6] = false;
        if (stage == 9 && !tucked && !freeplay) Challenges.noTuckCount++;
        if (stage == 10 && flips == 4 && !freeplay) Challenges.farmSpecial[7] = true;
        if (stage == 11 && (Stages.stance == 0 || freeplay)) Challenges.winterSpecial[6] = false;

        Invoke(_stageNext, 0.1f);
        // booking drops a jump that does not count; left unbooked, a crash's points would join the next jump of the run
        if (FindScore() is not { } score) return;
        score.CloseJump(crashReason);
        score.SetTotalScore();
    }

    /// <summary>The attempt as the end-of-attempt challenge tests see it.</summary>
    private AttemptOutcome Outcome() => new(
        Crashed: freeplay,
        Flips: flips,
        Tucks: tuckCount,
        Waited: waited,
        StoppedTuck: stoppedTuck,
        OnObstacle: landedOnObs,
        Stance: Stages.stance,
        TargetCount: Challenges.targetCount,
        RedZoneCount: Challenges.redZoneCount);

    private Vector3 FeetMidpoint() => (foot_rb_R!.Position + foot_rb_L!.Position) * 0.5f;

    /// <summary>
    /// The angle of the body axis (head to feet) off the blend of straight down (weight 2) and the direction of the
    /// hips' motion (weight 1); past the tolerance the landing is a crash.
    /// </summary>
    private float LandingAngle(Vector3 feet)
    {
        var axis = Vector3.Normalize(feet - head!.Position);
        var motion = hips_rb!.Velocity;
        var motionDirection = motion.LengthSquared() > 1e-12f ? Vector3.Normalize(motion) : Vector3.Zero;
        var wanted = Vector3.Normalize(2f * -MathUtil.Up + motionDirection);
        return MathUtil.Angle(axis, wanted);
    }

    /// <summary>
    /// A touch that puts the rig on an obstacle. Parts that touch in the same step reach us in no set order, so a touch in
    /// the very step of the crash counts for the crash's challenges as if it had come first.
    /// </summary>
    internal void TouchedObstacle()
    {
        landedOnObs = true;
        if (fallen && _crashStep == Time.FixedStepCount) LoseChallengesOnCrash();
    }

    /// <summary>The rig crashed in the physics step being delivered: a part's touch now came in the same step as the crash.</summary>
    internal bool CrashedThisStep => fallen && _crashStep == Time.FixedStepCount;

    /// <summary>A killer obstacle touched after the crash: it counts only in the crash's own step, as if it had come first.</summary>
    internal void HitObstacleInCrash()
    {
        if (CrashedThisStep) landedOnObs = true;
    }

    private void LoseChallengesOnCrash()
    {
        if (ActiveLevel.Is(1, 5)) Challenges.gymSpecial[4] = true;
        if (ActiveLevel.Is(1, 7)) Challenges.gymSpecial[6] = false;
        Challenges.gymSpecial[7] = false;
        if (ActiveLevel.Is(5, 1)) Challenges.gallerySpecial[0] = false;
        if (ActiveLevel.Is(5, 5) && landedOnObs) Challenges.gallerySpecial[4] = true;
        if (ActiveLevel.Is(5, 7))
        {
            Challenges.gallerySpecial[6] = false;
            Challenges.gallerySpecial[7] = false;
        }
        if (ActiveLevel.Is(3, 7)) Challenges.citySpecial[5] = false;
        Challenges.citySpecial[7] = false;
        Challenges.houseSpecial[7] = false;
        Challenges.shipSpecial[6] = false;
        Challenges.shipSpecial[5] = false;
        Challenges.islandSpecial[6] = false;
        Challenges.islandSpecial[7] = false;
        Challenges.hauntedSpecial[6] = false;
    }

    private Score? FindScore() => World.Find("Score")?.GetComponent<Score>();

    private Tutorial1? FindTutorial() => World.Find("MAIN")?.GetComponent<Tutorial1>();
}
