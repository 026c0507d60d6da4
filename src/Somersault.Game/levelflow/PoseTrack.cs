using System.Numerics;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The poses of a figure's bodies, one frame per physics step, in a buffer made once: recording overwrites the
/// oldest frames once it is full, so a long squat never costs memory, and playback reads any moment between two
/// frames by interpolation.
/// </summary>
public sealed class PoseTrack
{
    private const int Floats = 7;

    private readonly float[] _data;
    private int _start;

    public PoseTrack(int bodies, int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bodies, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 2);
        Bodies = bodies;
        Capacity = capacity;
        _data = new float[bodies * capacity * Floats];
    }

    public int Bodies { get; }
    public int Capacity { get; }

    /// <summary>Frames held, at most <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    public void Clear()
    {
        _start = 0;
        Count = 0;
    }

    /// <summary>Starts a new frame (dropping the oldest when full); fill its bodies with <see cref="Set"/>.</summary>
    public int BeginFrame()
    {
        if (Count < Capacity) return Count++;
        _start = (_start + 1) % Capacity;
        return Count - 1;
    }

    public void Set(int frame, int body, Vector3 position, Quaternion rotation)
    {
        var i = Offset(frame, body);
        _data[i] = position.X;
        _data[i + 1] = position.Y;
        _data[i + 2] = position.Z;
        _data[i + 3] = rotation.X;
        _data[i + 4] = rotation.Y;
        _data[i + 5] = rotation.Z;
        _data[i + 6] = rotation.W;
    }

    public Vector3 Position(int frame, int body)
    {
        var i = Offset(frame, body);
        return new Vector3(_data[i], _data[i + 1], _data[i + 2]);
    }

    public Quaternion Rotation(int frame, int body)
    {
        var i = Offset(frame, body);
        return new Quaternion(_data[i + 3], _data[i + 4], _data[i + 5], _data[i + 6]);
    }

    /// <summary>A body's pose at <paramref name="time"/> in frames (0 to Count − 1), between its two neighbours.</summary>
    public (Vector3 Position, Quaternion Rotation) Sample(float time, int body)
    {
        var last = Count - 1;
        var t = Math.Clamp(time, 0f, last);
        var a = (int)MathF.Floor(t);
        var b = Math.Min(a + 1, last);
        var f = t - a;
        return (Vector3.Lerp(Position(a, body), Position(b, body), f), Quaternion.Slerp(Rotation(a, body), Rotation(b, body), f));
    }

    private int Offset(int frame, int body)
    {
        if ((uint)frame >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(frame), frame, $"The track holds {Count} frames.");
        if ((uint)body >= (uint)Bodies) throw new ArgumentOutOfRangeException(nameof(body), body, $"The track holds {Bodies} bodies.");
        return (((_start + frame) % Capacity) * Bodies + body) * Floats;
    }
}
