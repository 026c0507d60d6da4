/*
 * Lets the player pass a level by paying coins, using a stashed skip or taking a free offer. Start
 * decides whether the level can be skipped and which modal fits, so it has to run before ShowModal
 * has any effect. ShowModal opens one modal and binds its buttons to the Skip methods, which check
 * CanPay, settle the cost and end in the private Skip that unlocks and loads the next level. The
 * stash count and the prompting flag are static and outlive the scene, while the guard against a
 * second skip belongs to the instance.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Consent;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Audio;

namespace Somersault.Game.Economy;

/// <summary>
/// The skip offer of a level scene: skips bought with coins (one for 90, three for 180 of which two are
/// stashed), taken from the stash, or given once for free after repeated failures. A skip unlocks and loads
/// the next level, or the next stage's first level from a stage's last.
/// </summary>
public sealed partial class Skipper
{
    public const string FreeSkipResource = "Prefabs/FreeSkipModal";
    public const string StashResource = "Prefabs/SkipStashModal";
    public const string PaidResource = "Prefabs/SkipModal";
    public const string ShopName = "Shop";
    public const int OneSkipPrice = 90;
    public const int ThreeSkipsPrice = 180;
    public const int StashedByThree = 2;
    public const string PromptedTitle = "跳过本关?";
    public const float BlinkHalfPeriodSeconds = 0.5f;

    public bool skipFromStash;
    public GameObject? modal;
    public GameObject? shop;
    public GameObject? skipsLeft;
    public Label? sltext;
    public Image[] tris = [];

    /// <summary>
    /// Stays false until Start has asked SkipRules, so ShowModal and CanPay refuse everything
    /// before then.
    /// </summary>
    private bool _canSkip;
    private bool _skipped;

    /// <summary>Bound to the skip button; the level runs call it too after their third failure in a row.</summary>
    public void ShowModal()
    {
        // One modal at a time, and none on a level that cannot be skipped.
        if (!_canSkip || modal is { IsDestroyed: false }) return;
        var preferences = GamePlatform.Preferences;
        // The free offer needs both a prompt and an unset preference; otherwise a prompted player
        // gets the stash or paid modal.
        if (prompting && preferences.GetInt(PrefKeys.KeyFreeSkip) == 0)
        {
            modal = Open(FreeSkipResource, Exit, SkipFree);
            // Recorded on showing, not on use: closing the modal spends the free offer, but a
            // modal that failed to open does not.
            if (modal is not null) preferences.SetInt(PrefKeys.KeyFreeSkip, 1);
            return;
        }
        modal = skipFromStash ? Open(StashResource, Exit, SkipFromStash) : Open(PaidResource, Exit, SkipOne, SkipThree);
        if (modal is null) return;
        var labels = modal.GetComponentsInChildren<Label>(includeInactive: true);
        // The stash modal's third label, in child order, shows the count; reordering the
        // template's labels would put the number elsewhere.
        if (skipFromStash && labels.Count > 2) labels[2].Text = skipAmount.ToString(CultureInfo.InvariantCulture);
        if (SubLevel.crashCount == 3 && labels.Count > 0) labels[0].Text = PromptedTitle;
    }

    public void SkipOne()
    {
        if (!CanPay()) return;
        // The balance may equal the price: 90 coins buy the skip, while 89 open the shop and leave
        // the modal up.
        if (Currency.coinAmount < OneSkipPrice)
        {
            OpenShop();
            return;
        }
        Pay(OneSkipPrice);
        Skip();
    }

    public void SkipThree()
    {
        if (!CanPay()) return;
        if (Currency.coinAmount < ThreeSkipsPrice)
        {
            OpenShop();
            return;
        }
        Pay(ThreeSkipsPrice);
        // One of the three skips is used right here, so only two are added: a stash of 1 becomes
        // 3. The new count is stored before Skip starts the level change.
        skipAmount += StashedByThree;
        GamePlatform.Preferences.SetInt(PrefKeys.KeySkips, skipAmount);
        Skip();
    }

    public void SkipFree()
    {
        if (CanPay()) Skip();
    }

    public void SkipFromStash()
    {
        if (!CanPay()) return;
        skipAmount--;
        GamePlatform.Preferences.SetInt(PrefKeys.KeySkips, skipAmount);
        Skip();
    }

    /// <summary>Closes the open modal.</summary>
    public void Exit()
    {
        if (modal is null) return;
        World.Destroy(modal);
        modal = null;
    }

    protected override void Start()
    {
        skipAmount = GamePlatform.Preferences.GetInt(PrefKeys.KeySkips);
        // With an empty stash skipFromStash keeps its value, by default false, and ShowModal
        // offers the paid modal.
        if (skipAmount > 0)
        {
            skipsLeft?.SetActive(true);
            if (sltext is not null) sltext.Text = skipAmount.ToString(CultureInfo.InvariantCulture);
            skipFromStash = true;
        }

        // The reference is kept because OpenShop later reactivates this same object.
        shop = World.Find(ShopName);
        if (shop is not null)
        {
            shop.Transform.LocalPosition = Vector3.Zero;
            shop.SetActive(false);
        }

        var coins = World.Find(LevelObjects.Coins)?.Transform;
        _canSkip = SkipRules.CanSkip(LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel, GameState.Instance);
        if (!_canSkip)
        {
            // With no skip to offer, the coins move 80 to the right and this object goes inactive;
            // the phone shift and the blinking below are never reached.
            if (coins is not null) coins.LocalPosition += new Vector3(80f, 0f, 0f);
            GameObject.SetActive(false);
            return;
        }
        if (TitleMain.oniPhoneX && coins is not null) coins.LocalPosition -= new Vector3(10f, 0f, 0f);
        if (!prompting) return;
        var images = GetComponentsInChildren<Image>(includeInactive: true);
        // The blinking pair is the fourth and fifth image in child order, so fewer than five means
        // no blinking.
        if (images.Count < 5) return;
        tris = [images[3], images[4]];
        StartRoutine(Blink());
    }

    /// <summary>
    /// Runs without an end of its own: half a second white, half a second black, one full blink per
    /// second.
    /// </summary>
    private IEnumerator Blink()
    {
        while (true)
        {
            foreach (var image in tris) image.Color = Color.White;
            yield return Wait.Seconds(BlinkHalfPeriodSeconds);
            foreach (var image in tris) image.Color = Color.Black;
            yield return Wait.Seconds(BlinkHalfPeriodSeconds);
        }
    }

    /// <summary>
    /// Actions are bound by position: the first button found gets the first action, which callers
    /// make Exit. Inactive buttons count too, and any beyond the list get no action. Returns null,
    /// after logging, when the canvas or template is missing.
    /// </summary>
    private GameObject? Open(string resource, params Action[] buttonActions)
    {
        var parent = World.Find(LevelObjects.ModalCanvas);
        var template = World.Templates.Load(resource);
        if (parent is null || template is null)
        {
            World.Services.Log.Error($"The skip modal '{resource}' or its canvas '{LevelObjects.ModalCanvas}' is missing.");
            return null;
        }
        var copy = World.Instantiate(template, parent.Transform);
        var buttons = copy.GetComponentsInChildren<Button>(includeInactive: true);
        for (var i = 0; i < buttons.Count && i < buttonActions.Length; i++) buttons[i].AddClick(buttonActions[i]);
        return copy;
    }

    // One skip per scene, however often its buttons are pressed before the next level loads, and only with
    // a controller to load it.
    private bool CanPay() =>
        _canSkip && !_skipped && modal is not null && World.Find(LevelObjects.Main)?.GetComponent<Main>() is not null;

    private void Pay(int price)
    {
        var state = GameState.Instance;
        // The store's returned balance replaces the displayed one, so the two agree after each
        // payment.
        Currency.coinAmount = state.RemoveCoins(price);
        state.Syncronize();
        if (World.Find(LevelObjects.Coins)?.GetComponent<Label>() is { } coins)
            coins.Text = Currency.coinAmount.ToString(CultureInfo.InvariantCulture);
    }

    private void OpenShop()
    {
        World.Sound.Play(Sounds.Error);
        if (shop is null) return;
        shop.SetActive(true);
        shop.Transform.SetAsLastSibling();
        // Moved after the shop, so that the coins come last where both share a parent.
        World.Find(LevelObjects.Coins)?.Transform.SetAsLastSibling();
    }

    private void Skip()
    {
        // Set before anything else, so that a second press fails in CanPay.
        _skipped = true;
        World.Sound.Play(Sounds.Skip);
        var stage = LvlBtnHandler.activeStage;
        var level = LvlBtnHandler.activeLevel;
        var state = GameState.Instance;
        // The null-forgiving marks rely on CanPay having just found this controller; call Skip
        // only after that check.
        var main = World.Find(LevelObjects.Main)!.GetComponent<Main>()!;
        if (StageModel.IsLastLevel(stage, level))
        {
            // A next stage exists here, because SkipRules refuses the last level of the last
            // stage.
            state.SetLevelUnlocked(StageModel.NextStageId(stage), StageModel.FirstLevelIdOfNextStage(stage));
            state.Syncronize();
            Main.skippedLevel = true;
            // The routine is started on the level controller, not on this component.
            main.StartRoutine(main.GoToNextStage());
        }
        else
        {
            state.SetLevelUnlocked(stage, StageModel.NextLevelId(stage, level));
            state.Syncronize();
            Main.skippedLevel = true;
            main.StartRoutine(main.GoToNextLevel());
        }
        // Being static, the flag would otherwise carry over and make the next level's skip button
        // blink.
        prompting = false;
        Exit();
    }
}
