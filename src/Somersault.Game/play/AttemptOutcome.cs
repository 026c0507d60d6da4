using System.Text.Json.Serialization;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Play;

/// <summary>
/// One scripted jump as it ended: which stage, level, stance (and, on a full-stage run, which spawn point),
/// the flips and tucks, how it landed, the zone it hit, its points, whether the level's special challenge was
/// won, how high (hips above their standing height, metres) and how long (seconds) it flew, and where the feet came
/// down: metres from the take-off spot along the rig's facing, negative behind it (where a backflip lands).
/// On levels 1 to 6 it also tells what the recorded result left in the store (see <see cref="RecordedResult"/>).
/// </summary>
public sealed record AttemptOutcome(
    int Stage,
    int Level,
    int Stance,
    int? Spawn,
    int Flips,
    int Tucks,
    string Landing,
    int? Zone,
    int Score,
    bool? Special,
    double Apex,
    double AirTime,
    double? Travel)
{
    public const string Clean = "clean";
    public const string Crash = "crash";

    /// <summary>No landing was judged before the time ran out.</summary>
    public const string Unfinished = "unfinished";

    /// <summary>Why the jump crashed, as the player reads it beside the result; empty for a clean landing.</summary>
    public string Why { get; init; } = "";

    /// <summary>Where the jump's points came from, as the result shows it; null for a jump that never ended.</summary>
    public ScoreBreakdown? Breakdown { get; init; }

    /// <summary>The best medal the level holds once the result is recorded; null when no result was recorded for this jump.</summary>
    public int? Medal { get; init; }

    /// <summary>The store holds the level's special challenge, won by this jump or before.</summary>
    public bool? SpecialWon { get; init; }

    public int? CoinsPaid { get; init; }

    /// <summary>The levels the result opened, as "stage-level".</summary>
    public string[]? Unlocked { get; init; }

    [JsonIgnore]
    public bool IsClean => Landing == Clean;

    internal AttemptOutcome With(RecordedResult result) =>
        this with { Medal = result.Medal, SpecialWon = result.SpecialWon[0], CoinsPaid = result.CoinsPaid, Unlocked = result.Unlocked };
}
