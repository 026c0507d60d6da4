/*
 * Checks the drawn window icon by sampling single pixels at fractions of its size. One test pins
 * the colours and transparency of the drawing itself, and the other compares it with the PNG kept
 * in the repository, so a changed drawing fails until the PNG matches again.
 */
namespace Somersault.Desktop.Tests;

public class WindowIconTests
{
    /// <summary>
    /// Maps 0 to 1 onto 0 to size − 1, rounding down, so 1 is the last pixel and not one past it.
    /// Pixels lie row by row, four bytes each: at size 256 the middle is pixel (127, 127), byte
    /// 130556.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) At(byte[] pixels, int size, float fx, float fy)
    {
        var i = ((int)(fy * (size - 1)) * size + (int)(fx * (size - 1))) * 4;
        return (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    [Fact]
    public void TheIconIsAWhiteRingOnAnOrangeDiscWithClearCorners()
    {
        var size = WindowIcon.ExportSize;
        var pixels = WindowIcon.Pixels(size);

        Assert.Equal(0, At(pixels, size, 0.02f, 0.02f).A);
        Assert.Equal((byte)255, At(pixels, size, 0.5f, 0.5f).A);
        Assert.Equal((0xF7, 0x7F, 0x00), Rgb(At(pixels, size, 0.5f, 0.5f)));
        // on the ring, left of the middle
        Assert.Equal((0xFF, 0xFF, 0xFF), Rgb(At(pixels, size, 0.5f - 0.27f, 0.5f)));
    }

    [Fact]
    public void TheDesktopFilesIconIsTheGamesOwnDrawing()
    {
        // Climbs from the test's output folder to the one holding the solution. Above the root
        // GetDirectoryName gives null, which ends the loop and fails the assertion.
        var repository = AppContext.BaseDirectory;
        while (repository is not null && !File.Exists(Path.Combine(repository, "Somersault.slnx"))) repository = Path.GetDirectoryName(repository);
        Assert.NotNull(repository);
        var shipped = PngImage.Load(Path.Combine(repository, "packaging", "linux", "somersault.png"));
        var size = WindowIcon.ExportSize;
        var drawn = WindowIcon.Pixels(size);
        Assert.Equal((size, size), (shipped.Width, shipped.Height));

        // The second and third points lie 0.27 from the middle, the distance at which the ring is
        // sampled above.
        foreach (var (fx, fy) in new[] { (0.5f, 0.5f), (0.23f, 0.5f), (0.5f, 0.23f), (0.7f, 0.7f), (0.4f, 0.8f) })
        {
            var want = Rgb(At(drawn, size, fx, fy));
            var have = shipped[(int)(fx * (size - 1)), (int)(fy * (size - 1))];
            // The three channel differences may add up to 5; transparency is not compared.
            Assert.True(Math.Abs(want.R - have.R) + Math.Abs(want.G - have.G) + Math.Abs(want.B - have.B) < 6,
                $"at ({fx}, {fy}) the shipped icon has {have}, the game draws {want}: export it again with --export-icon");
        }
    }

    private static (int R, int G, int B) Rgb((byte R, byte G, byte B, byte A) p) => (p.R, p.G, p.B);
}
