using Somersault.Game.Gameplay;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The level scene controller's press forwarding: the press button over the play area, and Space, Enter or a
/// gamepad's A, raise the rig's queued press and release; the rig takes them at its next physics step.
/// </summary>
public sealed partial class Main
{
    /// <summary>While set, the press button does nothing.</summary>
    public bool gameplayPaused;

    protected override void Awake() => singleton = this;

    protected override void Update()
    {
        var input = World.Input;
        if (input.PressDown) PressDown();
        if (input.PressUp) PressUp();
    }

    public void PressDown()
    {
        if (!gameplayPaused && Rig() is { } rig) rig.handleMouseDown = true;
    }

    public void PressUp()
    {
        if (!gameplayPaused && Rig() is { } rig) rig.handleMouseUp = true;
    }

    private PlayerBF? Rig() => World.Find("Player")?.GetComponent<PlayerBF>();
}
