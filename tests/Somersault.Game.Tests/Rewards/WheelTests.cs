/*
 * Opens the prize wheel, spins it with scripted random values and checks where it stops, what it
 * pays and how it closes. SpunWheel does the setup for the level tests: it queues the starting
 * speed and the two stops, then clicks the spin button, which draws them in that order. The tests
 * then tick past the end of the spin and compare the disc angle, the segment number, the label
 * text and the coins. The home screen test reaches its wheel through the video instead. Speed is
 * in degrees per frame, and a negative speed means the wheel has stopped.
 */
using System.Globalization;
using System.Numerics;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Audio;
using Somersault.Game.Economy;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Rewards;

/// <summary>The prize wheel: its segment rule, braking counted in frames, one payout per wheel and its closing.</summary>
public sealed class WheelTests : RewardsTestBase
{
    /// <summary>
    /// Segment numbers rise as the angle falls. The edges are not exact sevenths of a turn: 360 ×
    /// 6/7 is 308.571, yet 308.6 already belongs to segment 1, and 154.3 and 102.9 likewise fall to
    /// the higher segment. Replacing the rule with an even division would break these rows.
    /// </summary>
    [Theory]
    [InlineData(359.9f, 0)]
    [InlineData(308.7f, 0)]
    [InlineData(308.6f, 1)]
    [InlineData(257.2f, 1)]
    [InlineData(257.1f, 2)]
    [InlineData(205.7f, 3)]
    [InlineData(154.4f, 3)]
    [InlineData(154.3f, 4)]
    [InlineData(102.9f, 5)]
    [InlineData(51.5f, 5)]
    [InlineData(51.4f, 6)]
    [InlineData(0f, 6)]
    public void The_disc_angle_picks_the_segment(float discDegrees, int segment) =>
        Assert.Equal(segment, WheelSpin.SegmentOf(discDegrees));

    [Theory]
    [InlineData(24f, 5f, 1.2f, 594, 5085f)]
    [InlineData(16f, 11f, 2.8f, 709, 3509f)]
    public void A_spin_lasts_a_number_of_frames_whatever_their_length(float start, float firstStop, float secondStop, int frames, float degrees)
    {
        // The same counts must hold for the fixed step and for frames of 1/24 second, so braking
        // may not be scaled by the frame time.
        foreach (var frameSeconds in new[] { GameTime.FixedStep, 1f / 24f })
        {
            var wheel = SpunWheel(start, firstStop, secondStop);
            var turned = 0f;
            for (var frame = 1; frame <= frames; frame++)
            {
                Assert.True(wheel.speed >= 0f, $"stopped early, before frame {frame}");
                // The speed is added before the tick because the disc turns by the speed it had on
                // entering the frame. Adding it afterwards would fall short by about the whole
                // starting speed, 24 degrees in the first row.
                turned += wheel.speed;
                Tick(frameSeconds: frameSeconds);
            }
            Assert.True(wheel.speed < 0f);
            Assert.Equal(degrees, turned, 0.5f);
            // 5085 degrees is 14 full turns and 45 degrees, and 3509 is 9 turns and 269. Both are
            // far from 0, so the tolerance never has to reach across the wrap at 360.
            Assert.Equal(degrees % 360f, wheel.spinner!.LocalEulerAngles.Z, 1f);
        }
    }

    [Theory]
    [InlineData(24f, 5f, 1.2f)]
    [InlineData(16f, 11f, 2.8f)]
    [InlineData(19.3f, 7.7f, 2.1f)]
    public void The_segment_under_the_pointer_pays_the_amount_its_label_shows_once(float start, float firstStop, float secondStop)
    {
        var wheel = SpunWheel(start, firstStop, secondStop);
        // 760 frames outlast the 594 and 709 that the first two spins take.
        Tick(760);

        var segment = WheelSpin.SegmentOf(wheel.spinner!.LocalEulerAngles.Z);
        // The prize is read from the label on the disc, so the test follows what the player sees.
        // The first spin ends at 45 degrees, segment 6, and the second at 269, segment 1.
        var amount = int.Parse(wheel.texts[segment].GameObject.GetComponent<Label>()!.Text, CultureInfo.InvariantCulture);
        Assert.Equal(segment, wheel.num);
        Assert.Equal(100 + amount, Coins);
        Assert.Equal(100 + amount, Preferences.GetInt(PrefKeys.KeyLegacyCoins));
        Assert.Equal((100 + amount).ToString(CultureInfo.InvariantCulture), Find(LevelObjects.Coins).GetComponent<Label>()!.Text);
        Assert.True(Descendant(Wheel, "Awesome").ActiveInHierarchy);
    }

    [Fact]
    public void The_wheel_ticks_at_each_peg_slower_as_it_brakes_and_sounds_the_payout_once_it_stops()
    {
        // A start of 0 only opens the wheel, which leaves time to listen for sounds before the
        // spin is queued and clicked.
        var wheel = SpunWheel(0f, 0f, 0f);
        var sounds = new List<Engine.Audio.PlayedSound>();
        World.Sound.Played += sounds.Add;
        Random.Queue(24f, 5f, 1.2f);
        Click("Button", Wheel);
        Tick(760);

        // 5085 / 51.43 is about 98.9 pegs, so the count is 98 or 99 depending on how far the first
        // peg is from the start.
        var ticks = sounds.Where(s => s.Name == Sounds.WheelTick).Select(s => s.Frame).ToList();
        // 5085 degrees past pegs every seventh of a turn
        Assert.InRange(ticks.Count, 98, 99);
        // Each gap is the number of frames between neighbouring ticks. The first ten must be
        // shorter on average than the last ten.
        var gaps = ticks.Zip(ticks.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Take(10).Average() < gaps.TakeLast(10).Average(), "the ticks do not slow down");
        var payout = Assert.Single(sounds, s => s.Name == Sounds.WheelPayout);
        Assert.True(payout.Frame > ticks[^1]);
        Assert.NotEqual(-1, wheel.num);
    }

    [Fact]
    public void Each_segment_s_label_sits_under_the_pointer_at_the_angles_the_rule_gives_it()
    {
        var wheel = SpunWheel(0f, 0f, 0f);
        for (var segment = 0; segment < WheelSpin.SegmentCount; segment++)
        {
            // The middle of a segment keeps clear of its edges: segment 0 gives 360 - 25.7 = 334.3
            // degrees and segment 6 gives 25.7.
            var angle = 360f - (segment + 0.5f) * 360f / WheelSpin.SegmentCount;
            wheel.spinner!.LocalEulerAngles = new Vector3(0, 0, angle);
            // The pointer is at the top of the wheel, so the label with the highest Y is the one
            // under it.
            var topmost = Enumerable.Range(0, wheel.texts.Length).MaxBy(i => wheel.texts[i].Position.Y);
            Assert.Equal(WheelSpin.SegmentOf(angle), topmost);
            Assert.Equal(segment, topmost);
        }
        // The amounts are sorted first, so their order round the disc is left free.
        Assert.Equal(["10", "20", "30", "50", "75", "100", "150"],
            wheel.texts.Select(t => t.GameObject.GetComponent<Label>()!.Text).OrderBy(int.Parse));
    }

    [Fact]
    public void Spamming_the_spin_and_the_closing_button_spins_once_pays_once_and_moves_on_once()
    {
        var wheel = SpunWheel(20f, 8f, 2f);
        for (var i = 0; i < 30; i++)
        {
            wheel.ClickToSpin();
            Tick();
        }
        // One spin braked for 30 frames gives this speed. A click that started a new spin would
        // find the queue empty and draw the lower ends of its ranges.
        Assert.Equal(20f - 30 * WheelSpin.FastBraking, wheel.speed, 0.01f);
        Tick(700);
        var paid = Coins;
        Assert.True(paid > 100);
        // The extra 300 frames would reveal a payout repeated while the wheel stands still.
        Tick(300);
        Assert.Equal(paid, Coins);

        for (var i = 0; i < 5; i++) wheel.Awesome();
        Tick();
        Assert.Equal(4, LvlBtnHandler.activeLevel);
    }

    [Fact]
    public void Closing_in_a_level_hides_the_wheel_its_prize_and_the_prize_button_and_moves_on()
    {
        var wheel = SpunWheel(18f, 6f, 1.5f);
        Tick(700);
        // num indexes texts once the wheel has stopped. The prize and its button are fetched
        // before closing so that they can be checked afterwards.
        var prize = wheel.texts[wheel.num].GameObject;
        var prizeButton = ResultButton(LevelObjects.FreePrize);

        Click("Awesome", Wheel);

        // Hiding is checked before the tick because it happens within the click, whereas the next
        // level is checked a frame later.
        Assert.False(Wheel.ActiveSelf);
        Assert.False(prize.ActiveSelf);
        Assert.False(prizeButton.ActiveSelf);
        Tick();
        Assert.Equal(4, LvlBtnHandler.activeLevel);
    }

    [Fact]
    public void Closing_on_the_home_screen_only_removes_the_wheel()
    {
        Load(HomeScene);
        Click(LevelObjects.FreePrize);
        AnswerVideo(watched: true);
        Tick();
        var wheel = Find("Spinwheel");
        Random.Queue(17f, 9f, 2f);
        Click("Button", wheel);
        Tick(800);

        Click("Awesome", wheel);
        Tick();

        Assert.True(wheel.IsDestroyed);
        Assert.Equal(HomeScene, World.Scenes.ActiveName);
        Assert.False(IsShown(LevelObjects.FreePrize));
    }

    [Fact]
    public void A_label_that_is_not_an_amount_pays_nothing()
    {
        // The labels are replaced while the wheel is still turning, which works because the amount
        // is read from the label only at the payout.
        var wheel = SpunWheel(24f, 5f, 1.2f);
        foreach (var text in wheel.texts) text.GameObject.GetComponent<Label>()!.Text = "很多";
        for (var i = 0; i < 700; i++) World.Tick(GameTime.FixedStep);

        Assert.Equal(100, Coins);
        // Exactly one such error is expected, so a wheel that retried the payout on later frames
        // would fail here.
        Assert.Single(Log.Errors, e => e.Contains("not an amount", StringComparison.Ordinal));
        Log.Errors.Clear();
    }

    /// <summary>The level's wheel, opened by the free first spin and started with the given speed and stops.</summary>
    private Spinwheel SpunWheel(float start, float firstStop, float secondStop)
    {
        SetCoins(100);
        Preferences.SetInt(PrefKeys.KeyFirstSpin, 0);
        Load(LevelScene);
        // Opens the wheel directly, without a video. The tick that follows comes before the wheel
        // is looked up.
        Manager.RewardForWheelSpin(ResultButton(LevelObjects.FreePrize).Transform);
        Tick();
        var wheel = Wheel.GetComponent<Spinwheel>()!;
        if (start > 0f)
        {
            Random.Queue(start, firstStop, secondStop);
            Click("Button", Wheel);
        }
        return wheel;
    }
}
