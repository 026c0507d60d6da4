using Somersault.Engine.Platform;
using Somersault.Game.Gameplay;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Gameplay;

/// <summary>Each test starts as a new process would: fresh run state and an empty store.</summary>
public abstract class GameplayTestBase
{
    protected GameplayTestBase()
    {
        RunState.ResetAll();
        GamePlatform.Bind(new MemoryPreferences(), Log);
        GameState.ResetForTests();
    }

    protected MemoryLog Log { get; } = new();
}
