using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;

namespace Somersault.Game.Scenes;

public static partial class HatModels
{
    /// <summary>A six-panel cap: a crown, a button on top and a peak to the front (or, turned round, the back).</summary>
    private static void BaseballCap(GameObject root, Color crown, Color peak, Color button, bool backwards = false)
    {
        var z = backwards ? -1f : 1f;
        ShapeParts.Add(root, "Crown", ShapeKind.Sphere, crown, new(0, 0.05f, 0), new(0.258f, 0.2f, 0.262f));
        ShapeParts.Add(root, "Button", ShapeKind.Sphere, button, new(0, 0.15f, 0), new(0.028f, 0.018f, 0.028f));
        ShapeParts.Add(root, "Peak", ShapeKind.Cylinder, peak, new(0, 0.045f, z * 0.13f), new(0.2f, 0.007f, 0.17f), new(z * 8f, 0, 0));
    }

    private static void Cap(GameObject root)
    {
        var red = Color.FromHex("#E63946");
        BaseballCap(root, red, red, red);
    }

    private static void Cap2(GameObject root)
    {
        var white = Color.FromHex("#F8F9FA");
        BaseballCap(root, Color.FromHex("#1D4ED8"), white, white);
    }

    /// <summary>Worn the wrong way round.</summary>
    private static void Cap3(GameObject root)
    {
        var green = Color.FromHex("#2D6A4F");
        BaseballCap(root, green, Color.FromHex("#1B4332"), green, backwards: true);
        ShapeParts.Add(root, "Strap", ShapeKind.Box, Color.FromHex("#95D5B2"), new(0, 0.04f, 0.132f), new(0.08f, 0.02f, 0.01f));
    }

    /// <summary>A trucker cap: orange crown, black peak and a white badge.</summary>
    private static void Cap4(GameObject root)
    {
        var black = Color.FromHex("#212529");
        BaseballCap(root, Color.FromHex("#F77F00"), black, black);
        ShapeParts.Add(root, "Badge", ShapeKind.Box, Color.FromHex("#F8F9FA"), new(0, 0.1f, 0.112f), new(0.07f, 0.04f, 0.012f), new(-35, 0, 0));
    }

    /// <summary>A builder's hard hat with a brim all round and a ridge over the top.</summary>
    private static void Helmet(GameObject root)
    {
        var yellow = Color.FromHex("#FFC300");
        ShapeParts.Add(root, "Shell", ShapeKind.Sphere, yellow, new(0, 0.075f, 0), new(0.29f, 0.21f, 0.3f));
        ShapeParts.Add(root, "Brim", ShapeKind.Cylinder, yellow, new(0, 0.035f, 0.012f), new(0.34f, 0.006f, 0.37f));
        ShapeParts.Add(root, "Ridge", ShapeKind.Box, Color.FromHex("#E0A800"), new(0, 0.172f, 0), new(0.035f, 0.022f, 0.2f));
        ShapeParts.Add(root, "Badge", ShapeKind.Box, Color.FromHex("#1D4ED8"), new(0, 0.1f, 0.145f), new(0.06f, 0.04f, 0.012f), new(-30, 0, 0));
    }
}
