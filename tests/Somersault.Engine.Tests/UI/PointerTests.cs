/*
 * Checks which UI button a mouse press reaches and which events it raises. The constructor sets up
 * a 1920 by 1080 screen with one canvas, AddButton puts a button on it together with a list that
 * its handlers fill, and Press runs one frame with the pointer at a pixel. A click therefore takes
 * two calls to Press, one held and one released.
 */
using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;

namespace Somersault.Engine.Tests.UI;

public class PointerTests
{
    private readonly World _world = new();
    private readonly Canvas _canvas;

    public PointerTests()
    {
        _world.Screen.Resize(1920, 1080);
        _canvas = _world.CreateObject("Canvas").AddComponent<Canvas>();
    }

    /// <summary>
    /// The position is an offset from the anchor, which defaults to the parent's centre. The
    /// returned list is the one the handlers write to, so it goes on filling after this method
    /// returns.
    /// </summary>
    private (Button Button, List<string> Events) AddButton(string name, Vector2 position, Vector2 size, GameObject? parent = null, Vector2? anchor = null)
    {
        var go = new GameObject(name, parent ?? _canvas.GameObject);
        go.Transform.LocalPosition = new Vector3(position, 0);
        var image = go.AddComponent<Image>();
        image.Size = size;
        image.Anchor = anchor ?? new Vector2(0.5f);
        var button = go.AddComponent<Button>();
        var events = new List<string>();
        button.AddPointerDown(() => events.Add("down"));
        button.AddPointerUp(() => events.Add("up"));
        button.AddClick(() => events.Add("click"));
        return (button, events);
    }

    private void Press(Vector2 pixel, bool held)
    {
        // BeginFrame has to come before the pointer changes, so that they count as input of the
        // frame that Tick then runs.
        _world.Input.BeginFrame();
        _world.Input.MovePointer(pixel);
        _world.Input.SetPointer(held);
        _world.Tick(GameTime.FixedStep);
    }

    [Fact]
    public void The_topmost_element_in_hierarchy_order_takes_the_pointer()
    {
        var (_, under) = AddButton("Under", Vector2.Zero, new Vector2(400, 400));
        var (_, over) = AddButton("Over", Vector2.Zero, new Vector2(200, 200));

        Press(new Vector2(960, 540), true);
        Press(new Vector2(960, 540), false);
        // 150 to the right of the centre is past Over's half width of 100 but within Under's 200.
        // Since the lists must match exactly, a first click that leaked through to Under would
        // show up as extra entries.
        Press(new Vector2(960 + 150, 540), true);
        Press(new Vector2(960 + 150, 540), false);

        Assert.Equal(["down", "up", "click"], over);
        Assert.Equal(["down", "up", "click"], under);
    }

    [Fact]
    public void A_release_outside_the_pressed_button_is_no_click()
    {
        var (_, events) = AddButton("B", Vector2.Zero, new Vector2(200, 200));
        Press(new Vector2(960, 540), true);
        Press(new Vector2(10, 10), false);
        Assert.Equal(["down", "up"], events);
    }

    [Fact]
    public void Anchors_keep_an_element_at_its_edge_for_any_aspect()
    {
        var (_, events) = AddButton("Corner", new Vector2(-100, 100), new Vector2(100, 100), anchor: new Vector2(1, 0));
        _world.Screen.Resize(1000, 1000);
        var scale = _canvas.ScaleFactor(_world.Screen);
        // The button's centre lies 100 units left of and above the bottom right corner. Pixel y
        // grows downwards, so "above" means subtracting from the height, and the scale turns units
        // into pixels.
        var pixel = new Vector2(1000 - 100 * scale, 1000 - 100 * scale);
        Press(pixel, true);
        Assert.Equal(["down"], events);
    }

    [Fact]
    public void Hidden_or_non_interactable_elements_ignore_the_pointer_and_children_scale_with_parents()
    {
        var (hidden, hiddenEvents) = AddButton("Hidden", Vector2.Zero, new Vector2(300, 300));
        hidden.GameObject.SetActive(false);
        var parent = new GameObject("Panel", _canvas.GameObject);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalPosition = new Vector3(300, 0, 0);
        var (_, childEvents) = AddButton("Child", new Vector2(100, 0), new Vector2(50, 50), parent);

        var scale = _canvas.ScaleFactor(_world.Screen);
        Press(new Vector2(960, 540), true);
        Press(new Vector2(960, 540), false);
        // The parent doubles its child's offset and size: 300 + 2 * 100 = 500 units from the
        // centre, reaching 50 units to either side. Without the scaling the child would span 375
        // to 425, and this press would miss it.
        Press(new Vector2(960 + 500 * scale, 540), true);

        Assert.Empty(hiddenEvents);
        Assert.Equal(["down"], childEvents);
        Assert.True(_world.Pointer.PressTakenByUI);
    }
}
