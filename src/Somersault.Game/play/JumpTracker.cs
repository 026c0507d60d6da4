using System.Numerics;
using Somersault.Engine.Timing;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Play;

/// <summary>
/// Watches one rig through its jump after every frame: its standing height, apex, time in the air, and the
/// multiplier zone its landing hit (told apart by the zone counters and by which end of the target it is nearer).
/// </summary>
internal sealed class JumpTracker(PlayerBF rig, long firstFrame)
{
    private int _targets = Challenges.targetCount;
    private int _yellows = Challenges.yellowZoneCount;
    private int _reds = Challenges.redZoneCount;
    private float _standingY = float.NaN;
    private float _apexY = float.NegativeInfinity;
    private int _airSteps;

    public PlayerBF Rig { get; } = rig;

    /// <summary>The frame in which the rig was first seen: its script's clock starts there.</summary>
    public long FirstFrame { get; } = firstFrame;

    public int? Zone { get; private set; }

    /// <summary>How the jump was judged, kept once seen: the crash flag is shared and the next rig clears it.</summary>
    public string Landing { get; private set; } = AttemptOutcome.Unfinished;

    public bool Judged => Landing != AttemptOutcome.Unfinished;

    /// <summary>Where the feet were when the jump was judged, along the rig's facing from its spawn.</summary>
    public double? Travel { get; private set; }

    public void Observe()
    {
        if (!Judged && (Rig.nailedIt || PlayerBF.fallen))
        {
            Landing = Rig.nailedIt ? AttemptOutcome.Clean : AttemptOutcome.Crash;
            Travel = Math.Round(Vector3.Dot(Feet() - Rig.Transform.Position, Rig.Transform.Forward), 3);
        }
        var hips = Rig.hips_rb!.Position.Y;
        if (!Rig.squatting && !Rig.jumping && !Judged) _standingY = hips;
        if (Rig.jumping && !Judged)
        {
            _airSteps++;
            _apexY = MathF.Max(_apexY, hips);
        }
        if (Challenges.targetCount > _targets) Zone = ZoneHit();
        _targets = Challenges.targetCount;
        _yellows = Challenges.yellowZoneCount;
        _reds = Challenges.redZoneCount;
    }

    public double Apex => float.IsNaN(_standingY) || float.IsNegativeInfinity(_apexY) ? 0d : Math.Round(_apexY - _standingY, 3);

    public double AirTime => Math.Round(_airSteps * GameTime.FixedStep, 3);

    private Vector3 Feet() => (Rig.foot_rb_L!.Position + Rig.foot_rb_R!.Position) * 0.5f;

    private int ZoneHit()
    {
        if (Challenges.redZoneCount > _reds) return 2;
        var feet = Feet();
        var first = Rig.lines[0]!.Position;
        var last = Rig.lines[5]!.Position;
        var nearFirst = Vector3.Distance(feet, first) < Vector3.Distance(feet, last);
        if (Challenges.yellowZoneCount > _yellows) return nearFirst ? 1 : 3;
        return nearFirst ? 0 : 4;
    }
}
