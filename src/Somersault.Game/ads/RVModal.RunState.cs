using Somersault.Engine.Scene;

namespace Somersault.Game.Ads;

public sealed partial class RVModal : Component
{
    /// <summary>The offer timer of the rewarded-video modal runs.</summary>
    public static bool time;
}
