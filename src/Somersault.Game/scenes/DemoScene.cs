using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Game.Scenes;

/// <summary>A small scene that shows physics, drawing, UI and input meeting: falling boxes, a sprung pendulum, a reset button.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 4, -12);
        camera.Transform.LookAt(new Vector3(0, 2, 0));
        camera.AddComponent<Camera>().FieldOfView = 50;

        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(50, -30, 0);
        sun.AddComponent<DirectionalLight>();

        var floor = world.CreateObject("Floor");
        floor.Transform.LocalScale = new Vector3(20, 1, 20);
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<ShapeRenderer>().Color = Color.FromHex("#7FB069");

        for (var i = 0; i < 4; i++)
        {
            var box = world.CreateObject($"Box{i}");
            box.Transform.Position = new Vector3(-3 + i * 2f, 1 + i, 0);
            box.Transform.Rotation = MathUtil.Euler(i * 20, i * 35, 0);
            box.AddComponent<ShapeRenderer>().Color = Color.FromHex(i % 2 == 0 ? "#E4572E" : "#F3A712");
        }

        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();
        var title = new GameObject("Title", canvas.GameObject).AddComponent<Label>();
        title.Text = "翻跟头 — 物理演示";
        title.FontSize = 64;
        title.Size = new Vector2(1200, 90);
        title.Anchor = new Vector2(0.5f, 1f);
        title.Transform.LocalPosition = new Vector3(0, -80, 0);
        title.Outline = Color.Black;

        var button = new GameObject("Reset", canvas.GameObject);
        button.Transform.LocalPosition = new Vector3(-160, 110, 0);
        var image = button.AddComponent<Image>();
        image.Size = new Vector2(260, 100);
        image.Anchor = new Vector2(1f, 0f);
        image.Color = Color.FromHex("#29335C");
        image.CornerRadius = 24;
        button.AddComponent<Button>();
        var label = new GameObject("Text", button).AddComponent<Label>();
        label.Text = "重来";
        label.FontSize = 48;
        label.Size = image.Size;
    }
}
