using System.Buffers.Text;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Somersault.Desktop;

/// <summary>
/// One CSV line per drawn frame: how long the game's thread worked before the swap, the whole frame's time, what it
/// allocated, the collections so far and the scene objects it made (a frame that builds a scene, a figure or an
/// effect allocates for what it builds; one that makes none should allocate nothing). Formats into one reused buffer, so measuring adds no garbage of its own.
/// </summary>
internal sealed class FrameStats : IDisposable
{
    public const string Header = "frame,scene,cpu_ms,wall_ms,alloc_bytes,gen0,gen1,gen2,objects_made,saved";

    // A scene name longer than this is cut; ours are a few letters.
    private const int LongestScene = 128;

    private readonly Stream _stream;
    private readonly byte[] _line = new byte[LongestScene * 4 + 160];
    private readonly Func<long> _objectsMade;
    private long _frameStart;
    private long _beforeSwap;
    private long _lastEnd;
    private long _lastAllocated;
    private long _lastMade;
    private bool _saved;

    private FrameStats(Stream stream, Func<long> objectsMade)
    {
        _objectsMade = objectsMade;
        _stream = stream;
        _stream.Write(Encoding.ASCII.GetBytes(Header + "\n"));
        _lastEnd = Stopwatch.GetTimestamp();
        _frameStart = _lastEnd;
        _lastAllocated = GC.GetAllocatedBytesForCurrentThread();
        _lastMade = objectsMade();
    }

    /// <summary>Creates (or replaces) the file; null, with the reason in <paramref name="problem"/>, when it cannot.</summary>
    /// <param name="objectsMade">The count of objects made so far in the process (none where there are no objects).</param>
    public static FrameStats? Create(string path, Func<long> objectsMade, out string? problem)
    {
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 64 * 1024);
            problem = null;
            return new FrameStats(stream, objectsMade);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"The frame statistics cannot be written to '{path}': {e.Message}";
            return null;
        }
    }

    /// <summary>The loop starts the frame's work (input, tick, drawing).</summary>
    public void BeginFrame() => _frameStart = Stopwatch.GetTimestamp();

    /// <summary>Called just before the swap; then <see cref="EndFrame"/> right after it.</summary>
    public void BeforeSwap() => _beforeSwap = Stopwatch.GetTimestamp();

    /// <summary>The preferences were written this frame: a save's own allocation is the save's, not the frame's.</summary>
    public void Saved() => _saved = true;

    /// <summary>Writes the frame's line.</summary>
    public void EndFrame(int frame, string scene)
    {
        var end = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Span<byte> line = _line;
        var at = 0;
        Append(line, ref at, frame);
        line[at++] = (byte)',';
        at += Encoding.UTF8.GetBytes(scene.AsSpan(0, Math.Min(scene.Length, LongestScene)), line[at..]);
        line[at++] = (byte)',';
        AppendMilliseconds(line, ref at, _beforeSwap - _frameStart);
        line[at++] = (byte)',';
        AppendMilliseconds(line, ref at, end - _lastEnd);
        line[at++] = (byte)',';
        Append(line, ref at, allocated - _lastAllocated);
        line[at++] = (byte)',';
        Append(line, ref at, GC.CollectionCount(0));
        line[at++] = (byte)',';
        Append(line, ref at, GC.CollectionCount(1));
        line[at++] = (byte)',';
        Append(line, ref at, GC.CollectionCount(2));
        line[at++] = (byte)',';
        var made = _objectsMade();
        Append(line, ref at, made - _lastMade);
        _lastMade = made;
        line[at++] = (byte)',';
        line[at++] = _saved ? (byte)'1' : (byte)'0';
        _saved = false;
        line[at++] = (byte)'\n';
        _stream.Write(line[..at]);
        _lastEnd = end;
        // The line's own writing is not the next frame's.
        _lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Dispose() => _stream.Dispose();

    private static void Append(Span<byte> line, ref int at, long value)
    {
        Utf8Formatter.TryFormat(value, line[at..], out var written);
        at += written;
    }

    private static void AppendMilliseconds(Span<byte> line, ref int at, long ticks)
    {
        var milliseconds = ticks * 1000.0 / Stopwatch.Frequency;
        milliseconds.TryFormat(line[at..], out var written, "F3", CultureInfo.InvariantCulture);
        at += written;
    }
}
