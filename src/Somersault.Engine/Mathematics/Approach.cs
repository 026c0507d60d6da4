using System.Numerics;

namespace Somersault.Engine.Mathematics;

/// <summary>
/// Moving a value toward its target by linear interpolation with the fraction rate × step, clamped to [0, 1]:
/// the motion of nearly every label, board, button and camera.
/// </summary>
public static class Approach
{
    public static float Fraction(float rate, float step) => Math.Clamp(rate * step, 0f, 1f);

    public static float Toward(float current, float target, float rate, float step) =>
        current + (target - current) * Fraction(rate, step);

    public static Vector3 Toward(Vector3 current, Vector3 target, float rate, float step) =>
        Vector3.Lerp(current, target, Fraction(rate, step));

    public static Vector2 Toward(Vector2 current, Vector2 target, float rate, float step) =>
        Vector2.Lerp(current, target, Fraction(rate, step));

    public static Quaternion Toward(Quaternion current, Quaternion target, float rate, float step) =>
        Quaternion.Slerp(current, target, Fraction(rate, step));

    public static Color Toward(Color current, Color target, float rate, float step) =>
        Color.Lerp(current, target, Fraction(rate, step));
}
