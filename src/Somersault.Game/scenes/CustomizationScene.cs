using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Economy;
using Somersault.Game.Audio;

namespace Somersault.Game.Scenes;

/// <summary>
/// The hat shop: the athlete stands inside a ring of six hat stands that turns under a swipe; the hat at the
/// front is for sale or, once owned, worn. The ring's models live in a frame a tenth of the world's scale,
/// so the ring is 11 units across there and the shop's visibility thresholds swap models behind the figure.
/// </summary>
public static partial class CustomizationScene
{
    public const string Name = "Customization";

    /// <summary>Where the back button goes: the home screen.</summary>
    public const string HomeScene = "NewLvlSelect";

    private const float RingRadius = 1.1f;
    private const float RingHeight = 0.45f;
    private const float ModelFrameScale = 0.1f;

    /// <summary>How much larger than on a head the hats show on the ring.</summary>
    private const float DisplayScale = 1.6f;

    private static readonly Color StandColor = Color.FromHex("#C9C2B8");
    private static readonly Color StandBase = Color.FromHex("#B08968");

    public static void Build(World world)
    {
        world.Sound.PlayAmbience(Sounds.MenuAmbience);
        BuildStage(world);
        PreviewFigure.AddTo(world.CreateObject("PreviewFigure"));
        var worn = WornHats(world);
        var ring = BuildRing(world);
        var models = BuildRingModels(world);

        var main = world.CreateObject(Customization.ObjectName);
        var customization = main.AddComponent<Customization>();
        var spinner = main.AddComponent<Spinner>();
        spinner.spinner = ring;
        spinner.hatsBeingWorn = worn;
        spinner.hatsInSpinner = models;
        BuildUi(world, spinner, customization);
    }

    private static void BuildStage(World world)
    {
        var camera = world.CreateObject(Customization.CameraName);
        camera.Transform.Position = new Vector3(0, 2.1f, 5.1f);
        camera.Transform.LookAt(new Vector3(0, 0.62f, 0));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 42f;
        lens.Background = Color.FromHex("#BFD7EA");

        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(50, 210, 0);
        sun.AddComponent<DirectionalLight>().Intensity = 0.85f;

        var floor = world.CreateObject("Floor");
        ShapeParts.AddShape(floor, ShapeKind.Plane, Color.FromHex("#8FB8A8"), new Vector3(4f), new Vector3(0, -0.06f, 0));
        var stage = world.CreateObject("Stage");
        ShapeParts.AddShape(stage, ShapeKind.Cylinder, Color.FromHex("#F4E9D8"), ShapeParts.Disc(3.2f, 0.06f), new Vector3(0, -0.03f, 0));
    }

    /// <summary>One copy of every hat's resource, hidden until the shop puts it on the figure.</summary>
    private static GameObject?[] WornHats(World world)
    {
        var worn = new GameObject?[HatCatalogue.LastHat + 1];
        for (var hat = HatCatalogue.FirstHat; hat <= HatCatalogue.LastHat; hat++)
        {
            if (world.Templates.Load(HatCatalogue.ResourcePath(hat)!) is not { } template) continue;
            var copy = world.Instantiate(template);
            copy.SetActive(false);
            worn[hat] = copy;
        }
        return worn;
    }

    /// <summary>The ring: six slots, each with one stand below it, so the slots are every second object of its tree.</summary>
    private static Transform BuildRing(World world)
    {
        var ring = world.CreateObject("Spinner");
        ring.Transform.Position = new Vector3(0, RingHeight, 0);
        var headForm = PreviewFigure.HeadDiameter * DisplayScale;
        for (var k = 0; k < HatRing.SlotCount; k++)
        {
            var slot = new GameObject($"Slot{k}", ring);
            slot.Transform.LocalPosition = SlotPosition(k);
            var stand = new GameObject("Stand", slot);
            ShapeParts.AddShape(stand, ShapeKind.Sphere, StandColor, new Vector3(headForm));
            var pole = RingHeight - headForm / 2f;
            ShapeParts.AddShape(stand, ShapeKind.Cylinder, StandColor, ShapeParts.Disc(0.06f, pole), new Vector3(0, -headForm / 2f - pole / 2f, 0));
            ShapeParts.AddShape(stand, ShapeKind.Cylinder, StandBase, ShapeParts.Disc(0.28f, 0.02f), new Vector3(0, 0.01f - RingHeight, 0));
        }
        return ring.Transform;
    }

    /// <summary>Slot k comes to the front, towards the camera, when the ring stands at 60·k degrees.</summary>
    private static Vector3 SlotPosition(int k)
    {
        var angle = HatRing.SlotDegrees * k * MathUtil.Deg2Rad;
        return new Vector3(-MathF.Sin(angle), 0, MathF.Cos(angle)) * RingRadius;
    }

    /// <summary>The nineteen ring models, "NoHat" first, upright and facing the camera whatever the ring's turn.</summary>
    private static HatInSpinner[] BuildRingModels(World world)
    {
        var frame = world.CreateObject("RingModels");
        frame.Transform.Position = new Vector3(0, RingHeight, 0);
        frame.Transform.LocalScale = new Vector3(ModelFrameScale);
        var models = new HatInSpinner[HatCatalogue.Names.Length];
        for (var i = 0; i < models.Length; i++)
        {
            var name = HatCatalogue.Names[i];
            var model = new GameObject(name, frame);
            model.Transform.LocalScale = new Vector3(DisplayScale / ModelFrameScale);
            HatModels.AddModel(model, name);
            models[i] = model.AddComponent<HatInSpinner>();
        }
        return models;
    }
}
