namespace Somersault.Game.Play;

/// <summary>
/// One jump of a sweep: its squat hold, tuck delay after the release, tuck length (seconds), and how it went; with a
/// sweep that follows figures to rest, what the figure did after its judgement and how often the physics failed.
/// </summary>
public sealed record SweepResult(float Hold, float TuckDelay, float TuckLength, AttemptOutcome Outcome)
{
    public RestReport? Rest { get; init; }

    public int PhysicsFaults { get; init; }
}
