/*
 * Spins two stars at 60 degrees a second in opposite directions, adding each frame's turn to the
 * current rotation, while their scales are computed afresh from the clock.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Menus;

/// <summary>A pair of stars that turn against each other and pulse.</summary>
public sealed class StarSpin : Component
{
    public Transform oStar = null!;
    public Transform yStar = null!;

    protected override void Update()
    {
        var t = (float)Time.Time;
        var dt = Time.DeltaTime;
        oStar.LocalRotation *= MathUtil.Euler(0, 0, 60f * dt);
        yStar.LocalRotation *= MathUtil.Euler(0, 0, -60f * dt);
        var o = 1f + 0.125f * MathF.Sin(12f * t);
        // Ranges over 1.125 to 1.375, while o spans 0.875 to 1.125.
        var y = 1f + 0.125f * (MathF.Sin(5f + 12f * t) + 2f);
        oStar.LocalScale = new Vector3(o, o, 1f);
        yStar.LocalScale = new Vector3(y, y, 1f);
    }
}
