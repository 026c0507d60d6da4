namespace Somersault.KillLoop;

/// <summary>What a kill loop did: how many kills, how many landed inside a run of saves, and every fault found.</summary>
public sealed record KillLoopResult(string Name, int Kills, int KillsDuringSaves, int AcknowledgedSaves, TimeSpan Duration, IReadOnlyList<string> Failures)
{
    public string Summary =>
        (Kills > 0
            ? $"{Name}: {Kills} kills ({KillsDuringSaves} while saving), {AcknowledgedSaves} acknowledged saves, {Duration.TotalSeconds:0} s: "
            : $"{Name}: {AcknowledgedSaves} runs, {Duration.TotalSeconds:0} s: ")
        + (Failures.Count == 0 ? "every acknowledged save kept, every store whole." : $"{Failures.Count} FAULTS, first: {Failures[0]}");
}
