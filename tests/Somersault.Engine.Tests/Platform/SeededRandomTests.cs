using CsCheck;
using Somersault.Engine.Platform;

namespace Somersault.Engine.Tests.Platform;

public sealed class SeededRandomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(12345)]
    [InlineData(-7)]
    public void The_same_seed_replays_the_same_sequence(int seed)
    {
        Assert.Equal(Draw(new SeededRandom(seed)), Draw(new SeededRandom(seed)));
        Assert.NotEqual(Draw(new SeededRandom(seed)), Draw(new SeededRandom(seed + 1)));
    }

    [Fact]
    public void Integer_ranges_include_the_minimum_and_exclude_the_maximum()
    {
        Gen.Select(Gen.Int, Gen.Int, Gen.Int).Sample((seed, min, max) =>
        {
            var value = new SeededRandom(seed).Range(min, max);
            return max <= min ? value == min : value >= min && value < max;
        });
    }

    [Fact]
    public void A_small_integer_range_yields_every_value_in_it()
    {
        var random = new SeededRandom(3);
        var seen = Enumerable.Range(0, 500).Select(_ => random.Range(-1, 2)).ToHashSet();
        Assert.Equal([-1, 0, 1], seen.Order());
    }

    [Fact]
    public void Float_ranges_and_values_stay_within_both_ends()
    {
        var finite = Gen.Float.Where(float.IsFinite);
        Gen.Select(Gen.Int, finite, finite).Sample((seed, a, b) =>
        {
            var random = new SeededRandom(seed);
            var value = random.Range(a, b);
            var unit = random.Value;
            return value >= MathF.Min(a, b) && value <= MathF.Max(a, b) && unit is >= 0f and <= 1f;
        });
    }

    private static List<float> Draw(SeededRandom random) =>
        [.. Enumerable.Range(0, 20).SelectMany(_ => new[] { random.Range(0, 1000), random.Range(-5f, 5f), random.Value })];
}
