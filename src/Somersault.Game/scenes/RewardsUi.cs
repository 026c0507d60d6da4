using Somersault.Engine.Scene;
using Somersault.Game.LevelFlow;
using Somersault.Game.Scenes.Rewards;

namespace Somersault.Game.Scenes;

/// <summary>The reward parts of a level scene: the skip offer, the coin shop, the offer modal and the prize wheel.</summary>
public static class RewardsUi
{
    /// <summary>
    /// Adds the parts to the level scene's canvas "NewCanvas02", where the skip modals open too, so the coin
    /// shop and the wheel can come over them. The wheel becomes <paramref name="main"/>'s <c>spinwheel</c>.
    /// </summary>
    public static void Build(GameObject canvas, Main main)
    {
        SkipOfferLook.Build(canvas);
        CoinShopLook.Build(canvas);
        RVModalLook.Build(canvas);
        main.spinwheel = SpinwheelLook.Build(canvas);
    }
}
