using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Scenery;

/// <summary>Rocks its object to and fro about <see cref="axis"/> by up to <see cref="amplitude"/> degrees: pines in the wind.</summary>
public sealed class Sway : Component
{
    public Vector3 axis = Vector3.UnitZ;
    public float amplitude = 2f;

    /// <summary>Seconds for one sway there and back; at least a tenth of a second.</summary>
    public float period = 4f;

    /// <summary>Seconds ahead in the sway at the start of play, so a wood does not move as one.</summary>
    public float phase;

    private Quaternion _rest;

    protected override void Start() => _rest = Transform.LocalRotation;

    protected override void Update()
    {
        var t = (float)Time.Time + phase;
        var degrees = amplitude * MathF.Sin(2f * MathF.PI * t / MathF.Max(period, 0.1f));
        Transform.LocalRotation = _rest * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
    }
}
