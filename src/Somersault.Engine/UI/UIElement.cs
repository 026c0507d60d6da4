using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Engine.UI;

/// <summary>
/// A rectangle of the UI. Its object's local position (X, Y) is the offset, in canvas units, of its pivot
/// from its anchor point in the nearest UI ancestor (or the canvas); local scale and the rotation about Z apply
/// as usual. The anchor lets an element cling to an edge of a canvas of any aspect.
/// </summary>
public class UIElement : Component
{
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Where in the parent rectangle the element hangs: (0,0) bottom left, (0.5,0.5) centre, (1,1) top right.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the element that sits at its position: (0.5,0.5) its centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Whether the element can take the pointer.</summary>
    public bool RaycastTarget { get; set; } = true;

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    private protected override void ResetSettings()
    {
        Size = new(100, 100);
        Anchor = new(0.5f, 0.5f);
        Pivot = new(0.5f, 0.5f);
        RaycastTarget = true;
    }

    /// <summary>The element's own rectangle in its local space (pivot at the origin).</summary>
    public (Vector2 Min, Vector2 Max) LocalRect => (-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>Element space to canvas space (row vectors); rebuilt from the tree on every call.</summary>
    public Matrix3x2 ToCanvas(Screen screen) => ElementMatrix(Transform, screen);

    /// <summary>The canvas-space corners: bottom left, bottom right, top right, top left.</summary>
    public Vector2[] CanvasCorners(Screen screen)
    {
        var m = ToCanvas(screen);
        var (min, max) = LocalRect;
        return
        [
            Vector2.Transform(min, m),
            Vector2.Transform(new Vector2(max.X, min.Y), m),
            Vector2.Transform(max, m),
            Vector2.Transform(new Vector2(min.X, max.Y), m),
        ];
    }

    /// <summary>Where the element's pivot sits in canvas space.</summary>
    public Vector2 CanvasPosition(Screen screen) => ToCanvas(screen).Translation;

    /// <summary>
    /// Moves the element so that its pivot sits on <paramref name="canvasPoint"/>. Only the local position
    /// changes; the anchor stays, so the element keeps following its edge when the window changes.
    /// </summary>
    public void MoveTo(Vector2 canvasPoint, Screen screen)
    {
        var parent = Transform.Parent is null ? Matrix3x2.Identity : ElementMatrix(Transform.Parent, screen);
        if (!Matrix3x2.Invert(parent, out var toParent)) return;
        var shift = Vector2.Transform(canvasPoint, toParent) - Vector2.Transform(CanvasPosition(screen), toParent);
        Transform.LocalPosition += new Vector3(shift, 0f);
    }

    /// <summary>
    /// The pivot's offset from the centre of the parent rectangle (the canvas, or the nearest element), in the
    /// parent's space: which side of its parent the element sits on, whatever edge it is anchored to.
    /// </summary>
    public Vector2 OffsetFromParentCentre(Screen screen)
    {
        var local = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        return Transform.Parent is null ? local : local + (Anchor - new Vector2(0.5f)) * RectSizeOf(Transform.Parent, screen);
    }

    public bool ContainsCanvasPoint(Vector2 canvasPoint, Screen screen)
    {
        if (!Matrix3x2.Invert(ToCanvas(screen), out var inverse)) return false;
        var local = Vector2.Transform(canvasPoint, inverse);
        var (min, max) = LocalRect;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    internal static Matrix3x2 ElementMatrix(Transform t, Screen screen)
    {
        if (t.GameObject.GetComponent<Canvas>() is not null) return Matrix3x2.Identity;
        var parentMatrix = t.Parent is null ? Matrix3x2.Identity : ElementMatrix(t.Parent, screen);
        var parentRect = t.Parent is null ? Vector2.Zero : RectSizeOf(t.Parent, screen);
        return ToParent(t, parentRect) * parentMatrix;
    }

    /// <summary>
    /// One step of <see cref="ToCanvas"/>: the object's space to its parent's, given the size of the rectangle it
    /// anchors to (the nearest element's above it, else the canvas's). A renderer walking down the tree composes
    /// these instead of climbing to the canvas for every element.
    /// </summary>
    public static Matrix3x2 ToParent(Transform t, Vector2 parentRectSize)
    {
        var element = t.GameObject.GetComponent<UIElement>();
        var anchorOffset = Vector2.Zero;
        if (element is not null && t.Parent is not null)
        {
            anchorOffset = (element.Anchor - new Vector2(0.5f)) * parentRectSize - CentreOffsetOf(t.Parent);
        }
        var angle = 2f * MathF.Atan2(t.LocalRotation.Z, t.LocalRotation.W);
        return Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y)
               * Matrix3x2.CreateRotation(angle)
               * Matrix3x2.CreateTranslation(t.LocalPosition.X + anchorOffset.X, t.LocalPosition.Y + anchorOffset.Y);
    }

    /// <summary>The size of the rectangle that children anchor to: the nearest element's, else the canvas's.</summary>
    private static Vector2 RectSizeOf(Transform t, Screen screen)
    {
        for (var node = t; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<Canvas>() is { } canvas) return canvas.Size(screen);
            if (node.GameObject.GetComponent<UIElement>() is { } element) return element.Size;
        }
        return screen.Size;
    }

    /// <summary>How far a parent element's centre sits from its pivot, in its own space (children anchor to its rectangle).</summary>
    private static Vector2 CentreOffsetOf(Transform parent)
    {
        if (parent.GameObject.GetComponent<UIElement>() is not { } element) return Vector2.Zero;
        return (element.Pivot - new Vector2(0.5f)) * element.Size;
    }
}
