using Somersault.Engine.Scene;

namespace Somersault.Game.LevelFlow;

public sealed partial class SubLevel : Component
{
    /// <summary>Consecutive attempts that left the next level locked; at 3 the skip offer opens.</summary>
    public static int crashCount;
}
