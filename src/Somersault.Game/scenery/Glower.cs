using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Scenery;

/// <summary>
/// Bobs its object along its own up axis, five units either side of where it started, about 1.3 times a second: a
/// ghost light floating over the graves. The units are its parent's, so a light hung from a small parent bobs less.
/// </summary>
public sealed class Glower : Component
{
    private const float Reach = 5f;
    private const float Rate = 8f;

    /// <summary>The local position at the start of play, which the bob is about.</summary>
    public Vector3 start;

    protected override void Start() => start = Transform.LocalPosition;

    protected override void Update() =>
        Transform.LocalPosition = start + Transform.Up * (Reach * MathF.Sin(Rate * (float)Time.Time));
}
