using System.Numerics;
using Somersault.Engine.Input;

namespace Somersault.Engine.UI;

/// <summary>
/// Lets the keyboard and a gamepad reach every button the mouse could click. Tab, Shift+Tab, Up and Down show
/// a focus and move it through the buttons in reading order; while it shows, the press (Enter, Space, the pad's
/// A) works the focused button as the mouse button would, down while held and a click on release, and is taken
/// from the rest of the game. The mouse, a scene load and a click that makes the button go away hide the focus,
/// so the press is the game's again. Left and Right stay with the scenes' own browsing.
/// </summary>
public sealed class KeyboardFocus
{
    private readonly World _world;
    private readonly FocusStops _stops;
    private Vector2? _lastPointer;
    private Vector2 _lastCentre;

    // The button the taken press went down on; like the mouse's, it hears the release wherever the focus is.
    private Button? _pressed;

    // True after a move of the focus, false after a click through it: a button that goes away while the
    // player browses hands the focus to its nearest neighbour, one they clicked away takes it with it.
    private bool _browsing;

    internal KeyboardFocus(World world)
    {
        _world = world;
        _stops = new FocusStops(world);
    }

    /// <summary>The focused button while a focus shows, else null.</summary>
    public Button? Current { get; private set; }

    /// <summary>Hides the focus.</summary>
    internal void Drop() => Current = null;

    /// <summary>Runs at the start of a frame, before anything reads the press.</summary>
    internal void Step()
    {
        var input = _world.Input;
        if (_pressed is not null && !input.PressTaken) Release();
        if (PointerActed(input)) Drop();
        var move = MoveOf(input);
        if (Current is null && move == 0) return;

        var stops = _stops.Collect();
        if (Current is not null && IndexOf(stops, Current) < 0) Current = _browsing ? Nearest(stops, _lastCentre) : null;
        if (move != 0) Move(stops, move);
        if (Current is null) return;

        _lastCentre = stops[IndexOf(stops, Current)].Centre;
        if (!input.PressDown) return;
        input.ConsumePress();
        _browsing = false;
        _pressed = Current;
        PointerDispatcher.Handler<IPointerDownHandler>(_pressed.GameObject)?.OnPointerDown(new PointerEvent(_lastCentre));
        if (!input.PressTaken) Release();
    }

    // The release of a mouse button: the pressed button hears it, and it is a click if the focus is still there.
    private void Release()
    {
        var pressed = _pressed!;
        _pressed = null;
        if (pressed.IsDestroyed) return;
        var e = new PointerEvent(_lastCentre);
        PointerDispatcher.Handler<IPointerUpHandler>(pressed.GameObject)?.OnPointerUp(e);
        if (Current == pressed) PointerDispatcher.Handler<IPointerClickHandler>(pressed.GameObject)?.OnPointerClick(e);
    }

    private bool PointerActed(InputState input)
    {
        var moved = _lastPointer is { } last && last != input.PointerPosition;
        _lastPointer = input.PointerPosition;
        return moved || input.PointerDown;
    }

    private static int MoveOf(InputState input)
    {
        var back = input.WasKeyPressed(Key.Up) || (input.WasKeyPressed(Key.Tab) && input.IsKeyHeld(Key.Shift));
        var forward = input.WasKeyPressed(Key.Down) || (input.WasKeyPressed(Key.Tab) && !input.IsKeyHeld(Key.Shift));
        return (forward ? 1 : 0) - (back ? 1 : 0);
    }

    private void Move(IReadOnlyList<FocusStop> stops, int move)
    {
        if (stops.Count == 0) return;
        _browsing = true;
        var index = Current is null ? (move > 0 ? 0 : stops.Count - 1) : IndexOf(stops, Current) + move;
        Current = stops[(index % stops.Count + stops.Count) % stops.Count].Button;
    }

    private static int IndexOf(IReadOnlyList<FocusStop> stops, Button button)
    {
        for (var i = 0; i < stops.Count; i++)
        {
            if (stops[i].Button == button) return i;
        }
        return -1;
    }

    private static Button? Nearest(IReadOnlyList<FocusStop> stops, Vector2 centre)
    {
        Button? nearest = null;
        var best = float.MaxValue;
        foreach (var stop in stops)
        {
            var distance = Vector2.DistanceSquared(stop.Centre, centre);
            if (distance >= best) continue;
            best = distance;
            nearest = stop.Button;
        }
        return nearest;
    }
}
