using System.Globalization;
using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;
using Somersault.Game.Progress;
using Somersault.Game.Audio;

namespace Somersault.Game.Economy;

public sealed partial class Spinner
{
    private static readonly Vector3 ShortPricePosition = new(5, -10, 0);
    private static readonly Vector3 LongPricePosition = new(10, -10, 0);

    /// <summary>
    /// Bound to the buy button (and Enter): sells the front hat if the shown coins cover its price, else opens
    /// the coin shop. Owned hats, the locked hat 0 and numbers past the ends are not for sale.
    /// </summary>
    public void BuyHat()
    {
        if (!IsForSale(hatNum)) return;
        var price = hatCosts[hatNum];
        if (Currency.coinAmount < price)
        {
            World.Sound.Play(Sounds.Error);
            World.Find(Customization.ObjectName)?.GetComponent<Customization>()?.OpenShop();
            return;
        }
        World.Sound.Play(Sounds.Purchase);
        Currency.coinAmount = GameState.Instance.RemoveCoins(price);
        ShowCoins(Currency.coinAmount);
        owned[hatNum] = true;
        GameState.Instance.AwardHat(hatNum);
        GameState.Instance.Syncronize();
    }

    /// <summary>Runs every frame with the front slot; a hat bought at the front is worn from the next frame on.</summary>
    private void SelectHat(int num)
    {
        hatNum = HatRing.StepHatNum(hatNum, lastNum, num);
        lastNum = num;
        // Past either end the buttons keep their last state.
        if (hatNum < HatCatalogue.NoHat || hatNum >= hatsInSpinner.Length - 1) return;

        if (hatNum == HatCatalogue.NoHat)
        {
            buyButton?.SetActive(false);
            lockBtn?.SetActive(false);
            TakeOff(activeHatNum);
            Wear(HatCatalogue.NoHat);
            return;
        }

        var hatOwned = owned[hatNum];
        lockBtn?.SetActive(IsLocked(hatNum));
        buyButton?.SetActive(!hatOwned);
        ShowPrice(hatCosts[hatNum]);
        if (hatOwned && hatNum != activeHatNum)
        {
            TakeOff(activeHatNum);
            PutOn(hatNum);
            Wear(hatNum);
        }
    }

    private bool IsLocked(int hat) => hat == HatCatalogue.FreeHat && !owned[hat];

    private bool IsForSale(int hat) => HatCatalogue.IsHat(hat) && hat < hatsInSpinner.Length - 1 && !owned[hat] && !IsLocked(hat);

    private void ShowPrice(int price)
    {
        if (costText is null) return;
        costText.Text = price.ToString(CultureInfo.InvariantCulture);
        // Four digits need the label moved over to stay clear of the coin sign.
        costText.Transform.LocalPosition = price < 1000 ? ShortPricePosition : LongPricePosition;
    }

    private static void Wear(int hat)
    {
        activeHatNum = hat;
        GamePlatform.Preferences.SetInt(PrefKeys.KeyActiveHatNum, hat);
    }

    private void PutOn(int hat)
    {
        if (WornModel(hat) is not { } model) return;
        model.SetActive(true);
        // Glue it to the head now: a hat shown during a frame first runs in the next one.
        model.GetComponent<Hat>()?.Fix();
    }

    private void TakeOff(int hat) => WornModel(hat)?.SetActive(false);

    private GameObject? WornModel(int hat) => hat >= 0 && hat < hatsBeingWorn.Length ? hatsBeingWorn[hat] : null;
}
