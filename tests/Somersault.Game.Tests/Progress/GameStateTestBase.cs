using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Progress;

/// <summary>Each test starts as a new process would, on an empty store of its own.</summary>
public abstract class GameStateTestBase
{
    protected GameStateTestBase()
    {
        ProcessState.StartFresh(new Services { Preferences = Preferences, Log = Log });
    }

    protected MemoryPreferences Preferences { get; } = new();
    protected MemoryLog Log { get; } = new();
    protected static GameState State => GameState.Instance;

    /// <summary>A new process on the same store.</summary>
    protected static void Restart() => GameState.StartOver();

    protected string StoredState => Preferences.GetString(PrefKeys.KeyGameState);

    /// <summary>Marks the store as migrated so a test sees only what it stored itself.</summary>
    protected void SkipMigration() => Preferences.SetInt(PrefKeys.KeyStateMigratedV1, 1);
}
