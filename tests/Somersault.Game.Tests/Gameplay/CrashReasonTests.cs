/*
 * Checks that a crash records the right cause and that the text shown for it matches. Land poses
 * the rig at a chosen tilt and calls HitGround directly, Touch lets a physics step deliver a
 * contact, and Stick runs the controller with the hips held still. Each ends in a reason on the
 * rig, which the tests read back. Full scripted jumps then check the same wording as a jump
 * reports it.
 */
using System.Numerics;
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;
using Somersault.Game.Play;

namespace Somersault.Game.Tests.Gameplay;

/// <summary>The reason a crash is told by comes from what the judgement saw at the moment it decided.</summary>
public sealed class CrashReasonTests : GameplayTestBase
{
    private static readonly Vector3 Feet = new(0f, 0f, 12f);

    /// <summary>
    /// The same event can have two causes: 52° on the feet is a bad angle, but while tucked it is
    /// told as still tucked, and a chest contact changes in the same way. An arm or a foot on a
    /// killer prop gives Obstacle.
    /// </summary>
    public static TheoryData<string, Action<RigFixture>, CrashCause> Crashes => new()
    {
        { "tilted 52° on the feet", f => Land(f, 52f, tucked: false), CrashCause.LandingAngle },
        { "tilted 52° while tucked", f => Land(f, 52f, tucked: true), CrashCause.StillTucked },
        { "head on the mat", f => Touch(f, "head", "Environment"), CrashCause.HeadFirst },
        { "back on the mat", f => Touch(f, "chest", "Environment"), CrashCause.BodyFirst },
        { "back on the mat while tucked", f => { f.Rig.spinning = true; Touch(f, "chest", "Environment"); }, CrashCause.StillTucked },
        { "arm on a killer prop", f => Touch(f, "upper_arm_R", "Killer"), CrashCause.Obstacle },
        { "foot on a killer prop", f => Touch(f, "foot", "Killer"), CrashCause.Obstacle },
        { "stuck before any touchdown", Stick, CrashCause.Stuck },
    };

    [Theory]
    [MemberData(nameof(Crashes))]
    public void A_crash_is_told_by_what_ended_it(string crash, Action<RigFixture> act, CrashCause expected)
    {
        var f = new RigFixture(1, 2, Log);

        act(f);

        // The row's description is passed as the failure message, so a failing case can be told by
        // name.
        Assert.True(PlayerBF.fallen, crash);
        Assert.Equal(expected, f.Rig.crashReason.Cause);
        Assert.NotEqual("", f.Rig.crashReason.Text);
    }

    [Fact]
    public void The_angle_reason_names_the_measured_angle_rounded_up_and_the_limit()
    {
        var f = new RigFixture(1, 2, Log);

        Land(f, 52.3f, tucked: false);

        Assert.Equal(52.3f, f.Rig.crashReason.AngleDegrees, 0.1f);
        // 52.3° appears as 53°, where rounding to nearest would give 52°. AngleDegrees keeps the
        // unrounded value.
        Assert.Equal("落地角度 53°，超过了 40° 的极限", f.Rig.crashReason.Text);
    }

    [Fact]
    public void A_clean_landing_and_a_second_crash_leave_the_first_reason()
    {
        var f = new RigFixture(1, 2, Log);
        // 10° is inside the 40° limit, so no reason is set and the text stays empty.
        Land(f, 10f, tucked: false);
        Assert.Equal(CrashReason.None, f.Rig.crashReason);
        Assert.Equal("", f.Rig.crashReason.Text);

        var g = new RigFixture(1, 2, Log);
        Touch(g, "head", "Environment");
        // The second crash brings a different cause, so HeadFirst remaining shows that the first
        // reason is kept and not overwritten.
        g.Rig.CrashLanded(new CrashReason(CrashCause.Obstacle));
        Assert.Equal(CrashCause.HeadFirst, g.Rig.crashReason.Cause);
    }

    /// <summary>Real jumps in the gym: a tuck pressed 0.1 s after the release falls in the take-off and is dropped.</summary>
    [Theory]
    [InlineData("1:down,1.4:up,1.5:down,3.6:up", "抱膝按得太早：起跳发力前的按下不算")]
    [InlineData("1:down,1.4:up", "头先着地")]
    [InlineData("1:down,1.4:up,1.8:down,2.6:up", "")]
    public void A_played_jump_reports_its_reason_in_its_line(string script, string why)
    {
        // Script entries are seconds and a mouse action. All three release at 1.4 s: pressing at
        // 1.5 is too early, never pressing lands on the head, and holding from 1.8 to 2.6 lands
        // cleanly.
        var jump = ScriptedAttempt.Play(1, 1, 0, script).First;

        Assert.Equal(why, jump.Why);
        // An empty reason and a clean jump must go together, in both directions.
        Assert.Equal(why == "", jump.IsClean);
    }

    /// <summary>The controller's own steps run, with its hips held still: the stillness check ends it.</summary>
    private static void Stick(RigFixture f)
    {
        // Kinematic hips are not moved by gravity or forces, so the figure stays still while the
        // controller runs.
        f.Hips.IsKinematic = true;
        f.Rig.Enabled = true;
        f.Rig.canLand = true;
        f.Run(2.1f);
    }

    private static void Land(RigFixture f, float tiltDegrees, bool tucked)
    {
        var tilt = tiltDegrees * MathF.PI / 180f;
        // The body vector has the rig's height as its length and leans from vertical towards
        // negative x. At 0° it is (0, 1, 0) times the height, and at 52° about (-0.79, 0.62, 0).
        f.Pose(Feet, RigFixture.Height * new Vector3(-MathF.Sin(tilt), MathF.Cos(tilt), 0f), Vector3.Zero);
        f.Rig.spinning = tucked;
        // Both flags are set before HitGround, which judges the landing at the moment it is
        // called.
        Score.scoringPoints = true;
        f.Rig.HitGround();
    }

    /// <summary>A part of the rig pressed into a prop for one physics step.</summary>
    private static void Touch(RigFixture f, string part, string tag)
    {
        var prop = new GameObject("Mat", f.World) { Tag = tag };
        prop.Transform.Position = new Vector3(0f, -0.5f, 20f);
        prop.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 4f);
        var body = new GameObject(part, f.Rig.GameObject);
        // The prop's top is at y 0 and the ball reaches -0.05, so they already overlap when the
        // step runs.
        body.Transform.Position = new Vector3(0f, 0.45f, 20f);
        body.AddComponent<SphereCollider>().Radius = 0.5f;
        body.AddComponent<Rigidbody>().UseGravity = false;
        // Feet and other parts report contacts through different components, so the name decides
        // which one is attached.
        if (part == "foot") body.AddComponent<Foot>();
        else body.AddComponent<CollisionCheck>();
        f.Tick();
    }
}
