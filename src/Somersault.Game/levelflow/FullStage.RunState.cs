using Somersault.Engine.Scene;

namespace Somersault.Game.LevelFlow;

public sealed partial class FullStage : Component
{
    /// <summary>Consecutive full-stage runs that left the next stage locked.</summary>
    public static int crashCount;
}
