using Somersault.Engine;
using Somersault.Engine.Timing;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Play;

/// <summary>
/// Plays a press script into a running world, frame by frame, for automated runs of the game in its window
/// (pictures of a jump or a whole stage). As in a headless run, each rig plays the script's next part, timed
/// from the frame it first shows up.
/// </summary>
public sealed class PressPlayback(InputScript script)
{
    private PlayerBF? _rig;
    private long _firstFrame;
    private int _jump = -1;
    private int _next;

    /// <summary>Presses the button down or up for every press of the current rig that is due before this frame.</summary>
    public void Apply(World world)
    {
        Follow(world);
        if (_rig is null) return;
        var presses = script.ForJump(_jump);
        var now = (world.Time.FrameCount - _firstFrame) * GameTime.FixedStep + 1e-5f;
        for (; _next < presses.Count && presses[_next].Seconds <= now; _next++) world.Input.SetPress(presses[_next].Down);
    }

    private void Follow(World world)
    {
        if (_rig is { IsDestroyed: false }) return;
        var rig = world.Find("Player")?.GetComponent<PlayerBF>();
        if (rig is null || rig == _rig) return;
        // a press the last rig's part left down must not carry over into the new rig's squat
        world.Input.SetPress(false);
        _rig = rig;
        _firstFrame = world.Time.FrameCount;
        _jump++;
        _next = 0;
    }
}
