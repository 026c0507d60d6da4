namespace Somersault.Game.Ads;

/// <summary>What the pending rewarded video pays once it has been watched.</summary>
public enum NextRewardType
{
    None = 0,
    Award25Coins = 1,
    WheelSpin = 2,
    DoubleCoins = 3,
}
