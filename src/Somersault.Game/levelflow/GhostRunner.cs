using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The ghost of the best clean jump: a see-through figure that runs beside the player's attempt from the press, a
/// little further from the camera and to the side, and, when a jump lands clean above the ghost's score, the new
/// best kept in its place. One ghost per level, and on a full-stage run one per spawn point. The settings switch
/// hides ghosts, but the best is still kept.
/// </summary>
public sealed class GhostRunner : Component
{
    public const float Opacity = 0.35f;
    public const float Behind = 0.8f;
    public const float Aside = 0.45f;
    public static readonly Color Tint = Color.FromHex("#A5D8FF");

    private const int FullStageLevel = 7;

    // the ghost stands a moment at its end before it goes
    private const int HoldSteps = 60;

    public PoseRecorder recorder = null!;
    public PoseFigure figure = null!;
    public GhostStore? store;

    // the best jump of each spawn point met so far (a single level has only spawn 0); null where there is none
    private readonly Dictionary<int, Ghost?> _ghosts = [];
    private int _stage;
    private int _level;
    private int _seenTakes;
    private int _spawnAtSquat;
    private Ghost? _running;
    private float _frame;
    private int _hold;
    private int _jumpsSeen;
    private (JumpSummary Jump, int Spawn)? _closed;
    private Score? _score;
    private readonly CurrentRig _current = new();
    private readonly FigureLook _look = new();
    private PlayerBF? _sighted;
    private PlayerBF? _prepared;
    private long _sightedFrame;

    /// <summary>The ghost of the spawn point played now (the level's on levels 1 to 6), or null.</summary>
    public Ghost? Best => _ghosts.GetValueOrDefault(Slot());

    public bool IsRunning => _running is not null;

    /// <summary>The ghost's moment, in its own frames from the press.</summary>
    public float Frame => _frame;

    protected override void Start()
    {
        figure.GameObject.SetActive(false);
        _stage = LvlBtnHandler.activeStage;
        _level = LvlBtnHandler.activeLevel;
        if (_stage <= 0 || _level is < 1 or > FullStageLevel)
        {
            Enabled = false;
            return;
        }
        store ??= new GhostStore(World.Services.DataDirectory, World.Services.Log);
        _score = World.Find(LevelObjects.Score)?.GetComponent<Score>();
        GhostOf(Slot());
        // every spawn point's ghost is read as the run starts, not at the squat of its first jump
        if (_level == FullStageLevel && World.Find(LevelObjects.Main)?.GetComponent<Stages>() is { } stages)
        {
            for (var spawn = 0; spawn < stages.spawns.Length; spawn++) GhostOf(spawn + 1);
        }
    }

    protected override void FixedUpdate()
    {
        PrepareFigure();
        if (recorder.IsRecording && recorder.takes != _seenTakes)
        {
            _seenTakes = recorder.takes;
            _spawnAtSquat = Slot();
            Begin();
        }
        if (_running is not null) Run();
        NoteClosedJump();
        if (_closed is { } closed && !recorder.IsRecording)
        {
            _closed = null;
            Keep(closed.Jump, closed.Spawn);
        }
    }

    // a spawn point from 1 on a full-stage run; 0 stands for the one spot of a single level
    private int Slot() => _level == FullStageLevel ? Stages.activeSpawn + 1 : 0;

    private Ghost? GhostOf(int slot)
    {
        if (!_ghosts.TryGetValue(slot, out var found)) _ghosts[slot] = found = store!.Load(_stage, _level, slot);
        return found;
    }

    // The figure is built from the rig's look a frame after the rig appears (its hat is on by then), while it
    // stands still: the squat only dresses the parts it has. A look that changed by the squat is built again then.
    private void PrepareFigure()
    {
        var rig = _current.Get(World);
        if (rig != _sighted)
        {
            _sighted = rig;
            _sightedFrame = Time.FrameCount;
            return;
        }
        if (rig is null || rig == _prepared || Time.FrameCount <= _sightedFrame || recorder.IsRecording) return;
        _prepared = rig;
        if (GhostOf(Slot()) is not { } best || !GhostSwitch.GhostsShown || !_look.Take(rig) || _look.Bodies.Count != best.Track.Bodies) return;
        Dress();
        figure.Build(_look);
    }

    private void Dress()
    {
        figure.opacity = Opacity;
        figure.tint = Tint;
        figure.tintWeight = 0.4f;
    }

    private void Begin()
    {
        var best = GhostOf(_spawnAtSquat);
        if (best is null || !GhostSwitch.GhostsShown || recorder.look.Bodies.Count != best.Track.Bodies || recorder.Rig is not { } rig) return;
        Dress();
        figure.Build(recorder.look);
        figure.offset = BesideOnScreen(rig.Transform.Position);
        figure.GameObject.SetActive(true);
        _frame = 0f;
        _hold = HoldSteps;
        _running = best;
        figure.Pose(best.Track, _frame);
    }

    private void Run()
    {
        var track = _running!.Track;
        if (_frame < track.Count - 1) _frame = MathF.Min(_frame + 1f / _running.StepsPerFrame, track.Count - 1);
        else if (--_hold <= 0)
        {
            _running = null;
            figure.GameObject.SetActive(false);
            return;
        }
        figure.Pose(track, _frame);
    }

    // the score keeper closes each jump once it is booked or judged; its poses are whole once the recorder stops
    private void NoteClosedJump()
    {
        if (_score is not { } score || score.jumps.Count == _jumpsSeen) return;
        _jumpsSeen = score.jumps.Count;
        _closed = (score.jumps[^1], _spawnAtSquat);
    }

    /// <summary>A clean jump above the ghost's score becomes the ghost of its spawn point.</summary>
    private void Keep(JumpSummary jump, int slot)
    {
        if (jump.Breakdown is not { Counted: true } points || !recorder.HasJump || recorder.track is not { } track) return;
        if (GhostOf(slot) is { } old && points.Total <= old.Score) return;
        var best = new Ghost(_stage, _level, Stages.stance, points.Total, GhostFile.StepsPerFrame, GhostFile.Decimate(track));
        // packed and written on the writer's thread: the jump's frame only hands it over
        store!.SaveInBackground(best, slot);
        _ghosts[slot] = best;
    }

    // a step further from the camera and a little to the side, so the ghost never hides the player and the two stay apart
    private Vector3 BesideOnScreen(Vector3 from)
    {
        var camera = World.Find(LevelObjects.MainCamera)?.Transform.Position ?? from - MathUtil.Right;
        var away = from - camera;
        away.Y = 0f;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -MathUtil.Right;
        var aside = Vector3.Cross(MathUtil.Up, away);
        return away * Behind + aside * Aside;
    }
}
