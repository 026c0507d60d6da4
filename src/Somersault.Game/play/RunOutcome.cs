namespace Somersault.Game.Play;

/// <summary>
/// The end of a scripted full-stage run: its booked total and its three stage-wide challenges as the run left them,
/// then what the recorded result left in the store (see <see cref="RecordedResult"/>; null when the run did not end).
/// </summary>
public sealed record RunOutcome(int Stage, int Level, int Stance, int Jumps, int Total, bool[] Specials, bool Completed)
{
    public int? Medal { get; init; }

    /// <summary>Which of the three stage-wide challenges the store holds, won by this run or before.</summary>
    public bool[]? SpecialWon { get; init; }

    public int? CoinsPaid { get; init; }

    public string[]? Unlocked { get; init; }

    internal RunOutcome With(RecordedResult result) =>
        this with { Medal = result.Medal, SpecialWon = result.SpecialWon, CoinsPaid = result.CoinsPaid, Unlocked = result.Unlocked };
}
