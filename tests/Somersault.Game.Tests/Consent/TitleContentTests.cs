/*
 * Boots the game's full scene catalogue at window sizes from 1920x1080 down to 1x1 and checks that
 * thirty frames pass with nothing in the error log and the title still active.
 */
using Somersault.Game.Ads;
using Somersault.Game.Tests.Ads;

namespace Somersault.Game.Tests.Consent;

public sealed class TitleContentTests : HostedTestBase
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1170, 540)]
    [InlineData(1, 1)]
    public void A_new_window_opens_on_the_title_and_runs_without_errors(int width, int height)
    {
        var world = NewWorld(GameContent.CreateScenes(), width, height);

        world.LoadSceneNow(GameContent.StartScene);
        Tick(world, 30);

        Assert.Empty(Log.Errors);
        Assert.NotNull(ADManager.Instance);
        Assert.Equal("Title", world.Scenes.ActiveName);
    }
}
