/*
 * Drives the pointer on the loaded home screen and reads the hip and knee angles of the small
 * figure standing on the gym model. A press on the background must bend both joints until the
 * release, and a press on a button must not. The last test slides the carousel away and back and
 * checks that the figure keeps its place on the model. Each test starts half a second after the
 * scene has loaded, with the figure upright.
 */
using System.Numerics;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Menus;

/// <summary>The gym model's little athlete crouches while the press is held on the home screen and stands up on the release.</summary>
public class BendingFigureTests
{
    private readonly MenuFixture _f = new();

    public BendingFigureTests()
    {
        _f.Load(NewLvlSelectScene.Name);
        _f.Run(0.5f);
    }

    /// <summary>
    /// Looked up afresh on each use, so it needs a loaded scene holding exactly one Player.
    /// </summary>
    private Player Figure => _f.Single<Player>();

    [Fact]
    public void HoldingTheMouseOnTheBackgroundCrouchesItAndTheReleaseStandsItUp()
    {
        Assert.InRange(Figure.topJoint.Angle, -5f, 5f);
        Assert.InRange(Figure.midJoint.Angle, -5f, 5f);

        // the bottom middle of the home screen, where no control lies
        _f.World.Input.MovePointer(new Vector2(960, 1050));
        _f.World.Input.SetPointer(true);
        _f.Run(1.2f);
        // Proves that the press reached the background; a control under the pointer would have
        // taken it and left the figure standing.
        Assert.False(_f.World.Pointer.PressTakenByUI);
        Assert.True(Figure.topJoint.Angle > 60f, $"hip at {Figure.topJoint.Angle}°");
        // Hip and knee bend in opposite directions, hence the negative limit.
        Assert.True(Figure.midJoint.Angle < -40f, $"knee at {Figure.midJoint.Angle}°");

        _f.World.Input.SetPointer(false);
        _f.Run(1f);
        Assert.InRange(Figure.topJoint.Angle, -8f, 8f);
        Assert.InRange(Figure.midJoint.Angle, -8f, 8f);
    }

    [Fact]
    public void APressOnAButtonLeavesItStanding()
    {
        var settings = _f.World.Find("SettingsButton")!.GetComponent<UIElement>()!;
        var (min, max) = ScreenBounds.Of(settings, settings.Canvas!, _f.World.Screen);
        // The midpoint of the button's screen bounds keeps the press on the button whatever the
        // layout.
        _f.World.Input.MovePointer((min + max) / 2);
        _f.World.Input.SetPointer(true);
        _f.Run(0.6f);

        Assert.InRange(Figure.topJoint.Angle, -5f, 5f);
    }

    [Fact]
    public void ItTravelsWithItsModelWhenTheCarouselSlides()
    {
        var model = Figure.Transform.Parent!.Parent!;
        // Measured in the model's own space, where the slide cancels out and only a drift of the
        // figure against its model remains.
        Vector3 Offset() => Vector3.Transform(Figure.Transform.Position, model.WorldToLocal);
        var before = Offset();

        _f.Carousel.GoRight();
        _f.Run(1f);
        _f.Carousel.GoLeft();
        _f.Run(1f);

        Assert.True(Vector3.Distance(before, Offset()) < 0.01f, $"the trunk moved {Vector3.Distance(before, Offset())} off its model");
    }
}
