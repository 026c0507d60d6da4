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
        input.SetPointer(raw.MouseLeftHeld);
        // Alt+Enter toggles full screen; that Enter is not a press.
        var enter = (raw.EnterHeld || raw.KeypadEnterHeld) && !raw.AltHeld;
        input.SetPress(raw.SpaceHeld || enter || raw.GamepadAHeld);
        input.SetKey(Key.Space, raw.SpaceHeld);
        input.SetKey(Key.Enter, enter);
        input.SetKey(Key.Escape, raw.EscapeHeld);
        input.SetKey(Key.Left, raw.LeftHeld);
        input.SetKey(Key.Right, raw.RightHeld);
        input.SetKey(Key.Up, raw.UpHeld);
        input.SetKey(Key.Down, raw.DownHeld);
        if (raw.EscapePressed) input.PressBack();
    }
}
