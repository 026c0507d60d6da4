/*
 * Judges numbers and colours that the BakedIcons fixture gathered while its hidden window was
 * open; the tests here make no OpenGL calls themselves. xUnit builds that fixture once for the
 * class and passes it to each test through the constructor. Tests that read its results check
 * WindowOpened first, because without a window the fixture returns early and leaves its results
 * empty.
 */
using Raylib_cs;
using Somersault.Desktop.Sprites;
using Somersault.Desktop.Tests.Ads;

namespace Somersault.Desktop.Tests.Sprites;

[Collection(GameProcessCollection.Name)]
public class BakedIconTests(BakedIcons baked) : IClassFixture<BakedIcons>
{
    public static TheoryData<string> Names => SpriteRegister.Names;

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryIconIsASquareTextureWithBothInkAndClearInIt(string name)
    {
        Assert.True(baked.WindowOpened, "No window could be opened to bake the icons in.");
        // A name that was never baked and a bake that made no texture both come out as null here,
        // and IsType fails on null.
        var coverage = Assert.IsType<IconCoverage>(baked.Coverage.GetValueOrDefault(name));

        Assert.Equal((SpriteBaker.Size, SpriteBaker.Size), (coverage.Width, coverage.Height));
        Assert.True(coverage.Opaque > 0.05, $"'{name}' is only {coverage.Opaque:P1} opaque: its shapes were not drawn.");
        Assert.True(coverage.Clear > 0.1, $"'{name}' is only {coverage.Clear:P1} clear: it is a filled square.");
    }

    public static TheoryData<string, int?> CacheCases => new()
    {
        { BakedIcons.PictureName, BakedIcons.PictureSide },  // a picture wins over the drawing
        { BakedIcons.BrokenPictureName, SpriteBaker.Size },   // a picture that does not load leaves the drawing
        { Somersault.Game.Scenes.SpriteNames.Coin, SpriteBaker.Size },
        { BakedIcons.UnknownName, null },
    };

    [Theory]
    [MemberData(nameof(CacheCases))]
    public void TheCacheTakesAPictureThenADrawingThenNothing(string name, int? width)
    {
        Assert.True(baked.WindowOpened, "No window could be opened to bake the icons in.");

        // Width stands for the source: 8 is the picture, SpriteBaker.Size the drawing and null
        // neither, which holds only while the two sizes differ.
        Assert.Equal(width, baked.CacheWidths[name]);
    }

    [Fact]
    public void ANameWithNeitherIsLoggedOnceThoughAskedForTwice()
    {
        Assert.True(baked.WindowOpened, "No window could be opened to bake the icons in.");

        Assert.Single(baked.CacheLog.Lines, line => line.Contains(BakedIcons.UnknownName, StringComparison.Ordinal));
    }

    [Fact]
    public void ABakeInsideAnotherTextureModeLeavesLaterDrawingInThatTexture()
    {
        Assert.True(baked.WindowOpened, "No window could be opened to bake the icons in.");
        Assert.True(baked.NestedBakeMadeTexture, "The bake inside the other texture mode made nothing.");

        // Red was drawn after the nested bake, so it shows where later drawing went; blue was
        // cleared before it, so it shows the bake left the outer texture's content alone.
        var (left, right) = baked.OuterPixels;

        Assert.Equal(Color.Red, left);
        Assert.Equal(Color.Blue, right);
    }
}
