using Somersault.Engine.Scene;

namespace Somersault.Game.Economy;

public sealed partial class Skipper : Component
{
    /// <summary>Level skips in the player's stash (mirrors a preference).</summary>
    public static int skipAmount;

    /// <summary>The skip offer was opened by repeated failures, not by the player.</summary>
    public static bool prompting;
}
