using System.Collections;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;

namespace Somersault.Game.Ads;

/// <summary>A highlight on a reward button that blinks white and black every half second while shown.</summary>
public sealed class RVBlink : Component
{
    public const float HalfPeriodSeconds = 0.5f;

    public Image? img;

    protected override void OnEnable() => StartRoutine(Blink());

    private IEnumerator Blink()
    {
        while (img is not null)
        {
            img.Color = Color.White;
            yield return Wait.Seconds(HalfPeriodSeconds);
            img.Color = Color.Black;
            yield return Wait.Seconds(HalfPeriodSeconds);
        }
    }
}
