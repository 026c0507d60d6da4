using System.Buffers.Binary;
using System.IO.Hashing;

namespace Somersault.Desktop;

/// <summary>
/// Looks a PNG over before the native image loader sees it: the signature, every chunk inside the file and
/// matching its CRC, a header first with a size the game can use, and the end chunk last.
/// </summary>
internal static class PngCheck
{
    /// <summary>Larger sides than any texture the GPU takes; a header claiming more is damage, not a picture.</summary>
    public const int LargestSide = 16384;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Null when the file can be handed to the loader, otherwise what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith(Signature)) return "it does not start as a PNG";
        var at = Signature.Length;
        var first = true;
        while (at + 12 <= file.Length)
        {
            var length = (long)BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
            if (at + 12 + length > file.Length) return "a chunk reaches past the end of the file";
            var typeAndData = file.Slice(at + 4, 4 + (int)length);
            var type = typeAndData[..4];
            if (Crc32.HashToUInt32(typeAndData) != BinaryPrimitives.ReadUInt32BigEndian(file[(at + 8 + (int)length)..]))
                return $"its '{System.Text.Encoding.Latin1.GetString(type)}' chunk does not match its CRC";
            if (first && HeaderProblem(type, typeAndData[4..]) is { } header) return header;
            first = false;
            at += 12 + (int)length;
            if (type.SequenceEqual("IEND"u8)) return at == file.Length ? null : "data follows its end chunk";
        }
        return "it is cut short before its end chunk";
    }

    private static string? HeaderProblem(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        if (!type.SequenceEqual("IHDR"u8) || data.Length != 13) return "it does not begin with its header";
        var width = BinaryPrimitives.ReadUInt32BigEndian(data);
        var height = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        if (width is 0 or > LargestSide || height is 0 or > LargestSide) return $"its header claims {width}×{height} pixels";
        return null;
    }
}
