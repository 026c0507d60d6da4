using Somersault.Game.Progress;

namespace Somersault.Game.LevelFlow;

/// <summary>The medals a result won for the first time; a higher medal also brings the lower ones not yet held.</summary>
public readonly record struct NewMedals(bool Bronze, bool Silver, bool Gold)
{
    public bool Any => Bronze || Silver || Gold;

    /// <summary>Silver reached for the first time, directly or with gold: the next level or stage opens.</summary>
    public bool OpensNext => Silver || Gold;

    public int Coins => (Bronze ? Medal.BronzeCoins : 0) + (Silver ? Medal.SilverCoins : 0) + (Gold ? Medal.GoldCoins : 0);

    /// <summary>Awards in the store every medal up to <paramref name="medal"/> that the level does not hold yet.</summary>
    public static NewMedals Record(int stage, int level, int medal)
    {
        var state = GameState.Instance;
        var won = new NewMedals(
            medal >= Medal.Bronze && !state.HasBronze(stage, level),
            medal >= Medal.Silver && !state.HasSilver(stage, level),
            medal >= Medal.Gold && !state.HasGold(stage, level));
        if (won.Bronze) state.AwardBronze(stage, level);
        if (won.Silver) state.AwardSilver(stage, level);
        if (won.Gold) state.AwardGold(stage, level);
        return won;
    }
}
