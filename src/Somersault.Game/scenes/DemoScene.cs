/*
 * Builds the physics demo in one pass: camera, sun and floor, then four falling boxes, the hinged
 * pendulum, the kicker, and last the canvas with its texts and reset button. Build keeps no state
 * of its own; once it returns, the physics engine and DemoKicker move things. DemoKicker finds its
 * boxes by object name, so the names given here are part of the behaviour. Reset reloads the
 * active scene.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.UI;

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
        floor.Tag = "Environment";
        floor.Transform.LocalScale = new Vector3(20, 1, 20);
        // The floor is 1 thick, so a centre at -0.5 puts its top at y = 0.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<ShapeRenderer>().Color = Color.FromHex("#7FB069");
        floor.AddComponent<BoxCollider>();

        for (var i = 0; i < 4; i++)
        {
            // DemoKicker throws only bodies whose name starts with "Box"; another name would leave
            // a box lying, and the pendulum is passed over for the same reason.
            var box = world.CreateObject($"Box{i}");
            // Each box starts 1.2 further right and 1.5 higher than the last, from (-3, 2) to
            // (0.6, 6.5), so they land one after another.
            box.Transform.Position = new Vector3(-3 + i * 1.2f, 2 + i * 1.5f, 0);
            box.Transform.Rotation = MathUtil.Euler(i * 20, i * 35, 0);
            box.AddComponent<ShapeRenderer>().Color = Color.FromHex(i % 2 == 0 ? "#E4572E" : "#F3A712");
            box.AddComponent<BoxCollider>();
            box.AddComponent<Rigidbody>().Mass = 1f;
        }

        BuildPendulum(world);
        world.CreateObject("Kicker").AddComponent<DemoKicker>();

        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();
        var title = Ui.Text(canvas.GameObject, "Title", "翻跟头 — 物理演示", 64, new Vector2(1200, 90), position: new Vector2(0, -80), anchor: Ui.Top);
        title.Outline = Color.Black;
        Ui.Text(canvas.GameObject, "Hint", "按空格键或点击画面：弹起方块", 40, new Vector2(1200, 60), position: new Vector2(0, 60), anchor: Ui.Bottom)
            .Outline = Color.Black;
        // DemoKicker ignores pointer presses taken by the UI, so clicking here does not also throw
        // the boxes.
        Ui.Button(canvas.GameObject, "Reset", "重来", new Vector2(260, 100), Color.FromHex("#29335C"),
            new Vector2(-160, 110), Ui.BottomRight, () => world.Scenes.ReloadActive(), fontSize: 48);
    }

    /// <summary>A bob on a rod, hinged to the world; its spring swings it up to 60° and holds it there.</summary>
    private static void BuildPendulum(World world)
    {
        var pivot = new Vector3(3.5f, 4.5f, 0);
        var bob = world.CreateObject("Pendulum");
        bob.Transform.Position = pivot + new Vector3(0, -1.5f, 0);

        // the bob is scaled 0.6, so the rod reaching the pivot 1.5 m up is 2.5 units long in its space
        var rod = new GameObject("Rod", bob);
        // Centred at 1.25 and reaching 1.25 each way, the rod runs from the bob's centre to the
        // pivot at 2.5.
        rod.Transform.LocalPosition = new Vector3(0, 1.25f, 0);
        rod.Transform.LocalScale = new Vector3(0.1f, 1.25f, 0.1f);
        var rodShape = rod.AddComponent<ShapeRenderer>();
        rodShape.Kind = ShapeKind.Cylinder;
        rodShape.Color = Color.FromHex("#5C6B73");

        // The mount only marks the pivot: it has no body or collider, and moving it alone would
        // not move the hinge.
        var mount = world.CreateObject("PendulumMount");
        mount.Transform.Position = pivot;
        mount.Transform.LocalScale = new Vector3(0.25f);
        mount.AddComponent<ShapeRenderer>().Kind = ShapeKind.Sphere;

        bob.AddComponent<ShapeRenderer>().Kind = ShapeKind.Sphere;
        bob.GetComponent<ShapeRenderer>()!.Color = Color.FromHex("#2E86AB");
        bob.Transform.LocalScale = new Vector3(0.6f);
        bob.AddComponent<SphereCollider>().Radius = 0.5f;
        bob.AddComponent<Rigidbody>().Mass = 2f;

        var hinge = bob.AddComponent<HingeJoint>();
        // The anchor is in the bob's scaled space: 1.5 / 0.6 = 2.5 units there is 1.5 in the
        // world. A change of the bob's scale or drop must be carried into this line and the rod.
        hinge.Anchor = new Vector3(0, 1.5f / 0.6f, 0);
        hinge.Axis = Vector3.UnitZ;
        hinge.UseSpring = true;
        hinge.Spring = new JointSpring(400f, 20f, 60f);
    }
}
