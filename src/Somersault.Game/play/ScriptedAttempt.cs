using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Engine.Scenes;
using Somersault.Engine.Timing;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.Play;

/// <summary>
/// Plays one level headless from a press script, as a player at the keyboard would: each frame is one physics
/// step, the script's presses go through the game's press input, and the level's own scene judges the jump.
/// Every run starts from fresh shared state and, unless it is given a store, an empty one, so the same script always
/// gives the same result. The run goes on until the level flow has recorded the result and paid its coins.
/// <para>
/// A press timed at t seconds is held from the first frame that starts at or after t; the rig takes it at the
/// physics step after that frame, as it takes any press.
/// </para>
/// </summary>
public sealed class ScriptedAttempt
{
    private const int LastLevel = 7;

    // the scenes and templates are fixed content, built once and shared by every attempt of the process
    private static readonly Lazy<(SceneCatalogue Scenes, TemplateLibrary Templates)> Content =
        new(() => (GameContent.CreateScenes(), GameContent.CreateTemplates()));

    private readonly int _stage;
    private readonly int _level;
    private readonly int _stance;
    private readonly InputScript _script;
    private readonly List<AttemptOutcome> _jumps = [];
    private readonly List<RestWatch> _watches = [];
    private World _world = null!;
    private JumpTracker? _tracker;
    private int _jumpIndex;
    private int _nextPress;
    private int _bookedTotal;
    private int _summariesRead;
    private bool _ended;
    private RecordedResult? _recorded;

    public ScriptedAttempt(int stage, int level, int stance, InputScript script)
    {
        if (!StageModel.Stages.ContainsKey(stage)) throw new ArgumentOutOfRangeException(nameof(stage), stage, "No such stage.");
        if (level is < 1 or > LastLevel) throw new ArgumentOutOfRangeException(nameof(level), level, "Levels are 1 to 7.");
        if (stance is not (0 or 1)) throw new ArgumentOutOfRangeException(nameof(stance), stance, "The stance is 0 or 1.");
        _stage = stage;
        _level = level;
        _stance = stance;
        _script = script;
    }

    /// <summary>
    /// Game seconds from a rig's spawn within which its jump must end (else it counts as unfinished) and, after the
    /// last jump, the result be recorded (else the outcome tells no result).
    /// </summary>
    public float SecondsPerJump { get; init; } = 20f;

    /// <summary>
    /// On a full-stage run, the spawn point (1 for the first) to start from, stepping back from the first through the
    /// spawner's own previous-spawn move; the run then ends after the last spawn point as usual. For tuning one set piece.
    /// </summary>
    public int FirstSpawn { get; init; } = 1;

    /// <summary>
    /// The preferences store to play against: the progress is read from it and the result recorded into it, as in the
    /// window; saving it is the caller's business. Null plays against a fresh store in memory.
    /// </summary>
    public IPreferences? Preferences { get; init; }

    /// <summary>Physics steps of the run in which the simulation of some body failed and was put back (none, normally).</summary>
    public int PhysicsFaults { get; private set; }

    /// <summary>
    /// Watches every judged figure until the rest hold takes it (see <see cref="Rests"/>), going on after the result
    /// is recorded while the last one still moves, at most <see cref="SecondsToRest"/>. What the run reports is the same.
    /// </summary>
    public bool FollowToRest { get; init; }

    public float SecondsToRest { get; init; } = 6f;

    /// <summary>With <see cref="FollowToRest"/>: what each judged figure did after its judgement.</summary>
    public IReadOnlyList<RestReport> Rests => _watches.ConvertAll(w => w.Finish());

    public static AttemptReport Play(int stage, int level, int stance, string script) =>
        new ScriptedAttempt(stage, level, stance, InputScript.Parse(script)).Run();

    public AttemptReport Run()
    {
        StartFresh();
        var main = _world.Find("MAIN")!;
        if (_level == LastLevel && FirstSpawn > 1) StepBackTo(main.GetComponent<Stages>()!);
        var watch = new ResultWatch(_stage, _level);
        RunOutcome? run = null;
        if (_level == LastLevel)
        {
            var fullStage = main.GetComponent<FullStage>()!;
            fullStage.RunEnded += () => run = EndRun();
            fullStage.ResultRecorded += () => _recorded = watch.Read();
        }
        else
        {
            var subLevel = main.GetComponent<SubLevel>()!;
            subLevel.AttemptEnded += EndAttempt;
            subLevel.ResultRecorded += () => _recorded = watch.Read();
        }

        // the result is recorded on the game clock, so the run goes on after the last jump until it is in
        var framesPerJump = (long)MathF.Ceiling(SecondsPerJump / GameTime.FixedStep);
        while (!_ended || _recorded is null)
        {
            if (!_ended) Follow();
            if (_tracker is not null && _world.Time.FrameCount - _tracker.FirstFrame > framesPerJump)
            {
                // a jump that never landed, or a result that was never recorded
                if (!_ended) run = GiveUp();
                break;
            }
            if (!_ended) Press();
            _world.Tick(GameTime.FixedStep);
            _tracker?.Observe();
            WatchRest();
        }
        if (FollowToRest) FollowLastToRest();
        return Report(run);
    }

    private void WatchRest()
    {
        if (!FollowToRest) return;
        if (_tracker is { Judged: true } tracker && (_watches.Count == 0 || !_watches[^1].Watches(tracker.Rig)))
            _watches.Add(new RestWatch(tracker.Rig, _jumpIndex, tracker.Landing));
        foreach (var watch in _watches) watch.Observe();
    }

    private void FollowLastToRest()
    {
        var frames = (int)MathF.Ceiling(SecondsToRest / GameTime.FixedStep);
        for (var i = 0; i < frames && _watches.Exists(w => !w.Done); i++)
        {
            _world.Tick(GameTime.FixedStep);
            foreach (var watch in _watches) watch.Observe();
        }
    }

    private AttemptReport Report(RunOutcome? run)
    {
        if (_recorded is { } result)
        {
            if (run is not null) run = run.With(result);
            else _jumps[^1] = _jumps[^1].With(result);
        }
        return new AttemptReport(_jumps, run);
    }

    private void StartFresh()
    {
        var services = new Services { Preferences = Preferences ?? new MemoryPreferences() };
        ProcessState.StartFresh(services);
        LvlBtnHandler.activeStage = _stage;
        LvlBtnHandler.activeLevel = _level;
        Stages.stance = _stance;
        _world = new World(services, Content.Value.Scenes, Content.Value.Templates);
        _world.Physics.BodiesFailed += _ => PhysicsFaults++;
        if (!_world.LoadSceneNow(StageModel.GetSceneName(_stage)))
            throw new InvalidOperationException($"The scene of stage {_stage} is not built yet.");
    }

    private void StepBackTo(Stages stages)
    {
        _world.Tick(GameTime.FixedStep);
        var count = stages.spawns.Length;
        for (var i = 0; i < (count - (FirstSpawn - 1)) % count; i++) stages.PreviousStage();
        _world.Tick(GameTime.FixedStep);
        _jumpIndex = FirstSpawn - 1;
    }

    /// <summary>Notices a new rig: the last one's jump is over on a full-stage run, and the new one's script starts.</summary>
    private void Follow()
    {
        if (_tracker is not null && !_tracker.Rig.IsDestroyed) return;
        var rig = _world.Find("Player")?.GetComponent<PlayerBF>();
        if (rig is null || rig == _tracker?.Rig) return;
        if (_tracker is not null) Finish(_tracker!.Landing);
        _tracker = new JumpTracker(rig, _world.Time.FrameCount);
    }

    private void Press()
    {
        if (_tracker is null) return;
        var input = _world.Input;
        input.BeginFrame();
        var now = (_world.Time.FrameCount - _tracker.FirstFrame) * GameTime.FixedStep + 1e-5f;
        var presses = _script.ForJump(_jumpIndex);
        for (; _nextPress < presses.Count && presses[_nextPress].Seconds <= now; _nextPress++) input.SetPress(presses[_nextPress].Down);
    }

    private void EndAttempt()
    {
        Finish(_tracker!.Landing);
        _ended = true;
    }

    private RunOutcome? GiveUp()
    {
        Finish(AttemptOutcome.Unfinished);
        return _level == LastLevel ? EndRun(completed: false) : null;
    }

    private RunOutcome EndRun(bool completed = true)
    {
        if (completed) Finish(_tracker!.Landing);
        _ended = true;
        var flags = Challenges.SpecialFlagsOf(_stage)!;
        return new RunOutcome(_stage, _level, _stance, _jumps.Count, Score.finalScore, [flags[5], flags[6], flags[7]], completed);
    }

    /// <summary>The score keeper's account of the jump being finished; none for a jump that never ended.</summary>
    private JumpSummary? NextSummary()
    {
        var jumps = _world.Find("Score")?.GetComponent<Score>()?.jumps;
        if (jumps is null || jumps.Count <= _summariesRead) return null;
        return jumps[_summariesRead++];
    }

    private void Finish(string landing)
    {
        var tracker = _tracker!;
        var rig = tracker.Rig;
        var clean = landing == AttemptOutcome.Clean;
        int score;
        bool? special = null;
        int? spawn = null;
        if (_level == LastLevel)
        {
            var total = _world.Find("Score")?.GetComponent<Score>()?.total ?? 0;
            score = total - _bookedTotal;
            _bookedTotal = total;
            spawn = _jumpIndex + 1;
        }
        else
        {
            score = clean ? (int)Score.score : 0;
            special = Challenges.SpecialFlagsOf(_stage)![_level - 1];
        }
        var summary = NextSummary();
        _jumps.Add(new AttemptOutcome(_stage, _level, _stance, spawn, rig.flips, rig.tuckCount, landing,
            clean ? tracker.Zone : null, score, special, tracker.Apex, tracker.AirTime, tracker.Travel)
        {
            Why = summary?.Why.Text ?? "",
            Breakdown = summary?.Breakdown,
        });
        _jumpIndex++;
        _nextPress = 0;
    }
}
