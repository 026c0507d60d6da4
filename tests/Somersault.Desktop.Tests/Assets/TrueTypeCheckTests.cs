/*
 * Checks that TrueTypeCheck.Problem returns null for the shipped font and a fitting reason for
 * each named damage. Damage works on a copy and finds its targets through Record, TableOffset and
 * TableLength, which read the font's own table directory; DamagedFontWindowTests uses it as well.
 * Where damage has to get past the checksum test, the sum is worked out again with Checksum. A
 * property test damages the bytes before the glyph data at random and asks only that the check
 * does not throw.
 */
using System.Buffers.Binary;
using CsCheck;

namespace Somersault.Desktop.Tests.Assets;

/// <summary>The font is looked over before the native loader sees it: the shipped one passes, damaged ones do not.</summary>
public sealed class TrueTypeCheckTests
{
    private static readonly byte[] Shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", UiFont.FontFileName));

    [Fact]
    public void The_shipped_font_passes()
    {
        Assert.Null(TrueTypeCheck.Problem(Shipped));
    }

    public static TheoryData<string, string> Damages => new()
    {
        { "empty", "too short" },
        { "cut to half its length", "reaches past the end" },
        { "cut inside the table directory", "table directory is cut short" },
        { "20,000 random bytes", "does not start as a TrueType font" },
        { "a font collection", "does not start as a TrueType font" },
        { "one byte of a glyph changed", "'glyf' table does not match its checksum" },
        { "a table moved past the end", "reaches past the end" },
        { "no glyph index", "has no 'loca' table" },
        { "a glyph index past the glyph data", "glyph index points outside the glyph data" },
        { "thousands of tables claimed", "claims 65535 tables" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_font_is_refused_with_the_reason(string damage, string reason)
    {
        Assert.Contains(reason, TrueTypeCheck.Problem(Damage(Shipped, damage)));
    }

    [Fact]
    public void No_damage_to_the_directory_or_the_tables_it_reads_makes_the_check_throw()
    {
        // Everything before the glyph data: the directory, head, hhea, maxp, hmtx, cmap and loca, the bytes the
        // check itself reads. Checksums are made to match again, so the damage reaches the checks behind them.
        var glyphData = TableOffset(Shipped, "glyf");
        var bytes = Shipped.ToArray();
        // Positions stay below the glyph data, where the bytes that steer the check lie. The cut
        // length starts at 12, the size of the header.
        Gen.Select(Gen.Int[0, glyphData - 1].Array[1, 8], Gen.Byte.Array[8], Gen.Int[12, Shipped.Length])
            .Sample((positions, values, length) =>
            {
                Shipped.AsSpan(0, glyphData).CopyTo(bytes);
                for (var i = 0; i < positions.Length; i++) bytes[positions[i]] = values[i];
                FixChecksumsBefore(bytes, glyphData);
                _ = TrueTypeCheck.Problem(bytes.AsSpan(0, length));
            }, iter: 10_000);
    }

    /// <summary>
    /// Rewrites the checksum of each table that lies wholly before end, and leaves other records
    /// alone. The directory may itself be damaged, so nothing read from it is used without a limit.
    /// </summary>
    private static void FixChecksumsBefore(byte[] font, int end)
    {
        // The count may have been changed to as much as 65535, so it is held to the records that
        // fit before end: for an end of 1000, (1000 - 12) / 16 = 61.
        int count = Math.Min((int)BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)), (end - 12) / 16);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            // As long, the sum of two 32-bit values cannot overflow in the test below.
            var offset = (long)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
            var length = (long)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12));
            // A table starting before the end of its own record could contain the checksum field,
            // and writing the sum would then change the data it was taken from.
            if (offset + length > end || offset < record + 16) continue;
            var table = font.AsSpan((int)offset, (int)length).ToArray();
            // 'head' holds a whole-font checksum at bytes 8 to 11, which counts as zero in the
            // table's own sum. Only the copy is cleared, so the font keeps its value.
            if (System.Text.Encoding.Latin1.GetString(font, record, 4) == "head" && table.Length >= 12) table.AsSpan(8, 4).Clear();
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 4), Checksum(table));
        }
    }

    /// <summary>
    /// Returns a damaged copy and leaves the given font as it was. An unknown name throws, so a
    /// misspelt case cannot pass as an undamaged font.
    /// </summary>
    internal static byte[] Damage(byte[] font, string damage)
    {
        var bytes = font.ToArray();
        switch (damage)
        {
            case "empty": return [];
            case "cut to half its length": return bytes[..(bytes.Length / 2)];
            // Forty bytes hold the header, one whole record and 12 of the second record's 16
            // bytes.
            case "cut inside the table directory": return bytes[..40];
            case "20,000 random bytes":
                var random = new byte[20_000];
                new Random(20_000).NextBytes(random);
                return random;
            case "a font collection": "ttcf"u8.CopyTo(bytes); return bytes;
            // XOR with a value other than zero is sure to change the byte, and the stored checksum
            // is left to disagree.
            case "one byte of a glyph changed": bytes[TableOffset(bytes, "glyf") + 100] ^= 0x5A; return bytes;
            case "a table moved past the end":
                // The new offset leaves 8 bytes before the end of the file, so a longer table runs
                // past it.
                BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(Record(bytes, "hmtx") + 8), (uint)bytes.Length - 8);
                return bytes;
            // Only the tag in the directory changes. The data stays, but can no longer be found by
            // name.
            case "no glyph index": "locx"u8.CopyTo(bytes.AsSpan(Record(bytes, "loca"))); return bytes;
            case "a glyph index past the glyph data":
                // The last entry points far past the data, and the table's checksum is made to match again.
                var loca = TableOffset(bytes, "loca");
                var length = TableLength(bytes, "loca");
                BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(loca + length - 2), 0xFFFF);
                // Must follow the write above, or the sum would be that of the old data and a
                // checksum mismatch could be reported instead.
                BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(Record(bytes, "loca") + 4), Checksum(bytes.AsSpan(loca, length)));
                return bytes;
            case "thousands of tables claimed": BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), 0xFFFF); return bytes;
        }
        throw new ArgumentException(damage);
    }

    /// <summary>
    /// Gives the position of the table's 16-byte record, not of its data. From there the checksum
    /// is at +4, the offset at +8 and the length at +12.
    /// </summary>
    private static int Record(byte[] font, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var at = 12 + i * 16;
            if (System.Text.Encoding.Latin1.GetString(font, at, 4) == tag) return at;
        }
        throw new ArgumentException($"no '{tag}' table", nameof(tag));
    }

    private static int TableOffset(byte[] font, string tag) => (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(Record(font, tag) + 8));

    private static int TableLength(byte[] font, string tag) => (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(Record(font, tag) + 12));

    /// <summary>
    /// Adds the table up as big-endian 32-bit words, wrapping on overflow. A short last word is
    /// filled with zeros: 00 00 00 01 02 gives 1 + 0x02000000 = 0x02000001.
    /// </summary>
    private static uint Checksum(ReadOnlySpan<byte> table)
    {
        var sum = 0u;
        for (var i = 0; i < table.Length; i += 4)
        {
            var word = 0u;
            for (var b = 0; b < 4; b++) word = (word << 8) | (i + b < table.Length ? table[i + b] : 0u);
            sum += word;
        }
        return sum;
    }
}
