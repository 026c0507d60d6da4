/*
 * Measures how a judged figure moves until it is held still. The constructor fixes the hips'
 * starting point, then Observe runs after each physics step and adds to the running fastest speed,
 * turning and slide. The first report built is kept and ends the watch: it comes from the rest
 * hold, from the rig's destruction, or from Finish, which closes a watch still running with no
 * rest time.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Timing;
using Somersault.Game.Gameplay;
using Somersault.Game.Gameplay.Rig;

namespace Somersault.Game.Play;

/// <summary>Watches one figure from its judgement until the rest hold takes it, after every frame.</summary>
internal sealed class RestWatch
{
    private readonly PlayerBF _rig;
    private readonly int _jump;
    private readonly string _landing;
    private readonly List<Rigidbody> _bodies;
    private readonly RigRest? _rest;
    private readonly List<Collider> _trunk;
    private readonly Vector3 _hipsAtJudgement;
    private int _steps;
    private double _slide;
    private Vector3 _lastHips;
    /// <summary>
    /// Radians summed from the size of the spin, so turning back adds to it rather than cancelling.
    /// </summary>
    private double _turned;
    private float _fastest;
    private string _fastestName = "";
    private RestReport? _report;

    public RestWatch(PlayerBF rig, int jump, string landing)
    {
        _rig = rig;
        _jump = jump;
        _landing = landing;
        _bodies = rig.GameObject.GetComponentsInChildren<Rigidbody>();
        _rest = rig.GetComponent<RigRest>();
        _trunk = rig.GameObject.GetComponentsInChildren<Collider>().FindAll(c => Trunk.Contains(c.GameObject.Name));
        _hipsAtJudgement = _lastHips = rig.hips_rb!.Position;
    }

    /// <summary>
    /// Also true once the rig is destroyed or Finish was called, so it does not prove the figure
    /// came to rest.
    /// </summary>
    public bool Done => _report is not null;

    public bool Watches(PlayerBF rig) => rig == _rig;

    public void Observe()
    {
        if (Done) return;
        // Checked before any body is read; the report then has a null rest time.
        if (_rig.IsDestroyed)
        {
            _report = Report(null);
            return;
        }
        _steps++;
        foreach (var body in _bodies)
        {
            var speed = body.Velocity.Length();
            if (speed <= _fastest) continue;
            _fastest = speed;
            _fastestName = body.GameObject.Name;
        }
        // Comes after the speed check, so the step in which the hold takes the figure still counts
        // towards time and fastest part, but not towards turns or slide.
        if (_rest is { IsHeld: true })
        {
            _report = Report(_steps * GameTime.FixedStep);
            return;
        }
        _turned += _rig.hips_rb!.AngularVelocity.Length() * GameTime.FixedStep;
        var hips = _rig.hips_rb.Position;
        _slide += Sliding(hips, _lastHips);
        _lastHips = hips;
    }

    // a part this near the surface under it touches it; a trunk rolling over the floor turns several times faster
    private const float Touching = 0.02f;
    private const float Rolling = 2f;
    private static readonly string[] Trunk = ["hips", "chest", "head"];

    /// <summary>
    /// How far the hips went this step while the trunk lay on the ground without rolling over it: a slide, which the
    /// floor's friction should stop, and not a tumble (m).
    /// </summary>
    private float Sliding(Vector3 hips, Vector3 before)
    {
        if (_rig.hips_rb!.AngularVelocity.Length() >= Rolling || !_trunk.Exists(Touches)) return 0f;
        return new Vector2(hips.X - before.X, hips.Z - before.Z).Length();
    }

    private bool Touches(Collider collider)
    {
        var lowest = PartDepth.Lowest(collider);
        if (!float.IsFinite(lowest.Y)) return false;
        // Starting 0.5 above the lowest point lets the ray find a surface the part has sunk into.
        // With the surface at 0, a lowest point of 0.01 or -0.1 touches, and 0.03 does not.
        var from = lowest with { Y = lowest.Y + 0.5f };
        return collider.World.Physics.Raycast(from, -MathUtil.Up, 1f, c => !c.Transform.IsChildOf(_rig.Transform), out var hit)
            && lowest.Y - hit.Point.Y <= Touching;
    }

    /// <summary>The report so far: the figure may not have come to rest.</summary>
    public RestReport Finish() => _report ??= Report(null);

    private RestReport Report(double? seconds)
    {
        var slide = Math.Round(_slide, 3);
        var turns = Math.Round(_turned / (2 * Math.PI), 2);
        // A destroyed rig has no pose to measure, so travel is 0 and depth and leans are null,
        // while the sums gathered so far are kept.
        if (_rig.IsDestroyed) return new RestReport(_jump, _landing, Math.Round(_fastest, 2), _fastestName, seconds, 0, slide, turns, null, null, null);
        var hips = _rig.hips_rb!.Position;
        var travel = new Vector2(hips.X - _hipsAtJudgement.X, hips.Z - _hipsAtJudgement.Z).Length();
        var feet = (_rig.foot_rb_L!.Position + _rig.foot_rb_R!.Position) * 0.5f;
        var lean = MathUtil.Angle(MathUtil.Up, _rig.head!.Position - feet);
        var trunk = MathUtil.Angle(MathUtil.Up, _rig.head.Position - hips);
        // The larger depth belongs to the lower sole; a result that is not finite is reported as
        // null.
        return new RestReport(_jump, _landing, Math.Round(_fastest, 2), _fastestName, seconds, Math.Round(travel, 3), slide, turns,
            Math.Max(Depth(_rig.foot_rb_L), Depth(_rig.foot_rb_R)) is var d && double.IsFinite(d) ? Math.Round(d, 4) : null,
            Math.Round(lean, 1), Math.Round(trunk, 1));
    }

    private double Depth(Rigidbody foot) => SoleDepth.Below(foot, _rig.Transform);
}
