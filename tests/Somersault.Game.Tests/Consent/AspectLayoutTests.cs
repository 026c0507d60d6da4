using Somersault.Game.Consent;

namespace Somersault.Game.Tests.Consent;

public sealed class AspectLayoutTests
{
    [Theory]
    [InlineData(1024, 768, true, false)]   // 4:3
    [InlineData(2048, 1536, true, false)]  // 4:3 at tablet resolution
    [InlineData(1280, 800, true, false)]   // 16:10, r ≈ 0.178
    [InlineData(1670, 1000, true, false)]  // just squarer than the threshold
    [InlineData(1680, 1000, false, false)] // just inside it
    [InlineData(1920, 1080, false, false)] // 16:9
    [InlineData(1870, 1000, false, false)]
    [InlineData(1880, 1000, false, true)]
    [InlineData(2532, 1170, false, true)]  // 19.5:9
    [InlineData(1170, 540, false, true)]   // 19.5:9 small
    [InlineData(800, 0, false, false)]     // a window without height is taken as 16:9
    public void The_layout_follows_the_distance_from_16_to_9(int width, int height, bool tablet, bool tallPhone)
    {
        Assert.Equal(tablet, AspectLayout.IsTablet(width, height));
        Assert.Equal(tallPhone, AspectLayout.IsTallPhone(width, height));
    }
}
