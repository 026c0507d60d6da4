using System.Globalization;
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Game.Economy;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes.Rewards;

/// <summary>
/// The prize wheel: seven coloured segments with their amounts on a disc that turns under a fixed pointer,
/// inside a rim of lights, with the spin button below. Built hidden; the reward flow shows it.
/// </summary>
internal static class SpinwheelLook
{
    public const string Name = "Spinwheel";
    public const string SpinCaption = "旋转";
    public const string CloseCaption = "太棒了！";
    public const string Title = "幸运转盘";

    /// <summary>The amounts of segments 0 to 6; what a label says is what its segment pays.</summary>
    public static readonly int[] Amounts = [10, 75, 20, 100, 30, 150, 50];

    private static readonly Color[] SegmentColors =
    [
        Color.FromHex("#E63946"), Color.FromHex("#F4A261"), Color.FromHex("#2A9D8F"), Color.FromHex("#457B9D"),
        Color.FromHex("#E9C46A"), Color.FromHex("#8E44AD"), Color.FromHex("#43AA8B"),
    ];

    private const float Radius = 320f;
    private const float LabelRadius = Radius * 0.66f;
    private const float SegmentDegrees = 360f / WheelSpin.SegmentCount;

    // Thin slices keep the outline of each radially filled square close to the circle.
    private const int SlicesPerSegment = 12;
    private const int Lights = 14;

    public static GameObject Build(GameObject? parent)
    {
        var root = RewardsLook.Root(Name, parent);
        root.SetActive(false);
        var wheel = root.AddComponent<Spinwheel>();
        RewardsLook.Backdrop(root, 0.7f);

        var star = RewardsLook.Icon(root, "Star", SpriteNames.Star, 700, RewardsLook.Gold);
        star.Transform.LocalScale = Vector3.Zero;

        var whole = Ui.Group(root, "WholeThing", new Vector2(900, 1000), new Vector2(0, 40)).GameObject;
        var title = Ui.Text(whole, "Title", Title, 72, new Vector2(800, 100), RewardsLook.Gold, new Vector2(0, 440));
        title.Outline = RewardsLook.Ink;
        MenuShapes.Disc(whole, "Rim", Radius * 2 + 70, RewardsLook.Ink);
        MenuShapes.Disc(whole, "RimBand", Radius * 2 + 44, RewardsLook.Gold);
        for (var i = 0; i < Lights; i++)
        {
            MenuShapes.Disc(whole, "Light", 16, Color.White, Direction(i * 360f / Lights) * (Radius + 17));
        }
        var disc = Ui.Group(whole, "Spinner", new Vector2(Radius * 2, Radius * 2)).GameObject;
        Segments(disc);
        var labels = Labels(disc);
        MenuShapes.Disc(whole, "Hub", 120, RewardsLook.Ink);
        RewardsLook.Icon(whole, "HubCoin", SpriteNames.Coin, 96, RewardsLook.Gold);
        var pointer = RewardsLook.Icon(whole, "Pointer", SpriteNames.Play, 110, RewardsLook.Accent, new Vector2(0, Radius + 20));
        pointer.Transform.LocalEulerAngles = new Vector3(0, 0, -90);

        var spin = Ui.Button(root, "Button", SpinCaption, new Vector2(360, 120), RewardsLook.Go, new Vector2(0, -440), onClick: wheel.ClickToSpin, fontSize: 60);
        var close = Ui.Button(root, "Awesome", CloseCaption, new Vector2(380, 120), RewardsLook.Accent, new Vector2(0, -400), onClick: wheel.Awesome, fontSize: 60);
        close.GameObject.SetActive(false);

        wheel.star = star.Transform;
        wheel.wholeThing = whole.Transform;
        wheel.spinner = disc.Transform;
        wheel.button = spin.GameObject;
        wheel.awesome = close.Transform;
        wheel.texts = labels;
        return root;
    }

    // Segment k covers the disc angles [k, k + 1) × SegmentDegrees counter-clockwise from the top, which
    // comes under the pointer for the disc angles that the wheel's rule gives segment k.
    private static void Segments(GameObject disc)
    {
        const float slice = SegmentDegrees / SlicesPerSegment;
        for (var segment = 0; segment < WheelSpin.SegmentCount; segment++)
        {
            for (var s = 0; s < SlicesPerSegment; s++)
            {
                var image = Ui.Panel(disc, "Slice", new Vector2(Radius * 2, Radius * 2), SegmentColors[segment], takesPointer: false);
                image.RadialFill = true;
                // a hair wider, so neighbouring slices leave no seam
                image.FillAmount = (slice + 0.3f) / 360f;
                // the fill runs clockwise from the image's top, so the top goes to the slice's far edge
                image.Transform.LocalEulerAngles = new Vector3(0, 0, segment * SegmentDegrees + (s + 1) * slice);
            }
        }
        for (var segment = 0; segment < WheelSpin.SegmentCount; segment++)
        {
            MenuShapes.Bar(disc, "Divider", Vector2.Zero, Direction(segment * SegmentDegrees) * Radius, 6, Color.White);
        }
    }

    private static Engine.Scene.Transform[] Labels(GameObject disc)
    {
        var labels = new Engine.Scene.Transform[WheelSpin.SegmentCount];
        for (var segment = 0; segment < labels.Length; segment++)
        {
            var middle = (segment + 0.5f) * SegmentDegrees;
            var text = Amounts[segment].ToString(CultureInfo.InvariantCulture);
            var label = Ui.Text(disc, "Prize" + segment.ToString(CultureInfo.InvariantCulture), text, 64,
                new Vector2(180, 80), Color.White, Direction(middle) * LabelRadius);
            label.Outline = RewardsLook.Ink;
            // reads upright when its segment stops under the pointer
            label.Transform.LocalEulerAngles = new Vector3(0, 0, middle);
            labels[segment] = label.Transform;
        }
        return labels;
    }

    /// <summary>The unit direction that lies the given degrees counter-clockwise from the top.</summary>
    private static Vector2 Direction(float degrees)
    {
        var radians = degrees * MathUtil.Deg2Rad;
        return new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
    }
}
