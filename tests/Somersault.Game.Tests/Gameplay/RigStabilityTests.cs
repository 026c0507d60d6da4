using System.Globalization;
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Game.Gameplay;
using Somersault.Game.Gameplay.Rig;
using Somersault.Game.Play;

namespace Somersault.Game.Tests.Gameplay;

public class RigStabilityTests
{
    // squat held 0.4 s, tuck 0.4 s after the release for these lengths (−1: no tuck at all): early openings, one flip,
    // late openings, two flips and very late ones, on each stance
    private static readonly float[] TuckLengths = [-1f, 0.04f, 0.15f, 0.35f, 0.55f, 0.85f, 0.95f, 1.3f];

    // a falling figure reaches 8 m/s from the highest spot and its arms whirl at about 20 m/s at take-off; parts flung
    // off by the solver went at 50 to 370 m/s
    private const float SaneSpeed = 35f;
    private const float SecondsToRest = 3f;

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

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 0)]
    [InlineData(4, 1)]
    [InlineData(6, 0)]
    [InlineData(6, 1)]
    [InlineData(3, 1)]
    public void Every_jump_comes_to_rest_in_one_piece_near_its_set_piece(int level, int stance)
    {
        var landings = new List<string>();
        foreach (var length in TuckLengths)
        {
            var script = length < 0f ? "1:down,1.4:up" : Sweep.Script(0.4f, 0.4f, length);
            landings.Add(PlayToRest(level, stance, script));
        }

        Assert.Contains(landings, l => l.StartsWith("clean", StringComparison.Ordinal));
        Assert.Contains(landings, l => l.StartsWith("crash", StringComparison.Ordinal));
    }

    // gainers off the mat stack whose legs the spin flung across the plane: they came down with the feet half a metre
    // apart and stood leaning 27° over them
    [Theory]
    [InlineData("1:down,2:up,2.25:down,3.39:up")]
    [InlineData("1:down,1.7:up,2.25:down,3.41:up")]
    [InlineData("1:down,2:up,2.25:down,3.35:up")]
    public void A_figure_landing_with_its_feet_apart_ends_standing_on_them_under_its_hips(string script)
    {
        Assert.Equal("clean", PlayToRest(2, 1, script));
    }

    // gainers' crashes (squat held, tuck delay and length, s): into the vaulting box, which squeezed the trunk sunk in
    // it until it was thrown 17.9 m; onto the gym floor past the mat, where it slid 1.9 m on its back; and one landing
    // at full spin that tumbles 3.6 m forward over the mat, as a body spinning that fast should
    [Theory]
    [InlineData(3, 0.7f, 0.4f, 0.46f)]
    [InlineData(6, 1f, 0.25f, 1.44f)]
    [InlineData(2, 1f, 0.55f, 1.1f)]
    public void A_crashed_figure_tumbles_but_is_neither_thrown_off_a_prop_nor_slides_further_than_a_body_length(int level, float hold, float delay, float length)
    {
        var jump = new Sweep(1, level, 1) { FollowToRest = true }.PlayJump(hold, delay, length);
        var rest = Assert.IsType<RestReport>(jump.Rest);

        Assert.Equal("crash", jump.Outcome.Landing);
        Assert.True(rest.FastestPart < 20, $"{rest.FastestName} went at {rest.FastestPart} m/s");
        Assert.True(rest.Travel < 4, $"the hips went {rest.Travel} m");
        Assert.True(rest.Slide < 1.6, $"the figure slid {rest.Slide} m");
        Assert.NotNull(rest.SecondsToRest);
    }

    [Fact]
    public void Until_its_judgement_the_rig_lies_on_the_thin_mats_and_afterwards_on_their_underlays()
    {
        var gym = GymWorld.Load();
        var rig = gym.Rig;
        var parts = rig.GameObject.GetComponentsInChildren<Collider>();
        var underlays = gym.World.FindObjectsOfType<MatUnderlay>();
        Assert.NotEmpty(underlays);
        bool Ignored(Collider? prop) => parts.All(p => gym.World.Physics.GetIgnoreCollision(p, prop!));

        Assert.All(underlays, u => Assert.True(Ignored(u.GetComponent<Collider>()) && !Ignored(u.mat)));
        gym.Run(30);
        rig.CrashLanded();
        gym.Run();
        Assert.All(underlays, u => Assert.True(Ignored(u.GetComponent<Collider>()) && !Ignored(u.mat)));
        rig.jumping = true;
        gym.Run();
        Assert.All(underlays, u => Assert.True(!Ignored(u.GetComponent<Collider>()) && Ignored(u.mat)));
    }

    /// <summary>
    /// Plays one jump until the figure should have come to rest, checking every step that no part flies off or
    /// sinks through the floor; returns how it was judged.
    /// </summary>
    private static string PlayToRest(int level, int stance, string script)
    {
        var gym = GymWorld.Load(level, stance);
        var presses = InputScript.Parse(script).ForJump(0);
        var rig = gym.Rig;
        var bodies = Bodies(rig);
        var spawn = rig.Transform.Position;
        var next = 0;
        double? judged = null;
        List<Vector3>? settled = null;
        while (judged is null || gym.World.Time.FixedTime < judged + SecondsToRest + 0.5)
        {
            var now = gym.World.Time.FixedTime;
            for (; next < presses.Count && presses[next].Seconds <= now + 1e-4; next++) gym.Press(presses[next].Down);
            gym.Run();
            Assert.True(now < 15.0, $"{script} on level {level}: the jump was never judged");
            if (judged is null && (rig.nailedIt || PlayerBF.fallen)) judged = gym.World.Time.FixedTime;
            // a hard touchdown puts the feet a few centimetres into the mat before it is judged; they stay there
            foreach (var body in bodies)
            {
                var where = body.Position;
                var away = new Vector2(where.X - spawn.X, where.Z - spawn.Z).Length();
                Assert.True(body.Velocity.Length() < SaneSpeed, $"{script} on level {level}, stance {stance}: {body.Name} went at {body.Velocity.Length()} m/s");
                Assert.True(away < 8f && where.Y > -0.1f && where.Y < spawn.Y + 4f, $"{script} on level {level}, stance {stance}: {body.Name} got to {where}");
            }
            if (judged is not null && settled is null && gym.World.Time.FixedTime >= judged + SecondsToRest) settled = bodies.Select(b => b.Position).ToList();
        }

        var moved = bodies.Select((b, i) => Vector3.Distance(b.Position, settled![i])).Max();
        Assert.True(moved < 0.001f && FastestPart(rig) < 0.01f,
            string.Create(CultureInfo.InvariantCulture, $"{script} on level {level}, stance {stance}: still moving {SecondsToRest} s after the judgement, {moved} m in half a second"));
        if (PlayerBF.fallen) Assert.Equal(PlayerBF.LimpSpring, rig.hip!.Spring.Spring);
        if (rig.nailedIt)
        {
            // a landed figure stands on the mat, not in it, and upright, not frozen in mid-fold
            foreach (var foot in new[] { rig.foot_rb_L!, rig.foot_rb_R! })
            {
                // a sole further above what is under it hangs over an edge
                var depth = SoleDepth.Below(foot, rig.Transform);
                Assert.True(depth is > -0.01f and < 0.01f or < -0.06f, $"{script} on level {level}, stance {stance}: {foot.Name} {depth} m below the mat's top");
            }
            var apart = MathF.Abs(Vector3.Dot(rig.foot_rb_L!.Position - rig.foot_rb_R!.Position, rig.Transform.Right));
            Assert.True(apart is > 0.15f and < 0.19f, $"{script} on level {level}, stance {stance}: the feet stand {apart} m apart across the plane");
            var trunk = MathUtil.Angle(MathUtil.Up, rig.head!.Position - rig.hips_rb!.Position);
            Assert.True(trunk < 20f, $"{script} on level {level}, stance {stance}: the trunk leans {trunk}°");
        }
        return rig.nailedIt ? "clean" : "crash";
    }
}
