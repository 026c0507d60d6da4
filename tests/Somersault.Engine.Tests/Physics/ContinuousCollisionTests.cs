using System.Numerics;
using Somersault.Engine.Physics;

namespace Somersault.Engine.Tests.Physics;

/// <summary>A fast body with continuous collision stops on a thin prop instead of sinking through it, and hears of it when it touches.</summary>
public class ContinuousCollisionTests
{
    private const float MatTop = 0.06f;
    private readonly PhysicsScene _scene = new();

    private ContactRecorder Mat()
    {
        var mat = _scene.World.CreateObject("Mat");
        mat.Transform.Position = new Vector3(0f, MatTop / 2f, 0f);
        mat.AddComponent<BoxCollider>().Size = new Vector3(3f, MatTop, 3f);
        return mat.AddComponent<ContactRecorder>();
    }

    [Theory]
    [InlineData(false, 8f)]
    [InlineData(true, 8f)]
    [InlineData(true, 20f)]
    public void A_fast_box_landing_on_a_thin_mat_stops_on_its_top_only_with_continuous_collision(bool continuous, float speed)
    {
        var mat = Mat();
        var foot = _scene.Box("Foot", new Vector3(0f, 0.6f, 0f), new Vector3(0.09f, 0.07f, 0.22f), 0.1f);
        foot.ContinuousCollision = continuous;
        foot.Velocity = new Vector3(0f, -speed, 0f);
        var own = foot.GameObject.AddComponent<ContactRecorder>();
        float? bottomAtEnter = null;

        for (var i = 0; i < 60 && bottomAtEnter is null; i++)
        {
            _scene.Run(1);
            if (own.Enters.Count > 0) bottomAtEnter = foot.Position.Y - 0.035f;
        }
        _scene.RunSeconds(1f);

        Assert.NotNull(bottomAtEnter);
        Assert.Equal(["enter Foot"], mat.Journal);
        var bottom = foot.Position.Y - 0.035f;
        if (continuous)
        {
            // told when it touches, not when the touch was foreseen a step ahead
            Assert.True(MathF.Abs(bottomAtEnter.Value - MatTop) < 0.01f, $"entered with the sole at {bottomAtEnter}");
            Assert.True(MathF.Abs(bottom - MatTop) < 0.005f, $"came to rest with the sole at {bottom}");
        }
        else
        {
            // the step of the touch carries it most of the way through the mat
            Assert.True(bottomAtEnter < MatTop - 0.03f, $"entered with the sole at {bottomAtEnter}");
        }
    }

    [Fact]
    public void A_foreseen_contact_that_never_touches_is_no_contact()
    {
        var mat = Mat();
        var ball = _scene.Ball("Ball", new Vector3(-2f, 0.3f, 0f), radius: 0.1f);
        ball.UseGravity = false;
        ball.ContinuousCollision = true;
        // skims the mat's top a few centimetres above it at speed
        ball.Velocity = new Vector3(12f, -0.3f, 0f);
        var own = ball.GameObject.AddComponent<ContactRecorder>();

        _scene.Run(30);

        Assert.True(ball.Position.X > 2f);
        Assert.Empty(own.Journal);
        Assert.Empty(mat.Journal);
    }
}
