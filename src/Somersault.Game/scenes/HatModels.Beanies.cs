/*
 * Assembles the beanie-style hats from primitive shapes hung under the root each method is given.
 * The knitted ones start from KnitCrown and add a pompom, stripe or ears; the propeller beanie has
 * a crown of its own. Positions are measured from the root with +Z as the front, and trimmings are
 * placed by the crown's size, so resizing a crown means moving what sits on it.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;

namespace Somersault.Game.Scenes;

public static partial class HatModels
{
    // A knitted crown covers the top of the head down to the brow; its lower half stays inside the head.
    private static void KnitCrown(GameObject root, Color crown, Color cuff)
    {
        // Centred at 0.055 and 0.22 high, the crown tops out at 0.165, the height that pompoms and
        // ears are set by.
        ShapeParts.Add(root, "Crown", ShapeKind.Sphere, crown, new(0, 0.055f, 0), new(0.258f, 0.22f, 0.258f));
        ShapeParts.Add(root, "Cuff", ShapeKind.Cylinder, cuff, new(0, 0.05f, 0), ShapeParts.Disc(0.27f, 0.05f));
    }

    /// <summary>
    /// The centre lies just above the crown's top, so nearly half the ball sinks in and no gap
    /// shows at either size.
    /// </summary>
    private static void Pompom(GameObject root, Color color, float size = 0.075f) =>
        ShapeParts.Add(root, "Pompom", ShapeKind.Sphere, color, new(0, 0.17f, 0), new Vector3(size));

    /// <summary>The beginner's propeller beanie, hat 0.</summary>
    private static void NoobHat(GameObject root)
    {
        var red = Color.FromHex("#E63946");
        var blue = Color.FromHex("#3A86FF");
        ShapeParts.Add(root, "Crown", ShapeKind.Sphere, Color.FromHex("#FFD23F"), new(0, 0.045f, 0), new(0.262f, 0.21f, 0.262f));
        ShapeParts.Add(root, "Band", ShapeKind.Cylinder, blue, new(0, 0.045f, 0), ShapeParts.Disc(0.266f, 0.03f));
        // The peak's rear edge is buried in the crown and the 8 degree tilt dips its front.
        ShapeParts.Add(root, "Peak", ShapeKind.Cylinder, red, new(0, 0.04f, 0.12f), new(0.16f, 0.006f, 0.09f), new(8, 0, 0));
        ShapeParts.Add(root, "Stem", ShapeKind.Cylinder, Color.FromHex("#8D99AE"), new(0, 0.165f, 0), ShapeParts.Disc(0.014f, 0.04f));
        ShapeParts.Add(root, "Hub", ShapeKind.Sphere, red, new(0, 0.188f, 0), new Vector3(0.03f));
        // The blades share the hub's centre and stand 90 degrees apart, at 20 and 110, forming a
        // cross.
        ShapeParts.Add(root, "BladeA", ShapeKind.Box, red, new(0, 0.188f, 0), new(0.22f, 0.008f, 0.04f), new(0, 20, 0));
        ShapeParts.Add(root, "BladeB", ShapeKind.Box, blue, new(0, 0.188f, 0), new(0.22f, 0.008f, 0.04f), new(0, 110, 0));
    }

    private static void Beanie(GameObject root) => KnitCrown(root, Color.FromHex("#D62828"), Color.FromHex("#A4161A"));

    private static void Beanie2(GameObject root)
    {
        KnitCrown(root, Color.FromHex("#2A9D8F"), Color.FromHex("#F1FAEE"));
        Pompom(root, Color.FromHex("#F1FAEE"));
    }

    private static void Beanie3(GameObject root)
    {
        var stripe = Color.FromHex("#E9C46A");
        KnitCrown(root, Color.FromHex("#264653"), stripe);
        // At this height the crown has narrowed to about 0.230, so a 0.236 disc just stands out
        // from it.
        ShapeParts.Add(root, "Stripe", ShapeKind.Cylinder, stripe, new(0, 0.105f, 0), ShapeParts.Disc(0.236f, 0.022f));
        Pompom(root, Color.FromHex("#F4A261"), 0.085f);
    }

    /// <summary>A cat-eared beanie.</summary>
    private static void Beanie4(GameObject root)
    {
        var purple = Color.FromHex("#7B2CBF");
        KnitCrown(root, purple, Color.FromHex("#5A189A"));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Negating side in the roll leans both ears outward, and their bases sink into the
            // crown.
            var ear = ShapeParts.Add(root, side < 0 ? "EarL" : "EarR", ShapeKind.Cone, purple,
                new(side * 0.07f, 0.165f, 0), new(0.075f, 0.08f, 0.045f), new(0, 0, -side * 22f));
            // As a child of the ear the lining follows its tilt; the small +Z offset brings it out
            // at the front.
            ShapeParts.Add(ear, "Inside", ShapeKind.Cone, Color.FromHex("#FFAFCC"), new(0, -0.005f, 0.012f), new(0.045f, 0.055f, 0.025f));
        }
    }
}
