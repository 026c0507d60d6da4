using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;

namespace Somersault.Game.Gameplay.Rig;

/// <summary>Where a part of the rig lies against what is under it: its collider's lowest point and how far that is below the surface there.</summary>
public static class PartDepth
{
    private const float LookFrom = 1.5f;

    /// <summary>The lowest point of a box, sphere or capsule collider in world space; NaN for other shapes.</summary>
    public static Vector3 Lowest(Collider collider)
    {
        var transform = collider.Transform;
        switch (collider)
        {
            case SphereCollider sphere:
                return transform.TransformPoint(sphere.Center) - MathUtil.Up * sphere.Radius;
            case CapsuleCollider capsule:
            {
                var axis = capsule.Direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
                var half = axis * MathF.Max(0f, capsule.Height / 2f - capsule.Radius);
                var a = transform.TransformPoint(capsule.Center + half);
                var b = transform.TransformPoint(capsule.Center - half);
                return (a.Y < b.Y ? a : b) - MathUtil.Up * capsule.Radius;
            }
            case BoxCollider box:
            {
                var half = box.Size / 2f;
                var lowest = new Vector3(0f, float.PositiveInfinity, 0f);
                for (var i = 0; i < 8; i++)
                {
                    var corner = box.Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                    var world = transform.TransformPoint(corner);
                    if (world.Y < lowest.Y) lowest = world;
                }
                return lowest;
            }
            default:
                return new Vector3(float.NaN);
        }
    }

    // the surface an upward look is after; one look at a time, on the physics clock
    private static Collider? _surface;
    private static readonly Predicate<Collider> IsSurface = static c => c == _surface;

    /// <summary>
    /// Metres the part's lowest point lies below the first surface under it that is not part of the rig (negative
    /// above it); NaN with no surface within reach. <paramref name="outsideRig"/> is true for colliders not of the rig.
    /// </summary>
    public static float Below(Collider part, Predicate<Collider> outsideRig) => Below(part, outsideRig, out _);

    /// <summary>
    /// As <see cref="Below(Collider, Predicate{Collider})"/>, but only for a part that went into what it lies on: zero
    /// for one above the surface, or under an overhang that the surface only covers.
    /// </summary>
    public static float Inside(Collider part, Predicate<Collider> outsideRig)
    {
        var depth = Below(part, outsideRig, out var surface);
        if (!(depth > 0f)) return 0f;
        // a ray from a point inside a solid does not hit it; from under an overhang it does
        _surface = surface;
        var under = part.World.Physics.Raycast(Lowest(part), MathUtil.Up, depth + 0.01f, IsSurface, out _);
        _surface = null;
        return under ? 0f : depth;
    }

    private static float Below(Collider part, Predicate<Collider> outsideRig, out Collider? surface)
    {
        surface = null;
        var lowest = Lowest(part);
        if (!float.IsFinite(lowest.Y)) return float.NaN;
        var from = lowest with { Y = lowest.Y + LookFrom };
        if (!part.World.Physics.Raycast(from, -MathUtil.Up, 2f * LookFrom, outsideRig, out var hit)) return float.NaN;
        surface = hit.Collider;
        return hit.Point.Y - lowest.Y;
    }
}
