using Somersault.Engine.Scene;

namespace Somersault.Game.Tutorial;

/// <summary>
/// The jump button's one press, from the pointer on the button or anywhere in the play area that no other
/// control takes, and from Space, Enter or a gamepad's A: the lesson hears a press when the first of them goes
/// down and a release when the last comes up. It listens only while the button is shown, so a hidden button
/// ignores the keys too, and not while the level is paused.
/// </summary>
public sealed class JumpPress : Component
{
    public Tutorial1 lesson = null!;

    /// <summary>The scene's pause; while it is open nothing presses.</summary>
    public LevelFlow.PausePanel? pause;

    private bool _pointer;
    private bool _key;

    // the pointer went down in the play area rather than on the button
    private bool _playArea;

    private bool Held => _pointer || _key;

    public void PointerDown() => Hold(ref _pointer, true);

    public void PointerUp() => Hold(ref _pointer, false);

    protected override void Update()
    {
        var input = World.Input;
        var paused = pause is { IsOpen: true };
        if (input.PressDown && !paused) Hold(ref _key, true);
        if (input.PressUp) Hold(ref _key, false);
        if (input.PointerDown && !paused && !World.Pointer.PressTakenByUI)
        {
            _playArea = true;
            Hold(ref _pointer, true);
        }
        if (input.PointerUp && _playArea)
        {
            _playArea = false;
            Hold(ref _pointer, false);
        }
    }

    // a press that began before the button was shown is not one of its presses
    protected override void OnDisable() => _pointer = _key = _playArea = false;

    private void Hold(ref bool source, bool held)
    {
        var was = Held;
        source = held;
        if (!was && Held) lesson.JumpButtonDown();
        else if (was && !Held) lesson.JumpButtonUp();
    }
}
