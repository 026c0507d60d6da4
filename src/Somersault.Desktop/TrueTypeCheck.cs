using System.Buffers.Binary;
using System.Text;

namespace Somersault.Desktop;

/// <summary>
/// Looks a TrueType file over before it reaches the native font loader, which trusts every offset it reads and
/// crashes the game on a cut or damaged file: the table directory, every table inside the file and matching its
/// checksum, the tables the loader needs, and the glyph index pointing inside the glyph data.
/// </summary>
internal static class TrueTypeCheck
{
    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueTypeVersion = 0x74727565; // 'true'
    private const int DirectoryHeaderLength = 12;
    private const int TableRecordLength = 16;
    private const int MostTables = 64;
    private const int HeadChecksumAdjustment = 8;

    private static readonly string[] Required = ["cmap", "glyf", "head", "hhea", "hmtx", "loca", "maxp"];

    /// <summary>Null when the file can be handed to the loader, otherwise what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (file.Length < DirectoryHeaderLength) return $"it is {file.Length} bytes long, too short for a font";
        var version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version is not (TrueTypeVersion or AppleTrueTypeVersion)) return $"it does not start as a TrueType font (0x{version:x8})";
        int count = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (count is 0 or > MostTables) return $"its table directory claims {count} tables";
        if (DirectoryHeaderLength + count * TableRecordLength > file.Length) return "its table directory is cut short";

        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = file.Slice(DirectoryHeaderLength + i * TableRecordLength, TableRecordLength);
            var tag = Encoding.Latin1.GetString(record[..4]);
            var checksum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var offset = (long)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (long)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > file.Length) return $"its '{tag}' table reaches past the end of the file";
            var table = file.Slice((int)offset, (int)length);
            if (Checksum(table, tag == "head") != checksum) return $"its '{tag}' table does not match its checksum";
            tables[tag] = ((int)offset, (int)length);
        }
        if (Required.FirstOrDefault(tag => !tables.ContainsKey(tag)) is { } missing) return $"it has no '{missing}' table";
        return GlyphIndexProblem(file, tables);
    }

    // The glyph index (loca) must point inside the glyph data for every glyph the font claims.
    private static string? GlyphIndexProblem(ReadOnlySpan<byte> file, Dictionary<string, (int Offset, int Length)> tables)
    {
        var head = Table(file, tables["head"]);
        var maxp = Table(file, tables["maxp"]);
        var hhea = Table(file, tables["hhea"]);
        if (head.Length < 54 || maxp.Length < 6 || hhea.Length < 36) return "its 'head', 'maxp' or 'hhea' table is too short";
        int longOffsets = BinaryPrimitives.ReadInt16BigEndian(head[50..]);
        if (longOffsets is not (0 or 1)) return $"its glyph index format is {longOffsets}";
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        int metrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        if (metrics == 0 || metrics > glyphs || tables["hmtx"].Length < metrics * 4) return "its glyph metrics do not fit its glyph count";
        var loca = Table(file, tables["loca"]);
        var entry = longOffsets == 1 ? 4 : 2;
        if (loca.Length < (glyphs + 1) * entry) return "its glyph index is shorter than its glyph count";
        var glyphData = tables["glyf"].Length;
        long previous = 0;
        for (var g = 0; g <= glyphs; g++)
        {
            long at = longOffsets == 1
                ? BinaryPrimitives.ReadUInt32BigEndian(loca[(g * 4)..])
                : BinaryPrimitives.ReadUInt16BigEndian(loca[(g * 2)..]) * 2L;
            if (at < previous || at > glyphData) return $"its glyph index points outside the glyph data at glyph {g}";
            previous = at;
        }
        return null;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> file, (int Offset, int Length) table) => file.Slice(table.Offset, table.Length);

    // The sum of the table as big-endian 32-bit words, zero-padded; the head's own checksum field counts as zero.
    private static uint Checksum(ReadOnlySpan<byte> table, bool isHead)
    {
        var sum = 0u;
        for (var i = 0; i < table.Length; i += 4)
        {
            var word = 0u;
            for (var b = 0; b < 4; b++)
            {
                var at = i + b;
                var value = at < table.Length && !(isHead && at >= HeadChecksumAdjustment && at < HeadChecksumAdjustment + 4) ? table[at] : (byte)0;
                word = (word << 8) | value;
            }
            sum += word;
        }
        return sum;
    }
}
