/*
 * Checks the geometry that places UI elements on a canvas under parents with their own anchor,
 * pivot, scale and turn. Element builds one element below a given parent, and the tests compare
 * its position in canvas units with known numbers or with a point transformed by hand. The 1920 by
 * 1080 screen set in the constructor is what the expected numbers rest on.
 */
using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Engine.Tests.UI;

public class UIElementPlacementTests
{
    private readonly World _world = new();
    private readonly GameObject _canvas;

    public UIElementPlacementTests()
    {
        _world.Screen.Resize(1920, 1080);
        _canvas = _world.CreateObject("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    private UIElement Element(GameObject parent, Vector2 size, Vector2 position, Vector2 anchor, Vector2? pivot = null)
    {
        var go = new GameObject("Element", parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        var element = go.AddComponent<UIElement>();
        (element.Size, element.Anchor, element.Pivot) = (size, anchor, pivot ?? new Vector2(0.5f));
        return element;
    }

    [Fact]
    public void Moving_to_a_canvas_point_under_a_turned_scaled_parent_lands_there_and_keeps_the_anchor()
    {
        // The corner anchor, corner pivot, uneven scale and turn each shift the child in a
        // different way, so MoveTo has to undo the whole parent transform. A mere subtraction of
        // positions would miss the target. The tolerance allows for float rounding on the way
        // there and back.
        var parent = Element(_canvas, new(400, 200), new(-300, 100), new(1, 0), pivot: new(0, 1));
        parent.Transform.LocalScale = new Vector3(2, 0.5f, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var child = Element(parent.GameObject, new(50, 50), new(10, 10), new(0, 1));

        child.MoveTo(new Vector2(123, -45), _world.Screen);

        var at = child.CanvasPosition(_world.Screen);
        Assert.Equal(123f, at.X, 1e-3f);
        Assert.Equal(-45f, at.Y, 1e-3f);
        Assert.Equal(new Vector2(0, 1), child.Anchor);
    }

    /// <summary>The side an element sits on is measured from its parent's middle, not from the edge it clings to.</summary>
    [Theory]
    [InlineData(0f, 1f, 250f, -710f)]
    [InlineData(1f, 0f, -170f, 790f)]
    [InlineData(1f, 0.5f, -250f, 710f)]
    [InlineData(0.5f, 0.5f, -20f, -20f)]
    public void The_offset_from_the_parent_centre_counts_the_anchor(float anchorX, float anchorY, float localX, float fromCentre)
    {
        // The canvas is 1920 units wide, so its edges are 960 from the middle. Anchor 0 with
        // offset 250 gives 250 - 960 = -710, and anchor 1 with offset -170 gives 960 - 170 = 790.
        var element = Element(_canvas, new(100, 100), new(localX, 0), new(anchorX, anchorY));
        // a parent whose pivot is off its middle: its rectangle, not its pivot, is what children hang from
        var parent = Element(_canvas, new(400, 200), Vector2.Zero, new(0.5f, 0.5f), pivot: new(0, 0));
        // The offset is divided by ten to suit a parent 400 wide. For anchor 0 it is 25, which
        // lies 25 - 200 = -175 from the parent's middle.
        var nested = Element(parent.GameObject, new(10, 10), new(localX / 10f, 0), new(anchorX, anchorY));

        Assert.Equal(fromCentre, element.OffsetFromParentCentre(_world.Screen).X, 1e-3f);
        var parentCentre = Vector2.Transform(new Vector2(200, 100), parent.ToCanvas(_world.Screen));
        Assert.Equal(nested.CanvasPosition(_world.Screen).X - parentCentre.X, nested.OffsetFromParentCentre(_world.Screen).X, 1e-3f);
    }
}
