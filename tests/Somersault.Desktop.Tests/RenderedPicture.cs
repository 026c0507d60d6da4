using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Engine.UI;

namespace Somersault.Desktop.Tests;

/// <summary>
/// Renders one frame of a test scene in this process and keeps the screenshot. A red box stands left of
/// a blue one; a second camera films a green block that fills the top left of its picture, shown by a UI
/// image in the window's top left corner and on the front of a box below the middle.
/// </summary>
public sealed class RenderedPicture : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>The UI image's square in window pixels (300 canvas units at the canvas scale of 2/3).</summary>
    public const int ImageSide = 200;

    public static readonly Vector3 TvCentre = new(0, -3, -0.1f);
    public static readonly Vector2 TvHalfSize = new(2f, 1.5f);

    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("somersault-render-");

    public RenderedPicture()
    {
        DisplayRequirement.Check();
        var shot = Path.Combine(_directory.FullName, "frame.png");
        var options = new LaunchOptions
        {
            Scene = "Test", DataDirectory = _directory.FullName, Frames = 1, ScreenshotPath = shot, Width = Width, Height = Height,
        };
        ExitCode = GameHost.Run(options, new SceneCatalogue().Add("Test", Build), new TemplateLibrary());
        Image = File.Exists(shot) ? PngImage.Load(shot) : null;
    }

    public int ExitCode { get; }
    public PngImage? Image { get; }

    /// <summary>Where the engine's own camera maths puts a world point in the window.</summary>
    public static Vector2 ToWindow(Vector3 world)
    {
        var camera = new GameObject("Probe").AddComponent<Camera>();
        PlaceMainCamera(camera.Transform);
        var screen = new Screen();
        screen.Resize(Width, Height);
        return camera.WorldToScreenPoint(world, screen);
    }

    public void Dispose() => _directory.Delete(recursive: true);

    private static void PlaceMainCamera(Transform transform)
    {
        transform.Position = new Vector3(0, 0, -10);
        transform.LookAt(Vector3.Zero);
    }

    private static void Build(World world)
    {
        var main = world.CreateObject("Main Camera").AddComponent<Camera>();
        PlaceMainCamera(main.Transform);
        main.Background = Color.Black;

        Block(world, new Vector3(-3, 0, 0), new Vector3(2, 2, 2), Color.Red);
        Block(world, new Vector3(3, 0, 0), new Vector3(2, 2, 2), Color.Blue);

        // Far off to the side, out of the main camera's view.
        var target = new RenderTarget(64, 64);
        var filming = world.CreateObject("Filming Camera").AddComponent<Camera>();
        filming.Transform.Position = new Vector3(100, 0, -10);
        filming.Transform.LookAt(new Vector3(100, 0, 0));
        filming.Background = Color.White;
        filming.Target = target;
        Block(world, new Vector3(95, 3, 0), new Vector3(10, 6, 1), Color.Green);

        var tv = Block(world, TvCentre with { Z = 0 }, new Vector3(TvHalfSize.X * 2, TvHalfSize.Y * 2, 0.2f), Color.White);
        tv.Texture = target;

        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();
        var image = new GameObject("Picture", canvas.GameObject).AddComponent<Image>();
        image.Texture = target;
        image.Size = new Vector2(300, 300);
        image.Anchor = image.Pivot = new Vector2(0, 1);
    }

    private static ShapeRenderer Block(World world, Vector3 position, Vector3 size, Color color)
    {
        var block = world.CreateObject("Block");
        block.Transform.Position = position;
        block.Transform.LocalScale = size;
        var shape = block.AddComponent<ShapeRenderer>();
        shape.Color = color;
        shape.Unlit = true;
        return shape;
    }
}
