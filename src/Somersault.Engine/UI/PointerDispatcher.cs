using Somersault.Engine.Scene;

namespace Somersault.Engine.UI;

/// <summary>
/// Sends the primary pointer to the UI. The topmost element under it takes it: the canvas with the highest
/// sort order, and within a canvas the element latest in hierarchy order (drawn last). The event goes to the
/// nearest handler on that element or its ancestors; a click needs the release over the element that took the press.
/// </summary>
public sealed class PointerDispatcher
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = [];
    private GameObject? _pressed;

    internal PointerDispatcher(World world) => _world = world;

    /// <summary>True while the pointer is over an element that takes it; gameplay ignores such touches.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>True when the press of this frame went to the UI.</summary>
    public bool PressTakenByUI { get; private set; }

    public UIElement? TopmostAt(System.Numerics.Vector2 pixel)
    {
        _canvases.Clear();
        _world.FindObjectsOfType(_canvases);
        SortTopmostFirst(_canvases);
        foreach (var canvas in _canvases)
        {
            var point = canvas.ScreenToCanvas(pixel, _world.Screen);
            var hit = TopmostIn(canvas.GameObject, point);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>Highest sort order first; among equals the later canvas (drawn on top) first. Stable and allocation free.</summary>
    private static void SortTopmostFirst(List<Canvas> canvases)
    {
        canvases.Reverse();
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder < item.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }

    /// <summary>A press on something that went with its scene ends with it, whatever comes back in its place.</summary>
    internal void ForgetDestroyed()
    {
        if (_pressed is { IsDestroyed: true }) _pressed = null;
    }

    internal void Dispatch()
    {
        var input = _world.Input;
        PressTakenByUI = false;
        if (!input.PointerDown && !input.PointerUp && !input.PointerHeld)
        {
            IsPointerOverUI = false;
            return;
        }
        var e = new PointerEvent(input.PointerPosition);
        var hit = TopmostAt(input.PointerPosition);
        IsPointerOverUI = hit is not null;

        if (input.PointerDown)
        {
            _pressed = hit?.GameObject;
            PressTakenByUI = hit is not null;
            if (_pressed is not null) Handler<IPointerDownHandler>(_pressed)?.OnPointerDown(e);
        }
        if (input.PointerUp && _pressed is not null)
        {
            var pressed = _pressed;
            _pressed = null;
            if (pressed.IsDestroyed) return;
            Handler<IPointerUpHandler>(pressed)?.OnPointerUp(e);
            if (hit is not null && hit.Transform.IsChildOf(pressed.Transform)) Handler<IPointerClickHandler>(pressed)?.OnPointerClick(e);
        }
    }

    private UIElement? TopmostIn(GameObject node, System.Numerics.Vector2 canvasPoint)
    {
        if (!node.ActiveInHierarchy) return null;
        var children = node.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = TopmostIn(children[i].GameObject, canvasPoint);
            if (hit is not null) return hit;
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is UIElement { RaycastTarget: true, IsActiveAndEnabled: true } element
                && element.ContainsCanvasPoint(canvasPoint, _world.Screen))
                return element;
        }
        return null;
    }

    internal static T? Handler<T>(GameObject target) where T : class
    {
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is T handler && c.IsActiveAndEnabled) return handler;
            }
        }
        return null;
    }
}
