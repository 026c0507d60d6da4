/*
 * Converts by splitting the hue circle into six sectors and blending linearly between neighbouring
 * corners; the hue wraps, so 1.25 equals 0.25.
 */
using Somersault.Engine.Mathematics;

namespace Somersault.Game.Menus;

/// <summary>Colours given as hue, saturation and value, each 0 to 1.</summary>
public static class Hsv
{
    public static Color ToColor(float hue, float saturation, float value)
    {
        var h = (hue - MathF.Floor(hue)) * 6f;
        // Hue 0.5 gives h 3, sector 3 and f 0, so q equals value and the result is (p, value,
        // value).
        var sector = (int)MathF.Floor(h) % 6;
        var f = h - MathF.Floor(h);
        var p = value * (1f - saturation);
        var q = value * (1f - saturation * f);
        var t = value * (1f - saturation * (1f - f));
        return sector switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }
}
