namespace Somersault.Desktop.Tests;

/// <summary>The smaller copies of a picture, as the GPU would make them: 2×2 averages, halving down to one pixel.</summary>
public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(4096, 4096, 13)]
    [InlineData(4, 1, 3)]
    [InlineData(5, 3, 3)]
    public void A_full_chain_halves_each_side_until_both_are_one(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
    }

    [Fact]
    public void Each_level_averages_the_four_pixels_above_it_per_channel_rounding_to_nearest()
    {
        // 4×2, two channels: the first channel counts up, the second is full except one pixel
        byte[] picture = [0, 255, 2, 255, 10, 255, 20, 0, 1, 255, 3, 255, 30, 255, 41, 255];
        var chain = new byte[MipChain.Size(4, 2, 2)];
        picture.CopyTo(chain, 0);

        MipChain.Fill(chain, 4, 2, 2);

        Assert.Equal(16 + 4 + 2, chain.Length);
        Assert.Equal(picture, chain[..16]);
        // (0+2+1+3)/4 = 1.5 -> 2; (10+20+30+41)/4 = 25.25 -> 25; (255·3+0)/4 = 191.25 -> 191
        Assert.Equal([2, 255, 25, 191], chain[16..20]);
        // 2×1 -> 1×1: a side of one is averaged with itself
        Assert.Equal([14, 223], chain[20..]);
    }

    [Fact]
    public void An_odd_side_leaves_out_its_last_column_as_the_halving_floors_it()
    {
        byte[] picture = [10, 20, 200];
        var chain = new byte[MipChain.Size(3, 1, 1)];
        picture.CopyTo(chain, 0);

        MipChain.Fill(chain, 3, 1, 1);

        Assert.Equal([10, 20, 200, 15], chain);
    }
}
