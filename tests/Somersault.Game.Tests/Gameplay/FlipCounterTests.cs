/*
 * Drives CheckForFlip by placing the head above, below or level with the left foot, with no
 * physics run in between. A flip counts when the head is found upside down, and the next one is
 * armed only once the head has been upright again. The n-th flip adds n times 100 points to the
 * static Score, which starts fresh for each test.
 */
using System.Numerics;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Tests.Gameplay;

public sealed class FlipCounterTests : GameplayTestBase
{
    private static readonly Vector3 Feet = new(0f, 3f, 5f);

    [Fact]
    public void Half_a_rotation_counts_one_flip_worth_100()
    {
        var f = new RigFixture(1, 2, Log);
        f.StandUpright(Feet);
        f.Rig.CheckForFlip();
        HeadAt(f, -RigFixture.Height);
        f.Rig.CheckForFlip();
        // A second check in the same upside-down pose must add nothing, since the head has not
        // come back up.
        f.Rig.CheckForFlip();

        Assert.Equal(1, f.Rig.flips);
        Assert.Equal(100f, Score.score);
        Assert.Equal("翻转 +100", f.FlipText.Text);
    }

    [Fact]
    public void Each_further_flip_after_the_head_came_back_up_is_worth_100_more()
    {
        var f = new RigFixture(1, 2, Log);
        var bonuses = new List<float>();
        for (var turn = 0; turn < 3; turn++)
        {
            HeadAt(f, RigFixture.Height);
            f.Rig.CheckForFlip();
            // Score.score is a running total, so the difference isolates one flip's bonus: totals
            // of 100, 300 and 600 give 100, 200 and 300. The text shows the last bonus, not the
            // total.
            var before = Score.score;
            HeadAt(f, -RigFixture.Height);
            f.Rig.CheckForFlip();
            bonuses.Add(Score.score - before);
        }

        Assert.Equal([100f, 200f, 300f], bonuses);
        Assert.Equal(3, f.Rig.flips);
        Assert.Equal("翻转 +300", f.FlipText.Text);
    }

    [Fact]
    public void Coming_only_halfway_back_does_not_arm_the_next_flip()
    {
        var f = new RigFixture(1, 2, Log);
        // No upright pose comes first, so this also relies on a new rig being armed for its first
        // flip.
        HeadAt(f, -RigFixture.Height);
        f.Rig.CheckForFlip();
        // head level with the feet: neither upside down nor upright
        f.Head.Position = Feet + new Vector3(RigFixture.Height, 0f, 0f);
        f.Rig.CheckForFlip();
        HeadAt(f, -RigFixture.Height);
        f.Rig.CheckForFlip();

        // Had the level pose armed the counter, this would read 2 flips and 300 points.
        Assert.Equal(1, f.Rig.flips);
        Assert.Equal(100f, Score.score);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_crashed_or_free_play_rig_counts_nothing(bool fallen, bool freeplay)
    {
        var f = new RigFixture(1, 2, Log);
        PlayerBF.fallen = fallen;
        PlayerBF.freeplay = freeplay;
        HeadAt(f, -RigFixture.Height);
        f.Rig.CheckForFlip();

        Assert.Equal(0, f.Rig.flips);
        Assert.Equal(0f, Score.score);
    }

    [Fact]
    public void Without_a_score_keeper_flips_are_counted_but_not_scored()
    {
        var f = new RigFixture(1, 2, Log, withScore: false);
        HeadAt(f, -RigFixture.Height);
        f.Rig.CheckForFlip();

        Assert.Equal(1, f.Rig.flips);
        Assert.Equal(0f, Score.score);
    }

    /// <summary>
    /// Moves both points together, so the pose depends only on the offset; a negative height puts
    /// the head below the feet.
    /// </summary>
    private static void HeadAt(RigFixture f, float heightAboveFeet)
    {
        f.LeftFoot.Position = Feet;
        f.Head.Position = Feet + new Vector3(0f, heightAboveFeet, 0f);
    }
}
