using System.Numerics;
using Somersault.Engine.Rendering;

namespace Somersault.Desktop;

/// <summary>
/// A camera's shapes in as few draws as the pictures allow: every opaque shape of one kind, detail and winding in one
/// instanced draw, whatever lies between them in the scene (the depth test sorts them out), and the shapes whose
/// order shows (see-through ones, back to front; those showing a picture) in their own order, neighbours of one
/// kind, winding and picture merged. Closing the groups before an ordered shape keeps it after the shapes before
/// it. A draw of its own per shape costs the driver a program's worth of state each time (about 7 µs a shape under
/// the software renderer, and most of a shape's cost on a graphics card).
/// Only arrays kept from frame to frame: nothing allocated once they have grown to the busiest frame.
/// </summary>
internal sealed class ShapeBatch
{
    private static readonly int Kinds = Enum.GetValues<ShapeKind>().Length;
    private static readonly int Details = ShapeDetail.Slices.Length;

    // opaque, untextured shapes waiting to be grouped: kind and winding per entry, instances in scene order
    private readonly List<(int Bucket, ShapeInstance Instance)> _grouped = [];
    private readonly int[] _bucketCounts = new int[Kinds * Details * 2];
    private readonly List<int> _bucketOrder = new(Kinds * Details * 2);
    private readonly List<ShapeDraw> _draws = [];
    private ShapeInstance[] _instances = new ShapeInstance[256];
    private int _count;

    /// <summary>The instances of every draw, each draw's a contiguous run.</summary>
    public ReadOnlySpan<ShapeInstance> Instances => _instances.AsSpan(0, _count);

    public IReadOnlyList<ShapeDraw> Draws => _draws;

    public void Clear()
    {
        _grouped.Clear();
        _draws.Clear();
        _count = 0;
    }

    /// <summary>An opaque shape without a picture: drawn with the others of its kind and winding.</summary>
    public void AddGrouped(ShapeKind kind, int detail, Matrix4x4 model, Matrix4x4 viewProjection, Raylib_cs.Color colour, bool unlit) =>
        _grouped.Add((Bucket(kind, detail, IsMirrored(model)), ShapeInstance.Of(model, viewProjection, colour, unlit)));

    /// <summary>Puts the shapes grouped so far into their draws, after the draws added before; later ones start new groups.</summary>
    public void CloseGroups()
    {
        if (_grouped.Count == 0) return;
        Array.Clear(_bucketCounts);
        _bucketOrder.Clear();
        foreach (var (bucket, _) in _grouped)
        {
            if (_bucketCounts[bucket]++ == 0) _bucketOrder.Add(bucket);
        }
        Reserve(_grouped.Count);
        // Runs in the order their kinds first come in the scene: where two shapes of different kinds lie in one
        // plane, the later one still wins the depth test's ties, as it did drawn a shape at a time.
        var first = _count;
        Span<int> next = stackalloc int[_bucketCounts.Length];
        foreach (var bucket in _bucketOrder)
        {
            next[bucket] = first;
            _draws.Add(new ShapeDraw((ShapeKind)(bucket / 2 / Details), bucket / 2 % Details, bucket % 2 == 1, 0, first, _bucketCounts[bucket]));
            first += _bucketCounts[bucket];
        }
        foreach (var (bucket, instance) in _grouped) _instances[next[bucket]++] = instance;
        _count = first;
        _grouped.Clear();
    }

    /// <summary>A shape drawn after those added before it; <paramref name="texture"/> is its picture's id, 0 for none.</summary>
    public void AddInOrder(ShapeKind kind, int detail, Matrix4x4 model, Matrix4x4 viewProjection, Raylib_cs.Color colour, bool unlit, uint texture)
    {
        var mirrored = IsMirrored(model);
        Reserve(1);
        _instances[_count] = ShapeInstance.Of(model, viewProjection, colour, unlit);
        var last = _draws.Count - 1;
        if (last >= 0 && _draws[last] is var previous && previous.Kind == kind && previous.Detail == detail && previous.Mirrored == mirrored
            && previous.Texture == texture && previous.InOrder)
        {
            _draws[last] = previous with { Count = previous.Count + 1 };
        }
        else
        {
            _draws.Add(new ShapeDraw(kind, detail, mirrored, texture, _count, 1) { InOrder = true });
        }
        _count++;
    }

    /// <summary>A mirroring scale turns the winding over, so such a shape needs the other face culled.</summary>
    public static bool IsMirrored(Matrix4x4 model) => model.GetDeterminant() < 0f;

    private static int Bucket(ShapeKind kind, int detail, bool mirrored) => ((int)kind * Details + detail) * 2 + (mirrored ? 1 : 0);

    private void Reserve(int more)
    {
        if (_count + more <= _instances.Length) return;
        Array.Resize(ref _instances, Math.Max(_instances.Length * 2, _count + more));
    }
}
