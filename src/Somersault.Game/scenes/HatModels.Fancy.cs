/*
 * Builds eight hats by hanging coloured primitive shapes on the root object each method receives.
 * AddModel looks a model name up in the Builders table and calls the matching method, both for
 * hats to wear and for bare models. The methods return nothing and keep no state; their effect is
 * the children they add. Sizes and offsets are metres around the head's centre, and neighbouring
 * shapes overlap or differ slightly in width so that no gaps or coinciding surfaces show.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;

namespace Somersault.Game.Scenes;

public static partial class HatModels
{
    /// <summary>
    /// Shared by GraduationCap, PirateHat and Crown. Builders stores only method references, so
    /// this colour is read when a hat is built, not while the class's static fields are being set
    /// up.
    /// </summary>
    private static readonly Color Gold = Color.FromHex("#FFC300");

    private static void TopHat(GameObject root)
    {
        var black = Color.FromHex("#1B1B1E");
        ShapeParts.Add(root, "Brim", ShapeKind.Cylinder, black, new(0, 0.062f, 0), ShapeParts.Disc(0.34f, 0.012f));
        ShapeParts.Add(root, "Crown", ShapeKind.Cylinder, black, new(0, 0.165f, 0), ShapeParts.Disc(0.22f, 0.2f));
        // At 0.225 against the crown's 0.22, the band stands 0.0025 proud all round; at equal
        // widths the two surfaces would coincide and flicker.
        ShapeParts.Add(root, "Band", ShapeKind.Cylinder, Color.FromHex("#9D0208"), new(0, 0.088f, 0), ShapeParts.Disc(0.225f, 0.036f));
    }

    private static void Viking(GameObject root)
    {
        ShapeParts.Add(root, "Shell", ShapeKind.Sphere, Color.FromHex("#9AA0A6"), new(0, 0.05f, 0), new(0.27f, 0.23f, 0.27f));
        ShapeParts.Add(root, "Band", ShapeKind.Cylinder, Color.FromHex("#7A5C3A"), new(0, 0.045f, 0), ShapeParts.Disc(0.278f, 0.04f));
        ShapeParts.Add(root, "Crest", ShapeKind.Box, Color.FromHex("#7A5C3A"), new(0, 0.12f, 0), new(0.03f, 0.1f, 0.235f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The roll about Z takes the opposite sign to the side, so both horns lean outwards:
            // at side = 1 the turn is -55 degrees, which tips the cone's point towards +X.
            ShapeParts.Add(root, side < 0 ? "HornL" : "HornR", ShapeKind.Cone, Color.FromHex("#F1E3C8"),
                new(side * 0.175f, 0.11f, 0), new(0.06f, 0.13f, 0.06f), new(0, 0, -side * 55f));
        }
    }

    /// <summary>Z_Hat_1: a cowboy hat.</summary>
    private static void CowboyHat(GameObject root)
    {
        var brown = Color.FromHex("#9C6644");
        ShapeParts.Add(root, "Brim", ShapeKind.Cylinder, brown, new(0, 0.06f, 0), new(0.44f, 0.006f, 0.4f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Here the roll has the same sign as the side, unlike the Viking horns, so the outer
            // edge of each strip rises and the brim looks curled up.
            ShapeParts.Add(root, side < 0 ? "CurlL" : "CurlR", ShapeKind.Box, brown, new(side * 0.2f, 0.075f, 0), new(0.06f, 0.012f, 0.28f),
                new(0, 0, side * 35f));
        }
        ShapeParts.Add(root, "Crown", ShapeKind.Cylinder, brown, new(0, 0.12f, 0), new(0.22f, 0.06f, 0.24f));
        // Shares the crown's 0.22 by 0.24 footprint, so its lower half sinks into the cylinder and
        // the upper half rounds it off.
        ShapeParts.Add(root, "Top", ShapeKind.Sphere, brown, new(0, 0.18f, 0), new(0.22f, 0.06f, 0.24f));
        ShapeParts.Add(root, "Band", ShapeKind.Cylinder, Color.FromHex("#582F0E"), new(0, 0.078f, 0), new(0.225f, 0.013f, 0.245f));
    }

    /// <summary>Z_Hat_2: a wizard's pointed hat with stars.</summary>
    private static void WizardHat(GameObject root)
    {
        var star = Color.FromHex("#FFD60A");
        ShapeParts.Add(root, "Brim", ShapeKind.Cylinder, Color.FromHex("#3C096C"), new(0, 0.06f, 0), ShapeParts.Disc(0.36f, 0.01f));
        ShapeParts.Add(root, "Band", ShapeKind.Cylinder, star, new(0, 0.078f, 0), ShapeParts.Disc(0.23f, 0.03f));
        // The -8 degree pitch leans the tip backwards. The cone is kept because the stars are
        // parented to it and so follow the tilt.
        var cone = ShapeParts.Add(root, "Cone", ShapeKind.Cone, Color.FromHex("#5A189A"), new(0, 0.235f, -0.01f), new(0.24f, 0.34f, 0.24f),
            new(-8, 0, 0));
        // Offsets are from the cone's centre and must land on its slope: 0.06 below the middle the
        // radius is 0.12 × 0.23 / 0.34, about 0.081, which is the Z used here. Resizing the cone
        // means working both stars out again.
        ShapeParts.Add(cone, "StarA", ShapeKind.Sphere, star, new(0, -0.06f, 0.081f), new Vector3(0.03f));
        ShapeParts.Add(cone, "StarB", ShapeKind.Sphere, star, new(0.045f, 0.04f, 0.02f), new Vector3(0.022f));
    }

    /// <summary>Z_Hat_3: a chef's toque.</summary>
    private static void ChefHat(GameObject root)
    {
        var white = Color.FromHex("#FFFFFF");
        ShapeParts.Add(root, "Band", ShapeKind.Cylinder, Color.FromHex("#EDF2F4"), new(0, 0.09f, 0), ShapeParts.Disc(0.25f, 0.08f));
        ShapeParts.Add(root, "Puff", ShapeKind.Sphere, white, new(0, 0.18f, 0), new(0.3f, 0.16f, 0.3f));
        ShapeParts.Add(root, "PuffL", ShapeKind.Sphere, white, new(-0.07f, 0.2f, 0), new Vector3(0.15f));
        ShapeParts.Add(root, "PuffR", ShapeKind.Sphere, white, new(0.07f, 0.2f, 0), new Vector3(0.15f));
        ShapeParts.Add(root, "PuffTop", ShapeKind.Sphere, white, new(0, 0.23f, 0), new Vector3(0.15f));
    }

    /// <summary>Z_Hat_4: a graduation cap with its tassel.</summary>
    private static void GraduationCap(GameObject root)
    {
        var black = Color.FromHex("#212529");
        ShapeParts.Add(root, "Cap", ShapeKind.Cylinder, black, new(0, 0.09f, 0), ShapeParts.Disc(0.25f, 0.08f));
        // Turned 45 degrees so that a corner, not an edge, points forward.
        ShapeParts.Add(root, "Board", ShapeKind.Box, black, new(0, 0.135f, 0), new(0.32f, 0.018f, 0.32f), new(0, 45, 0));
        ShapeParts.Add(root, "Button", ShapeKind.Sphere, Gold, new(0, 0.147f, 0), new(0.03f, 0.015f, 0.03f));
        ShapeParts.Add(root, "Cord", ShapeKind.Box, Gold, new(0.085f, 0.146f, 0), new(0.17f, 0.008f, 0.008f));
        // Hangs at x = 0.17, where the cord ends: the cord is 0.17 long and centred at 0.085, so
        // it starts at the button.
        ShapeParts.Add(root, "Tassel", ShapeKind.Cylinder, Gold, new(0.17f, 0.1f, 0), ShapeParts.Disc(0.022f, 0.09f));
    }

    /// <summary>Z_Hat_5: a pirate's hat with skull and bones.</summary>
    private static void PirateHat(GameObject root)
    {
        var black = Color.FromHex("#1B1B1E");
        var bone = Color.FromHex("#F8F9FA");
        ShapeParts.Add(root, "Crown", ShapeKind.Sphere, black, new(0, 0.06f, 0), new(0.262f, 0.2f, 0.262f));
        ShapeParts.Add(root, "Fold", ShapeKind.Sphere, black, new(0, 0.12f, 0.01f), new(0.42f, 0.15f, 0.2f));
        // Wider than the fold by 0.01 but lower and shallower, so the gold emerges only towards
        // the left and right tips.
        ShapeParts.Add(root, "Trim", ShapeKind.Sphere, Gold, new(0, 0.116f, 0.012f), new(0.43f, 0.13f, 0.19f));
        ShapeParts.Add(root, "Skull", ShapeKind.Sphere, bone, new(0, 0.14f, 0.1f), new(0.05f, 0.05f, 0.03f));
        ShapeParts.Add(root, "BoneA", ShapeKind.Box, bone, new(0, 0.105f, 0.11f), new(0.09f, 0.012f, 0.012f), new(0, 0, 35));
        ShapeParts.Add(root, "BoneB", ShapeKind.Box, bone, new(0, 0.105f, 0.11f), new(0.09f, 0.012f, 0.012f), new(0, 0, -35));
    }

    /// <summary>Z_Hat_6: a golden crown with jewels, the dearest hat.</summary>
    private static void Crown(GameObject root)
    {
        ShapeParts.Add(root, "Velvet", ShapeKind.Sphere, Color.FromHex("#9D0208"), new(0, 0.09f, 0), new(0.22f, 0.16f, 0.22f));
        ShapeParts.Add(root, "Band", ShapeKind.Cylinder, Gold, new(0, 0.095f, 0), ShapeParts.Disc(0.25f, 0.07f));
        ShapeParts.Add(root, "Rim", ShapeKind.Cylinder, Color.FromHex("#E0A800"), new(0, 0.062f, 0), ShapeParts.Disc(0.258f, 0.016f));
        for (var i = 0; i < 5; i++)
        {
            // Five points 72 degrees apart, starting at the front: i = 0 gives (0, 0.16, 0.115)
            // and i = 1 about (0.109, 0.16, 0.036). Changing the count means changing the 72 too.
            var angle = i * 72f * MathUtil.Deg2Rad;
            var at = new Vector3(MathF.Sin(angle) * 0.115f, 0.16f, MathF.Cos(angle) * 0.115f);
            ShapeParts.Add(root, $"Point{i}", ShapeKind.Cone, Gold, at, new(0.05f, 0.07f, 0.05f));
            // The cone reaches 0.035 above its centre, so at 0.038 the pearl sits on the tip.
            ShapeParts.Add(root, $"Pearl{i}", ShapeKind.Sphere, Color.FromHex("#FFF3B0"), at + new Vector3(0, 0.038f, 0), new Vector3(0.02f));
        }
        ShapeParts.Add(root, "Ruby", ShapeKind.Sphere, Color.FromHex("#D00000"), new(0, 0.095f, 0.126f), new(0.035f, 0.035f, 0.015f));
        // 0.089 on both axes is about 0.126 from the centre, the ruby's distance, at 45 degrees to
        // the side; the matching yaw keeps the flat jewel facing outwards.
        ShapeParts.Add(root, "SapphireL", ShapeKind.Sphere, Color.FromHex("#0077B6"), new(-0.089f, 0.095f, 0.089f), new(0.026f, 0.026f, 0.012f),
            new(0, -45, 0));
        ShapeParts.Add(root, "SapphireR", ShapeKind.Sphere, Color.FromHex("#0077B6"), new(0.089f, 0.095f, 0.089f), new(0.026f, 0.026f, 0.012f),
            new(0, 45, 0));
    }
}
