namespace Somersault.Game.Economy;

/// <summary>
/// The prize wheel's rules: the random ranges of a spin, its braking per frame (not per second) and the
/// segment that the disc's final angle points at.
/// </summary>
public static class WheelSpin
{
    public const int SegmentCount = 7;

    public const float MinStartSpeed = 16f;
    public const float MaxStartSpeed = 24f;
    public const float MinFirstStop = 5f;
    public const float MaxFirstStop = 11f;
    public const float MinSecondStop = 1.2f;
    public const float MaxSecondStop = 2.8f;

    public const float FastBraking = 0.06f;
    public const float SlowBraking = 0.03f;
    public const float GentleReturn = 0.022f;

    /// <summary>Lower bounds (exclusive) of segments 0 to 5 in disc degrees; anything lower is segment 6.</summary>
    private static readonly float[] SegmentFloors = [308.6f, 257.1f, 205.7f, 154.3f, 102.9f, 51.4f];

    /// <summary>The speed of the next frame: braking halves below the first stop and turns gentle below the second.</summary>
    public static float Brake(float speed, float firstStop, float secondStop)
    {
        var next = speed - (speed < firstStop ? SlowBraking : FastBraking);
        return next < secondStop ? next + GentleReturn : next;
    }

    /// <summary>The winning segment for a disc angle of 0 to 360 degrees.</summary>
    public static int SegmentOf(float discDegrees)
    {
        for (var segment = 0; segment < SegmentFloors.Length; segment++)
        {
            if (discDegrees > SegmentFloors[segment]) return segment;
        }
        return SegmentCount - 1;
    }
}
