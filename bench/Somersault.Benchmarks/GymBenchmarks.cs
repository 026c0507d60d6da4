using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Somersault.Engine;
using Somersault.Engine.Timing;
using Somersault.Game.Scenes.Gym;
using Somersault.Game;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Scenes;

namespace Somersault.Benchmarks;

/// <summary>
/// The gym stage: one fixed step of a level scene with its rig standing on its set piece (target: under 1% of the
/// 16.7 ms step at p99, nothing allocated), and a whole scripted attempt played headless from the scene's load to the
/// end of the attempt (target: 200 times faster than the game seconds it covers).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Percentiles))]
public class GymBenchmarks
{
    /// <summary>Two flips landed clean past the zones; the attempt ends 2.5 s after the landing, 5.5 s of game time in all.</summary>
    public const string Attempt = "1:down,1.4:up,1.8:down,2.6:up";

    private World _world = null!;

    [GlobalSetup(Target = nameof(GymLevelStep))]
    public void LoadLevel()
    {
        var services = Services.Headless();
        ProcessState.StartFresh(services);
        LvlBtnHandler.activeStage = 1;
        LvlBtnHandler.activeLevel = 1;
        _world = new World(services, GameContent.CreateScenes(), GameContent.CreateTemplates());
        _world.LoadSceneNow(GymStage.Definition.SceneName);
        // the rig settles on its feet; the step measured is the steady one before a jump
        for (var i = 0; i < 180; i++) _world.Tick(GameTime.FixedStep);
    }

    [Benchmark]
    public void GymLevelStep() => _world.Tick(GameTime.FixedStep);

    [Benchmark]
    public AttemptReport GymScriptedAttempt() => ScriptedAttempt.Play(1, 1, 0, Attempt);

    private sealed class Percentiles : ManualConfig
    {
        public Percentiles() => AddColumn(new P99Column());
    }
}
