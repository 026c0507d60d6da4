using System.Text.Json.Serialization;

namespace Somersault.Game.Play;

/// <summary>
/// One scripted jump as it ended: which stage, level, stance (and, on a full-stage run, which spawn point),
/// the flips and tucks, how it landed, the zone it hit, its points, whether the level's special challenge was
/// won, how high (hips above their standing height, metres) and how long (seconds) it flew, and where the feet came
/// down: metres from the take-off spot along the rig's facing, negative behind it (where a backflip lands).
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

    [JsonIgnore]
    public bool IsClean => Landing == Clean;
}
