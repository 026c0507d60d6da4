using Somersault.Engine.Input;
using Somersault.Engine.Mathematics;

namespace Somersault.Game.Economy;

public sealed partial class Spinner
{
    private const float TurnRate = 12f;

    /// <summary>Degrees per screen width of swipe; past an end the ring turns much more sluggishly.</summary>
    private const float SwipeGain = 400f;
    private const float EndGain = 50f;

    // The low end lies between the no-hat slot (300) and the far side of the ring.
    private const float LowEndFrom = 100f;
    private const float EndAngle = 300f;

    /// <summary>The hat an arrow key asked for, held until the ring has brought it to the front.</summary>
    private int? _keyHat;

    /// <summary>Counts thirds of a turn, with sign, as the ring angle passes 0, 120 and 240 degrees.</summary>
    private void CountThirds(float y)
    {
        var now = HatRing.ThirdOf(y);
        RingThird? was = right ? RingThird.Right : back ? RingThird.Back : left ? RingThird.Left : null;
        if (was == now) return;
        if (was is { } from) spinCount += HatRing.ThirdTurnDelta(from, now);
        right = now == RingThird.Right;
        back = now == RingThird.Back;
        left = now == RingThird.Left;
    }

    /// <summary>
    /// Right brings the next hat to the front, left the one before, as a swipe to the left or right would.
    /// At most two hats are queued, so the ring never takes the long way round.
    /// </summary>
    private void TakeArrowKeys(InputState input, float y)
    {
        if (swiping) return;
        // Handed back to the settling once that would bring the same hat to the front.
        if (_keyHat == hatNum && MathUtil.Repeat360(HatRing.ReleaseTarget(y, spinCount)) == MathUtil.Repeat360(HatRing.AngleOf(hatNum)))
            _keyHat = null;
        var step = (input.WasKeyPressed(Key.Right) ? 1 : 0) - (input.WasKeyPressed(Key.Left) ? 1 : 0);
        if (step == 0) return;
        var next = (_keyHat ?? hatNum) + step;
        if (next >= HatCatalogue.NoHat && next < hatsInSpinner.Length - 1 && Math.Abs(next - hatNum) <= 2) _keyHat = next;
    }

    private void Turn(float y)
    {
        var target = swiping ? SwipeTarget(y)
            : _keyHat is { } hat ? HatRing.AngleOf(hat)
            : HatRing.ReleaseTarget(y, spinCount);
        spinner!.LocalRotation = Approach.Toward(spinner.LocalRotation, HatRing.RotationOf(target), TurnRate, Time.DeltaTime);
    }

    private float SwipeTarget(float y)
    {
        if (spinCount < 0 && !outOfBounds && y is > LowEndFrom and < EndAngle)
        {
            Rebase(y);
            outOfBounds = true;
        }
        else if (spinCount < 0 && y >= EndAngle && outOfBounds)
        {
            Rebase(y);
            outOfBounds = false;
        }

        float gain;
        if (!outOfBounds && spinCount >= HatRing.LastSpinCount && y > EndAngle)
        {
            Rebase(y);
            outOfBounds = true;
            gain = EndGain;
        }
        else
        {
            gain = outOfBounds ? EndGain : SwipeGain;
            // Back inside the list from the high end: this frame still turns slowly.
            if (spinCount is >= 2 and < HatRing.LastSpinCount && outOfBounds)
            {
                Rebase(y);
                outOfBounds = false;
            }
        }
        // Swiping to the left turns the angle up, towards higher hat numbers.
        return spinnerStart + gain * (start - current);
    }

    /// <summary>Starts the swipe over from here, so the ring does not jump when the gain changes.</summary>
    private void Rebase(float y)
    {
        start = current;
        spinnerStart = y;
    }
}
