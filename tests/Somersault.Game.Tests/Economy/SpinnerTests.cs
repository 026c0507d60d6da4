/*
 * Drives the hat shop the way a player does, by clicks, key presses and drags, and checks what is
 * worn, sold and stored. A typical test opens the shop with chosen coins, owned hats and active
 * hat, turns the ring, acts, lets frames run, then reads the spinner, the ring angle, the coin
 * total and the preferences. Slots lie 60 degrees apart, so hat n rests at 60n modulo 360. The
 * no-hat slot just before hat 0 and the last hat, 17, therefore both rest at 300 degrees, and the
 * angle alone cannot tell them apart.
 */
using System.Numerics;
using Somersault.Engine.Input;
using Somersault.Engine.UI;
using Somersault.Game.Audio;
using Somersault.Game.Economy;
using Somersault.Game.Progress;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Economy;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because the tests
/// touch process-wide state, such as the host bound to HostBridge.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class SpinnerTests : ShopTestBase
{
    [Fact]
    public void A_first_visit_rests_on_the_no_hat_slot_with_nothing_for_sale()
    {
        OpenShop();

        // One slot back from hat 0 is -60, read as 300. Hat 17 rests at the same angle, so
        // spinCount -1 is what shows that the ring stands before its first turn.
        Assert.Equal(300f, RingAngle, 0.05f);
        Assert.Equal(HatCatalogue.NoHat, Spinner.hatNum);
        Assert.Equal(-1, Spinner.spinCount);
        Assert.False(BuyButton.ActiveSelf);
        Assert.False(Lock.ActiveSelf);
        Assert.Empty(WornHats());
    }

    [Theory]
    [InlineData(1, 250)]
    [InlineData(9, 1000)]
    [InlineData(17, 2500)]
    public void A_hat_sells_at_exactly_its_price_and_is_worn_at_once(int hat, int price)
    {
        // Starting one coin short puts the refusal and the sale on either side of the exact price.
        // With 249 coins against 250, the click must open the coin shop and leave the total, the
        // ownership and the button as they were.
        OpenShop(coins: price - 1);
        TurnTo(hat);

        Click(BuyButton);
        Tick();
        Assert.True(CoinShop.ActiveSelf);
        Assert.Equal(price - 1, Currency.coinAmount);
        Assert.Equal(price - 1, State.GetCoins());
        Assert.False(State.HasHat(hat));
        Assert.True(BuyButton.ActiveSelf);
        Assert.Empty(WornHats());

        Controller.Exit();
        // AddCoins returns the new stored total, which is copied to the total the shop spends
        // from. For hat 1 that is 249 + 1 = 250, so the sale must leave exactly 0.
        Currency.coinAmount = State.AddCoins(1);
        Click(BuyButton);
        Assert.Equal(0, Currency.coinAmount);
        // The label is read before the next Tick, so the purchase itself has to refresh it. The
        // worn hat and the hidden button are read only after a frame has run.
        Assert.Equal("0", Spinner.coinText!.Text);
        Tick();
        Assert.False(CoinShop.ActiveSelf);
        Assert.False(BuyButton.ActiveSelf);
        Assert.Equal([hat], WornHats());
        Assert.Equal(Head.Position, Worn(hat).Transform.Position);
        Assert.Equal(hat, Spinner.activeHatNum);
        Assert.Equal(hat, Preferences.GetInt(PrefKeys.KeyActiveHatNum));

        // The hat and the emptied purse must outlast a restart, so a sale that changed only the
        // running session would fail here.
        Restart();
        Assert.True(State.HasHat(hat));
        Assert.Equal(0, State.GetCoins());
    }

    [Fact]
    public void A_hat_too_dear_sounds_the_error_and_a_hat_bought_the_till()
    {
        OpenShop(coins: 249);
        TurnTo(1);
        var sounds = new List<string?>();
        // Listening starts after the shop is open and the ring has turned, so sounds from those
        // steps are not recorded.
        World.Sound.Played += s => sounds.Add(s.Name);

        Click(BuyButton);
        Tick();
        Controller.Exit();
        Currency.coinAmount = State.AddCoins(1);
        Click(BuyButton);

        // Other sounds may play around the clicks, so the list is narrowed to these two. Their
        // order still counts: the refusal comes first, then the sale.
        Assert.Equal([Sounds.Error, Sounds.Purchase], sounds.Where(n => n is Sounds.Error or Sounds.Purchase));
    }

    [Fact]
    public void The_coin_shop_video_pays_25_coins_once_watched_and_then_the_hat_sells()
    {
        // The recording host keeps the video request instead of showing anything, which lets the
        // test decide when the video counts as watched.
        var host = new Somersault.Game.Tests.Ads.RecordingHost();
        Somersault.Game.Ads.HostBridge.Bind(host);
        try
        {
            OpenShop(coins: 230);
            TurnTo(1);
            Click(BuyButton);
            Tick();
            Assert.True(CoinShop.ActiveSelf);

            World.Find("CoinVideo")!.GetComponent<Button>()!.Click();
            // Asking for the video pays nothing yet. The 25 coins arrive when the host's callback
            // is invoked, taking the label from 230 to 255.
            Assert.Equal("230", Spinner.coinText!.Text);
            Assert.Single(host.Videos)[0].onReceiveScreenData();
            Assert.Equal("255", Spinner.coinText.Text);

            Controller.Exit();
            Click(BuyButton);
            Tick();
            Assert.True(State.HasHat(1));
            // 255 coins less the price of 250.
            Assert.Equal(5, State.GetCoins());
        }
        finally
        {
            // The bridge is static, so the host is unbound even when an assertion fails. Otherwise
            // later tests would send their requests to this recorder.
            Somersault.Game.Ads.HostBridge.Bind(null);
        }
    }

    [Fact]
    public void Enter_buys_the_front_hat()
    {
        OpenShop(coins: 600);
        TurnTo(2);

        Press(Key.Enter);

        Assert.True(State.HasHat(2));
        // Hat 2 costs 250, so 600 becomes 350.
        Assert.Equal(350, Currency.coinAmount);
        Assert.Equal([2], WornHats());
    }

    [Fact]
    public void An_owned_hat_is_worn_on_sight_and_never_sold_twice()
    {
        OpenShop(coins: 1000, ownedHats: 3);
        TurnTo(3);
        Assert.Equal([3], WornHats());

        // The button may still be up in the frame the hat was bought; Enter in that frame must not charge again.
        Spinner.BuyHat();
        Press(Key.Enter);

        // An unchanged total shows that no second charge was made. The closed coin shop shows that
        // the refusal was not handled as a lack of money.
        Assert.Equal(1000, Currency.coinAmount);
        Assert.False(CoinShop.ActiveSelf);
    }

    [Fact]
    public void The_no_hat_slot_takes_the_worn_hat_off()
    {
        OpenShop(activeHat: 1, ownedHats: 1);
        Assert.Equal(60f, RingAngle, 0.05f);
        Assert.Equal([1], WornHats());

        // Hat 0 is not owned, so bringing it to the front leaves hat 1 on. Only reaching the
        // no-hat slot takes it off.
        Turn(Key.Left);
        Assert.Equal(0, Spinner.hatNum);
        Assert.Equal([1], WornHats());

        Turn(Key.Left);
        Assert.Equal(HatCatalogue.NoHat, Spinner.hatNum);
        Assert.Empty(WornHats());
        Assert.Equal(HatCatalogue.NoHat, Spinner.activeHatNum);
        Assert.Equal(HatCatalogue.NoHat, Preferences.GetInt(PrefKeys.KeyActiveHatNum));
        Assert.False(BuyButton.ActiveSelf);
        Assert.False(Lock.ActiveSelf);

        // This is the first slot, so another press to the left must change neither the selection
        // nor the angle.
        Turn(Key.Left);
        Assert.Equal(HatCatalogue.NoHat, Spinner.hatNum);
        Assert.Equal(300f, RingAngle, 0.05f);
    }

    [Fact]
    public void Hat_0_stays_locked_until_the_free_hat_pop_up_has_given_it()
    {
        OpenShop(coins: 1000);
        Turn(Key.Right);

        Assert.Equal(0, Spinner.hatNum);
        Assert.True(Lock.ActiveSelf);
        Assert.True(BuyButton.ActiveSelf);
        Assert.Equal("0", Spinner.costText!.Text);
        // The button stays active under the lock, so the lock has to be the topmost thing at its
        // centre. With a price of 0 and 1000 coins in hand, money cannot be what stops this hat.
        Assert.Same(Lock, TopmostAtCentreOf(BuyButton)!.GameObject);
        Click(BuyButton);
        Press(Key.Enter);
        Assert.False(State.HasHat(0));
        Assert.Empty(WornHats());
        Assert.False(CoinShop.ActiveSelf);

        // What the pop-up does; passing hat 0 now wears it, and the next, unowned hat leaves it on.
        State.AwardHat(0);
        State.Syncronize();
        OpenShop();
        Turn(Key.Right);
        Assert.False(Lock.ActiveSelf);
        Assert.False(BuyButton.ActiveSelf);
        Assert.Equal([0], WornHats());
        Turn(Key.Right);
        Assert.Equal(1, Spinner.hatNum);
        Assert.Equal([0], WornHats());
        Assert.Equal(0, Preferences.GetInt(PrefKeys.KeyActiveHatNum));
    }

    /// <summary>
    /// Three-digit prices put the label at x 5 and four-digit prices at x 10. Prices do not rise
    /// steadily with the hat number: hat 9 costs 1000 and hat 12 costs 800, so the offset has to
    /// follow the price.
    /// </summary>
    [Theory]
    [InlineData(8, "250", 5f)]
    [InlineData(12, "800", 5f)]
    [InlineData(9, "1000", 10f)]
    [InlineData(17, "2500", 10f)]
    public void Four_digit_prices_move_the_price_label_over(int hat, string price, float x)
    {
        OpenShop(activeHat: hat);

        Assert.Equal(price, Spinner.costText!.Text);
        Assert.Equal(new Vector3(x, -10, 0), Spinner.costText.Transform.LocalPosition);
    }

    /// <summary>
    /// 18 is the first number past the last hat, 42 lies far beyond it and -7 lies below the range.
    /// All three must open the ring on the no-hat slot.
    /// </summary>
    [Theory]
    [InlineData(18)]
    [InlineData(42)]
    [InlineData(-7)]
    public void A_stored_hat_number_that_names_no_hat_reads_as_no_hat(int stored)
    {
        OpenShop(activeHat: stored);

        Assert.Equal(HatCatalogue.NoHat, Spinner.activeHatNum);
        Assert.Equal(300f, RingAngle, 0.05f);
        Assert.Empty(WornHats());
    }

    [Fact]
    public void A_swipe_to_the_left_brings_up_the_next_hats()
    {
        OpenShop();

        // 0.15 of the screen at 400 degrees per width is 60 degrees: one slot on.
        Drag(0.6f, 0.45f);
        Release();
        Settle();

        Assert.Equal(0, Spinner.hatNum);
        Assert.Equal(0, Spinner.spinCount);
        // A ring resting at zero may read as 0.02 or as 359.98, so the distance is taken the
        // shorter way round.
        Assert.Equal(0f, MathF.Min(RingAngle, 360f - RingAngle), 0.05f);
    }

    [Fact]
    public void Past_hat_17_the_ring_drags_slowly_and_springs_back()
    {
        OpenShop(activeHat: 17, ownedHats: 17);

        // A swipe over 0.8 of the screen would be 320 degrees at 400 per width. Past the end it
        // may move the ring just 20 to 56 degrees on from 300.
        Drag(0.9f, 0.1f);
        // At the full gain this swipe would turn the ring almost a whole turn.
        Assert.InRange(RingAngle, 320f, 356f);
        // The selection is allowed to run one past the last hat while the drag is held. It returns
        // to 17 after the release, once the ring has settled.
        Assert.Equal(18, Spinner.hatNum);
        Release();
        Settle();

        Assert.Equal(300f, RingAngle, 0.05f);
        Assert.Equal(17, Spinner.hatNum);
        Assert.Equal(HatRing.LastSpinCount, Spinner.spinCount);
        Assert.Equal([17], WornHats());
    }

    [Fact]
    public void Before_the_no_hat_slot_the_ring_drags_slowly_and_springs_back()
    {
        OpenShop();

        Drag(0.1f, 0.9f);
        // The mirror case: 320 degrees of swipe move the ring back by 10 to 50 degrees from 300.
        Assert.InRange(RingAngle, 250f, 290f);
        Release();
        Settle();

        Assert.Equal(300f, RingAngle, 0.05f);
        Assert.Equal(HatCatalogue.NoHat, Spinner.hatNum);
        Assert.Equal(-1, Spinner.spinCount);
    }

    [Fact]
    public void Hat_16_holds_the_front_and_sells_like_the_others()
    {
        OpenShop(activeHat: 17, coins: 2000, ownedHats: 17);

        Turn(Key.Left);
        Assert.Equal(16, Spinner.hatNum);
        // Hat 16 stands at 960 degrees, which is 240 after two full turns. Its price is 2000, so
        // the purse ends empty.
        Assert.Equal(240f, RingAngle, 0.05f);
        Click(BuyButton);
        Tick();

        Assert.True(State.HasHat(16));
        Assert.Equal(0, Currency.coinAmount);
        Assert.Equal([16], WornHats());
    }

    [Fact]
    public void Nothing_past_the_last_hat_is_for_sale()
    {
        // Hat 17 is left unowned so that the buy button is up before the drag. The click then
        // lands while the selection is 18, with enough coins for any price tested here.
        OpenShop(activeHat: 16, coins: 5000, ownedHats: 16);
        TurnTo(17);
        Assert.True(BuyButton.ActiveSelf);

        Drag(0.9f, 0.1f);
        Assert.Equal(18, Spinner.hatNum);
        Click(BuyButton);

        Assert.False(State.HasHat(18));
        Assert.Equal(5000, Currency.coinAmount);
        Release();
        Settle();
        Assert.Equal(17, Spinner.hatNum);
    }

    [Fact]
    public void The_arrow_keys_stop_at_both_ends()
    {
        OpenShop(activeHat: 16, ownedHats: 16);

        Turn(Key.Right);
        // The first press reaches hat 17 and the second must do nothing. The left end is tried the
        // same way below, and both ends rest at 300 degrees, so hatNum is what tells them apart.
        Turn(Key.Right);
        Assert.Equal(17, Spinner.hatNum);
        Assert.Equal(300f, RingAngle, 0.05f);

        OpenShop(activeHat: 0, ownedHats: 0);
        Turn(Key.Left);
        Turn(Key.Left);
        Assert.Equal(HatCatalogue.NoHat, Spinner.hatNum);
        Assert.Equal(300f, RingAngle, 0.05f);
    }

    [Fact]
    public void Quick_presses_never_turn_the_ring_the_long_way_round()
    {
        OpenShop();
        var fronts = new List<int>();

        for (var i = 0; i < 6; i++)
        {
            // Letting the key go and pressing it again before the Tick makes each round a fresh
            // press, arriving while the ring may still be turning.
            World.Input.SetKey(Key.Right, false);
            World.Input.SetKey(Key.Right, true);
            Tick();
            fronts.Add(Spinner.hatNum);
        }
        for (var i = 0; i < 90; i++)
        {
            Tick();
            fronts.Add(Spinner.hatNum);
        }

        // The recorded fronts must already be in rising order. A turn the long way round would
        // bring an earlier hat to the front and break it.
        Assert.Equal(fronts.Order(), fronts);
        // Six presses from the slot before hat 0 reach hat 5 at most. The lower bound leaves room
        // for presses that are not taken during a turn.
        Assert.InRange(Spinner.hatNum, 2, 5);
        Assert.Equal(HatRing.AngleOf(Spinner.hatNum) % 360f, RingAngle, 0.05f);
    }
}
