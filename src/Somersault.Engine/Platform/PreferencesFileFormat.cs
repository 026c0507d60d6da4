using System.Globalization;
using System.Text;

namespace Somersault.Engine.Platform;

/// <summary>
/// The preferences file: UTF-8 text, one record per line, fields separated by tabs and the last field a
/// checksum of the rest of the line, so damage costs only the lines it touches. With tabs shown as \t:
/// <code>
/// somersault-preferences\t1\t{sum}
/// i\t{key}\t42\t{sum}
/// s\t{key}\t{text}\t{sum}
/// end\t{record count}\t{sum}
/// </code>
/// Keys and texts are escaped by <see cref="PreferencesEscaping"/>; the end line counts the records so a
/// file cut short at a line boundary is still noticed.
/// </summary>
internal static class PreferencesFileFormat
{
    private const string HeaderTag = "somersault-preferences";
    private const string Version = "1";
    private const string IntegerTag = "i";
    private const string TextTag = "s";
    private const string EndTag = "end";
    private const int ChecksumLength = 8;

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var stream = new MemoryStream();
        WriteLine(stream, $"{HeaderTag}\t{Version}");
        // Sorted so that unchanged preferences give an unchanged file.
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            var escapedKey = PreferencesEscaping.Escape(key);
            WriteLine(stream, value.Text is { } text
                ? $"{TextTag}\t{escapedKey}\t{PreferencesEscaping.Escape(text)}"
                : $"{IntegerTag}\t{escapedKey}\t{value.Integer.ToString(CultureInfo.InvariantCulture)}");
        }
        WriteLine(stream, $"{EndTag}\t{values.Count.ToString(CultureInfo.InvariantCulture)}");
        return stream.ToArray();
    }

    public static PreferencesFileContent Read(ReadOnlySpan<byte> bytes)
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var skipped = 0;
        var records = 0;
        var hasHeader = false;
        int? declaredRecords = null;
        // An editor may add a byte-order mark and turn line ends into CRLF; the writer never puts a raw
        // carriage return in a line (it escapes them), so both are read as what they are.
        if (bytes.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        while (!bytes.IsEmpty)
        {
            var end = bytes.IndexOf((byte)'\n');
            var line = end < 0 ? bytes : bytes[..end];
            bytes = end < 0 ? [] : bytes[(end + 1)..];
            if (line.EndsWith((byte)'\r')) line = line[..^1];
            if (!TryReadFields(line, out var fields))
            {
                skipped++;
                continue;
            }
            switch (fields)
            {
                case [HeaderTag, Version]:
                    hasHeader = true;
                    break;
                case [HeaderTag, var version]:
                    return new PreferencesFileContent([], skipped, IsComplete: false, UnsupportedVersion: version);
                case [IntegerTag, var key, var number]
                    when PreferencesEscaping.TryUnescape(key, out var integerKey) && TryParseInteger(number, out var integer):
                    values[integerKey] = PreferenceValue.Of(integer);
                    records++;
                    break;
                case [TextTag, var key, var escapedText]
                    when PreferencesEscaping.TryUnescape(key, out var textKey)
                         && PreferencesEscaping.TryUnescape(escapedText, out var text):
                    values[textKey] = PreferenceValue.Of(text);
                    records++;
                    break;
                case [EndTag, var count] when TryParseInteger(count, out var declared):
                    declaredRecords = declared;
                    break;
                default:
                    skipped++;
                    break;
            }
        }
        var isComplete = hasHeader && skipped == 0 && declaredRecords == records;
        return new PreferencesFileContent(values, skipped, isComplete, UnsupportedVersion: null);
    }

    private static void WriteLine(MemoryStream stream, string fields)
    {
        var bytes = Encoding.UTF8.GetBytes(fields);
        stream.Write(bytes);
        stream.WriteByte((byte)'\t');
        stream.Write(Encoding.ASCII.GetBytes(Checksum(bytes).ToString("x8", CultureInfo.InvariantCulture)));
        stream.WriteByte((byte)'\n');
    }

    private static bool TryReadFields(ReadOnlySpan<byte> line, out string[] fields)
    {
        fields = [];
        var lastTab = line.LastIndexOf((byte)'\t');
        if (lastTab < 0 || line.Length - lastTab - 1 != ChecksumLength) return false;
        var body = line[..lastTab];
        if (!uint.TryParse(line[(lastTab + 1)..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var sum)
            || sum != Checksum(body))
        {
            return false;
        }
        try
        {
            fields = _strictUtf8.GetString(body).Split('\t');
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    private static bool TryParseInteger(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    // FNV-1a: tiny and plenty to tell a damaged line from an intact one.
    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 2166136261u;
        foreach (var b in bytes)
        {
            hash = (hash ^ b) * 16777619u;
        }
        return hash;
    }
}
