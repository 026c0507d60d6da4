namespace Somersault.Desktop;

/// <summary>
/// Finds the clicks that the button's state, read once a frame, never showed: a press and a release heard
/// between frames while the state stayed up. The state lags the raw events by up to a frame, so a press and
/// release count as a tap only once they have waited a frame without the state explaining them.
/// </summary>
internal sealed class MouseTaps
{
    // a few clicks of backlog at most: raw events from elsewhere must not pile up
    private const int MostWaiting = 4;

    private int _presses;
    private int _releases;
    private int _agedPresses;
    private int _agedReleases;
    private bool _wasHeld;

    /// <summary>True when this frame should see a press and a release the state missed.</summary>
    public bool Next(int rawPresses, int rawReleases, bool held)
    {
        _presses = Math.Min(MostWaiting, _presses + rawPresses);
        _releases = Math.Min(MostWaiting, _releases + rawReleases);
        // what the state showed accounts for as many raw events
        if (held && !_wasHeld) _presses = Math.Max(0, _presses - 1);
        if (!held && _wasHeld) _releases = Math.Max(0, _releases - 1);
        _wasHeld = held;
        _agedPresses = Math.Min(_agedPresses, _presses);
        _agedReleases = Math.Min(_agedReleases, _releases);

        var tap = !held && _agedPresses > 0 && _agedReleases > 0;
        if (tap)
        {
            _presses--;
            _releases--;
        }
        (_agedPresses, _agedReleases) = (_presses, _releases);
        return tap;
    }

    /// <summary>Forgets what waits, as when the window goes to the background.</summary>
    public void Clear() => _presses = _releases = _agedPresses = _agedReleases = 0;
}
