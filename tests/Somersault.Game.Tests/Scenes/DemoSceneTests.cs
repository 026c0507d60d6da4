/*
 * Loads the demo scene into a headless world and steps its physics, first left alone and then with
 * a press and a click on the reset button. The constructor loads the scene at once, so objects can
 * be found by name before the first tick.
 */
using Somersault.Engine;
using Somersault.Engine.Physics;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Scenes;

public class DemoSceneTests
{
    private readonly World _world = new(Services.Headless(), GameContent.CreateScenes(), GameContent.CreateTemplates());

    public DemoSceneTests() => _world.LoadSceneNow(DemoScene.Name);

    private void Run(float seconds)
    {
        for (var i = 0; i < (int)(seconds / GameTime.FixedStep); i++) _world.Tick(GameTime.FixedStep);
    }

    private float HighestBox() => Enumerable.Range(0, 4).Max(i => _world.Find($"Box{i}")!.Transform.Position.Y);

    [Fact]
    public void Boxes_come_to_rest_on_the_floor_and_the_spring_lifts_the_pendulum_and_holds_it()
    {
        Run(12f);
        Assert.InRange(HighestBox(), 0.45f, 1.1f);
        // A small angular velocity along with the angle tells a pendulum held by its spring from
        // one swinging through the range.
        var hinge = _world.Find("Pendulum")!.GetComponent<HingeJoint>()!;
        Assert.InRange(hinge.Angle, 25f, 65f);
        Assert.InRange(hinge.Velocity, -5f, 5f);
    }

    [Fact]
    public void The_press_throws_the_boxes_up_and_the_reset_button_rebuilds_the_scene()
    {
        // The boxes need time to land first; otherwise their starting height would pass for a
        // throw.
        Run(6f);
        _world.Input.BeginFrame();
        _world.Input.SetPress(true);
        Run(0.4f);
        Assert.True(HighestBox() > 1.5f);

        _world.Find("Reset")!.GetComponent<Button>()!.Click();
        Run(GameTime.FixedStep);
        // Box3 is looked up again because the reset rebuilds the scene; one step later it has
        // barely begun to fall.
        Assert.True(_world.Find("Box3")!.Transform.Position.Y > 5f);
    }
}
