/*
 * Builds a small valid PNG in memory and checks that PngCheck.Problem returns null for it and a
 * fitting reason for each kind of damage. Png writes the signature and chunks through Chunk, and
 * Damage then cuts or changes a copy at offsets that follow from that layout. A property test adds
 * random changes and cuts, where only the absence of an exception matters.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using CsCheck;

namespace Somersault.Desktop.Tests.Assets;

/// <summary>A sprite picture is looked over before the native loader sees it.</summary>
public sealed class PngCheckTests
{
    private static readonly byte[] Valid = Png(4, 3);

    [Fact]
    public void A_whole_picture_passes()
    {
        Assert.Null(PngCheck.Problem(Valid));
    }

    public static TheoryData<string, string> Damages => new()
    {
        { "empty", "does not start as a PNG" },
        { "random bytes", "does not start as a PNG" },
        { "cut inside the pixel chunk", "reaches past the end" },
        { "cut after a chunk", "cut short before its end chunk" },
        { "a pixel byte changed", "'IDAT' chunk does not match its CRC" },
        { "a header of 100000 by 1 pixels", "claims 100000×1 pixels" },
        { "data after the end", "data follows its end chunk" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_picture_is_refused_with_the_reason(string damage, string reason)
    {
        Assert.Contains(reason, PngCheck.Problem(Damage(damage)));
    }

    [Fact]
    public void No_damage_makes_the_check_throw()
    {
        // Up to six bytes are overwritten, and six values are drawn so that each position has one.
        // The length then cuts the picture anywhere from nothing to whole. Each sample works on
        // its own copy, as Valid is shared by the tests.
        Gen.Select(Gen.Int[0, Valid.Length - 1].Array[1, 6], Gen.Byte.Array[6], Gen.Int[0, Valid.Length]).Sample((positions, values, length) =>
        {
            var bytes = Valid.ToArray();
            for (var i = 0; i < positions.Length; i++) bytes[positions[i]] = values[i];
            _ = PngCheck.Problem(bytes.AsSpan(0, length));
        }, iter: 20_000);
    }

    private static byte[] Damage(string damage)
    {
        var bytes = Valid.ToArray();
        switch (damage)
        {
            case "empty": return [];
            case "random bytes":
                // The fixed seed gives the same bytes on each run.
                new Random(4).NextBytes(bytes);
                return bytes;
            // The end chunk takes 12 bytes, so cutting 14 also removes two bytes of the pixel
            // chunk's CRC.
            case "cut inside the pixel chunk": return bytes[..^14];
            // Keeps the 8-byte signature and the header chunk: 4 length + 4 type + 13 data + 4 CRC
            // = 25.
            case "cut after a chunk": return bytes[..(8 + 25)];
            // Skips signature, header chunk, the pixel chunk's length and type, and two bytes of
            // zlib header, to hit the compressed data. The CRC is left as it was.
            case "a pixel byte changed": bytes[8 + 25 + 8 + 2] ^= 0xFF; return bytes;
            case "a header of 100000 by 1 pixels": return Png(100_000, 1, pixels: false);
            case "data after the end": return [.. bytes, 0];
        }
        throw new ArgumentException(damage, nameof(damage));
    }

    // An RGBA picture of grey pixels, or only its header and end when the pixels would be too many to make.
    private static byte[] Png(int width, int height, bool pixels = true)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits a channel and colour type 6, RGBA. The last three bytes stay zero: standard
        // compression, standard filtering, no interlace.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        if (pixels)
        {
            using var packed = new MemoryStream();
            // The inner block closes the zlib stream before packed is read, since its last bytes
            // are only written on disposal. leaveOpen keeps packed usable.
            using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            {
                for (var y = 0; y < height; y++)
                {
                    // Each row starts with its filter type, 0 for none. A 4 by 3 picture gives 3 *
                    // (1 + 16) = 51 bytes before compression.
                    zlib.WriteByte(0);
                    for (var x = 0; x < width * 4; x++) zlib.WriteByte(128);
                }
            }
            Chunk(file, "IDAT", packed.ToArray());
        }
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        // The CRC covers type and data but not the length, so those two are joined first.
        byte[] typeAndData = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        file.Write(typeAndData);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32.HashToUInt32(typeAndData));
        file.Write(crc);
    }
}
