namespace Somersault.Engine.Platform;

/// <summary>Uniform random numbers from <see cref="Random"/>; the same seed replays the same sequence.</summary>
public sealed class SeededRandom : IRandom
{
    // Value picks one of 2^24 + 1 evenly spaced floats so that both 0 and 1 can come out exactly.
    private const int ValueSteps = 1 << 24;

    private readonly Random _random;

    /// <summary>Starts a sequence from <paramref name="seed"/>, or from an unpredictable seed when null.</summary>
    public SeededRandom(int? seed = null) => _random = seed is { } fixedSeed ? new Random(fixedSeed) : new Random();

    /// <inheritdoc />
    public float Value => _random.Next(ValueSteps + 1) / (float)ValueSteps;

    /// <inheritdoc />
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <inheritdoc />
    public float Range(float minInclusive, float maxInclusive)
    {
        // Both products are exact in double, so the one rounding of the sum cannot step outside either end.
        double weight = Value;
        return (float)(minInclusive * (1 - weight) + maxInclusive * weight);
    }
}
