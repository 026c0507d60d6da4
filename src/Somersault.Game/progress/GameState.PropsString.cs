using System.Globalization;
using System.Text;

namespace Somersault.Game.Progress;

// The PropsString: one "key=value" line per entry, each ended by a line feed, in the map's order.
public sealed partial class GameState
{
    private const char LineEnd = '\n';
    private const char Separator = '=';

    /// <summary>Whether <paramref name="text"/> is the map's text exactly, told without building that text.</summary>
    internal static bool WrittenAs(OrderedDictionary<string, int> dict, string text)
    {
        var rest = text.AsSpan();
        foreach (var (key, value) in dict)
        {
            if (!TakeLine(ref rest, key, value)) return false;
        }
        return rest.IsEmpty;
    }

    /// <summary>Whether <paramref name="text"/> is the set's text exactly (each member with the value 1).</summary>
    internal static bool WrittenAs(HashSet<string> set, string text)
    {
        var rest = text.AsSpan();
        foreach (var member in set)
        {
            if (!TakeLine(ref rest, member, 1)) return false;
        }
        return rest.IsEmpty;
    }

    private static bool TakeLine(ref ReadOnlySpan<char> rest, string key, int value)
    {
        Span<char> digits = stackalloc char[16];
        value.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        var line = key.Length + 1 + length + 1;
        if (rest.Length < line || !rest.StartsWith(key, StringComparison.Ordinal) || rest[key.Length] != Separator
            || !rest.Slice(key.Length + 1, length).SequenceEqual(digits[..length]) || rest[line - 1] != LineEnd) return false;
        rest = rest[line..];
        return true;
    }

    public static string DictToPropsString(IReadOnlyDictionary<string, int> dict)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in dict)
        {
            text.Append(key).Append(Separator).Append(value.ToString(CultureInfo.InvariantCulture)).Append(LineEnd);
        }
        return text.ToString();
    }

    /// <summary>
    /// Reads whatever a save holds without failing: lines that are not exactly one key and one value are
    /// skipped, the first line of a key wins, and a value that does not read as a number becomes 0.
    /// </summary>
    public static OrderedDictionary<string, int> PropsStringToDict(string? str)
    {
        var dict = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(str)) return dict;

        foreach (var line in str.Split(LineEnd))
        {
            var parts = line.Split(Separator);
            if (parts.Length != 2) continue;
            var value = int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
                ? number
                : 0;
            dict.TryAdd(parts[0], value);
        }
        return dict;
    }

    /// <summary>Writes a set as a map that gives every member the value 1.</summary>
    public static string SetToPropsString(IEnumerable<string> set)
    {
        var dict = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var member in set) dict.TryAdd(member, 1);
        return DictToPropsString(dict);
    }

    /// <summary>The keys of the map; their values are ignored, so a line 4=0 still holds 4.</summary>
    public static HashSet<string> PropsStringToSet(string? str) =>
        new(PropsStringToDict(str).Keys, StringComparer.Ordinal);
}
