using Somersault.Engine;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;

namespace Somersault.Game.Play;

/// <summary>
/// Plays a press script into a running world, frame by frame, for automated runs of the game in its window
/// (pictures of a jump or a whole stage). As in a headless run, each rig plays the script's next part, timed
/// from the frame it first shows up. Given retries, it presses the result's retry button once the result has
/// stood <see cref="ResultSeconds"/>, so one run plays the level several times (a retry's frames, measured).
/// </summary>
public sealed class PressPlayback(InputScript script, int retries = 0)
{
    /// <summary>Long enough for the result's board, buttons and coin awards to settle.</summary>
    public const float ResultSeconds = 4f;

    private PlayerBF? _rig;
    private long _firstFrame;
    private int _jump = -1;
    private int _next;
    private int _retriesLeft = retries;
    private ResultScreen? _result;
    private Button? _retry;
    private long _resultFrame = -1;

    /// <summary>Presses the button down or up for every press of the current rig that is due before this frame.</summary>
    public void Apply(World world)
    {
        Follow(world);
        if (_retriesLeft > 0) RetryWhenShown(world);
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
        if (_retriesLeft > 0) FindRetry(world);
    }

    // Looked up once per rig, in the frame it spawns, so that waiting for the result walks no tree.
    private void FindRetry(World world)
    {
        _result = world.FindObjectOfType<ResultScreen>();
        _retry = null;
        _resultFrame = -1;
        if (_result is null) return;
        var buttons = _result.afterButtons.GetComponentsInChildren<Button>();
        foreach (var button in buttons)
        {
            if (button.GameObject.Name == "Retry") _retry = button;
        }
    }

    private void RetryWhenShown(World world)
    {
        if (_result is not { IsDestroyed: false, completedChallenge: true } || _retry is not { IsDestroyed: false } retry) return;
        if (_resultFrame < 0) _resultFrame = world.Time.FrameCount;
        if ((world.Time.FrameCount - _resultFrame) * GameTime.FixedStep < ResultSeconds) return;
        _retriesLeft--;
        _result = null;
        retry.Click();
    }
}
