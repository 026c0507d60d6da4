/*
 * Loads a scene repeatedly and checks which parts come back from the previous load, and in what
 * state. NewWorld registers "Hall", whose builder requests the parts under test, and "Other",
 * which requests the same floor. The builder runs at each load, so the callbacks given to NewWorld
 * can change what a later load requests. Spoil alters parts between loads, and Describe turns a
 * scene into text by reflection, to be compared with that of a new world. Drop and Point try the
 * returned parts through physics and the pointer.
 */
using System.Numerics;
using System.Reflection;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Engine.Tests.Scene;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;

namespace Somersault.Engine.Tests.Scenes;

/// <summary>
/// A still prop of a scene loaded again is the last load's prop brought back, and nothing of what happened to it
/// in between shows: every field of its object, transform, shape and collider is what a new prop has.
/// </summary>
public class StillPropsTests
{
    private static readonly PropBlueprint Floor = new("Floor", ShapeKind.Box, new Color(0.5f, 0.4f, 0.3f), new Vector3(0f, -0.5f, 0f), null, new Vector3(20f, 1f, 20f), "Ground");
    /// <summary>
    /// Sets rotation, shape offset and shape scale, which Floor leaves out, so a returned prop has
    /// to regain non-default values as well.
    /// </summary>
    private static readonly PropBlueprint Stripe = new("Stripe", ShapeKind.Cylinder, new Color(1f, 1f, 1f), new Vector3(0f, 0.1f, -2f),
        Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f), new Vector3(1f, 0.01f, 0.2f), ShapeOffset: new Vector3(0f, 0.02f, 0f), ShapeScale: new Vector3(2f, 1f, 1f));

    [Fact]
    public void A_reloaded_scene_gets_its_props_back_as_new_whatever_was_done_to_them()
    {
        var world = NewWorld();
        world.LoadSceneNow("Hall");
        string[] parts = ["Floor", "Stripe", "Group", "Panel", "Text"];
        // ToList fixes the objects now. A lazy query would search again after Spoil had renamed
        // and deactivated them, and later compare the new scene with itself.
        var before = parts.Select(name => world.Find(name)!).ToList();
        foreach (var part in before) Spoil(world, part);
        // Runs a frame with the spoiled parts, so that the changes also reach whatever Tick
        // updates from them.
        world.Tick(GameTime.FixedStep);

        world.LoadSceneNow("Hall");
        // The reference: the same scene in a world where nothing was spoiled and nothing could be
        // brought back.
        var fresh = NewWorld();
        fresh.LoadSceneNow("Hall");

        // Same objects as before the reload. Finding them at all already needs their names and
        // active flags restored.
        Assert.Equal(before, parts.Select(name => world.Find(name)));
        // Identity alone would allow leftovers. The text also covers private fields, added
        // components and added children.
        Assert.Equal(Describe(fresh), Describe(world));
    }

    [Fact]
    public void A_ball_dropped_on_a_returned_floor_falls_as_on_a_new_one_to_the_bit()
    {
        var world = NewWorld();
        world.LoadSceneNow("Hall");
        var first = Drop(world);
        world.LoadSceneNow("Hall");

        // Exact equality on purpose: a contact or velocity left over in the returned floor may
        // shift the result by only the last bits.
        Assert.Equal(first, Drop(world));
        // Repeats the drop in a new world, so that two equally wrong runs in the first world can't
        // pass.
        Assert.Equal(first, Drop(Loaded(NewWorld())));
    }

    [Fact]
    public void A_press_on_a_button_that_went_with_its_scene_is_no_click_on_the_one_that_comes_back()
    {
        var world = NewWorld();
        world.LoadSceneNow("Hall");
        var panel = world.Find("Panel")!;
        // The button is held down while its scene is replaced, so the matching release arrives
        // after the reload.
        Point(world, true);
        world.LoadSceneNow("Hall");
        Assert.Same(panel, world.Find("Panel"));

        // This release belongs to the press before the load and must not count. The press and
        // release that follow make the one expected click.
        Point(world, false);
        Point(world, true);
        Point(world, false);

        Assert.Equal(1, world.Find("Panel")!.GetComponent<Counter>()!.Clicks);
    }

    [Fact]
    public void A_part_made_in_play_never_comes_back()
    {
        // Captured by the builder's callback and read at each load: the first build leaves "Late"
        // out, the second asks for it.
        var more = false;
        var world = NewWorld(more: () => more);
        world.LoadSceneNow("Hall");
        // Uses the same call, spec and parent as the builder does, but after the build has ended.
        // That timing is the difference under test.
        var late = StillProps.Element(Label("Late"), world.Find("Canvas")!);
        // the next build asks for the same part at the place the one made in play took
        more = true;
        world.LoadSceneNow("Hall");

        Assert.NotSame(late.GameObject, world.Find("Late"));
        Assert.True(late.GameObject.IsDestroyed);
    }

    [Fact]
    public void Props_come_back_only_to_the_same_scene_with_the_same_spec_and_never_from_the_survivors()
    {
        var world = NewWorld();
        world.LoadSceneNow("Hall");
        var floor = world.Find("Floor")!;
        // Other requests an identical Floor, so an equal spec is not enough: a load of another
        // scene in between ends the claim of Hall's props.
        world.LoadSceneNow("Other");
        world.LoadSceneNow("Hall");
        Assert.NotSame(floor, world.Find("Floor"));

        // Starts again from the props of the current load, since the earlier floor is no longer in
        // the scene.
        floor = world.Find("Floor")!;
        var stripe = world.Find("Stripe")!;
        world.DontDestroyOnLoad(stripe);
        world.LoadSceneNow("Hall");
        // One prop leaving for the survivors must not keep the others from coming back.
        Assert.Same(floor, world.Find("Floor"));
        // Looks at the root because Stripe was built under Parent and need not be a root itself.
        Assert.Contains(stripe.Transform.Root.GameObject, world.SurvivorRoots);
        Assert.False(stripe.IsDestroyed);
        // The rebuilt Parent must hold a new Stripe. Bringing the survivor back would pull it out
        // from under whoever kept it.
        Assert.NotSame(stripe, world.SceneRoots.Last(r => r.Name == "Parent").Transform.GetChild(0).GameObject);

        // the same place in the build asks for a different prop
        var blueprint = Floor;
        // The lambda reads the variable at each build, so assigning blueprint below changes what
        // the next load asks for.
        var moved = NewWorld(() => blueprint);
        moved.LoadSceneNow("Hall");
        var old = moved.Find("Floor")!;
        // Differs from the first spec in colour alone, which must be enough to refuse the old
        // prop.
        blueprint = Floor with { Color = new Color(1f, 0f, 0f) };
        moved.LoadSceneNow("Hall");
        Assert.NotSame(old, moved.Find("Floor"));
        Assert.Equal(blueprint.Color, moved.Find("Floor")!.GetComponent<ShapeRenderer>()!.Color);
    }

    /// <summary>
    /// Returns its argument so that a loaded world can be written inside an expression.
    /// </summary>
    private static World Loaded(World world)
    {
        world.LoadSceneNow("Hall");
        return world;
    }

    /// <summary>
    /// Both callbacks are invoked on each build of Hall, not once here. Without them the floor is
    /// Floor and no "Late" part is made.
    /// </summary>
    private static World NewWorld(Func<PropBlueprint>? floor = null, Func<bool>? more = null)
    {
        var scenes = new SceneCatalogue()
            .Add("Hall", w =>
            {
                w.CreateObject("Camera");
                w.Props.Create(floor?.Invoke() ?? Floor);
                var parent = w.CreateObject("Parent");
                parent.Transform.Position = new Vector3(1f, 2f, 3f);
                w.Props.Create(Stripe, parent.Transform);
                var canvas = w.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                var group = StillProps.Element(new UiBlueprint("Group", UiPart.Group, new Vector2(800, 600), new Vector2(10, 20), new Vector2(0.5f, 0.5f)), canvas);
                var panel = StillProps.Element(new UiBlueprint("Panel", UiPart.Panel, new Vector2(300, 200), Vector2.Zero, new Vector2(0.5f), true, new Color(0.2f, 0.3f, 0.4f), 12f), group.GameObject);
                // what a builder adds to a part is its own and new each time
                var counter = panel.GameObject.AddComponent<Counter>();
                // The lambda holds this build's counter, so clicks on a returned panel count from
                // zero and never reach the previous load's counter.
                panel.GameObject.AddComponent<Button>().AddClick(() => counter.Clicks++);
                StillProps.Element(Label("Text"), panel.GameObject);
                if (more?.Invoke() == true) StillProps.Element(Label("Late"), canvas);
            })
            .Add("Other", w => w.Props.Create(Floor));
        var world = new World(scenes: scenes);
        // Set before any scene is loaded, so that layout and Point work with a known window size.
        world.Screen.Resize(1920, 1080);
        return world;
    }

    /// <summary>
    /// The same spec apart from the name, so "Late" asked for in play equals "Late" asked for by
    /// the builder.
    /// </summary>
    private static UiBlueprint Label(string name) =>
        new(name, UiPart.Text, new Vector2(200, 50), new Vector2(0, -30), new Vector2(0.5f, 0f), Color: new Color(1f, 0.9f, 0.8f), Text: "得分", FontSize: 40f, Alignment: TextAlignment.Left);

    /// <summary>
    /// Plays one frame. The pointer is set between BeginFrame and Tick so that this Tick sees it,
    /// and it stays 10 pixels right of the centre, over Panel, so that only the held state changes
    /// between calls.
    /// </summary>
    private static void Point(World world, bool held)
    {
        world.Input.BeginFrame();
        world.Input.MovePointer(world.Screen.Size / 2f + new Vector2(10f, 0f));
        world.Input.SetPointer(held);
        world.Tick(GameTime.FixedStep);
    }

    private sealed class Counter : Component
    {
        public int Clicks;
    }

    /// <summary>Everything a player or a script can change on a part.</summary>
    private static void Spoil(World world, GameObject part)
    {
        part.Name = "Renamed";
        part.Tag = "Odd";
        part.Transform.Position += new Vector3(3f, 1f, 0f);
        part.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0.5f, 0f);
        part.Transform.LocalScale = new Vector3(7f);
        // Each block applies only if the part has that component, so one method serves props and
        // UI parts alike.
        if (part.GetComponent<ShapeRenderer>() is { } look)
        {
            look.Kind = ShapeKind.Sphere;
            look.Color = new Color(0f, 1f, 0f);
            look.Unlit = true;
            look.Offset = Vector3.One;
            look.Scale = new Vector3(3f);
            look.CastsShadow = false;
            look.Enabled = false;
        }
        if (part.GetComponent<BoxCollider>() is { } box)
        {
            box.IsTrigger = true;
            box.Friction = 0.1f;
            box.Restitution = 0.9f;
            box.Center = Vector3.One;
            box.Size = new Vector3(2f);
        }
        if (part.GetComponent<UIElement>() is { } element)
        {
            element.Size = new Vector2(1f);
            element.Anchor = Vector2.Zero;
            element.Pivot = Vector2.One;
            // Flipped rather than set, so it differs from the built value whichever that was.
            element.RaycastTarget = !element.RaycastTarget;
            element.Enabled = false;
        }
        if (part.GetComponent<Image>() is { } image)
        {
            image.Color = new Color(0f, 0f, 1f);
            image.Sprite = "Star";
            image.CornerRadius = 99f;
            image.FillAmount = 0.25f;
            image.RadialFill = true;
        }
        if (part.GetComponent<Label>() is { } label)
        {
            label.Text = "改了";
            label.FontSize = 10f;
            label.Color = new Color(0f, 0f, 0f);
            label.Alignment = TextAlignment.Right;
            label.Outline = new Color(1f, 0f, 0f);
        }
        // A foreign component and, below, a foreign child: neither belongs to the spec, and either
        // one left on a returned part would add lines to Describe.
        part.AddComponent<Probe>();
        world.CreateObject("Child").Transform.SetParent(part.Transform);
        part.SetActive(false);
    }

    private static Vector3 Drop(World world)
    {
        var ball = world.CreateObject("Ball");
        ball.Transform.Position = new Vector3(0.3f, 3f, 0.1f);
        ball.AddComponent<Rigidbody>();
        ball.AddComponent<SphereCollider>();
        for (var i = 0; i < 120; i++) world.Tick(GameTime.FixedStep);
        // Read before the ball is destroyed. The Tick after Destroy lets the removal take effect,
        // so the ball is gone before a caller drops another.
        var at = ball.Transform.Position;
        world.Destroy(ball);
        world.Tick(GameTime.FixedStep);
        return at;
    }

    // counters that only ever grow, whose worth is in changing, not in their value
    private static readonly HashSet<string> Counters = ["Version", "PhysicsId", "SyncedVersion"];

    /// <summary>Every field of every object of the scene and of what it owns, by name, in the roots' order.</summary>
    private static List<string> Describe(World world)
    {
        var lines = new List<string>();
        foreach (var root in world.SceneRoots) Describe(root, root.Name, lines);
        return lines;
    }

    /// <summary>
    /// Goes depth first: the object, its transform, its components, then its children. The lists
    /// are compared position by position, so a changed order of components or children fails as
    /// well.
    /// </summary>
    private static void Describe(GameObject node, string path, List<string> lines)
    {
        Fields(node, path, lines);
        Fields(node.Transform, path + ".transform", lines);
        foreach (var c in node.Components) Fields(c, path + "." + c.GetType().Name, lines);
        foreach (var child in node.Transform.Children) Describe(child.GameObject, path + "/" + child.GameObject.Name, lines);
    }

    /// <summary>
    /// Writes one line per field. References appear by name and not by identity, because the
    /// compared scenes live in different worlds; other collections are reduced to type and count,
    /// and physics engine objects to their type.
    /// </summary>
    private static void Fields(object target, string path, List<string> lines)
    {
        // Climbs the base types one at a time, because reflection on a derived type doesn't return
        // the private fields of its bases. DeclaredOnly keeps inherited fields from being listed
        // twice.
        for (var type = target.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = field.GetValue(target);
                // Reduces the backing field of an auto-property to the property's name, the form
                // in which Counters lists its entries.
                var name = field.Name.Replace("<", "").Replace(">k__BackingField", "");
                // A counter may differ between the two worlds, but whether it has moved from zero
                // at all must still agree.
                var shown = Counters.Contains(name) ? (Convert.ToInt64(value) == 0 ? "0" : "counted")
                    : value switch
                    {
                        null => "null",
                        // no list and an empty one are the same to anyone
                        System.Collections.ICollection { Count: 0 } when field.Name == "_children" => "null",
                        GameObject g => "object " + g.Name,
                        Transform t => "transform of " + t.GameObject.Name,
                        Component c => c.GetType().Name + " of " + c.GameObject.Name,
                        System.Collections.ICollection items => $"{items.GetType().Name} of {items.Count}",
                        World => "the world",
                        _ when value.GetType().Namespace?.StartsWith("Jitter2", StringComparison.Ordinal) == true => value.GetType().Name,
                        _ => value.ToString(),
                    };
                lines.Add($"{path} {type.Name}.{name} = {shown}");
            }
        }
    }
}
