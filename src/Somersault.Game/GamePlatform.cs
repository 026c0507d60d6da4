using Somersault.Engine.Platform;

namespace Somersault.Game;

/// <summary>
/// The platform services that the game's plain classes (the game state store, the key register) reach
/// without a component. The host binds the real ones at start; tests bind memory ones.
/// </summary>
public static class GamePlatform
{
    public static IPreferences Preferences { get; private set; } = new MemoryPreferences();
    public static ILog Log { get; private set; } = new MemoryLog();

    public static void Bind(IPreferences preferences, ILog log)
    {
        Preferences = preferences;
        Log = log;
    }
}
