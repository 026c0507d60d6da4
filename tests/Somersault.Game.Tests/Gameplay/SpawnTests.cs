/*
 * Loads gym levels through GymWorld and checks where the rig stands, which spawn point is active
 * and what the camera follows. Each test changes the state through Stages or the rig (retry,
 * stance switch, next or previous stage), runs the world so the request takes effect, then hands a
 * zero-based index to AssertAtSpawn. The active index and the stance are static on Stages while
 * the rig is an object that gets replaced, so the tests read gym.Rig again after each change.
 */
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;

namespace Somersault.Game.Tests.Gameplay;

public class SpawnTests
{
    /// <summary>
    /// Looks the rig up by tag on each call, because a retry or stance switch destroys the old one
    /// and a kept reference would go stale.
    /// </summary>
    private static GameObject RigRoot(GymWorld gym) => gym.World.FindWithTag(Stages.RigTag)!;

    /// <summary>
    /// The index is zero-based, so level 4 stands at index 3. Besides the position, exactly one
    /// spawn object may be active, and both the spawn's follower and the camera must point at the
    /// current rig's hips. A camera still tied to a destroyed rig fails here.
    /// </summary>
    private static void AssertAtSpawn(GymWorld gym, int index)
    {
        var spawns = gym.Stages.spawns;
        Assert.Equal(index, Stages.activeSpawn);
        Assert.Equal(spawns[index].Transform.Position, RigRoot(gym).Transform.Position);
        for (var i = 0; i < spawns.Length; i++) Assert.Equal(i == index, spawns[i].ActiveSelf);
        var hips = gym.Rig.hips_rb!.Transform;
        var follower = spawns[index].GetComponentInChildren<PlayerFollow>()!;
        var camera = gym.Stages.cf!;
        Assert.Same(hips, follower.player);
        Assert.Same(hips, camera.player);
        Assert.Same(follower.camFollow, camera.followPoint);
        Assert.Same(follower.pointer, camera.pointer);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void Each_level_jumps_from_its_own_spawn_point_with_the_camera_on_its_rig(int level)
    {
        var gym = GymWorld.Load(level);

        AssertAtSpawn(gym, level - 1);
        Assert.True(PlayerBF.subLevel);
        Assert.Equal(0, LvlModels.activeStage);
        Assert.Single(gym.World.FindAllWithTag(Stages.RigTag));
    }

    [Fact]
    public void A_retry_puts_a_fresh_rig_on_the_same_spawn_point_and_offers_the_stance_switch_again()
    {
        var gym = GymWorld.Load(4);
        var first = gym.Rig;
        gym.Main.switchStance?.SetActive(false);

        gym.Stages.RetryStage();
        gym.Run();

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, gym.Rig);
        Assert.Single(gym.World.FindAllWithTag(Stages.RigTag));
        AssertAtSpawn(gym, 3);
        // A gym without a switch object passes, since there is then nothing to offer again.
        Assert.True(gym.Main.switchStance?.ActiveSelf ?? true);
    }

    [Fact]
    public void The_stance_switch_swaps_the_rig_until_the_jump_starts()
    {
        var gym = GymWorld.Load(2);
        Assert.False(gym.Rig.flipScript!.gainer);

        gym.Stages.ChangeStance();
        gym.Run();
        Assert.Equal(1, Stages.stance);
        Assert.True(gym.Rig.flipScript!.gainer);
        AssertAtSpawn(gym, 1);

        // twice in one frame comes back to the same stance with one rig
        gym.Stages.ChangeStance();
        gym.Stages.ChangeStance();
        gym.Run();
        Assert.Single(gym.World.FindAllWithTag(Stages.RigTag));
        Assert.Equal(1, Stages.stance);

        gym.Stages.ChangeStance();
        gym.Run();
        var rig = gym.Rig;
        Assert.False(rig.flipScript!.gainer);
        // A queued press and release starts the jump within the next run. From then on
        // ChangeStance must leave both the rig and stance 0 alone.
        rig.QueueMouseDown();
        rig.QueueMouseUp();
        gym.Run();
        gym.Stages.ChangeStance();
        gym.Run();
        Assert.Same(rig, gym.Rig);
        Assert.Equal(0, Stages.stance);
    }

    [Fact]
    public void The_full_stage_run_visits_every_spawn_point_in_order_and_completes_once()
    {
        var gym = GymWorld.Load(7);
        var completed = 0;
        gym.FullStage.RunEnded += () => completed++;
        AssertAtSpawn(gym, 0);
        Assert.False(PlayerBF.subLevel);

        for (var next = 1; next < 7; next++)
        {
            gym.Stages.NextStage();
            gym.Run();
            AssertAtSpawn(gym, next);
            Assert.Single(gym.World.FindAllWithTag(Stages.RigTag));
        }
        Assert.Equal(0, completed);
        // The run already stands on index 6, the last of the seven, so this step raises RunEnded
        // instead of moving on.
        gym.Stages.NextStage();
        gym.Run();

        Assert.Equal(1, completed);
        AssertAtSpawn(gym, 6);
    }

    [Fact]
    public void Stepping_back_from_the_first_spawn_point_wraps_to_the_last()
    {
        var gym = GymWorld.Load(7);

        gym.Stages.PreviousStage();
        gym.Run();

        AssertAtSpawn(gym, 6);
    }

    [Fact]
    public void After_a_full_stage_jump_the_rig_asks_the_spawner_for_the_next_spawn_point()
    {
        var gym = GymWorld.Load(7);

        gym.Rig.StageNext();
        gym.Run();

        AssertAtSpawn(gym, 1);
    }
}
