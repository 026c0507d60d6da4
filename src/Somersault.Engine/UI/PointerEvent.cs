using System.Numerics;

namespace Somersault.Engine.UI;

/// <summary>A pointer event on a UI element: where it happened, in window pixels.</summary>
public readonly record struct PointerEvent(Vector2 ScreenPosition);

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Down and up on the same element: a click.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
