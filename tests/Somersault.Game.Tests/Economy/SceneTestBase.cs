/*
 * Loads a scene into a fresh world and drives it frame by frame for the tests derived from it.
 * Load must come first, because Tick and Press work on the World it creates.
 */
using Somersault.Engine;
using Somersault.Engine.Input;
using Somersault.Engine.Platform;
using Somersault.Engine.Scenes;
using Somersault.Engine.Timing;
using Somersault.Game.Gameplay;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Economy;

/// <summary>
/// A new process on an empty store with a world of the game's scenes; every frame must pass without a
/// component fault.
/// </summary>
public abstract class SceneTestBase : GameStateTestBase
{
    protected SceneTestBase()
    {
        RunState.ResetAll();
        SkipMigration();
    }

    protected World World { get; private set; } = null!;
    /// <summary>
    /// Kept across loads, so an error logged in an earlier world still fails later ticks.
    /// </summary>
    protected MemoryLog WorldLog { get; } = new();

    protected void Load(string scene, SceneCatalogue? scenes = null)
    {
        World = new World(new Services { Log = WorldLog }, scenes ?? GameContent.CreateScenes(), GameContent.CreateTemplates());
        Assert.True(World.LoadSceneNow(scene));
        Tick();
    }

    protected void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Tick(GameTime.FixedStep);
            // Follows the tick, so that the tick sees the input set since the last frame.
            World.Input.BeginFrame();
            Assert.Empty(WorldLog.Errors);
        }
    }

    protected void Press(Key key)
    {
        // Down and up take a frame each, so the game sees the key held and then released.
        World.Input.SetKey(key, true);
        Tick();
        World.Input.SetKey(key, false);
        Tick();
    }
}
