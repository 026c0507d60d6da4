namespace Somersault.Desktop;

/// <summary>
/// How long each frame ticks: a fixed 1/60 s in automated runs (which never pause); otherwise the measured
/// frame time, nothing while the window is minimised or unfocused, and 0 on the first frame back.
/// </summary>
internal sealed class FrameClock(bool automated)
{
    public const float AutomatedFrameSeconds = 1f / 60f;

    private bool _paused;

    /// <summary>The seconds to tick this frame, or null to leave the world paused.</summary>
    public float? Next(bool windowActive, float measuredSeconds)
    {
        if (automated) return AutomatedFrameSeconds;
        if (!windowActive)
        {
            _paused = true;
            return null;
        }
        if (_paused)
        {
            // The gap is time away from the game; never catch it up.
            _paused = false;
            return 0f;
        }
        return measuredSeconds;
    }
}
