using System.Globalization;

namespace Somersault.Game.Progress;

public sealed partial class GameState
{
    /// <summary>Adds to the added-coins counter and returns the new balance.</summary>
    public int AddCoins(int countCount)
    {
        EnsureInitialized();
        Info($"{Tag}Added {countCount} coins...");
        _coinsAdded += countCount;
        return _coinsAdded - _coinsRemoved;
    }

    /// <summary>
    /// Adds to the removed-coins counter and returns the new balance. Affordability is the caller's check;
    /// the balance may go below zero.
    /// </summary>
    public int RemoveCoins(int countCount)
    {
        EnsureInitialized();
        Info($"{Tag}Removing {countCount} coins...");
        _coinsRemoved += countCount;
        return _coinsAdded - _coinsRemoved;
    }

    /// <summary>The balance is never stored: it is always the added counter minus the removed counter.</summary>
    public int GetCoins()
    {
        EnsureInitialized();
        return _coinsAdded - _coinsRemoved;
    }

    public void AwardHat(int hatId)
    {
        EnsureInitialized();
        Info($"{Tag}Awarded hat {hatId}");
        _hats.Add(hatId.ToString(CultureInfo.InvariantCulture));
    }

    public bool HasHat(int hatId)
    {
        EnsureInitialized();
        return _hats.Contains(hatId.ToString(CultureInfo.InvariantCulture));
    }

    public void DisableAds()
    {
        EnsureInitialized();
        _adsDisabled = 1;
    }

    public bool HasAdsDisabled()
    {
        EnsureInitialized();
        return _adsDisabled == 1;
    }

    private void LoadHatsFromPropsString(string hatsJson)
    {
        foreach (var hatId in PropsStringToSet(hatsJson)) _hats.Add(hatId);
    }
}
