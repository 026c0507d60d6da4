using Somersault.Engine.Scene;

namespace Somersault.Game.Menus;

public sealed partial class LevelMain : Component
{
    /// <summary>Visits of the home screen, cycling 0 to 4.</summary>
    public static int counter;

    /// <summary>Swipes on the home screen are accepted.</summary>
    public static bool canSwipe;
}
