using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Scenery;

/// <summary>
/// Drifts its object along <see cref="direction"/> at <see cref="speed"/>, and after <see cref="span"/> metres starts
/// again where it began: clouds over a valley. Placed from the time of play, so it never strays however long the scene runs.
/// </summary>
public sealed class Drifter : Component
{
    public Vector3 direction = Vector3.UnitX;

    /// <summary>Metres per second.</summary>
    public float speed = 0.5f;

    /// <summary>Metres travelled before it starts again; at least a centimetre.</summary>
    public float span = 100f;

    /// <summary>Metres along the way at the start of play, so neighbours do not move in step.</summary>
    public float offset;

    private Vector3 _start;

    protected override void Start() => _start = Transform.Position;

    protected override void Update()
    {
        var length = MathF.Max(span, 0.01f);
        var travelled = (offset + speed * (float)Time.Time) % length;
        if (travelled < 0f) travelled += length;
        Transform.Position = _start + Vector3.Normalize(direction) * travelled;
    }
}
