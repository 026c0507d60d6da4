using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Game.Economy;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Scenes;

/// <summary>
/// The eighteen hats, and the no-hat sign of the shop's ring, built of primitives. Each is modelled around the
/// centre of a head 0.25 m across, world scale 1, facing +Z, and sits on top of it clear of the face.
/// </summary>
public static partial class HatModels
{
    private static readonly Dictionary<string, Action<GameObject>> Builders = new(StringComparer.Ordinal)
    {
        ["NoHat"] = NoHatSign,
        ["NoobHat"] = NoobHat,
        ["Beanie"] = Beanie,
        ["Beanie2"] = Beanie2,
        ["Beanie3"] = Beanie3,
        ["Beanie4"] = Beanie4,
        ["Cap"] = Cap,
        ["Cap2"] = Cap2,
        ["Cap3"] = Cap3,
        ["Cap4"] = Cap4,
        ["Helmet"] = Helmet,
        ["TopHat"] = TopHat,
        ["Viking"] = Viking,
        ["Z_Hat_1"] = CowboyHat,
        ["Z_Hat_2"] = WizardHat,
        ["Z_Hat_3"] = ChefHat,
        ["Z_Hat_4"] = GraduationCap,
        ["Z_Hat_5"] = PirateHat,
        ["Z_Hat_6"] = Crown,
    };

    /// <summary>Registers every hat under "Prefabs/Hats/" followed by its name.</summary>
    public static TemplateLibrary RegisterHats(this TemplateLibrary templates)
    {
        for (var hat = HatCatalogue.FirstHat; hat <= HatCatalogue.LastHat; hat++)
        {
            var name = HatCatalogue.ModelName(hat)!;
            templates.Register(HatCatalogue.ResourcePrefix + name, () => Wearable(name));
        }
        return templates;
    }

    /// <summary>A hat to wear: the model with the <see cref="Hat"/> that glues it to the rig's head.</summary>
    public static GameObject Wearable(string name)
    {
        var root = new GameObject(name);
        root.AddComponent<Hat>();
        AddModel(root, name);
        return root;
    }

    /// <summary>Adds the shapes of the model <paramref name="name"/> under <paramref name="root"/>; an unknown name adds nothing.</summary>
    public static void AddModel(GameObject root, string name)
    {
        if (Builders.TryGetValue(name, out var build)) build(root);
    }

    /// <summary>A red "no" sign in front of the head for the ring's empty slot.</summary>
    private static void NoHatSign(GameObject root)
    {
        var red = Color.FromHex("#E63946");
        ShapeParts.Add(root, "Ring", ShapeKind.Cylinder, red, new(0, 0.02f, 0.14f), ShapeParts.Disc(0.24f, 0.02f), new(90, 0, 0));
        ShapeParts.Add(root, "Field", ShapeKind.Cylinder, Color.White, new(0, 0.02f, 0.147f), ShapeParts.Disc(0.18f, 0.02f), new(90, 0, 0));
        ShapeParts.Add(root, "Bar", ShapeKind.Box, red, new(0, 0.02f, 0.155f), new(0.2f, 0.035f, 0.02f), new(0, 0, 45));
    }
}
