using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scenes;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Scenes;

namespace Somersault.Desktop.Tests.Sprites;

/// <summary>
/// Renders one frame of every sprite through the game's own UI path on black: white at 96 pixels, tinted at
/// 64, and a few placements (wide, tall, turned, half filled, unknown). The picture is also kept in the
/// temporary folder as <see cref="KeptPictureName"/> for a person to look over.
/// </summary>
public sealed class SpriteGallery : IDisposable
{
    public const int Width = 1280;
    // The smallest screen the tests run on: a window larger than the screen would be shrunk to fit.
    public const int Height = 720;
    public const string KeptPictureName = "somersault-sprite-gallery.png";
    public const string UnknownName = "NoSuchIcon";

    public static readonly Color[] Tints =
    [
        new(1f, 0.78f, 0.2f), new(0.9f, 0.2f, 0.2f), new(0.2f, 0.45f, 0.95f), new(0.25f, 0.8f, 0.3f), new(0.6f, 0.3f, 0.9f),
    ];

    public static readonly Color UnknownColor = new(1f, 0f, 1f);

    public static readonly PixelRect Wide = new(10, 500, 256, 128);
    public static readonly PixelRect Tall = new(300, 500, 96, 192);
    public static readonly PixelRect Turned = new(430, 500, 128, 128);
    public static readonly PixelRect HalfFilled = new(590, 500, 128, 128);
    public static readonly PixelRect Unknown = new(750, 500, 64, 64);

    private const int LargeSide = 96;
    private const int LargeCell = 104;
    private const int LargePerRow = 12;
    private const int SmallSide = 64;
    private const int SmallCell = 78;
    private const int SmallPerRow = 16;
    private const int SmallTop = 340;

    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("somersault-gallery-");

    public SpriteGallery()
    {
        DisplayRequirement.Check();
        var shot = Path.Combine(_directory.FullName, "gallery.png");
        var options = new LaunchOptions
        {
            Scene = "Gallery", DataDirectory = _directory.FullName, Frames = 1, ScreenshotPath = shot, Width = Width, Height = Height,
        };
        ExitCode = GameHost.Run(options, new SceneCatalogue().Add("Gallery", Build), new TemplateLibrary());
        if (!File.Exists(shot)) return;
        Picture = PngImage.Load(shot);
        File.Copy(shot, Path.Combine(Path.GetTempPath(), KeptPictureName), overwrite: true);
    }

    public int ExitCode { get; }
    public PngImage? Picture { get; }

    /// <summary>Where the white 96-pixel copy of the register's <paramref name="index"/>th name sits.</summary>
    public static PixelRect Large(int index) =>
        new(10 + index % LargePerRow * LargeCell, 10 + index / LargePerRow * LargeCell, LargeSide, LargeSide);

    /// <summary>Where the tinted 64-pixel copy sits; it has tint <paramref name="index"/> modulo the tints.</summary>
    public static PixelRect Small(int index) =>
        new(10 + index % SmallPerRow * SmallCell, SmallTop + index / SmallPerRow * SmallCell, SmallSide, SmallSide);

    public static Color TintOf(int index) => Tints[index % Tints.Length];

    public void Dispose() => _directory.Delete(recursive: true);

    private static void Build(World world)
    {
        world.CreateObject("Camera").AddComponent<Camera>().Background = Color.Black;
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(Width, Height);
        var names = SpriteRegister.All;
        for (var i = 0; i < names.Count; i++)
        {
            Place(canvas, names[i], Large(i), Color.White);
            Place(canvas, names[i], Small(i), TintOf(i));
        }
        Place(canvas, SpriteNames.Dot, Wide, Color.White);
        Place(canvas, SpriteNames.Ring, Tall, Color.White);
        // Canvas space has Y up, so a positive turn is anticlockwise: the right arrow points up.
        Place(canvas, SpriteNames.ArrowRight, Turned, Color.White).Transform.LocalRotation = MathUtil.Euler(0, 0, 90);
        var half = Place(canvas, SpriteNames.Wheel, HalfFilled, Color.White);
        half.RadialFill = true;
        half.FillAmount = 0.5f;
        Place(canvas, UnknownName, Unknown, UnknownColor);
    }

    // Pivoted at its centre, so that turning keeps it in place.
    private static Image Place(Canvas canvas, string sprite, PixelRect at, Color color)
    {
        var image = new GameObject(sprite, canvas.GameObject).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Size = new Vector2(at.Width, at.Height);
        image.Anchor = new Vector2(0, 1);
        image.Transform.LocalPosition = new Vector3(at.X + at.Width / 2f, -(at.Y + at.Height / 2f), 0);
        return image;
    }
}
