/*
 * Checks the countdown label of the timed gym challenges by playing real jumps and collecting the
 * texts it shows. Jump settles the figure, squats and releases at once, may add a tuck, and
 * returns the gym with the distinct texts, so tests can compare both the sequence and the final
 * flags and colour. Two kinds of challenge are covered: waiting before the first tuck, and having
 * stopped a tuck in time.
 */
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Tests.Gameplay;

public class ChallengeTimerTests
{
    private static Label Timer(GymWorld gym) => gym.World.Find("Timer")!.GetComponent<Label>()!;

    /// <summary>Squats and releases at once; returns the label texts seen, one per 0.1 s from the release on.</summary>
    private static (GymWorld Gym, List<string> Texts) Jump(int stage, int level, float? tuckAfter = null, float tuckFor = 0.2f, float seconds = 2.3f)
    {
        var gym = GymWorld.Load(level, stage: stage);
        gym.RunSeconds(1f);
        var rig = gym.Rig;
        Assert.Equal("", Timer(gym).Text);
        rig.QueueMouseDown();
        rig.QueueMouseUp();
        var texts = new List<string>();
        // The default 2.3 s outlasts the longest countdown here, 2.0 s, so its final "0.0" is
        // recorded too.
        for (var step = 0; step * GymWorld.Step < seconds; step++)
        {
            var t = step * GymWorld.Step;
            // Step times are floats and may miss the requested time slightly. Accepting half a
            // step either way matches the nearest step, so the press is queued once.
            if (tuckAfter is { } at && MathF.Abs(t - at) < GymWorld.Step / 2f) rig.QueueMouseDown();
            if (tuckAfter is { } at2 && MathF.Abs(t - at2 - tuckFor) < GymWorld.Step / 2f) rig.QueueMouseUp();
            gym.Run();
            var text = Timer(gym).Text;
            // A text is added only when it differs from the last one, so a label that never
            // changes gives a list of one.
            if (texts.Count == 0 || texts[^1] != text) texts.Add(text);
        }
        return (gym, texts);
    }

    /// <summary>
    /// Stage, level and the full run of texts. The 1 s countdown gives 11 of them and the 2 s ones
    /// 21, as both ends are shown.
    /// </summary>
    public static TheoryData<int, int, string[]> Countdowns => new()
    {
        { 1, 4, ["1.0", "0.9", "0.8", "0.7", "0.6", "0.5", "0.4", "0.3", "0.2", "0.1", "0.0"] },
        { 2, 5, ["2.0", "1.9", "1.8", "1.7", "1.6", "1.5", "1.4", "1.3", "1.2", "1.1", "1.0", "0.9", "0.8", "0.7", "0.6", "0.5", "0.4", "0.3", "0.2", "0.1", "0.0"] },
        { 5, 4, ["2.0", "1.9", "1.8", "1.7", "1.6", "1.5", "1.4", "1.3", "1.2", "1.1", "1.0", "0.9", "0.8", "0.7", "0.6", "0.5", "0.4", "0.3", "0.2", "0.1", "0.0"] },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void Waiting_before_the_first_tuck_counts_down_from_the_release_and_ends_green(int stage, int level, string[] shown)
    {
        var (gym, texts) = Jump(stage, level);

        Assert.Equal(shown, texts);
        Assert.True(gym.Rig.waited);
        Assert.Equal(gym.Rig.green, Timer(gym).Color);
    }

    /// <summary>
    /// Each tuck falls inside its countdown, for example at 0.6 s of 1.0 s.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0.6f)]
    [InlineData(2, 5, 1.5f)]
    [InlineData(5, 4, 0.9f)]
    public void A_tuck_before_the_countdown_ends_turns_it_red_and_the_wait_is_lost(int stage, int level, float tuckAfter)
    {
        var (gym, texts) = Jump(stage, level, tuckAfter);

        // The jump runs on past the countdown's full length, so a last text other than "0.0" means
        // the tuck stopped it.
        Assert.NotEqual("0.0", texts[^1]);
        Assert.False(gym.Rig.waited);
        Assert.Equal(gym.Rig.red, Timer(gym).Color);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(1, 6)]
    public void Other_levels_leave_the_label_empty(int stage, int level)
    {
        var (_, texts) = Jump(stage, level, tuckAfter: 0.4f);

        // A single empty text means the label stayed blank throughout, even though a tuck was
        // made.
        Assert.Equal([""], texts);
    }

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(null, false)]
    public void The_stop_tuck_countdown_ends_green_only_after_a_tuck_was_released_in_time(float? tuckAfter, bool green)
    {
        // With 0.4 the tuck is let go at 0.6 s, well within the 2 s. Unlike the waiting challenge,
        // this countdown keeps running through a tuck to "0.0", and the colour then depends on
        // stoppedTuck.
        var (gym, texts) = Jump(5, 6, tuckAfter);

        Assert.Equal("2.0", texts[0]);
        Assert.Equal("0.0", texts[^1]);
        Assert.Equal(green, gym.Rig.stoppedTuck);
        Assert.Equal(green ? gym.Rig.green : gym.Rig.red, Timer(gym).Color);
    }

    [Fact]
    public void A_tuck_on_a_green_stop_tuck_label_loses_the_stopped_tuck_and_turns_it_red()
    {
        var gym = GymWorld.Load(6, stage: 5);
        gym.RunSeconds(1f);
        var rig = gym.Rig;
        rig.QueueMouseDown();
        rig.QueueMouseUp();
        gym.RunSeconds(0.4f);
        // This tuck, held for 0.15 s and released, is what earns stoppedTuck. The later press must
        // take it away again.
        rig.QueueMouseDown();
        gym.RunSeconds(0.15f);
        rig.QueueMouseUp();
        gym.Run();
        Assert.True(rig.stoppedTuck);
        // as when the countdown has ended green while the figure is still in the air
        Timer(gym).Color = rig.green;

        rig.QueueMouseDown();
        gym.Run();

        Assert.False(rig.stoppedTuck);
        Assert.Equal(rig.red, Timer(gym).Color);
    }
}
