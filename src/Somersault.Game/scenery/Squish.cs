using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Scenery;

/// <summary>
/// Pumps its object up and down in size, the same on every axis, one unit either side of the width it was built with,
/// about 0.8 times a second: the funhouse's bouncing shapes. A shape built narrower than that is held at a sliver at
/// the bottom of the beat instead of being squashed to nothing and out through itself.
/// </summary>
public sealed class Squish : Component
{
    private const float Smallest = 0.05f;

    /// <summary>The object's size across (x of its local scale) when the scene started.</summary>
    public float startSize;

    protected override void Start() => startSize = Transform.LocalScale.X;

    protected override void Update()
    {
        var size = MathF.Sin(5f * (float)Time.Time) + startSize;
        Transform.LocalScale = Vector3.One * MathF.Max(size, Smallest);
    }
}
