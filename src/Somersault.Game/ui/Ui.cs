/*
 * Turns short calls into UI objects in the world. Group, Panel and Text pack their arguments into
 * a UiBlueprint, and StillProps.Element makes the element under the given parent. Button is built
 * from the others: a Panel for its face, a Button component on the same object and a Text child
 * for the caption. Canvas and OnBackKey add their components directly, and no state is kept
 * between calls.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Engine.UI;

namespace Somersault.Game.UI;

/// <summary>Builders for the UI that scenes lay out in code: canvases, panels, labels and buttons.</summary>
public static class Ui
{
    /// <summary>
    /// Anchors as fractions of the parent: x runs from 0 at the left to 1 at the right, y from 0 at
    /// the bottom to 1 at the top.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static Canvas Canvas(World world, string name = "Canvas", int sortOrder = 0)
    {
        var canvas = world.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty UI rectangle that groups other elements (takes no pointer).</summary>
    public static UIElement Group(GameObject parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        // A default parameter value must be a compile-time constant, which Centre is not, so null
        // stands for it.
        return StillProps.Element(new UiBlueprint(name, UiPart.Group, size, position, anchor ?? Centre), parent);
    }

    public static Image Panel(GameObject parent, string name, Vector2 size, Color color, Vector2 position = default,
        Vector2? anchor = null, float cornerRadius = 0f, bool takesPointer = true)
    {
        var blueprint = new UiBlueprint(name, UiPart.Panel, size, position, anchor ?? Centre, takesPointer, color, cornerRadius);
        // The cast relies on UiPart.Panel yielding an Image; any other element type would throw
        // here.
        return (Image)StillProps.Element(blueprint, parent);
    }

    public static Label Text(GameObject parent, string name, string text, float fontSize, Vector2 size, Color? color = null,
        Vector2 position = default, Vector2? anchor = null, TextAlignment alignment = TextAlignment.Center)
    {
        // Naming the arguments from Color on skips takesPointer and the corner radius, which keep
        // the blueprint's own defaults. A null color becomes white.
        var blueprint = new UiBlueprint(name, UiPart.Text, size, position, anchor ?? Centre, Color: color ?? Color.White, Text: text, FontSize: fontSize, Alignment: alignment);
        return (Label)StillProps.Element(blueprint, parent);
    }

    /// <summary>The back key does <paramref name="action"/> while <paramref name="owner"/> is shown (a screen's own back button, say).</summary>
    public static void OnBackKey(GameObject owner, Action action, int priority = Navigation.BackKey.ScreenPriority)
    {
        // Each call adds another BackAction, so calling twice for one owner leaves two rather than
        // replacing the first.
        var back = owner.AddComponent<Navigation.BackAction>();
        back.action = action;
        back.priority = priority;
    }

    /// <summary>A rounded button with a centred caption; the caption is the child "Text".</summary>
    public static Button Button(GameObject parent, string name, string caption, Vector2 size, Color color,
        Vector2 position = default, Vector2? anchor = null, Action? onClick = null, float fontSize = 44f)
    {
        // The radius is a quarter of the shorter side, so a 200 by 80 button gets corners of 20.
        // The panel keeps takesPointer at true, as a clickable face needs.
        var image = Panel(parent, name, size, color, position, anchor, cornerRadius: MathF.Min(size.X, size.Y) * 0.25f);
        var button = image.GameObject.AddComponent<Button>();
        if (onClick is not null) button.AddClick(onClick);
        // An empty caption makes no "Text" child, so code that looks the child up must allow for
        // its absence. The label has the button's full size, which centres the caption on it.
        if (caption.Length > 0) Text(image.GameObject, "Text", caption, fontSize, size);
        return button;
    }
}
