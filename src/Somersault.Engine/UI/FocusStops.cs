using System.Numerics;

namespace Somersault.Engine.UI;

/// <summary>
/// The buttons a player could click right now, in reading order: top to bottom, and left to right within a
/// row. A button counts when it is live and interactable, its centre lies on screen, and a click at that
/// centre would reach it; so a modal hides what lies under it. A button that covers the whole screen is a
/// backdrop that takes the pointer everywhere else, not a stop.
/// </summary>
internal sealed class FocusStops
{
    private readonly World _world;
    private readonly List<Button> _buttons = [];
    private readonly List<FocusStop> _stops = [];

    public FocusStops(World world) => _world = world;

    public IReadOnlyList<FocusStop> Collect()
    {
        _buttons.Clear();
        _stops.Clear();
        _world.FindObjectsOfType(_buttons);
        foreach (var button in _buttons)
        {
            if (StopOf(button, _stops.Count) is { } stop) _stops.Add(stop);
        }
        ReadingOrder.Sort(_stops);
        return _stops;
    }

    private FocusStop? StopOf(Button button, int order)
    {
        if (!button.Interactable || !button.IsActiveAndEnabled) return null;
        if (button.GetComponent<UIElement>() is not { IsActiveAndEnabled: true, Canvas: { } canvas } element) return null;
        var screen = _world.Screen;
        var (min, max) = ScreenBounds.Of(element, canvas, screen);
        var centre = (min + max) / 2f;
        if (!(centre.X >= 0f && centre.Y >= 0f && centre.X <= screen.Width && centre.Y <= screen.Height)) return null;
        if (min is { X: <= 0f, Y: <= 0f } && max.X >= screen.Width && max.Y >= screen.Height) return null;
        if (_world.Pointer.TopmostAt(centre) is not { } hit) return null;
        if (PointerDispatcher.Handler<IPointerClickHandler>(hit.GameObject) != button) return null;
        return new FocusStop(button, centre, max.Y - min.Y, order);
    }
}
