/*
 * Drives the skip offer through a loaded level and checks coins, stash, sounds and the level
 * reached. A test sets coins or preferences, loads the level, opens the offer, clicks in its modal
 * and then ticks, because the assertions on the active level read the state a frame or two after
 * the click. OpenOffer presses the skip button, while Offer and Modal look the live objects up
 * again on each use, so they follow a scene change. The prices show up only through balances: 90
 * coins for one skip, 180 for three. The CanSkip theory loads no scene and asks the rule directly.
 */
using System.Globalization;
using Somersault.Engine.Mathematics;
using Somersault.Engine.UI;
using Somersault.Game.Audio;
using Somersault.Game.Consent;
using Somersault.Game.Economy;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Rewards;

/// <summary>Level skipping: bought with coins, from the stash or once for free; the coin shop when coins fall short.</summary>
public sealed class SkipTests : RewardsTestBase
{
    /// <summary>
    /// The rows sit on both sides of each price. With 179 coins the pack of three is refused and
    /// nothing is taken, while a single skip leaves 179 - 90 = 89. With 180 the pack is bought, one
    /// skip is used at once and the other two go to the stash.
    /// </summary>
    [Theory]
    [InlineData(89, false, false, 89, 0)]
    [InlineData(90, false, true, 0, 0)]
    [InlineData(179, true, false, 179, 0)]
    [InlineData(179, false, true, 89, 0)]
    [InlineData(180, true, true, 0, 2)]
    public void A_bought_skip_pays_and_loads_the_next_level_and_too_few_coins_open_the_shop(
        int coins, bool three, bool skips, int coinsAfter, int stashAfter)
    {
        SetCoins(coins);
        Load(LevelScene);

        OpenOffer();
        var sounds = new List<string?>();
        // Subscribing after OpenOffer keeps the sounds of opening the offer out of the list, so
        // only what the purchase click plays is counted.
        World.Sound.Played += s => sounds.Add(s.Name);
        Click(three ? "SkipThree" : "SkipOne", Modal);
        Tick();

        // Exactly one sound of the two may occur, so playing both, or one of them twice, fails as
        // well as playing the wrong one.
        Assert.Equal(skips ? Sounds.Skip : Sounds.Error, Assert.Single(sounds, n => n is Sounds.Skip or Sounds.Error));
        Assert.Equal(coinsAfter, Coins);
        Assert.Equal(stashAfter, Preferences.GetInt(PrefKeys.KeySkips));
        // The count is held twice, in the preferences and in the static skipAmount, and the two
        // must agree.
        Assert.Equal(stashAfter, Skipper.skipAmount);
        Assert.Equal(skips, GameState.Instance.HasLevelAccess(1, 4));
        Assert.Equal(skips ? 4 : 3, LvlBtnHandler.activeLevel);
        Assert.False(Main.skippedLevel);
        if (!skips)
        {
            Assert.True(IsShown(Skipper.ShopName));
            Assert.True(IsShown("SkipModal"));
            Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), Find(LevelObjects.Coins).GetComponent<Label>()!.Text);
            // Sibling order is compared because the modal stays open under the shop: the shop has
            // to come later among the canvas children, and the coins label has to be the last
            // child of its own parent.
            var order = Find(LevelObjects.ModalCanvas).Transform.Children.Select(c => c.GameObject.Name).ToList();
            Assert.True(order.IndexOf(Skipper.ShopName) > order.IndexOf("SkipModal"));
            var coinsLabel = Find(LevelObjects.Coins).Transform;
            Assert.Equal(coinsLabel.Parent!.ChildCount - 1, coinsLabel.SiblingIndex);
        }
    }

    [Fact]
    public void The_shop_s_video_pays_25_coins_and_the_open_modal_can_then_skip()
    {
        // 70 coins are too few for a skip, so the first click opens the shop. The video brings 70
        // + 25 = 95, and the second click on the same modal, without opening the offer again,
        // leaves 95 - 90 = 5.
        SetCoins(70);
        Load(LevelScene);
        OpenOffer();
        Click("SkipOne", Modal);

        Click("CoinVideo", Find(Skipper.ShopName));
        AnswerVideo(watched: true);
        Click("SkipOne", Modal);
        Tick();

        Assert.Equal(5, Coins);
        Assert.Equal(4, LvlBtnHandler.activeLevel);
    }

    [Fact]
    public void Pressing_skip_again_and_again_pays_once_and_moves_one_level()
    {
        SetCoins(500);
        Load(LevelScene);
        OpenOffer();
        // The first modal is kept in a local so that every round clicks those same buttons,
        // whatever Offer().modal refers to once OpenOffer has run again.
        var modal = Modal;
        for (var i = 0; i < 5; i++)
        {
            Click("SkipOne", modal);
            Click("SkipThree", modal);
            OpenOffer();
        }
        Tick();

        // 500 - 90 = 410 is one single skip. A second one would leave 320, and a pack of three
        // would also put skips in the stash.
        Assert.Equal(410, Coins);
        Assert.Equal(4, LvlBtnHandler.activeLevel);
        Assert.Equal(0, Skipper.skipAmount);
    }

    [Fact]
    public void The_stash_is_used_one_skip_at_a_time_and_its_badge_goes_when_empty()
    {
        // The stash is saved before the load, since the badge is expected to show it as soon as
        // the level is up.
        Preferences.SetInt(PrefKeys.KeySkips, 1);
        SetCoins(500);
        Load(LevelScene);
        Assert.Equal("1", Badge.GetComponentInChildren<Label>(includeInactive: true)!.Text);

        OpenOffer();
        Assert.Equal("1", Modal.GetComponentsInChildren<Label>()[2].Text);
        Click("SkipFromStash", Modal);
        Tick(2);

        Assert.Equal(0, Preferences.GetInt(PrefKeys.KeySkips));
        // The balance would cover a paid skip, so an unchanged 500 shows that the stash was used
        // instead.
        Assert.Equal(500, Coins);
        Assert.Equal(4, LvlBtnHandler.activeLevel);
        Assert.False(Badge.ActiveSelf);
        OpenOffer();
        Assert.True(IsShown("SkipModal"));
    }

    [Fact]
    public void The_game_s_own_offer_is_free_once_then_paid_with_the_prompted_title()
    {
        // 100 coins would pay for a skip, so the balance staying at 100 proves the first one was
        // free.
        SetCoins(100);
        Load(LevelScene);
        Skipper.prompting = true;
        SubLevel.crashCount = 3;

        Offer().ShowModal();
        // The free skip counts as used as soon as its modal is shown, before the player accepts
        // it.
        Assert.Equal(1, Preferences.GetInt(PrefKeys.KeyFreeSkip));
        Click("SkipFree", Find("FreeSkipModal"));
        Tick(2);
        Assert.Equal(100, Coins);
        Assert.Equal(4, LvlBtnHandler.activeLevel);
        Assert.False(Skipper.prompting);

        // The skip cleared the flag, so it is raised again. Offer() then finds the Skipper of the
        // newly loaded level, which shows the paid modal.
        Skipper.prompting = true;
        Offer().ShowModal();
        Assert.False(IsShown("FreeSkipModal"));
        Assert.Equal(Skipper.PromptedTitle, Modal.GetComponentsInChildren<Label>()[0].Text);
    }

    [Fact]
    public void While_prompting_the_arrows_by_the_skip_button_blink_every_half_second()
    {
        Skipper.prompting = true;
        Load(LevelScene);
        var offer = Offer();
        Assert.Equal(["ArrowLeft", "ArrowRight"], offer.tris.Select(i => i.GameObject.Name));

        // Samples are taken at 0, 0.5, 1 and 1.5 seconds, each before its wait, so the first is
        // the colour straight after loading.
        var colours = new List<Color>();
        for (var i = 0; i < 4; i++)
        {
            colours.Add(offer.tris[0].Color);
            Assert.Equal(offer.tris[0].Color, offer.tris[1].Color);
            Wait(0.5f);
        }
        Assert.Equal([Color.White, Color.Black, Color.White, Color.Black], colours);
    }

    /// <summary>
    /// An unlockedLevel of 0 means nothing is unlocked beforehand. Level 7 ends a stage, so what
    /// follows 1-7 is 2-1; nothing follows 11-7, and 0-0 is no level, so neither can be skipped
    /// even after a fresh start.
    /// </summary>
    [Theory]
    [InlineData(1, 3, true, 4)]
    [InlineData(1, 7, true, 1)]
    [InlineData(11, 6, true, 7)]
    [InlineData(11, 7, false, 0)]
    [InlineData(0, 0, false, 0)]
    public void A_level_can_be_skipped_only_while_what_follows_it_is_locked(int stage, int level, bool locked, int unlockedLevel)
    {
        if (unlockedLevel > 0) GameState.Instance.SetLevelUnlocked(level == 7 ? stage + 1 : stage, unlockedLevel);
        Assert.False(SkipRules.CanSkip(stage, level, GameState.Instance));
        GameState.StartOver();
        Assert.Equal(locked, SkipRules.CanSkip(stage, level, GameState.Instance));
    }

    [Fact]
    public void A_level_whose_next_level_is_open_has_no_skip_offer_and_its_coins_sit_further_right()
    {
        var normal = CoinsX();
        TitleMain.oniPhoneX = true;
        // The phone flag stays set for the last load too, so the label ends up 80 right of normal,
        // which is 90 right of this position.
        Assert.Equal(normal - 10f, CoinsX());
        GameState.Instance.SetLevelUnlocked(1, 4);
        GameState.Instance.Syncronize();

        Assert.Equal(normal + 80f, CoinsX());
        Assert.False(IsShown(LevelObjects.SkipStuff));
        Assert.False(IsShown(Skipper.ShopName));
    }

    [Fact]
    public void Skipping_a_stage_s_last_level_opens_and_loads_the_next_stage()
    {
        // The level is chosen before the load so that the scene starts as 1-7, whose successor
        // lies in stage 2.
        LvlBtnHandler.activeLevel = 7;
        SetCoins(90);
        Load(LevelScene);

        OpenOffer();
        Click("SkipOne", Modal);
        Tick();

        Assert.True(GameState.Instance.HasLevelAccess(2, 1));
        Assert.Equal((2, 1), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
        Assert.Equal(NextStageScene, World.Scenes.ActiveName);
    }

    /// <summary>The skip button shows after a failed attempt; the player presses it.</summary>
    private void OpenOffer()
    {
        Descendant(Find(LevelObjects.SkipStuff), "Skip").SetActive(true);
        Click("Skip", Find(LevelObjects.SkipStuff));
    }

    private float CoinsX()
    {
        Load(LevelScene);
        return Find(LevelObjects.Coins).Transform.LocalPosition.X;
    }

    private Engine.Scene.GameObject Badge => Descendant(Find(LevelObjects.SkipStuff), "SkipsLeft");

    private Skipper Offer() => Find(LevelObjects.SkipStuff).GetComponent<Skipper>()!;

    /// <summary>
    /// Set only once the offer has been shown, so read it after OpenOffer or ShowModal.
    /// </summary>
    private Engine.Scene.GameObject Modal => Offer().modal!;
}
