using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Scenes;

/// <summary>
/// A landing target: the six zone lines "Line0" to "Line5" laid on a surface behind a take-off spot, with the five
/// multiplier zones between them drawn as coloured bands (blue ×1.2, yellow ×1.5, red ×2 in the middle). The lines
/// follow each other along world Z, Line0 nearest the take-off, so a backflip meets them in order; the lines stand
/// on the bands, the bands on the surface.
/// </summary>
public static class LandingTarget
{
    private const float BandThickness = 0.012f;
    private const float LineWidth = 0.03f;

    public static readonly Color Outer = Color.FromHex("#4EA8DE");
    public static readonly Color Inner = Color.FromHex("#FFD166");
    public static readonly Color Centre = Color.FromHex("#EF476F");
    private static readonly Color LineColor = Color.FromHex("#FFFFFF");
    private static readonly string[] LineNames = ["Line0", "Line1", "Line2", "Line3", "Line4", "Line5"];
    private static readonly string[] ZoneNames = ["Zone0", "Zone1", "Zone2", "Zone3", "Zone4"];

    /// <summary>
    /// Builds the target under <paramref name="parent"/> on a surface <paramref name="surface"/> high in its space, its
    /// lines <paramref name="lines"/> metres behind the parent along −Z (Line0 first) and <paramref name="span"/> wide.
    /// </summary>
    public static GameObject Build(GameObject parent, float surface, IReadOnlyList<float> lines, float span = 1.8f)
    {
        if (lines.Count != MultiplierZones.Count + 1) throw new ArgumentException($"A target has {MultiplierZones.Count + 1} lines.", nameof(lines));
        var target = new GameObject("Target", parent);
        target.Transform.LocalPosition = new Vector3(0f, surface, 0f);
        var props = parent.World!.Props;
        for (var i = 0; i < lines.Count; i++)
        {
            // the white stripe drawn a little above its line, which lies on the surface
            var stripe = new Vector3(span + 0.04f, BandThickness * 1.6f, LineWidth);
            props.Create(new PropBlueprint(LineNames[i], ShapeKind.Box, LineColor, new Vector3(0f, 0f, -lines[i]), null, Vector3.One,
                ShapeOffset: new Vector3(0f, BandThickness * 0.8f, 0f), ShapeScale: stripe), target.Transform);
            if (i == 0) continue;
            var depth = lines[i] - lines[i - 1];
            var middle = new Vector3(0f, BandThickness / 2f, -(lines[i] + lines[i - 1]) / 2f);
            props.Create(new PropBlueprint(ZoneNames[i - 1], ShapeKind.Box, ZoneColor(i - 1), middle, null, new Vector3(span, BandThickness, depth)), target.Transform);
        }
        return target;
    }

    public static Color ZoneColor(int zone) => zone switch
    {
        2 => Centre,
        1 or 3 => Inner,
        _ => Outer,
    };
}
