using Somersault.Game.Ads;

namespace Somersault.Game.LevelFlow;

/// <summary>The two rewarded videos of a level, asked of the reward flow: double coins and a spin of the prize wheel.</summary>
public sealed partial class Main
{
    public void DoubleCoins() => RewardManager.EnsureIn(World).RewardForDoubleCoins(Transform);

    public void FreePrize()
    {
        RVModal.time = false;
        RewardManager.EnsureIn(World).RewardForWheelSpin(Transform);
    }
}
