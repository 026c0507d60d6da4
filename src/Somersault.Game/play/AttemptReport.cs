using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;

namespace Somersault.Game.Play;

/// <summary>What a scripted attempt produced: one outcome per jump and, for a full-stage run, the run's total.</summary>
public sealed record AttemptReport(IReadOnlyList<AttemptOutcome> Jumps, RunOutcome? Run)
{
    internal static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        // the reason reads in the player's own words in the line, not as \u escapes
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    /// <summary>The first jump: the whole attempt on levels 1 to 6.</summary>
    public AttemptOutcome First => Jumps[0];

    /// <summary>One JSON line per jump, then the run's line on a full-stage run.</summary>
    public IEnumerable<string> ToJsonLines()
    {
        foreach (var jump in Jumps) yield return JsonSerializer.Serialize(jump, Json);
        if (Run is not null) yield return JsonSerializer.Serialize(Run, Json);
    }
}
