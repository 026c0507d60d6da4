/*
 * Describes the devices of a frame as a short string, turns it into a RawInput, applies it with
 * InputMapper.Apply and checks the InputState the game would read. The table covers single frames,
 * each from a fresh InputState. Releasing needs two frames, so it has a test of its own with
 * BeginFrame between the two calls.
 */
using System.Numerics;
using Somersault.Engine.Input;

namespace Somersault.Desktop.Tests;

public class InputMapperTests
{
    // The devices held this frame, by name; "escape!" is Escape going down this frame, "space~" a tap of
    // Space that went down and up between two frames.
    private static RawInput Raw(string held)
    {
        // Names are matched whole, so "space~" does not also count as "space"; order and repeats
        // make no difference, and a name not listed below sets nothing.
        var names = held.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        // "escape!" sets both the held and the pressed flag, but "pad-b!" only the pressed one.
        // "jump" also supplies the key name "J", which "jump~" leaves null.
        return new RawInput
        {
            MouseLeftHeld = names.Contains("mouse"),
            MousePosition = new Vector2(12, 34),
            SpaceHeld = names.Contains("space"),
            EnterHeld = names.Contains("enter"),
            KeypadEnterHeld = names.Contains("keypad-enter"),
            AltHeld = names.Contains("alt"),
            GamepadAHeld = names.Contains("pad-a"),
            EscapeHeld = names.Contains("escape") || names.Contains("escape!"),
            EscapePressed = names.Contains("escape!"),
            LeftHeld = names.Contains("left"),
            RightHeld = names.Contains("right"),
            UpHeld = names.Contains("up"),
            DownHeld = names.Contains("down"),
            TabHeld = names.Contains("tab"),
            ShiftHeld = names.Contains("shift"),
            PadUpHeld = names.Contains("pad-up"),
            PadDownHeld = names.Contains("pad-down"),
            PadLeftHeld = names.Contains("pad-left"),
            PadRightHeld = names.Contains("pad-right"),
            SpaceTapped = names.Contains("space~"),
            EnterTapped = names.Contains("enter~"),
            JumpKeyHeld = names.Contains("jump"),
            JumpKeyTapped = names.Contains("jump~"),
            GamepadBPressed = names.Contains("pad-b!"),
            MouseTapped = names.Contains("mouse~"),
            KeyNamePressed = names.Contains("jump") ? "J" : null,
        };
    }

    /// <summary>
    /// The rows pin down a few rules. Mouse and press are separate: "mouse" moves only the pointer
    /// flags. Alt suppresses Enter and Tab, held or tapped in Enter's case, but not Space. A tap
    /// alone gives down and up in one frame with nothing held, yet "pad-a space~" gives no up,
    /// because the pad still holds the press. The empty row shows that the pointer position passes
    /// through with nothing held.
    /// </summary>
    public static TheoryData<string, Func<InputState, bool>> Cases => new()
    {
        { "", s => !s.PressHeld && !s.PointerHeld && !s.BackPressed && s.PointerPosition == new Vector2(12, 34) },
        { "mouse", s => s is { PointerHeld: true, PointerDown: true, PressHeld: false } },
        { "space", s => s.PressDown && s.IsKeyHeld(Key.Space) },
        { "enter", s => s.PressDown && s.IsKeyHeld(Key.Enter) },
        { "keypad-enter", s => s.PressDown && s.IsKeyHeld(Key.Enter) },
        { "alt enter", s => !s.PressHeld && !s.IsKeyHeld(Key.Enter) }, // the full-screen toggle
        { "alt space", s => s.PressHeld },
        { "pad-a", s => s.PressDown && !s.IsKeyHeld(Key.Space) },
        { "escape!", s => s.BackPressed && s.IsKeyHeld(Key.Escape) && !s.PressHeld },
        { "escape", s => !s.BackPressed && s.IsKeyHeld(Key.Escape) },
        { "left up", s => s.WasKeyPressed(Key.Left) && s.IsKeyHeld(Key.Up) && !s.IsKeyHeld(Key.Right) && !s.IsKeyHeld(Key.Down) },
        { "right down", s => s.IsKeyHeld(Key.Right) && s.IsKeyHeld(Key.Down) && !s.IsKeyHeld(Key.Left) },
        { "shift tab", s => s.WasKeyPressed(Key.Tab) && s.IsKeyHeld(Key.Shift) && !s.PressHeld },
        { "tab", s => s.WasKeyPressed(Key.Tab) && !s.IsKeyHeld(Key.Shift) },
        { "alt tab", s => !s.IsKeyHeld(Key.Tab) }, // the window switcher
        { "pad-up pad-left", s => s.WasKeyPressed(Key.Up) && s.WasKeyPressed(Key.Left) && !s.IsKeyHeld(Key.Down) && !s.PressHeld },
        { "space~", s => s is { PressDown: true, PressUp: true, PressHeld: false } && s.WasKeyPressed(Key.Space) && !s.IsKeyHeld(Key.Space) },
        { "enter~", s => s is { PressDown: true, PressUp: true, PressHeld: false } && s.WasKeyPressed(Key.Enter) },
        { "alt enter~", s => !s.PressDown && !s.WasKeyPressed(Key.Enter) },
        { "pad-a space~", s => s is { PressDown: true, PressUp: false, PressHeld: true } },
        { "jump", s => s.PressDown && s.PressHeld && !s.IsKeyHeld(Key.Space) && s.KeyNamePressed == "J" },
        { "mouse~", s => s is { PointerDown: true, PointerUp: true, PointerHeld: false } },
        { "jump~", s => s is { PressDown: true, PressUp: true, PressHeld: false } },
        { "pad-b!", s => s.BackPressed && !s.PressHeld },
        { "pad-down pad-right", s => s.WasKeyPressed(Key.Down) && s.WasKeyPressed(Key.Right) && !s.IsKeyHeld(Key.Up) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void MapsTheDevicesToTheGamesInput(string held, Func<InputState, bool> expected)
    {
        // Nothing was held before in a new state, so whatever a row holds also counts as newly
        // pressed; that is why rows can expect PressDown and WasKeyPressed from held devices.
        var input = new InputState();

        InputMapper.Apply(input, Raw(held));

        // The predicate cannot say which part of it failed, so the message at least names the row.
        Assert.True(expected(input), $"held: '{held}'");
    }

    [Fact]
    public void LettingGoEndsThePress()
    {
        var input = new InputState();
        // The first frame puts down a key and the mouse button, so that both the press and the
        // pointer have something to release.
        InputMapper.Apply(input, Raw("space mouse"));
        // Separates the frames: the release is expected in the frame after the press, not in the
        // same one.
        input.BeginFrame();

        InputMapper.Apply(input, Raw(""));

        // Letting go must show as an up edge in this frame as well as clearing the held flags.
        Assert.True(input is { PressUp: true, PressHeld: false, PointerUp: true, PointerHeld: false });
        Assert.False(input.IsKeyHeld(Key.Space));
    }
}
