using System.Globalization;

namespace Somersault.Game.Play;

/// <summary>
/// A scripted press sequence such as "0.50:down,0.90:up": seconds on the physics clock, then the press going
/// down or up. A full-stage run takes one segment per jump, separated by ';', each timed from its rig's spawn;
/// the last segment repeats for the remaining jumps.
/// </summary>
public sealed class InputScript
{
    private readonly IReadOnlyList<IReadOnlyList<PressEvent>> _segments;

    private InputScript(IReadOnlyList<IReadOnlyList<PressEvent>> segments) => _segments = segments;

    public int SegmentCount => _segments.Count;

    /// <summary>The presses of the given jump (0 for the first).</summary>
    public IReadOnlyList<PressEvent> ForJump(int jump) => _segments[Math.Min(jump, _segments.Count - 1)];

    public override string ToString() => string.Join(";", _segments.Select(s => string.Join(",", s)));

    /// <summary>Reads a script; a malformed one throws <see cref="FormatException"/> with a message for the player.</summary>
    public static InputScript Parse(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new FormatException("The input script is empty; write presses like \"0.50:down,0.90:up\".");
        var segments = new List<IReadOnlyList<PressEvent>>();
        foreach (var segment in text.Split(';'))
        {
            var events = new List<PressEvent>();
            var held = false;
            foreach (var item in segment.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                var press = ParseEvent(item);
                if (events.Count > 0 && press.Seconds < events[^1].Seconds)
                    throw new FormatException($"\"{item}\" comes before the press ahead of it; times must not go back.");
                if (press.Down == held)
                    throw new FormatException($"\"{item}\": the press is already {(held ? "down" : "up")}; downs and ups must alternate, starting with down.");
                held = press.Down;
                events.Add(press);
            }
            segments.Add(events);
        }
        return new InputScript(segments);
    }

    private static PressEvent ParseEvent(string item)
    {
        var parts = item.Split(':');
        if (parts.Length != 2) throw new FormatException($"\"{item}\" is not a press; write seconds:down or seconds:up.");
        if (!float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !float.IsFinite(seconds) || seconds < 0f)
            throw new FormatException($"\"{parts[0]}\" in \"{item}\" is not a time in seconds (0 or more).");
        return parts[1].Trim().ToLowerInvariant() switch
        {
            "down" => new PressEvent(seconds, true),
            "up" => new PressEvent(seconds, false),
            _ => throw new FormatException($"\"{parts[1]}\" in \"{item}\" is neither down nor up."),
        };
    }
}
