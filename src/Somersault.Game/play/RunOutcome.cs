namespace Somersault.Game.Play;

/// <summary>The end of a scripted full-stage run: its booked total and its three stage-wide challenges.</summary>
public sealed record RunOutcome(int Stage, int Level, int Stance, int Jumps, int Total, bool[] Specials, bool Completed);
