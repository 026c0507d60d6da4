using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Scenes;

/// <summary>
/// A landing target: the six zone lines "Line0" to "Line5" laid on a surface behind a take-off spot, with the five
/// multiplier zones between them drawn as coloured bands (blue ×1.2, yellow ×1.5, red ×2 in the middle). The lines
/// follow each other along world Z, Line0 nearest the take-off, so a backflip meets them in order.
/// </summary>
public static class LandingTarget
{
    private const float BandThickness = 0.012f;
    private const float LineWidth = 0.03f;

    public static readonly Color Outer = Color.FromHex("#4EA8DE");
    public static readonly Color Inner = Color.FromHex("#FFD166");
    public static readonly Color Centre = Color.FromHex("#EF476F");
    private static readonly Color LineColor = Color.FromHex("#FFFFFF");

    /// <summary>
    /// Builds the target under <paramref name="parent"/>, its near edge at local <paramref name="nearEdge"/> (on the
    /// surface), the zones <paramref name="widths"/> metres deep going toward −Z and <paramref name="span"/> wide.
    /// </summary>
    public static GameObject Build(GameObject parent, Vector3 nearEdge, IReadOnlyList<float> widths, float span = 1.8f)
    {
        if (widths.Count != MultiplierZones.Count) throw new ArgumentException($"A target has {MultiplierZones.Count} zones.", nameof(widths));
        var target = new GameObject("Target", parent);
        target.Transform.LocalPosition = nearEdge;
        var z = 0f;
        Line(target, 0, z, span);
        for (var i = 0; i < widths.Count; i++)
        {
            var band = new GameObject($"Zone{i}", target);
            band.Transform.LocalPosition = new Vector3(0f, BandThickness / 2f, z - widths[i] / 2f);
            band.AddComponent<ShapeRenderer>().Color = ZoneColor(i);
            band.Transform.LocalScale = new Vector3(span, BandThickness, widths[i]);
            z -= widths[i];
            Line(target, i + 1, z, span);
        }
        return target;
    }

    public static Color ZoneColor(int zone) => zone switch
    {
        2 => Centre,
        1 or 3 => Inner,
        _ => Outer,
    };

    private static void Line(GameObject target, int index, float z, float span)
    {
        var line = new GameObject($"Line{index}", target);
        line.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var stripe = line.AddComponent<ShapeRenderer>();
        stripe.Color = LineColor;
        stripe.Scale = new Vector3(span + 0.04f, BandThickness * 1.6f, LineWidth);
        stripe.Offset = new Vector3(0f, BandThickness * 0.8f, 0f);
    }
}
