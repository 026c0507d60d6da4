using BenchmarkDotNet.Attributes;
using Somersault.Engine;
using Somersault.Engine.Timing;
using Somersault.Game;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Benchmarks;

/// <summary>
/// A retry of the gym's level 1 as the game does it: the level's scene loaded again in the same world, and its
/// first step, in which the rig spawns and the physics takes in the scene's bodies. The figure to watch is the
/// allocated bytes a retry costs; the world's templates, the first load's warm-up and everything static stay
/// outside the measurement.
/// </summary>
[MemoryDiagnoser]
public class SceneLoadBenchmarks
{
    private World _world = null!;
    private string _scene = null!;

    [GlobalSetup]
    public void FirstLoad()
    {
        var services = Services.Headless();
        ProcessState.StartFresh(services);
        LvlBtnHandler.activeStage = 1;
        LvlBtnHandler.activeLevel = 1;
        _scene = StageModel.GetSceneName(1);
        _world = new World(services, GameContent.CreateScenes(), GameContent.CreateTemplates());
        // the first visit builds the templates and warms every path up
        for (var i = 0; i < 2; i++) Retry();
    }

    [Benchmark]
    public void Retry()
    {
        _world.LoadSceneNow(_scene);
        _world.Tick(GameTime.FixedStep);
    }
}
