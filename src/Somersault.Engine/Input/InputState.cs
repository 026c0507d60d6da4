using System.Numerics;

namespace Somersault.Engine.Input;

/// <summary>
/// What the player did this frame. The host writes it before each tick (the desktop from mouse, keys and
/// gamepad; tests from a script); the game only reads it.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _held = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _pressed = new bool[Enum.GetValues<Key>().Length];
    private bool _pressHeld;

    // Set while a press that the UI took is held: its release is no press of the game either.
    private bool _pressTaken;

    /// <summary>The primary pointer in window pixels, origin top left.</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }

    /// <summary>The game's one button from a key or a gamepad (Space, Enter, the A button), apart from the pointer.</summary>
    public bool PressDown { get; private set; }
    public bool PressHeld => _pressHeld && !_pressTaken;
    public bool PressUp { get; private set; }

    /// <summary>True while a press that the UI took (<see cref="ConsumePress"/>) is held.</summary>
    public bool PressTaken => _pressTaken;

    /// <summary>The back key (Escape on the desktop, a gamepad's B).</summary>
    public bool BackPressed { get; private set; }

    /// <summary>The platform's name of the first key that went down this frame (as "J" or "LeftControl"), for rebinding.</summary>
    public string? KeyNamePressed { get; private set; }

    /// <summary>
    /// The player's own jump key by the platform's name, besides the usual ones (null: none). The game sets it;
    /// the host makes that key the game's one button as well.
    /// </summary>
    public string? JumpKeyName { get; set; }

    public bool IsKeyHeld(Key key) => _held[(int)key];
    public bool WasKeyPressed(Key key) => _pressed[(int)key];

    /// <summary>Starts a new frame: edges of the last frame end, held states carry on.</summary>
    public void BeginFrame()
    {
        PointerDown = PointerUp = PressDown = PressUp = BackPressed = false;
        KeyNamePressed = null;
        Array.Clear(_pressed);
    }

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void SetPointer(bool held)
    {
        if (held == PointerHeld) return;
        PointerHeld = held;
        if (held) PointerDown = true;
        else PointerUp = true;
    }

    public void SetPress(bool held)
    {
        if (held == _pressHeld) return;
        _pressHeld = held;
        if (held) PressDown = true;
        else if (_pressTaken) _pressTaken = false;
        else PressUp = true;
    }

    /// <summary>
    /// Takes this frame's press for the UI: nothing else sees it go down (Space and Enter included), be held
    /// or come up. Whoever takes it must do so before anything reads the press in the frame.
    /// </summary>
    public void ConsumePress()
    {
        if (!PressDown) return;
        PressDown = false;
        _pressed[(int)Key.Space] = _pressed[(int)Key.Enter] = false;
        // a tap that came and went within the frame leaves no release behind either
        if (_pressHeld) _pressTaken = true;
        else PressUp = false;
    }

    public void SetKey(Key key, bool held)
    {
        if (held && !_held[(int)key]) _pressed[(int)key] = true;
        _held[(int)key] = held;
    }

    public void PressBack() => BackPressed = true;

    /// <summary>Takes this frame's back press: whoever answered it keeps the rest of the game from answering too.</summary>
    public void ConsumeBack() => BackPressed = false;

    public void PressKeyNamed(string name) => KeyNamePressed ??= name;

    /// <summary>Lets go of everything, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        SetPointer(false);
        SetPress(false);
        Array.Clear(_held);
    }
}
