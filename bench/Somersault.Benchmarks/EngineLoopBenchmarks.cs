using BenchmarkDotNet.Attributes;
using Somersault.Engine;
using Somersault.Engine.Timing;
using Somersault.Game;
using Somersault.Game.Scenes;

namespace Somersault.Benchmarks;

/// <summary>One whole engine frame of the demo scene in steady state; the allocation column must read nothing.</summary>
[MemoryDiagnoser]
public class EngineLoopBenchmarks
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(Services.Headless(), GameContent.CreateScenes(), GameContent.CreateTemplates());
        _world.LoadSceneNow(DemoScene.Name);
        // let the boxes settle so the frame measured is the steady one
        for (var i = 0; i < 600; i++) _world.Tick(GameTime.FixedStep);
    }

    [Benchmark]
    public void DemoFrame() => _world.Tick(GameTime.FixedStep);

    /// <summary>A frame while the player holds the pointer down over the reset button: the UI is hit-tested every frame.</summary>
    [Benchmark]
    public void DemoFrameWithPointerHeld()
    {
        _world.Input.MovePointer(new System.Numerics.Vector2(_world.Screen.Width - 100, _world.Screen.Height - 50));
        _world.Input.SetPointer(true);
        _world.Tick(GameTime.FixedStep);
        _world.Input.BeginFrame();
    }
}
