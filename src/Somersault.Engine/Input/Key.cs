namespace Somersault.Engine.Input;

/// <summary>The keys the game reads besides its one button.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Space,
    Enter,
    Escape,
    Tab,
    Shift,
}
