using Somersault.Engine;
using Somersault.Game.Ads;
using Somersault.Game.Gameplay;
using Somersault.Game.Progress;

namespace Somersault.Game;

/// <summary>
/// The one way back to a fresh process, for the window, the headless runs, the bots and the tests alike: every shared
/// variable at its start value, no host application, the game state unread, and the platform's services bound.
/// </summary>
public static class ProcessState
{
    /// <param name="services">The services the world of this run is made with, so the game's plain classes and its components share them.</param>
    public static void StartFresh(Services services)
    {
        RunState.ResetAll();
        HostBridge.Bind(null);
        GamePlatform.Bind(services);
        GameState.StartOver();
    }
}
