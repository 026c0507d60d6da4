namespace Somersault.Game.Gameplay;

/// <summary>One finished jump as the result screens tell it: why it crashed (none for a clean landing) and its points.</summary>
public sealed record JumpSummary(CrashReason Why, ScoreBreakdown Breakdown);
