using Somersault.Engine.Scene;

namespace Somersault.Game.Tutorial;

public sealed partial class Tutorial1 : Component
{
    /// <summary>The guided tutorial waits for the player's own jump (not the demonstration).</summary>
    public static bool trying;
}
