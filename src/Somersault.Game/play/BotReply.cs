using System.Text.Json;

namespace Somersault.Game.Play;

/// <summary>
/// What a pool's worker sends back for one attempt, as JSON: the two copies of the game in one process share no game
/// types, only text. Either the report and the physics faults of the run, or why the attempt could not be played.
/// </summary>
public sealed record BotReply(List<AttemptOutcome>? Jumps, RunOutcome? Run, int PhysicsFaults, string? Error)
{
    public static BotReply Of(AttemptReport report, int physicsFaults) => new([.. report.Jumps], report.Run, physicsFaults, null);

    public string ToJson() => JsonSerializer.Serialize(this, AttemptReport.Json);

    public static BotReply FromJson(string json) =>
        JsonSerializer.Deserialize<BotReply>(json, AttemptReport.Json) ?? throw new FormatException("A bot worker sent back nothing.");

    /// <summary>The report, or the worker's reason as the exception the attempt threw.</summary>
    public AttemptReport ToReport() =>
        Error is null && Jumps is not null ? new AttemptReport(Jumps, Run) : throw new InvalidOperationException(Error ?? "A bot worker sent back no jumps.");
}
