namespace Somersault.Engine.Platform;

/// <summary>Uniform random numbers; seedable so tests can replay a sequence.</summary>
public interface IRandom
{
    /// <summary>An integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A float in [0, 1].</summary>
    float Value { get; }
}
