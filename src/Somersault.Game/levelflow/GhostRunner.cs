using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The ghost of the level's best clean jump: a see-through figure that runs beside the player's attempt from the
/// press, a little further from the camera, and, when an attempt lands clean above the ghost's score, the new best
/// kept in its place. On levels 1 to 6; the settings switch hides ghosts, but the best is still kept.
/// </summary>
public sealed class GhostRunner : Component
{
    public const float Opacity = 0.35f;
    public const float Behind = 0.8f;
    public const float Aside = 0.45f;
    public static readonly Color Tint = Color.FromHex("#A5D8FF");

    // the ghost stands a moment at its end before it goes
    private const int HoldSteps = 60;

    public PoseRecorder recorder = null!;
    public PoseFigure figure = null!;
    public ResultScreen screen = null!;

    /// <summary>The level's best clean jump so far, or null.</summary>
    public Ghost? ghost;

    public GhostStore? store;

    private int _stage;
    private int _level;
    private int _seenTakes;
    private bool _running;
    private float _frame;
    private int _hold;
    private bool _kept;

    public bool IsRunning => _running;

    /// <summary>The ghost's moment, in its own frames from the press.</summary>
    public float Frame => _frame;

    protected override void Start()
    {
        figure.GameObject.SetActive(false);
        _stage = LvlBtnHandler.activeStage;
        _level = LvlBtnHandler.activeLevel;
        if (_stage <= 0 || _level is < 1 or > 6)
        {
            Enabled = false;
            return;
        }
        store ??= new GhostStore(World.Services.DataDirectory, World.Services.Log);
        ghost = store.Load(_stage, _level);
    }

    protected override void FixedUpdate()
    {
        if (recorder.IsRecording && recorder.takes != _seenTakes)
        {
            _seenTakes = recorder.takes;
            Begin();
        }
        if (_running) Run();
        if (!_kept && screen.completedChallenge && !recorder.IsRecording) Keep();
    }

    private void Begin()
    {
        if (ghost is null || !GhostSwitch.GhostsShown || recorder.look.Bodies.Count != ghost.Track.Bodies || recorder.Rig is not { } rig) return;
        figure.opacity = Opacity;
        figure.tint = Tint;
        figure.tintWeight = 0.4f;
        figure.Build(recorder.look);
        figure.offset = BesideOnScreen(rig.Transform.Position);
        figure.GameObject.SetActive(true);
        _frame = 0f;
        _hold = HoldSteps;
        _running = true;
        figure.Pose(ghost.Track, _frame);
    }

    private void Run()
    {
        var track = ghost!.Track;
        if (_frame < track.Count - 1) _frame = MathF.Min(_frame + 1f / ghost.StepsPerFrame, track.Count - 1);
        else if (--_hold <= 0)
        {
            _running = false;
            figure.GameObject.SetActive(false);
            return;
        }
        figure.Pose(track, _frame);
    }

    /// <summary>A clean jump above the ghost's score becomes the level's ghost.</summary>
    private void Keep()
    {
        _kept = true;
        if (World.Find(LevelObjects.Score)?.GetComponent<Score>()?.LastJump is not { Breakdown: { Counted: true } points }) return;
        if (!recorder.HasJump || recorder.track is not { } track) return;
        if (ghost is not null && points.Total <= ghost.Score) return;
        var best = new Ghost(_stage, _level, Stages.stance, points.Total, GhostFile.StepsPerFrame, GhostFile.Decimate(track));
        store?.Save(best);
        ghost = best;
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
