namespace Somersault.Game.Play;

/// <summary>One jump of a sweep: its squat hold, tuck delay after the release, tuck length (seconds), and how it went.</summary>
public sealed record SweepResult(float Hold, float TuckDelay, float TuckLength, AttemptOutcome Outcome);
