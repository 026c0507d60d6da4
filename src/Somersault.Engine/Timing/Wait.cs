/*
 * Decides when a paused routine may resume: Routine records the clock readings as it advances and
 * passes them to IsDone at each check, so a wait stores no start of its own and one instance can
 * serve several routines.
 */
namespace Somersault.Engine.Timing;

/// <summary>What a routine yields to pause; see <see cref="Routine"/>.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds);
    public static Wait UnscaledSeconds(float seconds) => new WaitUnscaledSeconds(seconds);
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
    public static Wait While(Func<bool> condition) => new WaitUntil(() => !condition());

    /// <summary>Resumes after the next fixed step.</summary>
    public static readonly Wait FixedStep = new WaitFixedStep();

    internal abstract bool IsDone(GameTime time, double startedScaled, double startedUnscaled, long startedFixedStep);
}

internal sealed class WaitSeconds(float seconds) : Wait
{
    /// <summary>
    /// The tolerance absorbs rounding in the summed frame times: 0.5 s begun at 2.0 is done from
    /// 2.499999.
    /// </summary>
    internal override bool IsDone(GameTime time, double startedScaled, double startedUnscaled, long startedFixedStep) =>
        time.Time - startedScaled >= seconds - 1e-6;
}

internal sealed class WaitUnscaledSeconds(float seconds) : Wait
{
    /// <summary>
    /// Goes on at time scale 0, but a frame adds at most GameTime.MaxFrameTime, so a 0.5 s hitch
    /// counts as 0.1 s.
    /// </summary>
    internal override bool IsDone(GameTime time, double startedScaled, double startedUnscaled, long startedFixedStep) =>
        time.UnscaledTime - startedUnscaled >= seconds - 1e-6;
}

internal sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool IsDone(GameTime time, double startedScaled, double startedUnscaled, long startedFixedStep) => condition();
}

internal sealed class WaitFixedStep : Wait
{
    /// <summary>
    /// Counts steps, not time, so at time scale 0 the wait holds.
    /// </summary>
    internal override bool IsDone(GameTime time, double startedScaled, double startedUnscaled, long startedFixedStep) =>
        time.FixedStepCount > startedFixedStep;
}
