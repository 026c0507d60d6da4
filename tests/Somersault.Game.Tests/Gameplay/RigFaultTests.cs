using System.Numerics;
using Somersault.Engine.Physics;
using Somersault.Game.Gameplay;
using Somersault.Game.Gameplay.Rig;
using Somersault.Game.Play;

namespace Somersault.Game.Tests.Gameplay;

/// <summary>Whatever the simulation does, a jump ends with a result and the game goes on.</summary>
public class RigFaultTests
{
    // gainers on level 3 that came down on the vaulting box with the tuck still held into the crash: the hips touched
    // the box, Jitter gave the friction across the hips' locked plane an infinite mass, and the next step threw
    public static TheoryData<string, string> FaultedOnce => new()
    {
        { "1.2", "2.76" },
        { "1.2", "2.8" },
        { "1.2", "2.84" },
        { "1.2", "3.0" },
        { "1.18", "2.8" },
        { "1.22", "2.9" },
    };

    [Theory]
    [MemberData(nameof(FaultedOnce))]
    public void A_gainer_that_crashes_onto_the_vaulting_box_with_the_tuck_held_ends_with_a_result(string release, string open)
    {
        var attempt = new ScriptedAttempt(1, 3, 1, InputScript.Parse($"1:down,{release}:up,1.5:down,{open}:up"));

        var report = attempt.Run();

        var jump = Assert.Single(report.Jumps);
        Assert.Equal(Somersault.Game.Play.AttemptOutcome.Crash, jump.Landing);
        Assert.NotNull(jump.Medal);
        Assert.Equal(0, attempt.PhysicsFaults);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.0f)]
    [InlineData(2.5f)]
    public void A_figure_whose_simulation_fails_crashes_is_held_where_it_was_and_the_attempt_ends(float afterRelease)
    {
        var gym = GymWorld.Load(level: 1);
        var ended = false;
        gym.SubLevel.AttemptEnded += () => ended = true;
        gym.RunSeconds(1f);
        gym.Press(true);
        gym.RunSeconds(0.4f);
        gym.Press(false);
        gym.RunSeconds(afterRelease);
        var rig = gym.Rig;
        var judged = rig.nailedIt;

        rig.hips_rb!.Velocity = new Vector3(0f, float.NaN, 0f);
        gym.Run(2);

        Assert.True(rig.GetComponent<RigRest>()!.IsHeld);
        Assert.True(judged ? rig.nailedIt && !PlayerBF.fallen : PlayerBF.fallen);
        var bodies = rig.GameObject.GetComponentsInChildren<Rigidbody>();
        Assert.All(bodies, b => Assert.True(float.IsFinite(b.Position.Length()) && b.IsKinematic, b.GameObject.Name));
        Assert.True(gym.RunUntil(() => ended, 4f), "the attempt never ended");
    }
}
