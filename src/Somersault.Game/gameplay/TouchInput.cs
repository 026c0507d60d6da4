using Somersault.Engine;

namespace Somersault.Game.Gameplay;

/// <summary>
/// The touch as the simple figures read it: the left button anywhere no control takes it, or the game's
/// button (Space, Enter, a pad's A). Frames hand over their edges, physics steps take them, so a press and a
/// release within one frame reach the next step as both.
/// </summary>
public sealed class TouchInput
{
    private bool _pointer;
    private bool _key;
    private bool _down;
    private bool _up;

    public bool Held => _pointer || _key;

    /// <summary>Call once a frame, after the UI has had the pointer.</summary>
    public void Read(World world)
    {
        var input = world.Input;
        var was = Held;
        var wentDown = false;
        var wentUp = false;
        if (input.PointerDown && !world.Pointer.PressTakenByUI)
        {
            _pointer = true;
            wentDown = true;
        }
        if (input.PressDown)
        {
            _key = true;
            wentDown = true;
        }
        if (input.PointerUp && _pointer)
        {
            _pointer = false;
            wentUp = true;
        }
        if (input.PressUp && _key)
        {
            _key = false;
            wentUp = true;
        }
        // one touch for both sources: it goes down with the first and up with the last
        if (wentDown && !was) _down = true;
        if (wentUp && !Held) _up = true;
    }

    /// <summary>True once after the touch went down.</summary>
    public bool TakeDown()
    {
        var down = _down;
        _down = false;
        return down;
    }

    /// <summary>True once after the touch went up.</summary>
    public bool TakeUp()
    {
        var up = _up;
        _up = false;
        return up;
    }
}
