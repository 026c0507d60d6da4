using Somersault.Engine.Scene;

namespace Somersault.Game.Economy;

public sealed partial class Spinner : Component
{
    /// <summary>The hat the player wears; −1 for none.</summary>
    public static int activeHatNum;

    /// <summary>Position of the hat-shop ring.</summary>
    public static int spinCount;
}
