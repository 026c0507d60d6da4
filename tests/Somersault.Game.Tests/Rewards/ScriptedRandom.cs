using Somersault.Engine.Platform;

namespace Somersault.Game.Tests.Rewards;

/// <summary>Hands out the floats a test queued, in order; an empty queue gives each range's lower end.</summary>
public sealed class ScriptedRandom : IRandom
{
    private readonly Queue<float> _floats = new();

    public void Queue(params float[] values)
    {
        foreach (var value in values) _floats.Enqueue(value);
    }

    public float Value => Next(0f);

    public int Range(int minInclusive, int maxExclusive) => minInclusive;

    public float Range(float minInclusive, float maxInclusive) => Next(minInclusive);

    private float Next(float fallback) => _floats.TryDequeue(out var value) ? value : fallback;
}
