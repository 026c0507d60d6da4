using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Game.Gameplay;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Gameplay;

/// <summary>Each test starts as a new process would: fresh run state and an empty store.</summary>
public abstract class GameplayTestBase
{
    protected GameplayTestBase()
    {
        ProcessState.StartFresh(new Services { Preferences = new MemoryPreferences(), Log = Log });
    }

    protected MemoryLog Log { get; } = new();
}
