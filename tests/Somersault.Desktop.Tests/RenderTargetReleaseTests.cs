using Somersault.Desktop.Tests.Ads;
using Somersault.Engine;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Engine.UI;

namespace Somersault.Desktop.Tests;

/// <summary>A scene that makes a screen-sized render target on every visit, as the tutorial does, visited many times.</summary>
[Collection(GameProcessCollection.Name)]
public sealed class RenderTargetReleaseTests : IDisposable
{
    private const int FramesPerVisit = 4;
    private const int Visits = 60;

    private static readonly List<int> LoadedPerFrame = [];

    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("somersault-targets-");

    public void Dispose() => _directory.Delete(recursive: true);

    [Fact]
    public void Pictures_of_targets_whose_scene_went_are_released_while_the_game_runs()
    {
        DisplayRequirement.Check();
        LoadedPerFrame.Clear();
        var options = new LaunchOptions
        {
            Scene = "Visit", DataDirectory = _directory.FullName, Frames = FramesPerVisit * Visits, Width = 1280, Height = 720,
        };

        var exitCode = GameHost.Run(options, new SceneCatalogue().Add("Visit", Build), new TemplateLibrary());

        Assert.Equal(0, exitCode);
        Assert.True(LoadedPerFrame.Count >= FramesPerVisit * (Visits - 1), $"Only {LoadedPerFrame.Count} frames ran.");
        // A picture lives on until the next sweep, so a few visits' worth at most, never one per visit.
        Assert.True(LoadedPerFrame.Max() <= 10, $"Up to {LoadedPerFrame.Max()} render textures were alive after {Visits} visits.");
        Assert.Equal(0, RenderTextureCache.LoadedTextures);
    }

    private static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new System.Numerics.Vector3(0, 0, -10);
        var filming = world.CreateObject("Filming Camera").AddComponent<Camera>();
        var picture = new RenderTarget(world.Screen.Width, world.Screen.Height);
        filming.Target = picture;
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();
        var image = new GameObject("Picture", canvas.GameObject).AddComponent<Image>();
        image.Texture = picture;
        world.CreateObject("Visitor").AddComponent<Visitor>();
    }

    /// <summary>Notes the live pictures each frame and moves on to the next visit after a few frames.</summary>
    private sealed class Visitor : Component
    {
        private int _frames;

        protected override void Update()
        {
            LoadedPerFrame.Add(RenderTextureCache.LoadedTextures);
            if (++_frames == FramesPerVisit) World.Scenes.ReloadActive();
        }
    }
}
