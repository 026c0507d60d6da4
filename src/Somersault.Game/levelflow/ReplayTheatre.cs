using System.Globalization;
using System.Numerics;
using Somersault.Engine.Input;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;
using Somersault.Game.Navigation;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The instant replay of the last jump, from the result screen (its button or R): the recorded poses drawn on a
/// figure of their own, on the replay's own clock at 1×, 1/2× or 1/4×, with pause, stepping and scrubbing by the
/// arrow keys and a free orbit of the camera while paused. The game itself stands still meanwhile (its time scale
/// is 0), the live figure and the overlays are hidden, and all of it is put back as it was on closing; the replay
/// writes nothing of the game's state, its store or its flags.
/// </summary>
public sealed class ReplayTheatre : Component, IBackHandler
{
    public const string OpenCaption = "回放 (R)";
    public const string Playing = "回放";
    public const string Paused = "回放 · 已暂停";
    public const string Hint = "空格 暂停/继续 · ←→ 逐帧 · 1 2 4 速度 · 暂停时拖动转视角 · R 退出";

    public static readonly float[] Speeds = [1f, 0.5f, 0.25f];
    public static readonly string[] SpeedTexts = ["1×", "1/2×", "1/4×"];

    private const float HoldBeforeScrub = 0.3f;
    private const float ScrubStepsPerSecond = 30f;
    private const float DegreesPerPixel = 0.3f;
    private const float MinPitch = -5f;
    private const float MaxPitch = 80f;
    private const float LookAbove = 0.2f;

    public PoseRecorder recorder = null!;
    public PoseFigure figure = null!;
    public ResultScreen screen = null!;

    /// <summary>The replay's canvas, and on it a cover over the level that takes the pointer, with the bar and the labels.</summary>
    public Canvas stageCanvas = null!;
    public GameObject cover = null!;
    public GameObject openButton = null!;
    public Label speedText = null!;
    public Label stateText = null!;
    public Label clockText = null!;

    private readonly List<Canvas> _hiddenCanvases = [];
    private readonly List<ShapeRenderer> _hiddenShapes = [];
    private bool _open;
    private bool _paused;
    private int _speed;
    private float _time;
    private float _held;
    private int _hips;
    private float _yaw;
    private float _pitch;
    private float _distance;
    private Vector2 _lastPointer;
    private bool _dragging;
    private bool _wasGameplayPaused;
    private Transform? _camera;
    private CameraFollow? _follow;
    private bool _followWasEnabled;
    private Vector3 _cameraPosition;
    private Quaternion _cameraRotation;
    private float _timeScale = 1f;
    private string?[] _clockTexts = [];
    private int _clockTotal = -1;

    public bool IsOpen => _open;
    public bool IsPaused => _paused;
    public float Speed => Speeds[_speed];

    /// <summary>The replay's moment, in physics steps from the squat.</summary>
    public float Moment => _time;

    public int BackPriority => BackKey.OverlayPriority;

    /// <summary>The last jump is recorded whole and its result is on screen.</summary>
    public bool CanOpen => !_open && recorder.HasJump && screen.completedChallenge;

    protected override void Start()
    {
        cover.SetActive(false);
        openButton.SetActive(false);
    }

    protected override void Update()
    {
        var input = World.Input;
        if (!_open)
        {
            openButton.SetActive(CanOpen);
            if (CanOpen && IsReplayKey(input)) Open();
            return;
        }
        if (IsReplayKey(input))
        {
            Close();
            return;
        }
        // with a focus ring showing, Space works the ringed button instead
        if (input.WasKeyPressed(Key.Space) && World.Focus.Current is null) TogglePause();
        // 1, 2 and 4 pick 1×, 1/2× and 1/4×; Up and Down belong to the focus ring
        if (SpeedKey(input.KeyNamePressed) is { } speed) _speed = speed;
        Scrub(input);
        Orbit(input);
        if (!_paused) Advance(FrameDelta() / GameTime.FixedStep * Speed);
        Show();
    }

    public void Open()
    {
        if (!CanOpen || recorder.track is null) return;
        _open = true;
        _paused = false;
        _speed = 0;
        _time = 0f;
        figure.Build(recorder.look);
        figure.GameObject.SetActive(true);
        _hips = recorder.look.BodyNamed("hips");
        // the result's routines and the resting figure wait; nothing of the game moves under the replay
        _timeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        HideLevel();
        TakeCamera();
        cover.SetActive(true);
        openButton.SetActive(false);
        Show();
    }

    public void Close()
    {
        if (!_open) return;
        _open = false;
        figure.GameObject.SetActive(false);
        cover.SetActive(false);
        foreach (var canvas in _hiddenCanvases) canvas.Enabled = true;
        foreach (var shape in _hiddenShapes) shape.Enabled = true;
        _hiddenCanvases.Clear();
        _hiddenShapes.Clear();
        GiveCameraBack();
        if (World.Find(LevelObjects.Main)?.GetComponent<Main>() is { } main) main.gameplayPaused = _wasGameplayPaused;
        Time.TimeScale = _timeScale;
    }

    // a scene load under an open replay must not leave the next scene frozen
    protected override void OnDestroy()
    {
        if (_open) Time.TimeScale = _timeScale;
    }

    public bool OnBack()
    {
        if (!_open) return false;
        Close();
        return true;
    }

    public void TogglePause()
    {
        // at the end, play starts over
        if (_paused && recorder.track is { } track && _time >= track.Count - 1) _time = 0f;
        _paused = !_paused;
    }

    public void CycleSpeed() => _speed = (_speed + 1) % Speeds.Length;

    /// <summary>Pauses and moves by whole physics steps.</summary>
    public void Step(int steps)
    {
        _paused = true;
        _time = MathF.Round(_time) + steps;
        Advance(0f);
    }

    public void StepBack() => Step(-1);

    public void StepForward() => Step(1);

    // a player who made R the jump key keeps it for jumping; the button still opens the replay
    private static bool IsReplayKey(InputState input) => input.KeyNamePressed == "R" && input.JumpKeyName != "R";

    private static int? SpeedKey(string? name) => name switch
    {
        "One" or "Kp1" => 0,
        "Two" or "Kp2" => 1,
        "Four" or "Kp4" => 2,
        _ => null,
    };

    private float FrameDelta() => MathF.Min(Time.UnscaledDeltaTime, GameTime.MaxFrameTime);

    private void Advance(float steps)
    {
        var last = recorder.track!.Count - 1;
        _time += steps;
        if (_time >= last && !_paused)
        {
            _time = last;
            _paused = true;
        }
        _time = Math.Clamp(_time, 0f, last);
    }

    private void Scrub(InputState input)
    {
        var left = input.IsKeyHeld(Key.Left);
        var right = input.IsKeyHeld(Key.Right);
        if (input.WasKeyPressed(Key.Left)) Step(-1);
        if (input.WasKeyPressed(Key.Right)) Step(1);
        if (left == right)
        {
            _held = 0f;
            return;
        }
        _held += FrameDelta();
        if (_held > HoldBeforeScrub) Advance((right ? 1f : -1f) * ScrubStepsPerSecond * FrameDelta());
    }

    private void Orbit(InputState input)
    {
        var pointer = input.PointerPosition;
        if (_paused && input.PointerHeld && _dragging)
        {
            var moved = pointer - _lastPointer;
            _yaw += moved.X * DegreesPerPixel;
            _pitch = Math.Clamp(_pitch + moved.Y * DegreesPerPixel, MinPitch, MaxPitch);
        }
        _dragging = input.PointerHeld;
        _lastPointer = pointer;
    }

    /// <summary>Turns the camera about the figure while paused, as a drag does; for keyboardless tests and tools.</summary>
    public void Turn(float yawDegrees, float pitchDegrees)
    {
        if (!_paused) return;
        _yaw += yawDegrees;
        _pitch = Math.Clamp(_pitch + pitchDegrees, MinPitch, MaxPitch);
    }

    private void Show()
    {
        var track = recorder.track!;
        figure.Pose(track, _time);
        speedText.Text = SpeedTexts[_speed];
        stateText.Text = _paused ? Paused : Playing;
        clockText.Text = ClockText((int)(_time * GameTime.FixedStep * 10f), (int)((track.Count - 1) * GameTime.FixedStep * 10f));
        if (_camera is null) return;
        var target = figure.Part(_hips).Position + MathUtil.Up * LookAbove;
        var turn = MathUtil.Euler(_pitch, _yaw, 0f);
        _camera.Position = target - Vector3.Transform(MathUtil.Forward, turn) * _distance;
        _camera.LookAt(target);
    }

    // the clock reads in tenths of a second, each text made once
    private string ClockText(int tenths, int total)
    {
        if (_clockTotal != total || _clockTexts.Length <= tenths)
        {
            _clockTotal = total;
            _clockTexts = new string?[total + 1];
        }
        return _clockTexts[Math.Clamp(tenths, 0, total)] ??= string.Create(CultureInfo.InvariantCulture, $"{tenths / 10f:0.0} / {total / 10f:0.0} 秒");
    }

    private void HideLevel()
    {
        var main = World.Find(LevelObjects.Main)?.GetComponent<Main>();
        _wasGameplayPaused = main?.gameplayPaused ?? false;
        if (main is not null) main.gameplayPaused = true;
        foreach (var canvas in World.FindObjectsOfType<Canvas>())
        {
            if (canvas == stageCanvas || !canvas.Enabled) continue;
            canvas.Enabled = false;
            _hiddenCanvases.Add(canvas);
        }
        if (recorder.Rig is { IsDestroyed: false } rig)
        {
            foreach (var shape in rig.Transform.Root.GameObject.GetComponentsInChildren<ShapeRenderer>()) Hide(shape);
            foreach (var hat in World.FindObjectsOfType<Hat>())
            {
                if (hat.head == rig.head) foreach (var shape in hat.GameObject.GetComponentsInChildren<ShapeRenderer>()) Hide(shape);
            }
        }
        // the ghost and anything else drawn beside the player step aside too
        foreach (var other in World.FindObjectsOfType<PoseFigure>())
        {
            if (other == figure) continue;
            foreach (var shape in other.GameObject.GetComponentsInChildren<ShapeRenderer>()) Hide(shape);
        }
    }

    private void Hide(ShapeRenderer shape)
    {
        if (!shape.Enabled) return;
        shape.Enabled = false;
        _hiddenShapes.Add(shape);
    }

    private void TakeCamera()
    {
        _camera = World.Find(LevelObjects.MainCamera)?.Transform;
        if (_camera is null) return;
        _cameraPosition = _camera.Position;
        _cameraRotation = _camera.Rotation;
        _follow = _camera.GameObject.GetComponent<CameraFollow>();
        _followWasEnabled = _follow?.Enabled ?? false;
        if (_follow is not null) _follow.Enabled = false;
        // the orbit starts where the level's camera stood, seen from the figure at the squat
        var (hips, _) = recorder.track!.Sample(0f, _hips);
        var fromTarget = _cameraPosition - (hips + MathUtil.Up * LookAbove);
        _distance = MathF.Max(fromTarget.Length(), 1f);
        var look = -fromTarget / _distance;
        _yaw = MathF.Atan2(look.X, look.Z) * 180f / MathF.PI;
        _pitch = Math.Clamp(MathF.Asin(Math.Clamp(-look.Y, -1f, 1f)) * 180f / MathF.PI, MinPitch, MaxPitch);
    }

    private void GiveCameraBack()
    {
        if (_camera is null) return;
        _camera.SetPositionAndRotation(_cameraPosition, _cameraRotation);
        if (_follow is not null) _follow.Enabled = _followWasEnabled;
        _camera = null;
    }
}
