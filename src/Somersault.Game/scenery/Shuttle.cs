using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Scenery;

/// <summary>
/// Travels to <see cref="travel"/> from where it started and back, easing in and out at both ends, once every
/// <see cref="period"/> seconds: a cable car between its stations.
/// </summary>
public sealed class Shuttle : Component
{
    /// <summary>The far end, from the start, in world space.</summary>
    public Vector3 travel;

    /// <summary>Seconds for the way there and back; at least a tenth of a second.</summary>
    public float period = 30f;

    private Vector3 _start;

    protected override void Start() => _start = Transform.Position;

    protected override void Update()
    {
        var phase = 2f * MathF.PI * (float)Time.Time / MathF.Max(period, 0.1f);
        Transform.Position = _start + travel * ((1f - MathF.Cos(phase)) / 2f);
    }
}
