using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Somersault.Engine;
using Somersault.Engine.Timing;
using Somersault.Game;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Benchmarks;

/// <summary>
/// One fixed step of each level of the stages built on the stage kit after the gym, with the rig standing on its set
/// piece and the stage's ambient motion (traffic, wheels) well under way (target: under 1% of the 16.7 ms step at p99).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Percentiles))]
public class StageStepBenchmarks
{
    private World _world = null!;

    [Params(3, 4, 5)]
    public int Stage { get; set; }

    [Params(1, 2, 3, 4, 5, 6)]
    public int Level { get; set; }

    [GlobalSetup]
    public void LoadLevel()
    {
        var services = Services.Headless();
        ProcessState.StartFresh(services);
        LvlBtnHandler.activeStage = Stage;
        LvlBtnHandler.activeLevel = Level;
        _world = new World(services, GameContent.CreateScenes(), GameContent.CreateTemplates());
        _world.LoadSceneNow(StageModel.GetSceneName(Stage));
        // half a minute: the rig has settled and the street is as full of cars as it gets
        for (var i = 0; i < 1800; i++) _world.Tick(GameTime.FixedStep);
    }

    [Benchmark]
    public void LevelStep() => _world.Tick(GameTime.FixedStep);

    private sealed class Percentiles : ManualConfig
    {
        public Percentiles() => AddColumn(new P99Column());
    }
}
