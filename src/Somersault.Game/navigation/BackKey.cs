using Somersault.Engine;

namespace Somersault.Game.Navigation;

/// <summary>
/// Where the back key goes: to the active handler of the highest priority that takes it. A key listener
/// comes first, then an open dialog, then the screen itself (a level opens its pause panel, a side screen
/// goes back where the player came from). When none takes it, the player is at the top of the game and the
/// host is asked to quit.
/// </summary>
public static class BackKey
{
    public const int ScreenPriority = 10;
    public const int DialogPriority = 50;
    public const int OverlayPriority = 80;
    public const int ListenerPriority = 100;

    /// <summary>Offers one back press to the handlers; true when one of them took it.</summary>
    public static bool Offer(World world)
    {
        // OrderBy is stable: among equals the earlier in the tree answers
        var ordered = world.FindObjectsOfType<IBackHandler>().OrderByDescending(handler => handler.BackPriority).ToArray();
        return ordered.Any(handler => handler.OnBack());
    }
}
