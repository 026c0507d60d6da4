using Somersault.Engine;
using Somersault.Engine.Platform;

namespace Somersault.Game;

/// <summary>
/// The platform services that the game's plain classes (the game state store, the key register) reach without a
/// component: the same services the world hands its components, bound by <see cref="ProcessState.StartFresh"/>.
/// </summary>
public static class GamePlatform
{
    private static Services _services = new();

    public static IPreferences Preferences => _services.Preferences;
    public static ILog Log => _services.Log;

    internal static void Bind(Services services) => _services = services;
}
