using BenchmarkDotNet.Attributes;
using Somersault.Engine;
using Somersault.Engine.Timing;

namespace Somersault.Benchmarks;

/// <summary>
/// One fixed step of physics scenes in steady state (everything settled): about 20 bodies (a chain of ten hinged
/// capsules and ten boxes) and about 60 (three chains and thirty boxes). The allocation column must read nothing.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private World _twenty = null!;
    private World _sixty = null!;

    [GlobalSetup]
    public void Setup()
    {
        _twenty = Settled(PhysicsBenchmarkScene.Build(chains: 1, boxes: 10));
        _sixty = Settled(PhysicsBenchmarkScene.Build(chains: 3, boxes: 30));
    }

    [Benchmark]
    public void TwentyBodies() => _twenty.Tick(GameTime.FixedStep);

    [Benchmark]
    public void SixtyBodies() => _sixty.Tick(GameTime.FixedStep);

    private static World Settled(World world)
    {
        for (var i = 0; i < 600; i++) world.Tick(GameTime.FixedStep);
        return world;
    }
}
