using System.Numerics;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Tests.Gameplay;

public class PlayerControllerTests
{
    private static GymWorld Settled(int stance = 0)
    {
        var gym = GymWorld.Load(stance: stance);
        gym.RunSeconds(1f);
        return gym;
    }

    private static int Svooshes(GymWorld gym) => gym.World.SceneRoots.Count(o => o.Name == "svoosh" && !o.IsDestroyed);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_and_a_release_before_one_step_squat_and_jump_within_that_step(bool throughTheKeys)
    {
        var gym = Settled();
        var rig = gym.Rig;
        if (throughTheKeys)
        {
            gym.Press(true);
            gym.Press(false);
            // the level controller forwards both in this frame's update
            gym.Run();
            Assert.True(rig.handleMouseDown && rig.handleMouseUp);
        }
        else
        {
            rig.QueueMouseDown();
            rig.QueueMouseUp();
        }

        gym.Run();

        Assert.False(rig.handleMouseDown || rig.handleMouseUp || rig.shouldJump);
        Assert.True(rig.squatting);
        Assert.False(PlayerBF.canSwitch);
        Assert.Equal(1, Svooshes(gym));
        Assert.True(gym.RunUntil(() => rig.jumping, 0.2f));
        Assert.True(Score.scoringPoints);
    }

    [Fact]
    public void Presses_while_squatting_or_taking_off_are_ignored_and_a_second_release_does_not_jump_twice()
    {
        var gym = Settled();
        var rig = gym.Rig;
        rig.QueueMouseDown();
        gym.Run(10);
        rig.QueueMouseDown();
        gym.Run();
        Assert.True(rig.squatting);
        Assert.False(rig.spinning || rig.jumping || rig.shouldJump);

        rig.QueueMouseUp();
        gym.Run();
        // still in the 0.15 s take-off: a tap there neither tucks nor repeats the take-off
        rig.QueueMouseDown();
        rig.QueueMouseUp();
        gym.Run();

        Assert.Equal(1, Svooshes(gym));
        Assert.Equal(0, rig.tuckCount);
        Assert.False(rig.spinning);
        Assert.True(gym.RunUntil(() => rig.jumping, 0.2f));
    }

    [Fact]
    public void A_release_while_neither_squatting_nor_tucked_changes_nothing()
    {
        var gym = Settled();
        var rig = gym.Rig;
        rig.QueueMouseUp();
        gym.Run(5);
        Assert.False(rig.squatting || rig.shouldJump || rig.jumping);
        Assert.True(PlayerBF.canSwitch);

        rig.QueueMouseDown();
        rig.QueueMouseUp();
        Assert.True(gym.RunUntil(() => rig.jumping, 0.3f));
        rig.QueueMouseUp();
        gym.Run();
        Assert.Equal(2f, rig.spinSpeed);
        Assert.False(rig.spinning);
    }

    [Fact]
    public void The_tutorials_tuck_spins_and_tucks_but_only_the_players_tuck_counts()
    {
        var gym = Settled();
        var rig = gym.Rig;
        rig.QueueMouseDown();
        rig.QueueMouseUp();
        Assert.True(gym.RunUntil(() => rig.jumping, 0.3f));

        rig.Tuck();
        Assert.True(rig.spinning && rig.tucked);
        Assert.Equal(500f, rig.spinSpeed);
        Assert.Equal(0, rig.tuckCount);

        rig.QueueMouseUp();
        gym.Run();
        Assert.Equal(5f, rig.spinSpeed);
        rig.QueueMouseDown();
        gym.Run();
        Assert.Equal(1, rig.tuckCount);
        Assert.Equal(500f, rig.spinSpeed);
    }

    [Fact]
    public void A_crash_in_the_tuck_leaves_a_limp_figure_that_is_no_longer_spun()
    {
        var gym = Settled();
        var rig = gym.Rig;
        rig.QueueMouseDown();
        rig.QueueMouseUp();
        Assert.True(gym.RunUntil(() => rig.canLand, 1f));
        rig.QueueMouseDown();
        gym.Run(5);
        rig.CrashLanded();
        gym.RunSeconds(3f);

        Assert.True(PlayerBF.fallen);
        Assert.Equal(500f, rig.spinSpeed);
        Assert.All(new[] { rig.hip, rig.upLeg_R, rig.downLeg_R, rig.foot_R, rig.shoulder_R, rig.upLeg_L, rig.downLeg_L, rig.foot_L, rig.shoulder_L },
            joint => Assert.Equal(PlayerBF.LimpSpring, joint!.Spring.Spring));
        Assert.True(rig.hips_rb!.AngularVelocity.Length() < 1f, $"hips still turning at {rig.hips_rb.AngularVelocity.Length()} rad/s");
    }

    [Fact]
    public void The_gainers_squat_releases_the_hips_to_travel_along_its_facing()
    {
        var gym = Settled(stance: 1);
        var hips = gym.Rig.hips_rb!;
        Assert.Equal(Engine.Physics.RigidbodyConstraints.FreezePositionZ, hips.Constraints & Engine.Physics.RigidbodyConstraints.FreezePositionZ);

        gym.Rig.QueueMouseDown();
        gym.Run();

        Assert.Equal(Engine.Physics.RigidbodyConstraints.None, hips.Constraints & Engine.Physics.RigidbodyConstraints.FreezePositionZ);
        Assert.NotEqual(Engine.Physics.RigidbodyConstraints.None, hips.Constraints & Engine.Physics.RigidbodyConstraints.FreezePositionX);
        Assert.True(Vector3.Dot(hips.Velocity, gym.Rig.Transform.Forward) > 0f, "the gainer's squat leans the hips forward");
    }
}
