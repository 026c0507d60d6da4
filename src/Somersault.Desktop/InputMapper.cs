using Somersault.Engine.Input;

namespace Somersault.Desktop;

/// <summary>
/// Turns the devices' state into the game's input. It sets states only: the host clears the edges with
/// <see cref="InputState.BeginFrame"/> after each tick, so a release made while paused still reaches the game.
/// </summary>
internal static class InputMapper
{
    public static void Apply(InputState input, in RawInput raw)
    {
        input.MovePointer(raw.MousePosition);
        // a click between frames is a press and a release in this one
        if (raw.MouseTapped && !raw.MouseLeftHeld) input.SetPointer(true);
        input.SetPointer(raw.MouseLeftHeld);
        // Alt+Enter toggles full screen; that Enter is not a press.
        var enter = (raw.EnterHeld || raw.KeypadEnterHeld) && !raw.AltHeld;
        var enterTapped = raw.EnterTapped && !raw.AltHeld;
        // a tap between frames is a press and a release in this one
        if (raw.SpaceTapped || enterTapped || raw.JumpKeyTapped) input.SetPress(true);
        input.SetPress(raw.SpaceHeld || enter || raw.GamepadAHeld || raw.JumpKeyHeld);
        if (raw.SpaceTapped) input.SetKey(Key.Space, true);
        input.SetKey(Key.Space, raw.SpaceHeld);
        if (enterTapped) input.SetKey(Key.Enter, true);
        input.SetKey(Key.Enter, enter);
        input.SetKey(Key.Escape, raw.EscapeHeld);
        // The pad's cross is the arrow keys: up and down move the focus, left and right browse.
        input.SetKey(Key.Left, raw.LeftHeld || raw.PadLeftHeld);
        input.SetKey(Key.Right, raw.RightHeld || raw.PadRightHeld);
        input.SetKey(Key.Up, raw.UpHeld || raw.PadUpHeld);
        input.SetKey(Key.Down, raw.DownHeld || raw.PadDownHeld);
        // Alt+Tab switches windows; that Tab is not the game's.
        input.SetKey(Key.Tab, raw.TabHeld && !raw.AltHeld);
        input.SetKey(Key.Shift, raw.ShiftHeld);
        if (raw.EscapePressed || raw.GamepadBPressed) input.PressBack();
        if (raw.KeyNamePressed is { } name) input.PressKeyNamed(name);
    }
}
