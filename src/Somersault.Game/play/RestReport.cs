namespace Somersault.Game.Play;

/// <summary>
/// What a judged figure did after its judgement until it was held still: the fastest any part went (m/s) and which,
/// how long it took to come to rest (null: not within the watch), how far the hips got across the floor (m), how far
/// they slid (m: while the trunk lay on the ground and did not roll over it; a body tumbling or rolling goes further
/// without sliding), how many turns the hips made, how far the lower sole
/// lay below the surface under it at rest (m, negative above), and how far the figure leant from upright, feet to
/// head and hips to head (degrees).
/// </summary>
public sealed record RestReport(
    int Jump,
    string Landing,
    double FastestPart,
    string FastestName,
    double? SecondsToRest,
    double Travel,
    double Slide,
    double Turns,
    double? FootDepth,
    double? Lean,
    double? TrunkLean);
