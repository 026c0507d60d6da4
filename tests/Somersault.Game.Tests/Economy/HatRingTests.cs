using Somersault.Engine.Mathematics;
using Somersault.Game.Economy;

namespace Somersault.Game.Tests.Economy;

public sealed class HatRingTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(30.9f, 0)]
    [InlineData(31f, 1)]
    [InlineData(90f, 1)]
    [InlineData(90.5f, 2)]
    [InlineData(150f, 2)]
    [InlineData(151f, 3)]
    [InlineData(210f, 3)]
    [InlineData(211f, 4)]
    [InlineData(270f, 4)]
    [InlineData(271f, -1)]
    [InlineData(330f, -1)]
    [InlineData(331f, 0)]
    [InlineData(359.9f, 0)]
    public void The_front_slot_follows_the_ring_angle(float y, int slot) => Assert.Equal(slot, HatRing.SlotOf(y));

    [Fact]
    public void Every_hat_comes_to_the_front_in_the_slot_that_carries_it()
    {
        for (var hat = HatCatalogue.NoHat; hat <= HatCatalogue.LastHat; hat++)
        {
            var slot = HatRing.SlotOf(MathUtil.Repeat360(HatRing.AngleOf(hat)));
            Assert.Equal(HatRing.SlotIndexOf(hat), slot < 0 ? HatRing.SlotCount + slot : slot);
        }
    }

    [Theory]
    [InlineData(0f, RingThird.Right)]
    [InlineData(119.999f, RingThird.Right)]
    [InlineData(120f, RingThird.Back)]
    [InlineData(239.999f, RingThird.Back)]
    [InlineData(240f, RingThird.Left)]
    [InlineData(359.999f, RingThird.Left)]
    public void The_circle_is_cut_into_thirds_at_0_120_and_240(float y, RingThird third) => Assert.Equal(third, HatRing.ThirdOf(y));

    [Theory]
    [InlineData(RingThird.Right, RingThird.Back, 1)]
    [InlineData(RingThird.Back, RingThird.Left, 1)]
    [InlineData(RingThird.Left, RingThird.Right, 1)]
    [InlineData(RingThird.Back, RingThird.Right, -1)]
    [InlineData(RingThird.Left, RingThird.Back, -1)]
    [InlineData(RingThird.Right, RingThird.Left, -1)]
    [InlineData(RingThird.Back, RingThird.Back, 0)]
    public void Turning_the_angle_up_adds_one_per_third(RingThird from, RingThird to, int delta) =>
        Assert.Equal(delta, HatRing.ThirdTurnDelta(from, to));

    [Theory]
    [InlineData(-1, -1)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(9, 4)]
    [InlineData(16, 8)]
    [InlineData(17, 8)]
    public void Two_hats_share_each_third_and_no_hat_lies_before_them(int hat, int spinCount) =>
        Assert.Equal(spinCount, HatRing.SpinCountOf(hat));

    [Theory]
    [InlineData(5, 2, 2, 5)]   // same slot
    [InlineData(5, 2, 3, 6)]   // next slot up
    [InlineData(5, 2, 1, 4)]   // next slot down
    [InlineData(3, 4, -1, 4)]  // up across the seam between 4 and the no-hat slot
    [InlineData(5, -1, 4, 4)]  // down across that seam
    [InlineData(-1, -1, 0, 0)] // from no hat up to hat 0
    [InlineData(0, 0, -1, -1)] // and back
    public void The_front_hat_steps_with_the_front_slot(int hatNum, int lastNum, int num, int expected) =>
        Assert.Equal(expected, HatRing.StepHatNum(hatNum, lastNum, num));

    [Theory]
    [InlineData(29f, 3, 0f)]
    [InlineData(31f, 3, 60f)]
    [InlineData(100.5f, 3, 120f)]
    [InlineData(340f, 3, 360f)]
    [InlineData(280f, -1, 300f)]
    [InlineData(200f, -1, 300f)]  // dragged down past the no-hat slot: springs back
    [InlineData(101f, -2, 300f)]
    [InlineData(95f, -1, 120f)]   // outside the low end's span the nearest slot wins
    [InlineData(240f, 7, 240f)]
    [InlineData(265f, 8, 240f)]   // hat 16 shares hat 17's third and keeps its place
    [InlineData(285f, 8, 300f)]
    [InlineData(310f, 8, 300f)]   // past hat 17 the ring springs back to it
    [InlineData(340f, 8, 300f)]
    [InlineData(10f, 9, 300f)]
    public void A_released_ring_settles_on_a_slot_and_springs_back_at_the_ends(float y, int spinCount, float target) =>
        Assert.Equal(target, HatRing.ReleaseTarget(y, spinCount));

    [Theory]
    [InlineData(3, 3, 0f, 11f, true)]     // its own turn
    [InlineData(2, 3, 0f, -11f, true)]    // the turn before
    [InlineData(1, 3, -9.5f, -5.5f, true)] // two turns early, on the side it turns in from
    [InlineData(1, 3, 0f, -11f, false)]   // two turns early, behind
    [InlineData(1, 3, 5f, 9f, true)]      // two turns early, near the front
    [InlineData(4, 3, -9.5f, -5.5f, false)] // a turn late, on the side the next hats come from
    [InlineData(4, 3, 0f, -11f, true)]    // a turn late, elsewhere
    [InlineData(4, 3, -9.5f, 9f, true)]
    [InlineData(5, 3, 0f, 11f, false)]    // far from its turn
    [InlineData(0, 3, -9.5f, 9f, false)]
    public void A_ring_model_shows_only_around_its_own_turn(int spinCount, int visibleSpin, float x, float z, bool drawn) =>
        Assert.Equal(drawn, HatRing.IsModelDrawn(spinCount, visibleSpin, x, z));
}
