using Somersault.Engine.Platform;
using Somersault.Engine.Scene;

namespace Somersault.Game.Menus;

/// <summary>
/// The home screen's free-prize button asks the reward flow for a spin of the prize wheel. The reward flow
/// binds its request here when it starts; until then a press is only logged and no wheel opens.
/// </summary>
public static class PrizeWheelLink
{
    private static Action<Transform>? _wheelSpin;

    /// <param name="wheelSpin">A spin through the reward flow, with the button that asked (its pop-up goes beside it).</param>
    public static void Bind(Action<Transform> wheelSpin) => _wheelSpin = wheelSpin;

    public static void Unbind() => _wheelSpin = null;

    public static void RequestWheelSpin(Transform button, ILog log)
    {
        if (_wheelSpin is null) log.Warning("The prize wheel is not available: no reward flow is bound.");
        else _wheelSpin(button);
    }
}
