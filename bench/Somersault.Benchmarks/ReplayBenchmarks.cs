using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Somersault.Engine;
using Somersault.Engine.Timing;
using Somersault.Game;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Scenes.Gym;

namespace Somersault.Benchmarks;

/// <summary>
/// The instant replay on the gym's full-stage run, after its first jump: a physics step of the second rig while
/// its squat is recorded, against the same step with the recorder switched off, and the recorder's own work of one
/// step (targets: nothing allocated, under 2% of the step); and a frame of the replay, with the game standing still
/// under it, against a live frame of the level (target: no dearer).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Percentiles))]
public class ReplayBenchmarks
{
    private const float Frame = 1f / 60f;

    private World _world = null!;
    private PoseRecorder _recorder = null!;
    private ReplayTheatre _theatre = null!;

    [GlobalSetup(Targets = [nameof(StepRecording), nameof(RecorderWorkOfOneStep)])]
    public void SecondSquat()
    {
        Load(level: 7);
        // the first jump (its track is made here), then the next spawn's rig squats and holds
        Play("1:down,1.4:up,1.8:down,2.6:up", seconds: 8f);
        _world.Input.SetPress(true);
        Tick(30);
        if (!_recorder.IsRecording) throw new InvalidOperationException("The second rig's squat is not being recorded.");
    }

    [GlobalSetup(Target = nameof(StepNotRecording))]
    public void SecondSquatUnrecorded()
    {
        SecondSquat();
        _recorder.Enabled = false;
    }

    [GlobalSetup(Target = nameof(LiveFrame))]
    public void Result()
    {
        Load(level: 2);
        Play("1:down,1.4:up,1.8:down,2.6:up", seconds: 12f);
        if (!_theatre.CanOpen) throw new InvalidOperationException("No replay to open.");
    }

    [GlobalSetup(Target = nameof(ReplayFrame))]
    public void OpenReplay()
    {
        Result();
        _theatre.Open();
    }

    [Benchmark]
    public void StepRecording() => _world.Tick(GameTime.FixedStep);

    [Benchmark(Baseline = true)]
    public void StepNotRecording() => _world.Tick(GameTime.FixedStep);

    /// <summary>What recording adds to a step, without the step's own noise.</summary>
    [Benchmark]
    public void RecorderWorkOfOneStep() => _recorder.Observe();

    [Benchmark]
    public void LiveFrame() => _world.Tick(Frame);

    /// <summary>The replay loops over the jump, so every frame poses the figure anew.</summary>
    [Benchmark]
    public void ReplayFrame()
    {
        if (_theatre.IsPaused) _theatre.TogglePause();
        _world.Tick(Frame);
    }

    private void Load(int level)
    {
        RunState.ResetAll();
        LvlBtnHandler.activeStage = 1;
        LvlBtnHandler.activeLevel = level;
        _world = new World(Services.Headless(), GameContent.CreateScenes(), GameContent.CreateTemplates());
        _world.LoadSceneNow(GymStage.Definition.SceneName);
        var afterJump = _world.Find("AfterJump")!;
        _recorder = afterJump.GetComponent<PoseRecorder>()!;
        _theatre = afterJump.GetComponent<ReplayTheatre>()!;
    }

    private void Play(string script, float seconds)
    {
        var presses = Somersault.Game.Play.InputScript.Parse(script).ForJump(0);
        var next = 0;
        for (var frame = 0; frame * GameTime.FixedStep < seconds; frame++)
        {
            _world.Input.BeginFrame();
            for (; next < presses.Count && presses[next].Seconds <= frame * GameTime.FixedStep + 1e-5f; next++) _world.Input.SetPress(presses[next].Down);
            _world.Tick(GameTime.FixedStep);
        }
    }

    private void Tick(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Tick(GameTime.FixedStep);
            _world.Input.BeginFrame();
        }
    }

    private sealed class Percentiles : ManualConfig
    {
        public Percentiles() => AddColumn(new P99Column());
    }
}
