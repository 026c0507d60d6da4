using System.Numerics;
using Raylib_cs;

namespace Somersault.Desktop;

/// <summary>One frame's state of the mouse, the keys and the first gamepad, as the window reports it.</summary>
internal readonly record struct RawInput
{
    public Vector2 MousePosition { get; init; }
    public bool MouseLeftHeld { get; init; }
    public bool SpaceHeld { get; init; }
    public bool EnterHeld { get; init; }
    public bool KeypadEnterHeld { get; init; }
    public bool AltHeld { get; init; }
    public bool GamepadAHeld { get; init; }
    public bool EscapeHeld { get; init; }
    public bool EscapePressed { get; init; }
    public bool LeftHeld { get; init; }
    public bool RightHeld { get; init; }
    public bool UpHeld { get; init; }
    public bool DownHeld { get; init; }
    public bool TabHeld { get; init; }
    public bool ShiftHeld { get; init; }
    public bool PadUpHeld { get; init; }
    public bool PadDownHeld { get; init; }
    public bool PadLeftHeld { get; init; }
    public bool PadRightHeld { get; init; }

    /// <summary>Space went down and up again between two frames: a tap that the held state never shows.</summary>
    public bool SpaceTapped { get; init; }

    /// <summary>Enter or the keypad's Enter, tapped between two frames.</summary>
    public bool EnterTapped { get; init; }

    /// <summary>The player's own jump key is held.</summary>
    public bool JumpKeyHeld { get; init; }

    /// <summary>The player's own jump key, tapped between two frames.</summary>
    public bool JumpKeyTapped { get; init; }

    /// <summary>The window's name of the first key that went down this frame, if any.</summary>
    public string? KeyNamePressed { get; init; }

    /// <summary>A click of the left button that came and went between two frames (heard from the raw events).</summary>
    public bool MouseTapped { get; init; }

    /// <summary>The gamepad's B went down this frame: the back key.</summary>
    public bool GamepadBPressed { get; init; }

    /// <param name="jumpKeyName">The player's own jump key by the window's key name, or null.</param>
    public static RawInput Read(string? jumpKeyName = null)
    {
        var jumpKey = jumpKeyName is not null && Enum.TryParse<KeyboardKey>(jumpKeyName, out var parsed) && parsed != KeyboardKey.Null
            ? parsed : KeyboardKey.Null;
        // The window's queue of keys that went down keeps presses that were released before the frame began.
        bool space = false, enter = false, escape = false, jump = false;
        string? first = null;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            first ??= key.ToString();
            space |= key == KeyboardKey.Space;
            enter |= key is KeyboardKey.Enter or KeyboardKey.KpEnter;
            escape |= key == KeyboardKey.Escape;
            jump |= key == jumpKey;
        }
        var held = ReadHeld();
        var jumpHeld = jumpKey != KeyboardKey.Null && Raylib.IsKeyDown(jumpKey);
        return held with
        {
            SpaceTapped = space && !held.SpaceHeld,
            EnterTapped = enter && !held.EnterHeld && !held.KeypadEnterHeld,
            EscapePressed = held.EscapePressed || escape,
            JumpKeyHeld = jumpHeld,
            JumpKeyTapped = jump && !jumpHeld,
            KeyNamePressed = first,
        };
    }

    private static RawInput ReadHeld() => new()
    {
        MousePosition = Raylib.GetMousePosition(),
        MouseLeftHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
        SpaceHeld = Raylib.IsKeyDown(KeyboardKey.Space),
        EnterHeld = Raylib.IsKeyDown(KeyboardKey.Enter),
        KeypadEnterHeld = Raylib.IsKeyDown(KeyboardKey.KpEnter),
        AltHeld = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt),
        GamepadAHeld = PadHeld(GamepadButton.RightFaceDown),
        EscapeHeld = Raylib.IsKeyDown(KeyboardKey.Escape),
        EscapePressed = Raylib.IsKeyPressed(KeyboardKey.Escape),
        LeftHeld = Raylib.IsKeyDown(KeyboardKey.Left),
        RightHeld = Raylib.IsKeyDown(KeyboardKey.Right),
        UpHeld = Raylib.IsKeyDown(KeyboardKey.Up),
        DownHeld = Raylib.IsKeyDown(KeyboardKey.Down),
        TabHeld = Raylib.IsKeyDown(KeyboardKey.Tab),
        ShiftHeld = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift),
        PadUpHeld = PadHeld(GamepadButton.LeftFaceUp),
        PadDownHeld = PadHeld(GamepadButton.LeftFaceDown),
        PadLeftHeld = PadHeld(GamepadButton.LeftFaceLeft),
        PadRightHeld = PadHeld(GamepadButton.LeftFaceRight),
        GamepadBPressed = Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceRight),
    };

    private static bool PadHeld(GamepadButton button) => Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonDown(0, button);
}
