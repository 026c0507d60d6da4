using Somersault.Engine.Scene;

namespace Somersault.Game.Economy;

public sealed partial class Currency : Component
{
    /// <summary>The coin balance on screen; the game state store is the authority.</summary>
    public static int coinAmount;
}
