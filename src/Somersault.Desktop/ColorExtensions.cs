using EngineColor = Somersault.Engine.Mathematics.Color;

namespace Somersault.Desktop;

internal static class ColorExtensions
{
    /// <summary>The engine's 0–1 colour as Raylib's bytes; out-of-range and NaN components are clamped.</summary>
    public static Raylib_cs.Color ToRaylib(this EngineColor color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float component) =>
        float.IsNaN(component) ? (byte)0 : (byte)MathF.Round(Math.Clamp(component, 0f, 1f) * 255f);
}
