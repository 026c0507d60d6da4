/*
 * Projects the title's mat and athlete through the main camera and checks where they fall in
 * windows of several shapes. Title builds a fresh world at the given size and runs three frames
 * before anything is measured; Corners supplies the mat's outline points.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Engine.Rendering;
using Somersault.Engine.Timing;
using Somersault.Game.Consent;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Scenes;

/// <summary>The title's mat and athlete show whole at every window shape, and the wide window keeps its framing.</summary>
public class TitleFramingTests
{
    /// <summary>
    /// The shapes run from 720×1600, about 0.45 wide to 1 high, up to 2520×1080, about 2.33 to 1.
    /// </summary>
    public static TheoryData<int, int> Windows => new()
    {
        { 1920, 1080 }, { 1920, 1200 }, { 1600, 1200 }, { 2520, 1080 }, { 1080, 1080 }, { 1080, 1920 }, { 720, 1600 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheMatAndTheAthleteShowWhole(int width, int height)
    {
        var world = Title(width, height);
        var camera = world.Find(TitleMain.MainCameraName)!.GetComponent<Camera>()!;
        var mat = world.Find("MatEdge")!.Transform;
        var figure = world.Find(TitleFigure.Name)!.Transform;

        var points = Corners(mat.Position, mat.LossyScale).Append(figure.Position + new Vector3(0, TitleFigure.Middle, 0));
        foreach (var point in points)
        {
            // Z must be positive because a point behind the camera can still project inside the
            // frame. The 2% margin is about 38 px on a width of 1920.
            var v = camera.WorldToViewportPoint(point, world.Screen);
            Assert.True(v.Z > 0 && v.X is > 0.02f and < 0.98f && v.Y is > 0.02f and < 0.98f, $"{point} shows at {v} on {width}×{height}");
        }
        // the mat is not shrunk to a speck: it spans a fair share of the frame's narrower side
        var left = camera.WorldToScreenPoint(mat.Position - new Vector3(mat.LossyScale.X / 2, 0, 0), world.Screen);
        var right = camera.WorldToScreenPoint(mat.Position + new Vector3(mat.LossyScale.X / 2, 0, 0), world.Screen);
        // The limit follows the narrower side: 216 px at 1920×1080, 144 px at 720×1600.
        Assert.True(MathF.Abs(right.X - left.X) > 0.2f * MathF.Min(width, height), $"the mat is {MathF.Abs(right.X - left.X)} px wide on {width}×{height}");
    }

    [Fact]
    public void AWideWindowKeepsTheMatBesideTheTitle()
    {
        var world = Title(1920, 1080);
        var camera = world.Find(TitleMain.MainCameraName)!.GetComponent<Camera>()!;
        var figure = world.Find(TitleFigure.Name)!.Transform;
        // On this window the range is 192 to 672 px from the left edge.
        Assert.InRange(camera.WorldToViewportPoint(figure.Position, world.Screen).X, 0.1f, 0.35f);
    }

    private static World Title(int width, int height)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(PrefKeys.KeyPrivacyAgreed, 1);
        preferences.SetInt(PrefKeys.KeyGDPRDone, 1);
        ProcessState.StartFresh(new Services { Preferences = preferences, Log = new MemoryLog() });
        var world = new World(Services.Headless(), GameContent.CreateScenes(), GameContent.CreateTemplates());
        // Sized before the scene starts, so its first frames already see the window under test.
        world.Screen.Resize(width, height);
        Assert.True(GameContent.Start(world, TitleScene.Name));
        for (var i = 0; i < 3; i++)
        {
            world.Tick(GameTime.FixedStep);
            world.Input.BeginFrame();
        }
        return world;
    }

    private static IEnumerable<Vector3> Corners(Vector3 centre, Vector3 size)
    {
        // Two signs on three axes give eight corners, each half a size from the centre. The box is
        // aligned to the world axes: a rotation of the mat would not be followed.
        foreach (var x in (float[])[-0.5f, 0.5f])
        foreach (var y in (float[])[-0.5f, 0.5f])
        foreach (var z in (float[])[-0.5f, 0.5f])
            yield return centre + new Vector3(x * size.X, y * size.Y, z * size.Z);
    }
}
