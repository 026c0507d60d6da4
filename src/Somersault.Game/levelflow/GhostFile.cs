/*
 * Packs a ghost's poses into a compact byte array and reads them back. Decimate thins a full
 * recording, Encode writes the fixed header, the compressed poses and the checksum, and Decode
 * tests magic, checksum, header ranges and poses in that order, returning null with a reason at
 * the first that fails. Encode and Decode share offsets, scales and the 14-byte pose layout, so a
 * change to one needs the same change in the other. The round trip is lossy: positions are rounded
 * to a millimetre and turns to steps of 1/32767.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The ghost's file: a small header, then the poses of every other physics step, positions in millimetres from the
/// first hips position and turns as four 16-bit parts, compressed, and a checksum over all of it. A file that does
/// not read whole and true is no ghost.
/// </summary>
public static class GhostFile
{
    public const int StepsPerFrame = 2;

    /// <summary>At most this many frames (twenty seconds) are kept; a longer jump loses its squat.</summary>
    public const int MaxFrames = 600;

    private const uint Magic = 0x31484753; // "SGH1"
    /// <summary>
    /// The sum is 40 bytes: magic at 0, five ints from 4, body and frame counts at 24 and 26,
    /// origin from 28. Encode and Decode write these offsets out by hand, so they must agree with
    /// it.
    /// </summary>
    private const int HeaderBytes = 4 + 4 * 5 + 2 + 2 + 12;
    private const int ChecksumBytes = 8;
    private const float Millimetres = 1000f;
    /// <summary>
    /// Maps a quaternion part from -1..1 to -32767..32767. Decode normalizes the four parts
    /// together, so it need not divide by this again.
    /// </summary>
    private const float TurnScale = short.MaxValue;

    public static byte[] Encode(Ghost ghost)
    {
        var track = ghost.Track;
        var frames = Math.Min(track.Count, MaxFrames);
        // Frames are dropped from the front: of 650, the first 50 go and the origin is taken from
        // frame 50. Storing positions relative to it leaves about 32.7 m each way in 16 bits.
        var first = track.Count - frames;
        var origin = track.Position(first, 0);
        var body = new MemoryStream();
        // The zip stream must be disposed before body is read, because that writes out its last
        // bytes; leaveOpen keeps body usable afterwards.
        using (var zip = new ZLibStream(body, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            Span<byte> pose = stackalloc byte[14];
            for (var f = first; f < track.Count; f++)
            {
                for (var b = 0; b < track.Bodies; b++)
                {
                    var p = (track.Position(f, b) - origin) * Millimetres;
                    var q = Quaternion.Normalize(track.Rotation(f, b));
                    BinaryPrimitives.WriteInt16LittleEndian(pose, Quantise(p.X));
                    BinaryPrimitives.WriteInt16LittleEndian(pose[2..], Quantise(p.Y));
                    BinaryPrimitives.WriteInt16LittleEndian(pose[4..], Quantise(p.Z));
                    BinaryPrimitives.WriteInt16LittleEndian(pose[6..], Quantise(q.X * TurnScale));
                    BinaryPrimitives.WriteInt16LittleEndian(pose[8..], Quantise(q.Y * TurnScale));
                    BinaryPrimitives.WriteInt16LittleEndian(pose[10..], Quantise(q.Z * TurnScale));
                    BinaryPrimitives.WriteInt16LittleEndian(pose[12..], Quantise(q.W * TurnScale));
                    zip.Write(pose);
                }
            }
        }
        var output = new byte[HeaderBytes + body.Length + ChecksumBytes];
        var span = output.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], ghost.Stage);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], ghost.Level);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], ghost.Stance);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], ghost.Score);
        BinaryPrimitives.WriteInt32LittleEndian(span[20..], ghost.StepsPerFrame);
        BinaryPrimitives.WriteUInt16LittleEndian(span[24..], (ushort)track.Bodies);
        BinaryPrimitives.WriteUInt16LittleEndian(span[26..], (ushort)frames);
        BinaryPrimitives.WriteSingleLittleEndian(span[28..], origin.X);
        BinaryPrimitives.WriteSingleLittleEndian(span[32..], origin.Y);
        BinaryPrimitives.WriteSingleLittleEndian(span[36..], origin.Z);
        body.ToArray().CopyTo(span[HeaderBytes..]);
        // Written last, since it covers the header and the compressed poses, everything but its
        // own eight bytes.
        Checksum(span[..^ChecksumBytes]).CopyTo(span[^ChecksumBytes..]);
        return output;
    }

    /// <summary>The ghost in <paramref name="bytes"/>, or null with <paramref name="problem"/> telling why it is none.</summary>
    public static Ghost? Decode(ReadOnlySpan<byte> bytes, out string? problem)
    {
        problem = null;
        // The length is tested first, so the magic and the fixed header offsets below lie inside
        // the bytes.
        if (bytes.Length < HeaderBytes + ChecksumBytes || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic)
        {
            problem = "not a ghost file";
            return null;
        }
        if (!Checksum(bytes[..^ChecksumBytes]).SequenceEqual(bytes[^ChecksumBytes..]))
        {
            problem = "its checksum does not match";
            return null;
        }
        var stage = BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
        var level = BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]);
        var stance = BinaryPrimitives.ReadInt32LittleEndian(bytes[12..]);
        var score = BinaryPrimitives.ReadInt32LittleEndian(bytes[16..]);
        var stepsPerFrame = BinaryPrimitives.ReadInt32LittleEndian(bytes[20..]);
        var bodies = BinaryPrimitives.ReadUInt16LittleEndian(bytes[24..]);
        var frames = BinaryPrimitives.ReadUInt16LittleEndian(bytes[26..]);
        var origin = new Vector3(
            BinaryPrimitives.ReadSingleLittleEndian(bytes[28..]),
            BinaryPrimitives.ReadSingleLittleEndian(bytes[32..]),
            BinaryPrimitives.ReadSingleLittleEndian(bytes[36..]));
        // These limits cap the pose buffer at 64 * 600 * 14 = 537,600 bytes. The finite test turns
        // down NaN, infinity and an origin too large to square.
        if (bodies is 0 or > 64 || frames is < 2 or > MaxFrames || stepsPerFrame is < 1 or > 10 || !float.IsFinite(origin.LengthSquared()))
        {
            problem = "its header is out of range";
            return null;
        }
        var poses = new byte[bodies * frames * 14];
        try
        {
            using var zip = new ZLibStream(new MemoryStream(bytes[HeaderBytes..^ChecksumBytes].ToArray()), CompressionMode.Decompress);
            // Too few bytes throw EndOfStreamException here, and one too many throws on the next
            // line. Both are caught below and become a null result.
            zip.ReadExactly(poses);
            if (zip.ReadByte() != -1) throw new InvalidDataException("more poses than the header says");
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            problem = "its poses do not read: " + e.Message;
            return null;
        }
        var track = new PoseTrack(bodies, frames);
        var span = poses.AsSpan();
        for (var f = 0; f < frames; f++)
        {
            var frame = track.BeginFrame();
            for (var b = 0; b < bodies; b++, span = span[14..])
            {
                var p = new Vector3(Read(span, 0), Read(span, 2), Read(span, 4)) / Millimetres + origin;
                var q = new Quaternion(Read(span, 6), Read(span, 8), Read(span, 10), Read(span, 12));
                // Four zero parts have no length to divide by, so they are read as no turn at all.
                track.Set(frame, b, p, q.LengthSquared() > 0f ? Quaternion.Normalize(q) : Quaternion.Identity);
            }
        }
        return new Ghost(stage, level, stance, score, stepsPerFrame, track);
    }

    /// <summary>Every <see cref="StepsPerFrame"/>-th frame of a recorded jump, from its squat.</summary>
    public static PoseTrack Decimate(PoseTrack recorded)
    {
        // Rounds up: 7 recorded frames give 4 (0, 2, 4, 6), and 8 also give 4, without frame 7.
        // The minimum of 2 matches what Decode accepts.
        var frames = Math.Max(2, (recorded.Count + StepsPerFrame - 1) / StepsPerFrame);
        var track = new PoseTrack(recorded.Bodies, frames);
        for (var f = 0; f < recorded.Count; f += StepsPerFrame) Copy(recorded, f, track);
        // A recording of one or two frames gives a single copy above, so its last frame is added
        // to make two. The recording must hold at least one frame.
        if (track.Count < 2) Copy(recorded, recorded.Count - 1, track);
        return track;
    }

    private static void Copy(PoseTrack from, int frame, PoseTrack to)
    {
        var into = to.BeginFrame();
        for (var b = 0; b < from.Bodies; b++) to.Set(into, b, from.Position(frame, b), from.Rotation(frame, b));
    }

    // a pose off the quantised range is clamped: a ghost is a picture, not a record
    private static short Quantise(float value) => (short)Math.Clamp(MathF.Round(value), short.MinValue, short.MaxValue);

    private static float Read(ReadOnlySpan<byte> span, int at) => BinaryPrimitives.ReadInt16LittleEndian(span[at..]);

    /// <summary>
    /// Keeps the first 8 of the 32 bytes of SHA-256; Encode and Decode slice the file by the same
    /// constant.
    /// </summary>
    private static byte[] Checksum(ReadOnlySpan<byte> bytes) => SHA256.HashData(bytes)[..ChecksumBytes];
}
