using System.Numerics;
using Somersault.Engine.Physics;
using Somersault.Game.Gameplay;
using Somersault.Game.Play;

namespace Somersault.Game.Tests.Gameplay;

public class RigStabilityTests
{
    private static List<Rigidbody> Bodies(PlayerBF rig) => rig.GameObject.GetComponentsInChildren<Rigidbody>();

    private static float FastestPart(PlayerBF rig) => Bodies(rig).Max(b => b.Velocity.Length() + 0.1f * b.AngularVelocity.Length());

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(6, 0)]
    public void The_figure_stands_still_and_upright_for_thirty_seconds(int level, int stance)
    {
        var gym = GymWorld.Load(level, stance);
        gym.RunSeconds(1f);
        var rig = gym.Rig;
        var start = rig.hips_rb!.Position;
        var drift = 0f;
        var fastest = 0f;

        for (var step = 0; step < 30 * 60; step++)
        {
            gym.Run();
            drift = MathF.Max(drift, Vector3.Distance(start, rig.hips_rb.Position));
            fastest = MathF.Max(fastest, FastestPart(rig));
        }

        Assert.False(PlayerBF.fallen);
        Assert.True(drift < 0.005f, $"the hips drifted {drift} m");
        Assert.True(fastest < 0.02f, $"a part moved at {fastest} m/s");
        Assert.True(rig.head!.Position.Y - rig.hips_rb.Position.Y > 0.55f, "the figure stoops");
    }

    // from the sweeps of level 1: squat held 0.4 s, tuck 0.4 s after the release; 120–260 ms of tuck land the
    // backflip clean, 260–380 ms the gainer
    [Theory]
    [InlineData(0, "1:down,1.4:up,1.8:down,1.96:up", true)]
    [InlineData(0, "1:down,1.4:up,1.8:down,1.84:up", false)]
    [InlineData(0, "1:down,1.4:up,1.8:down,2.3:up", false)]
    [InlineData(1, "1:down,1.4:up,1.8:down,2.15:up", true)]
    [InlineData(1, "1:down,1.4:up,1.8:down,1.9:up", false)]
    [InlineData(1, "1:down,1.4:up,1.8:down,2.35:up", false)]
    public void Early_and_late_openings_crash_limp_and_every_landing_comes_to_rest_in_one_piece(int stance, string script, bool clean)
    {
        var gym = GymWorld.Load(stance: stance);
        var presses = InputScript.Parse(script).ForJump(0);
        var next = 0;
        var rig = gym.Rig;
        var spawn = rig.Transform.Position;
        var restingFrom = new List<Vector3>();
        while (gym.World.Time.FixedTime < 9.0)
        {
            for (; next < presses.Count && presses[next].Seconds <= gym.World.Time.FixedTime + 1e-4; next++) gym.Press(presses[next].Down);
            gym.Run();
            Assert.All(Bodies(rig), b => Assert.True(Vector3.Distance(b.Position, spawn) < 6f && b.Position.Y > -0.05f, $"{b.Name} flew off to {b.Position}"));
            if (gym.World.Time.FixedTime is > 8.0 and < 8.02) restingFrom = Bodies(rig).Select(b => b.Position).ToList();
        }

        Assert.Equal(clean, rig.nailedIt);
        Assert.Equal(!clean, PlayerBF.fallen);
        if (!clean) Assert.Equal(5f, rig.hip!.Spring.Spring);
        var moved = Bodies(rig).Select((b, i) => Vector3.Distance(b.Position, restingFrom[i])).Max();
        Assert.True(moved < 0.01f && FastestPart(rig) < 0.1f, $"still moving: {moved} m in the last second, {FastestPart(rig)} m/s");
    }
}
