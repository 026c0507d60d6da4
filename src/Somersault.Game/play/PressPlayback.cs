using Somersault.Engine;
using Somersault.Engine.Timing;

namespace Somersault.Game.Play;

/// <summary>
/// Plays a press script into a running world, frame by frame, for automated runs of the game in its window
/// (pictures of a jump). The script's first part is timed from the first frame of the run.
/// </summary>
public sealed class PressPlayback(InputScript script)
{
    private int _next;

    /// <summary>Presses the button down or up for every press that is due before this frame.</summary>
    public void Apply(World world)
    {
        var presses = script.ForJump(0);
        var now = world.Time.FrameCount * GameTime.FixedStep + 1e-5f;
        for (; _next < presses.Count && presses[_next].Seconds <= now; _next++) world.Input.SetPress(presses[_next].Down);
    }
}
