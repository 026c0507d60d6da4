using System.Globalization;
using Somersault.Engine;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Economy;
using Somersault.Game.Progress;

namespace Somersault.Game.Ads;

/// <summary>The 25-coin video button: asks the host for a rewarded video and pays when it was watched.</summary>
public sealed class AdObject : Component
{
    public const int RewardCoins = 25;

    /// <summary>Bound to the button.</summary>
    public void AddCoinsByAd()
    {
        // The answer may come after this screen is gone, so the payout holds the world, not this component.
        var world = World;
        ADManager.EnsureIn(world).ShowVideo(() => Pay25Coins(world));
    }

    /// <summary>Pays 25 coins into the store and shows the new balance on the screen's coin counters and "Coins" label.</summary>
    public static void Pay25Coins(World world)
    {
        Currency.coinAmount = GameState.Instance.AddCoins(RewardCoins);
        GameState.Instance.Syncronize();
        foreach (var counter in world.FindObjectsOfType<Currency>()) counter.Show();
        if (world.Find("Coins")?.GetComponent<Label>() is { } label)
            label.Text = Currency.coinAmount.ToString(CultureInfo.InvariantCulture);
    }
}
