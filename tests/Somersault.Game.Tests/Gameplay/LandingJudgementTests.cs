using System.Numerics;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Tests.Gameplay;

public sealed class LandingJudgementTests : GameplayTestBase
{
    // outside every zone: short of Line0 along world forward
    private static readonly Vector3 Feet = new(0f, 0f, 12f);
    private static readonly Vector3 Sideways = new(10f, 0f, 0f);

    /// <summary>
    /// Head offset from the feet in the x–y plane by lean angle: positive leans the head back against a motion
    /// along +x, so the feet point into it; the wanted direction with that motion is 26.6° off straight down.
    /// </summary>
    public static TheoryData<string, int, float, Vector3, bool> Landings => new()
    {
        { "upright and still", 1, 0f, Vector3.Zero, false },
        { "upright, fast sideways", 1, 0f, Sideways, false },
        { "upright, slowly sideways", 1, 0f, Sideways * 0.01f, false },
        { "leaning 20° over the feet, sideways", 1, -20f, Sideways, true },
        { "leaning 60° into the motion", 1, 60f, Sideways, false },
        { "tilted 35°, still", 1, 35f, Vector3.Zero, false },
        { "tilted 45°, still", 1, 45f, Vector3.Zero, true },
        { "tilted 80°, still, tutorial stage", 0, 80f, Vector3.Zero, false },
        { "tilted 100°, still, tutorial stage", 0, 100f, Vector3.Zero, true },
        { "tilted 80°, still, gym", 1, 80f, Vector3.Zero, true },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void The_body_axis_must_lie_near_the_blend_of_down_and_the_motion(string pose, int stage, float leanDegrees, Vector3 velocity, bool crashes)
    {
        var f = new RigFixture(stage, stage == 0 ? 0 : 2, Log);
        var lean = leanDegrees * MathF.PI / 180f;
        f.Pose(Feet, RigFixture.Height * new Vector3(-MathF.Sin(lean), MathF.Cos(lean), 0f), velocity);
        Score.scoringPoints = true;

        f.Rig.HitGround();

        Assert.False(Score.scoringPoints);
        Assert.True(crashes == PlayerBF.fallen, pose);
        Assert.True(crashes != f.Rig.nailedIt, pose);
        Assert.True(crashes == f.Rig.jumping, pose);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_touchdown_before_jumping_or_landing_is_allowed_is_not_judged(bool canJump, bool canLand)
    {
        var f = new RigFixture(1, 2, Log);
        f.Rig.canJump = canJump;
        f.Rig.canLand = canLand;
        f.StandUpright(Feet);
        Score.scoringPoints = true;

        f.Rig.HitGround();
        f.Run(3f);

        Assert.True(Score.scoringPoints);
        Assert.False(f.Rig.nailedIt);
        Assert.Equal(0, f.AttemptsEnded);
    }

    [Fact]
    public void A_second_touchdown_after_a_good_landing_changes_nothing()
    {
        var f = new RigFixture(1, 2, Log);
        f.StandUpright(Feet);
        f.Rig.HitGround();
        f.Pose(Feet, new Vector3(RigFixture.Height, 0f, 0f), Vector3.Zero);
        f.Rig.HitGround();
        f.Run(3f);

        Assert.False(PlayerBF.fallen);
        Assert.Equal(1, f.AttemptsEnded);
    }

    [Fact]
    public void A_good_landing_in_free_play_asks_for_a_retry_instead_of_a_zone()
    {
        var f = new RigFixture(1, 2, Log);
        PlayerBF.freeplay = true;
        f.StandUpright(new Vector3(0f, 0f, 5f));

        f.Rig.HitGround();

        Assert.True(f.Rig.nailedIt);
        Assert.True(f.Rig.IsInvoking(f.Rig.RetryStage));
        Assert.False(f.Rig.IsInvoking(f.Rig.NextStage));
        Assert.Equal("", f.MultiplierText.Text);
    }

    /// <summary>Every good landing that counts is followed by exactly one end of the attempt.</summary>
    public static TheoryData<string, Action<RigFixture>, Vector3> FollowUps => new()
    {
        { "inside a zone", _ => { }, new Vector3(0f, 0f, 5f) },
        { "outside every zone", _ => { }, new Vector3(0f, 0f, 12f) },
        { "exactly on a line", f => f.Rig.lines[3]!.Position = new Vector3(0f, 0f, f.AlongPoint(new Vector3(0f, 0f, 4f)).Z), new Vector3(0f, 0f, 4f) },
        { "lines at 45°, inside a zone", LayLinesDiagonally, new Vector3(5f, 0f, 5f) },
        { "lines at 45°, outside the zones", LayLinesDiagonally, new Vector3(-3f, 0f, -3f) },
        { "a zone line missing", f => f.World.Destroy(f.Rig.lines[2]!.GameObject), new Vector3(0f, 0f, 5f) },
    };

    [Theory]
    [MemberData(nameof(FollowUps))]
    public void A_good_landing_ends_the_attempt_exactly_once(string layout, Action<RigFixture> arrange, Vector3 feet)
    {
        var f = new RigFixture(1, 2, Log);
        arrange(f);
        f.Tick();
        f.StandUpright(feet);
        Score.score = 100f;

        f.Rig.HitGround();
        f.Run(10f);

        Assert.True(f.Rig.nailedIt, layout);
        Assert.True(f.AttemptsEnded == 1, layout);
    }

    [Fact]
    public void A_good_landing_outside_every_zone_ends_the_attempt_2_5_s_later()
    {
        var f = new RigFixture(1, 2, Log);
        f.StandUpright(Feet);

        f.Rig.HitGround();
        f.Run(2.4f);
        Assert.Equal(0, f.AttemptsEnded);
        f.Run(0.2f);

        Assert.Equal(1, f.AttemptsEnded);
        Assert.Equal("", f.MultiplierText.Text);
    }

    [Fact]
    public void A_zone_hit_without_a_score_keeper_still_ends_the_attempt()
    {
        var f = new RigFixture(1, 2, Log, withScore: false);
        f.StandUpright(new Vector3(0f, 0f, 5f));

        f.Rig.HitGround();
        f.Run(2.4f);
        Assert.Equal(0, f.AttemptsEnded);
        f.Run(0.2f);

        Assert.Equal(1, f.AttemptsEnded);
        Assert.Equal(1, Challenges.targetCount);
    }

    /// <summary>Line i at (10 − 2i, 0, 10 − 2i): Line0 − Line5 points 45° off world forward.</summary>
    private static void LayLinesDiagonally(RigFixture f)
    {
        for (var i = 0; i < 6; i++) f.Rig.lines[i]!.Position = new Vector3(10f - 2f * i, 0f, 10f - 2f * i);
    }
}
