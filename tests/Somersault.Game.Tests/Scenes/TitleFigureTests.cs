/*
 * Starts the title scene without a display and feeds it input to see whether the athlete reacts.
 * The constructor builds a fresh world for each test and lets it settle for five frames; the tests
 * then set a press, run frames and read the state of Player02.
 */
using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Economy;
using Somersault.Game.Gameplay;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Scenes;

/// <summary>The title's athlete answers the first press a player tries, and not a press on the title's buttons.</summary>
public class TitleFigureTests
{
    private readonly World _world;

    public TitleFigureTests()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(PrefKeys.KeyPrivacyAgreed, 1);
        preferences.SetInt(PrefKeys.KeyGDPRDone, 1);
        // Stored before StartFresh, because the press test expects this number back in
        // Spinner.activeHatNum.
        preferences.SetInt(PrefKeys.KeyActiveHatNum, 3);
        ProcessState.StartFresh(new Services { Preferences = preferences, Log = new MemoryLog() });
        _world = new World(Services.Headless(), GameContent.CreateScenes(), GameContent.CreateTemplates());
        _world.Screen.Resize(1920, 1080);
        Assert.True(GameContent.Start(_world, TitleScene.Name));
        Frames(5);
    }

    private Player02 Figure => _world.Find(TitleFigure.Name)!.GetComponent<Player02>()!;

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The tick comes before BeginFrame, so input set by a test reaches the game before the
            // next input frame begins.
            _world.Tick(GameTime.FixedStep);
            _world.Input.BeginFrame();
        }
    }

    [Fact]
    public void ThePressSquatsTheFigureAndTheReleaseJumpsIt()
    {
        Assert.Equal(3, Spinner.activeHatNum);
        _world.Input.SetPress(true);
        Frames(10);
        Assert.True(Figure.squatting);

        _world.Input.SetPress(false);
        Frames(10);
        Assert.True(Figure.jumped);
        Assert.True(Figure.Transform.Position.Y > TitleFigure.Middle + 0.2f, "the figure left the mat");
    }

    [Fact]
    public void APressOnThePlayButtonIsNotTheFigures()
    {
        var play = _world.Find("Play")!.GetComponent<UIElement>()!;
        var (min, max) = ScreenBounds.Of(play, play.Canvas!, _world.Screen);
        // The pointer is moved to the middle of the button before it goes down, so the press
        // starts on the button and not elsewhere.
        _world.Input.MovePointer((min + max) / 2);
        _world.Input.SetPointer(true);
        Frames(3);

        Assert.False(Figure.squatting);
    }
}
