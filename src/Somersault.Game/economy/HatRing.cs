using System.Numerics;
using Somersault.Engine.Mathematics;

namespace Somersault.Game.Economy;

/// <summary>
/// The arithmetic of the hat ring. Hat h sits at 60·h degrees, so six slots serve all hats: slots 0 to 4 at
/// 0 to 240 degrees and the no-hat slot -1 at 300. The ring remembers how far it has turned in thirds of a
/// turn (the spin count): hats 2k and 2k + 1 have spin count k, the no-hat slot -1.
/// </summary>
public static class HatRing
{
    public const float SlotDegrees = 60f;
    public const int SlotCount = 6;

    /// <summary>The spin count of the last hats, 16 and 17; the ring goes no further.</summary>
    public const int LastSpinCount = HatCatalogue.LastHat / 2;

    /// <summary>The angle that brings hat <paramref name="hat"/> to the front (unwrapped: hat 17 gives 1020).</summary>
    public static float AngleOf(int hat) => SlotDegrees * hat;

    public static Quaternion RotationOf(float degrees) => MathUtil.Euler(0f, degrees, 0f);

    /// <summary>The slot at the front for a ring angle in [0, 360): 0 to 4, or -1 for the no-hat slot.</summary>
    public static int SlotOf(float y) => y switch
    {
        > 330f or < 31f => 0,
        > 270f => -1,
        > 210f => 4,
        > 150f => 3,
        > 90f => 2,
        _ => 1,
    };

    /// <summary>Where in the ring's slot order the slot of a hat lies: 0 to 5, the no-hat slot last.</summary>
    public static int SlotIndexOf(int hat) => ((hat % SlotCount) + SlotCount) % SlotCount;

    public static RingThird ThirdOf(float y) => y switch
    {
        >= 240f => RingThird.Left,
        >= 120f => RingThird.Back,
        _ => RingThird.Right,
    };

    /// <summary>How the spin count changes when the ring passes from one third into another: +1 upwards.</summary>
    public static int ThirdTurnDelta(RingThird from, RingThird to) => (from, to) switch
    {
        (RingThird.Right, RingThird.Back) or (RingThird.Back, RingThird.Left) or (RingThird.Left, RingThird.Right) => 1,
        (RingThird.Back, RingThird.Right) or (RingThird.Left, RingThird.Back) or (RingThird.Right, RingThird.Left) => -1,
        _ => 0,
    };

    public static int SpinCountOf(int hat) => hat >= 0 ? hat / 2 : -1;

    /// <summary>
    /// The front hat after the front slot changed from <paramref name="lastNum"/> to <paramref name="num"/>: one up
    /// or down for a neighbouring slot; across the seam between slots 4 and -1 the sign is reversed.
    /// </summary>
    public static int StepHatNum(int hatNum, int lastNum, int num)
    {
        if (num == lastNum) return hatNum;
        if (num == lastNum + 1) return hatNum + 1;
        if (num == lastNum - 1) return hatNum - 1;
        return lastNum < num ? hatNum - 1 : hatNum + 1;
    }

    /// <summary>
    /// Where the ring settles once the finger is lifted: the nearest slot, except that it springs back to the
    /// no-hat slot below the low end and to hat 17 past the high end. Hat 16 shares hat 17's third of a turn,
    /// so only the ring's turn beyond 300 degrees, or into the next third, counts as past the end.
    /// </summary>
    public static float ReleaseTarget(float y, int spinCount)
    {
        if (spinCount < 0 && y is > 100f and < 300f) return 300f;
        if (spinCount > LastSpinCount || (spinCount == LastSpinCount && y > 300f)) return 300f;
        return y switch
        {
            > 330f => 360f,
            > 270f => 300f,
            > 210f => 240f,
            > 150f => 180f,
            > 90f => 120f,
            > 30f => 60f,
            _ => 0f,
        };
    }

    /// <summary>
    /// Whether a ring model is drawn. Six slots carry nineteen models, so each model shows only around its own
    /// turn <paramref name="visibleSpin"/>. Where two share a slot, the one ahead shows on the side it turns in
    /// from (x at most -6.15) and near the front (z at least 9), the one behind everywhere else; the shop lays
    /// its ring out so that the swap happens behind the figure.
    /// </summary>
    public static bool IsModelDrawn(int spinCount, int visibleSpin, float x, float z)
    {
        var aheadSide = x <= -6.15f || z >= 9f;
        if (spinCount == visibleSpin - 1 || spinCount == visibleSpin) return true;
        if (spinCount == visibleSpin - 2) return aheadSide;
        if (spinCount == visibleSpin + 1) return !(x < -6.15f && z < 9f);
        return false;
    }
}
