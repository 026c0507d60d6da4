/*
 * Walks the big-endian bytes of a font from its table directory to the 'cmap' table and gathers
 * code point to glyph pairs in one dictionary. ReadUnicodeMap checks the version, finds the table
 * through FindTable and passes each Unicode subtable to ReadFormat4 or ReadFormat12, which both
 * write into the same map, so a later subtable overwrites an earlier one for the same code point.
 * U16 and U32 slice before they read, so an offset past the end throws
 * ArgumentOutOfRangeException, not InvalidDataException.
 */
using System.Buffers.Binary;

namespace Somersault.Desktop.Tests.Assets;

/// <summary>
/// Reads the Unicode mappings of a single-face OpenType/TrueType font, so tests
/// can see which characters the game's font really draws.
/// </summary>
internal static class CmapReader
{
    /// <summary>Code point to glyph id, for every code point mapped to a glyph other than .notdef.</summary>
    public static Dictionary<int, int> ReadUnicodeMap(ReadOnlySpan<byte> font)
    {
        uint version = U32(font, 0);
        if (version == 0x74746366) // 'ttcf'
            throw new InvalidDataException("font collections are not single faces");
        if (version != 0x00010000 && version != 0x4F54544F) // TrueType or 'OTTO'
            throw new InvalidDataException($"not an OpenType font (version 0x{version:X8})");

        int cmap = FindTable(font, "cmap");
        var map = new Dictionary<int, int>();
        int count = U16(font, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + (i * 8);
            int platform = U16(font, record);
            int encoding = U16(font, record + 2);
            // Platform 0 is Unicode. Platform 3 is Windows, where encoding 1 covers the BMP and 10
            // the full range.
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode)
                continue;
            // The stored offset counts from the start of 'cmap', not of the font. A value above
            // int.MaxValue throws instead of turning negative.
            int sub = cmap + checked((int)U32(font, record + 4));
            switch (U16(font, sub))
            {
                case 4: ReadFormat4(font, sub, map); break;
                case 12: ReadFormat12(font, sub, map); break;
                default: break; // other formats carry no mappings the game relies on
            }
        }
        return map;
    }

    private static int FindTable(ReadOnlySpan<byte> font, string tag)
    {
        int numTables = U16(font, 4);
        for (int i = 0; i < numTables; i++)
        {
            // Records of 16 bytes follow the 12-byte header: tag, checksum, offset at +8, length
            // at +12.
            int record = 12 + (i * 16);
            if (System.Text.Encoding.ASCII.GetString(font.Slice(record, 4)) == tag)
                return checked((int)U32(font, record + 8));
        }
        throw new InvalidDataException($"no '{tag}' table");
    }

    private static void ReadFormat4(ReadOnlySpan<byte> font, int sub, Dictionary<int, int> map)
    {
        // The field holds twice the segment count. With 3 segments the arrays start at 14 (ends),
        // 22 (starts), 28 (deltas) and 34 (range offsets) from the subtable.
        int segments = U16(font, sub + 6) / 2;
        int ends = sub + 14;
        int starts = ends + (segments * 2) + 2; // skips reservedPad
        int deltas = starts + (segments * 2);
        int rangeOffsets = deltas + (segments * 2);
        for (int s = 0; s < segments; s++)
        {
            int start = U16(font, starts + (s * 2));
            int end = U16(font, ends + (s * 2));
            int delta = U16(font, deltas + (s * 2));
            int rangeOffsetAt = rangeOffsets + (s * 2);
            int rangeOffset = U16(font, rangeOffsetAt);
            // The closing segment holds only 0xFFFF, which is not a character, so the loop stops
            // before it.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 65536, which lets a delta act as negative: 0x41 + 0xFFE0 =
                    // 0x10021, giving glyph 0x21.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset is relative to its own slot in the idRangeOffset array.
                    glyph = U16(font, rangeOffsetAt + rangeOffset + ((c - start) * 2));
                    // Zero means no glyph and must be tested before the delta is added, or it
                    // would become a real glyph id.
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    map[c] = glyph;
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> font, int sub, Dictionary<int, int> map)
    {
        uint groups = U32(font, sub + 12);
        for (uint g = 0; g < groups; g++)
        {
            int group = sub + 16 + checked((int)(g * 12));
            uint start = U32(font, group);
            uint end = U32(font, group + 4);
            uint startGlyph = U32(font, group + 8);
            // The upper bound also keeps the loop below finite: with an end of 0xFFFFFFFF, c would
            // wrap to 0 and never pass it.
            if (end > 0x10FFFF || start > end)
                throw new InvalidDataException($"bad format 12 group {start:X}..{end:X}");
            for (uint c = start; c <= end; c++)
            {
                uint glyph = startGlyph + (c - start);
                if (glyph != 0)
                    map[(int)c] = (int)glyph;
            }
        }
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
