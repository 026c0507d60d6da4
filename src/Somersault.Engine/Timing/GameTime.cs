namespace Somersault.Engine.Timing;

/// <summary>
/// The game's one clock. It advances only when the world ticks, never with the wall clock, so tests run
/// as fast as the machine allows and the same inputs give the same game.
/// </summary>
public sealed class GameTime
{
    /// <summary>The length of one physics step: the clock of the flip gameplay.</summary>
    public const float FixedStep = 1f / 60f;

    /// <summary>A frame longer than this counts as this long, so a hitch never floods the physics.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>Steps one frame may run; with <see cref="MaxFrameTime"/> no backlog survives a slow frame.</summary>
    public const int MaxFixedStepsPerFrame = 6;

    private float _timeScale = 1f;
    private float _accumulator;

    /// <summary>Scaled seconds of the current frame; inside FixedUpdate, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;
    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The fixed step scaled by the time scale is not used: a step is always <see cref="FixedStep"/> long, and a scale of 0 runs none.</summary>
    public float FixedDeltaTime => FixedStep;

    /// <summary>Scaled game seconds since the world began.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }

    /// <summary>Game seconds of the fixed steps run so far.</summary>
    public double FixedTime { get; private set; }
    public long FrameCount { get; private set; }
    public long FixedStepCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>How far the next fixed step is, from 0 to 1; the renderer blends body poses with it.</summary>
    public float FixedStepFraction => _accumulator / FixedStep;

    /// <summary>The global time scale: 0 freezes game time, fixed steps and scaled waits; unscaled time goes on.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal void BeginFrame(float frameSeconds)
    {
        if (!float.IsFinite(frameSeconds) || frameSeconds < 0f) frameSeconds = 0f;
        var capped = Math.Min(frameSeconds, MaxFrameTime);
        UnscaledDeltaTime = capped;
        FrameDeltaTime = capped * _timeScale;
        UnscaledTime += capped;
        Time += FrameDeltaTime;
        _accumulator += FrameDeltaTime;
        FrameCount++;
    }

    /// <summary>True while another fixed step is due in this frame.</summary>
    internal bool TakeFixedStep(int stepsTakenThisFrame)
    {
        if (_accumulator < FixedStep) return false;
        if (stepsTakenThisFrame >= MaxFixedStepsPerFrame)
        {
            // drop the backlog instead of running in slow motion for ever
            _accumulator %= FixedStep;
            return false;
        }
        _accumulator -= FixedStep;
        FixedTime += FixedStep;
        FixedStepCount++;
        return true;
    }
}
