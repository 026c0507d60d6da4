using Somersault.Engine.Scene;

namespace Somersault.Game.Ads;

/// <summary>The waiting pop-up of the rewarded-video flow; its close button gives the pending reward up.</summary>
public sealed class AdNotAvailable : Component
{
    /// <summary>Bound to the pop-up's close button.</summary>
    public void Exit()
    {
        RewardManager.Instance?.CancelNextReward();
        // lets the offer modal's countdown run again
        RVModal.time = true;
        World.Destroy(GameObject);
    }
}
