namespace Somersault.Desktop;

/// <summary>
/// Decides which frames are drawn. A calm screen (one that does not move by itself, as the title at rest)
/// that has had no input for a while is drawn a few times a second only; the input is still read every
/// frame, so the first touch brings the full rate back at once. Software GL spends a core or more on every
/// frame it draws, so an idle title would otherwise keep the machine busy for nothing.
/// </summary>
internal sealed class IdleDrawing
{
    public const double CalmAfterSeconds = 2.0;
    public const double CalmFrameSeconds = 0.25;

    private double _lastInput = double.NegativeInfinity;
    private double _lastDrawn = double.NegativeInfinity;

    /// <summary>True when this frame is to be drawn; <paramref name="inputChanged"/> is any change of the devices' state.</summary>
    public bool ShouldDraw(double now, bool inputChanged, bool calmScreen)
    {
        if (inputChanged || double.IsNegativeInfinity(_lastInput)) _lastInput = now;
        var draw = !calmScreen || now - _lastInput < CalmAfterSeconds || now - _lastDrawn >= CalmFrameSeconds;
        if (draw) _lastDrawn = now;
        return draw;
    }
}
