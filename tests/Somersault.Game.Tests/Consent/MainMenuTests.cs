/*
 * Checks that the title's Play button picks its scene from the stored tutorial state.
 */
using Somersault.Engine.UI;
using Somersault.Game.Consent;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Consent;

public sealed class MainMenuTests : TitleTestBase
{
    [Theory]
    [InlineData(false, MainMenu.TutorialScene)]
    [InlineData(true, MainMenu.HomeScene)]
    public void Play_opens_the_tutorial_until_it_is_completed_then_the_home_screen(bool tutorialCompleted, string expectedScene)
    {
        Preferences.SetInt(PrefKeys.KeyStateMigratedV1, 1);
        if (tutorialCompleted) Preferences.SetString(PrefKeys.KeyGameState, "tutorial=1\n");
        StartTitle();

        World.Find("Play")!.GetComponent<Button>()!.Click();
        // The click only asks for the scene; a tick is run before the active scene is read.
        Tick(World);

        Assert.Equal(expectedScene, World.Scenes.ActiveName);
    }
}
