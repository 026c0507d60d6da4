namespace Somersault.Desktop;

/// <summary>
/// A picture's smaller copies down to one pixel, each the 2×2 average of the one above, laid one after another as
/// the GPU upload reads them. Made on the CPU so a large atlas need not be shrunk on the window's thread (a software
/// GL driver takes longer over it than the whole rest of the start).
/// </summary>
internal static class MipChain
{
    /// <summary>How many levels a full chain of a <paramref name="width"/> × <paramref name="height"/> picture has, itself included.</summary>
    public static int Levels(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            (width, height) = (Half(width), Half(height));
            levels++;
        }
        return levels;
    }

    /// <summary>Bytes of the whole chain of a picture with <paramref name="bytesPerPixel"/> bytes per pixel.</summary>
    public static long Size(int width, int height, int bytesPerPixel)
    {
        long size = 0;
        for (var level = Levels(width, height); level > 0; level--)
        {
            size += (long)width * height * bytesPerPixel;
            (width, height) = (Half(width), Half(height));
        }
        return size;
    }

    /// <summary>
    /// Fills <paramref name="chain"/>, whose start holds the picture itself, with every smaller level after it.
    /// Halving floors an odd side, as the GPU's own levels do; a side of one pixel is averaged with itself.
    /// </summary>
    public static void Fill(Span<byte> chain, int width, int height, int bytesPerPixel)
    {
        var at = 0;
        while (width > 1 || height > 1)
        {
            var size = width * height * bytesPerPixel;
            var (nextWidth, nextHeight) = (Half(width), Half(height));
            Shrink(chain.Slice(at, size), width, height, chain.Slice(at + size, nextWidth * nextHeight * bytesPerPixel), bytesPerPixel);
            at += size;
            (width, height) = (nextWidth, nextHeight);
        }
    }

    private static void Shrink(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int bytesPerPixel)
    {
        var (targetWidth, targetHeight) = (Half(width), Half(height));
        var stride = width * bytesPerPixel;
        for (var y = 0; y < targetHeight; y++)
        {
            var top = Math.Min(2 * y, height - 1) * stride;
            var bottom = Math.Min(2 * y + 1, height - 1) * stride;
            for (var x = 0; x < targetWidth; x++)
            {
                var left = Math.Min(2 * x, width - 1) * bytesPerPixel;
                var right = Math.Min(2 * x + 1, width - 1) * bytesPerPixel;
                var to = (y * targetWidth + x) * bytesPerPixel;
                for (var c = 0; c < bytesPerPixel; c++)
                {
                    var sum = source[top + left + c] + source[top + right + c] + source[bottom + left + c] + source[bottom + right + c];
                    target[to + c] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }

    private static int Half(int side) => Math.Max(1, side / 2);
}
