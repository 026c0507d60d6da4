using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Somersault.Engine;
using Somersault.Engine.Timing;
using Somersault.Game;
using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Progress;

namespace Somersault.Benchmarks;

/// <summary>
/// A stage's level 1: one fixed step of the scene with its rig standing on its set piece (target: under 1% of the
/// 16.7 ms step at p99, nothing allocated), and a whole scripted attempt played headless from the scene's load to the
/// end of the attempt (target: 200 times faster than the game seconds it covers). The gym is the reference; every
/// other stage should cost the same.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Percentiles))]
public class StageBenchmarks
{
    /// <summary>Two flips; on the gym landed clean past the zones, the attempt ends 2.5 s after the landing.</summary>
    public const string Attempt = "1:down,1.4:up,1.8:down,2.6:up";

    private World _world = null!;

    [Params(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11)]
    public int Stage { get; set; }

    [GlobalSetup(Target = nameof(LevelStep))]
    public void LoadLevel()
    {
        var services = Services.Headless();
        ProcessState.StartFresh(services);
        LvlBtnHandler.activeStage = Stage;
        LvlBtnHandler.activeLevel = 1;
        _world = new World(services, GameContent.CreateScenes(), GameContent.CreateTemplates());
        _world.LoadSceneNow(StageModel.GetSceneName(Stage));
        // the rig settles on its feet; the step measured is the steady one before a jump
        for (var i = 0; i < 180; i++) _world.Tick(GameTime.FixedStep);
    }

    [Benchmark]
    public void LevelStep() => _world.Tick(GameTime.FixedStep);

    [Benchmark]
    public AttemptReport ScriptedAttempt() => Game.Play.ScriptedAttempt.Play(Stage, 1, 0, Attempt);

    private sealed class Percentiles : ManualConfig
    {
        public Percentiles() => AddColumn(new P99Column());
    }
}
