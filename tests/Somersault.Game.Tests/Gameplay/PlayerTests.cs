using Somersault.Engine;
using Somersault.Engine.Physics;
using Somersault.Engine.Timing;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Tests.Gameplay;

/// <summary>The two-joint figure: it bends while held, by its two rates, and springs straight on the release.</summary>
public class PlayerTests
{
    [Fact]
    public void HoldingBendsTheJointsAtTheirRatesAndLettingGoStraightensBoth()
    {
        var world = new World(Services.Headless());
        var go = world.CreateObject("Bender");
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var top = go.AddComponent<HingeJoint>();
        var mid = go.AddComponent<HingeJoint>();
        top.UseLimits = mid.UseLimits = true;
        top.Limits = new JointLimits(-10f, 20f);
        mid.Limits = new JointLimits(-20f, 10f);
        var player = go.AddComponent<Player>();
        player.topJoint = top;
        player.midJoint = mid;
        void Frame()
        {
            world.Tick(GameTime.FixedStep);
            world.Input.BeginFrame();
        }
        Frame();

        world.Input.SetPress(true);
        Frame();
        var steps = 30;
        for (var i = 0; i < steps; i++) Frame();

        // each held step closes 2 × step of the top's gap to 110 and 1 × step of the mid's gap to −70
        var step = GameTime.FixedStep;
        var expectedTop = 110f + (-10f - 110f) * MathF.Pow(1f - 2f * step, steps);
        var expectedMid = -70f + (10f + 70f) * MathF.Pow(1f - step, steps);
        Assert.Equal(expectedTop, top.Limits.Min, 0);
        Assert.Equal(expectedMid, mid.Limits.Max, 0);
        Assert.Equal(20f, top.Limits.Max);
        Assert.Equal(-20f, mid.Limits.Min);

        world.Input.SetPress(false);
        Frame();
        Frame();
        Assert.Equal(0f, top.Limits.Min);
        Assert.Equal(0f, mid.Limits.Max);
    }
}
