using System.Numerics;
using System.Runtime.CompilerServices;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay.Rig;

/// <summary>How far a sole lies in what it stands on: its lowest corner against the first surface under it that is not part of the rig.</summary>
public static class SoleDepth
{
    private const float LookFrom = 1.5f;

    /// <summary>Metres below the surface (negative above it); NaN with no sole or no surface within reach.</summary>
    public static float Below(Rigidbody foot, Transform rig) => Below(foot, OutsideOf(rig));

    /// <inheritdoc cref="Below(Rigidbody, Transform)"/>
    /// <param name="outsideRig">True for a collider that is not part of the rig: a rig that looks every step keeps its own.</param>
    public static float Below(Rigidbody foot, Predicate<Collider> outsideRig)
    {
        if (foot.GetComponent<BoxCollider>() is not { } sole) return float.NaN;
        var lowest = Lowest(sole);
        var from = lowest with { Y = lowest.Y + LookFrom };
        if (!foot.World.Physics.Raycast(from, -MathUtil.Up, 2f * LookFrom, outsideRig, out var hit)) return float.NaN;
        return hit.Point.Y - lowest.Y;
    }

    // One filter per rig, made at its first look, for callers that keep none of their own.
    private static readonly ConditionalWeakTable<Transform, Predicate<Collider>> Outside = [];

    private static Predicate<Collider> OutsideOf(Transform rig) =>
        Outside.GetValue(rig, static r => c => !c.Transform.IsChildOf(r));

    private static Vector3 Lowest(BoxCollider sole)
    {
        var transform = sole.Transform;
        var half = sole.Size / 2f;
        var lowest = new Vector3(0f, float.PositiveInfinity, 0f);
        for (var i = 0; i < 8; i++)
        {
            var corner = sole.Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var world = transform.TransformPoint(corner);
            if (world.Y < lowest.Y) lowest = world;
        }
        return lowest;
    }
}
