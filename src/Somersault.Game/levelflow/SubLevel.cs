namespace Somersault.Game.LevelFlow;

/// <summary>
/// The single-level run of levels 1 to 6. The medal, the challenge records, the unlock and the result sequence
/// are built by the level flow on top of <see cref="Landed"/>; for now it only reports that the attempt ended.
/// </summary>
public sealed partial class SubLevel
{
    /// <summary>The flip gameplay ended an attempt at levels 1 to 6 (after its challenge flags were raised).</summary>
    public event Action? AttemptEnded;

    /// <summary>Called once the attempt is over; reads <c>Score.score</c> as the attempt's result.</summary>
    public void Landed() => AttemptEnded?.Invoke();
}
