using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// Records the last jump as it was drawn: from the squat, each body's pose at every physics step, until a moment
/// after the judgement. It reads the rig and writes only its own buffer, made on the first jump and refilled after,
/// so the run state of the game never learns of it. The buffer outlives the scene: a retry's recorder takes it over
/// (half a megabyte) instead of making its own.
/// </summary>
public sealed class PoseRecorder : Component
{
    private readonly CurrentRig _current = new();

    /// <summary>Thirty seconds of steps; a longer squat loses its start, never the jump.</summary>
    public const int CapacitySteps = 60 * 30;

    /// <summary>Steps recorded after the judgement, so the replay shows the landing through.</summary>
    public const int TailSteps = 90;

    public readonly FigureLook look = new();

    /// <summary>The last jump's poses; null before the first squat.</summary>
    public PoseTrack? track;

    /// <summary>Counts the jumps recorded in this scene; a watcher sees a new one by its change.</summary>
    public int takes;

    // the buffer of the last scene's recorder, left for the next one
    private static PoseTrack? _spare;

    private PlayerBF? _rig;
    private bool _recording;
    private bool _rigTaken;
    private int _tail;

    /// <summary>A whole jump is in the track: recorded from its squat to after its judgement.</summary>
    public bool HasJump { get; private set; }

    public bool IsRecording => _recording;

    /// <summary>The rig whose jump the track holds.</summary>
    public PlayerBF? Rig => _rig;

    protected override void FixedUpdate() => Observe();

    // nothing of a gone scene plays its track any more
    protected override void OnDestroy()
    {
        if (track is not null) Interlocked.Exchange(ref _spare, track);
        track = null;
        HasJump = false;
    }

    /// <summary>The recorder's work of one physics step: follow the rig, start at its squat, take a frame.</summary>
    public void Observe()
    {
        var rig = _current.Get(World);
        if (rig != _rig)
        {
            if (_recording) Finish();
            _rig = rig;
            _rigTaken = false;
        }
        if (rig is null) return;
        if (!_rigTaken && rig.squatting) Begin(rig);
        if (!_recording) return;
        Record();
        if (_tail < 0 && (rig.nailedIt || PlayerBF.fallen)) _tail = TailSteps;
        if (_tail > 0 && --_tail == 0) Finish();
    }

    private void Begin(PlayerBF rig)
    {
        _rigTaken = true;
        if (!look.Take(rig)) return;
        var bodies = look.Bodies.Count;
        if (track is null || track.Bodies != bodies) track = Interlocked.Exchange(ref _spare, null) is { } spare && spare.Bodies == bodies ? spare : new PoseTrack(bodies, CapacitySteps);
        track.Clear();
        HasJump = false;
        _recording = true;
        _tail = -1;
        takes++;
    }

    // The bodies share their parent, so its pose is worked out once a step rather than once a body.
    private void Record()
    {
        var bodies = look.Bodies;
        var frame = track!.BeginFrame();
        Transform? parent = null;
        var toWorld = Matrix4x4.Identity;
        var turn = Quaternion.Identity;
        for (var b = 0; b < bodies.Count; b++)
        {
            var body = bodies[b];
            if (body.Parent is null)
            {
                track.Set(frame, b, body.LocalPosition, body.LocalRotation);
                continue;
            }
            if (body.Parent != parent)
            {
                parent = body.Parent;
                toWorld = parent.LocalToWorld;
                turn = parent.Rotation;
            }
            track.Set(frame, b, Vector3.Transform(body.LocalPosition, toWorld), turn * body.LocalRotation);
        }
    }

    private void Finish()
    {
        _recording = false;
        HasJump = track is { Count: >= 2 };
    }
}
