using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Scenery;

/// <summary>
/// Turns its object about its own up axis at <see cref="speed"/> degrees per second, one physics step at a time. The
/// funhouse's big wheel, named <see cref="SpinWheelName"/>, turns about its own forward axis instead, 4° every physics
/// step whatever its speed says.
/// </summary>
public sealed class Rotater : Component
{
    public const string SpinWheelName = "SpinWheel";
    public const float SpinWheelStep = 4f;

    /// <summary>Degrees per second about the object's up axis.</summary>
    public float speed = 30f;

    protected override void FixedUpdate()
    {
        Transform.LocalRotation = Name == SpinWheelName
            ? Transform.LocalRotation * Turn(Vector3.UnitZ, SpinWheelStep)
            : Transform.LocalRotation * Turn(Vector3.UnitY, speed * Time.FixedDeltaTime);
    }

    private static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);
}
