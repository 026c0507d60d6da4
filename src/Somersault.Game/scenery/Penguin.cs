using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Scenery;

/// <summary>
/// Hops on the spot: lifted by a tenth of a sine on its positive half-waves, and left where it is on the negative
/// ones, so it comes down to about its start and rests there between hops.
/// </summary>
public sealed class Penguin : Component
{
    private const float HopRate = 15f;
    private const float HopHeight = 0.1f;

    /// <summary>Where it stood when the scene started.</summary>
    public Vector3 start;

    /// <summary>Phase of the hop, in radians, so a colony does not hop as one.</summary>
    public float t;

    protected override void Start() => start = Transform.Position;

    protected override void Update()
    {
        var lift = MathF.Sin(t + HopRate * (float)Time.Time) * HopHeight;
        if (lift >= 0f) Transform.Position = start + Vector3.UnitY * lift;
    }
}
