/*
 * Assembles the outfit screen around a single Switcher component, to which the rest is wired.
 * Build sets up the camera, light and floor, then gives the Switcher its three display points and
 * the outfit model. The canvas comes after it because the back and swap buttons take the
 * Switcher's own methods as their handlers. The row of dots is built last and stored in the
 * Switcher's array.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Economy;
using Somersault.Game.Audio;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>
/// The outfit switcher: three athletes in the long-sleeved shirt stand at ease on three display points and
/// change places as the arrows turn the selection.
/// </summary>
public static class OutfitScene
{
    public const string Name = "Outfits";

    private const int Entries = 3;
    private static readonly Color Ink = Color.FromHex("#2B2D42");
    private static readonly Color DotOff = Color.FromHex("#8D99AE");

    public static void Build(World world)
    {
        world.Sound.PlayAmbience(Sounds.MenuAmbience);
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 1.35f, 5.2f);
        camera.Transform.LookAt(new Vector3(0, 0.9f, 0));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 40f;
        lens.Background = Color.FromHex("#E5D9F2");
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(45, 200, 0);
        sun.AddComponent<DirectionalLight>();
        var floor = world.CreateObject("Floor");
        ShapeParts.AddShape(floor, ShapeKind.Plane, Color.FromHex("#CDB4DB"), new Vector3(4f));

        var switcher = world.CreateObject("Switcher").AddComponent<Switcher>();
        // Seen from the camera, which looks down -Z, the right-hand point lies towards -X.
        switcher.main = DisplayPoint(world, "Main", new(0, 0, 0.4f));
        switcher.right = DisplayPoint(world, "Right", new(-1.6f, 0, -0.6f));
        switcher.left = DisplayPoint(world, "Left", new(1.6f, 0, -0.6f));
        switcher.models = [Outfit()];

        var canvas = Ui.Canvas(world).GameObject;
        Ui.Text(canvas, "Title", "服装", 76, new(600, 100), position: new(0, -75), anchor: Ui.Top).Outline = Ink;
        Ui.Button(canvas, "Back", "返回", new(220, 100), Ink, new(150, -75), Ui.TopLeft, switcher.Back);
        // The back key gets the same handler as the Back button, so both ways out stay in step.
        Ui.OnBackKey(canvas, switcher.Back);
        Ui.Button(canvas, "SwapLeft", "←", new(140, 140), Ink, new(140, 0), Ui.Left, switcher.SwapLeft, 72);
        Ui.Button(canvas, "SwapRight", "→", new(140, 140), Ink, new(-140, 0), Ui.Right, switcher.SwapRight, 72);
        var row = Ui.Group(canvas, "Dots", new(200, 40), new(0, 80), Ui.Bottom).GameObject;
        switcher.dots = new Image[Entries];
        for (var i = 0; i < Entries; i++)
        {
            // With three entries, (i - 1) * 60 puts the dots at x = -60, 0 and 60, centred in the
            // row. The 1 is the middle index of three, so a different Entries needs a new offset.
            switcher.dots[i] = Ui.Panel(row, $"Dot{i}", new(32, 32), DotOff, new((i - 1) * 60f, 0), cornerRadius: 16, takesPointer: false);
        }
    }

    private static Transform DisplayPoint(World world, string name, Vector3 position)
    {
        var point = world.CreateObject(name);
        point.Transform.Position = position;
        // Disc halves the height, giving a scale of 0.02 on a cylinder 2 tall; lifting it by 0.02
        // puts its base at the point's origin and its top at 0.04.
        ShapeParts.AddShape(point, ShapeKind.Cylinder, Color.FromHex("#F8F9FA"), ShapeParts.Disc(0.8f, 0.04f), new Vector3(0, 0.02f, 0));
        return point.Transform;
    }

    /// <summary>The outfit on show: the athlete at ease, its long-sleeved shirt hanging on the athlete's bones.</summary>
    private static GameObject Outfit()
    {
        var outfit = new GameObject("LongSleeveOutfit");
        var figure = new GameObject("Figure", outfit);
        // The inner call runs first and builds the skeleton, whose bones FigureIdle then receives.
        // The shirt follows once those bones exist.
        FigureIdle.AddTo(figure, PreviewFigure.AddTo(figure));
        LongSleeveModel.AddTo(outfit);
        return outfit;
    }
}
