using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Consent;
using Somersault.Game.Menus;
using Somersault.Game.Tutorial;

namespace Somersault.Game.Scenes.Tutorial;

/// <summary>
/// Where the teacher camera films the demonstration: a device, a phone or a tablet, whose screen is the
/// surface that shows the game camera's picture, standing before a wall far behind the game camera's back.
/// The teacher camera looks along +Z, so its pans along world right slide the device sideways.
/// </summary>
internal static class TutorialStudio
{
    private static readonly Vector3 ScreenCentre = new(60f, 2.5f, 0f);
    private const float ScreenWidth = 8f;
    private const float PlaneUnits = 10f;
    private const float StandardDepthScale = 0.45f;
    private const float PhoneDistance = 4.8f;
    private const float TabletDistance = 6.8f;

    private static readonly Color Wall = Color.FromHex("#A8DADC");
    private static readonly Color Body = Color.FromHex("#1B1B1F");
    private static readonly Color TabletBody = Color.FromHex("#C9CCD1");

    public static void Build(World world, Tutorial1 lesson, Canvas hud)
    {
        var tablet = LvlModels.onIpad && !TitleMain.oniPhoneX;
        var teacher = world.CreateObject("TeacherCam");
        teacher.Transform.Position = ScreenCentre - MathUtil.Forward * (tablet ? TabletDistance : PhoneDistance);
        var lens = teacher.AddComponent<Camera>();
        lens.Background = Wall;
        lens.Depth = 1f;
        lens.Enabled = false;
        lesson.teacherCam = lens;

        var size = ScreenSize(world.Screen);
        var screen = world.CreateObject("Plane");
        screen.Transform.Position = ScreenCentre;
        // the plane faces the teacher camera with its picture upright
        screen.Transform.Rotation = MathUtil.Euler(-90f, 0f, 0f);
        screen.Transform.LocalScale = new Vector3(size.X, 1f, size.Y) / PlaneUnits;
        var picture = screen.AddComponent<ShapeRenderer>();
        picture.Kind = ShapeKind.Plane;
        picture.Unlit = true;
        picture.CastsShadow = false;
        lesson.camMat = picture;
        lesson.plane = screen.Transform;

        var button = ButtonSpot(world, lens, hud);
        lesson.iPhone = Device(world, "iPhone", size, 0.35f, Body, button);
        lesson.iPad = Device(world, "iPad", size, 0.7f, TabletBody, button);
        Block(world, "StudioWall", ScreenCentre + new Vector3(0f, 0f, 2f), new Vector3(60f, 30f, 0.2f), Wall);
    }

    /// <summary>
    /// The screen's size for the layout: the standard phone's is fixed by the lesson, the others follow the
    /// window so the picture keeps its shape.
    /// </summary>
    private static Vector2 ScreenSize(Screen window)
    {
        var standard = !TitleMain.oniPhoneX && !LvlModels.onIpad;
        var depth = standard ? StandardDepthScale * PlaneUnits : ScreenWidth / window.Aspect;
        return new Vector2(ScreenWidth, depth);
    }

    /// <summary>Where on the device's screen the hand's fingertip lands while the teacher camera stands panned.</summary>
    private static Vector3 ButtonSpot(World world, Camera teacher, Canvas hud)
    {
        var pixel = hud.CanvasToScreen(Tutorial1.PressPoint, world.Screen);
        var viewport = world.Screen.ToViewport(pixel);
        var start = teacher.Transform.Position;
        teacher.Transform.Position = start + MathUtil.Right * Tutorial1.TeacherPan;
        var spot = teacher.ViewportToWorldPoint(new Vector3(viewport, ScreenCentre.Z - start.Z), world.Screen);
        teacher.Transform.Position = start;
        return spot;
    }

    /// <summary>A device body around the screen, with the round on-screen button the hand presses.</summary>
    private static GameObject Device(World world, string name, Vector2 screen, float bezel, Color body, Vector3 button)
    {
        var device = world.CreateObject(name);
        var frame = Block(world, name + "Body", ScreenCentre + new Vector3(0f, 0f, 0.12f), new Vector3(screen.X + 2f * bezel, screen.Y + 2f * bezel, 0.2f), body);
        frame.Transform.SetParent(device.Transform);
        var disc = world.CreateObject(name + "Button");
        disc.Transform.Position = button with { Z = ScreenCentre.Z - 0.02f };
        disc.Transform.Rotation = MathUtil.Euler(90f, 0f, 0f);
        disc.Transform.LocalScale = new Vector3(0.6f, 0.01f, 0.6f);
        var look = disc.AddComponent<ShapeRenderer>();
        look.Kind = ShapeKind.Cylinder;
        look.Color = Color.FromHex("#F77F00").WithAlpha(0.85f);
        look.Unlit = true;
        look.CastsShadow = false;
        disc.Transform.SetParent(device.Transform);
        return device;
    }

    private static GameObject Block(World world, string name, Vector3 centre, Vector3 size, Color color)
    {
        var block = world.CreateObject(name);
        block.Transform.Position = centre;
        block.Transform.LocalScale = size;
        block.AddComponent<ShapeRenderer>().Color = color;
        return block;
    }
}
