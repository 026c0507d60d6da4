using Somersault.Game.Gameplay;
using Somersault.Game.Play;

namespace Somersault.Game.Tests.Gameplay;

/// <summary>A recorded jump in the real gym scene: the same presses must always give the same line, to the digit.</summary>
public class ReplayTests
{
    // squat 0.4 s, tuck 0.4 s after the release for 0.8 s: two flips, landed clean just past the last line
    private const string TwoFlips = "1:down,1.4:up,1.8:down,2.6:up";

    private const string Recorded =
        """{"stage":1,"level":1,"stance":0,"flips":2,"tucks":1,"landing":"clean","score":441,"special":true,"apex":1.717,"airTime":1.417,"travel":-3.433,"medal":2,"specialWon":true,"coinsPaid":40,"unlocked":["1-2"]}""";

    [Fact]
    public void A_recorded_jump_replays_to_the_same_outcome()
    {
        var line = Assert.Single(ScriptedAttempt.Play(1, 1, 0, TwoFlips).ToJsonLines());

        Assert.Equal(Recorded, line);
    }

    [Fact]
    public void A_full_stage_run_replays_line_for_line()
    {
        const string script = "1:down,1.4:up,1.8:down,1.96:up;1:down,1.4:up,1.8:down,2.6:up";

        var first = ScriptedAttempt.Play(1, 7, 0, script).ToJsonLines().ToList();
        var again = ScriptedAttempt.Play(1, 7, 0, script).ToJsonLines().ToList();

        Assert.Equal(8, first.Count);
        Assert.Equal(first, again);
    }

    [Fact]
    public void The_windows_playback_gives_each_rig_its_part_of_the_script_as_a_headless_run_does()
    {
        const string script = "1:down,1.4:up,1.8:down,1.96:up;1:down,1.4:up,1.8:down,2.6:up;1:down,1.4:up";
        var headless = ScriptedAttempt.Play(1, 7, 0, script).Run!;

        var gym = GymWorld.Load(level: 7, firstFrame: false);
        var playback = new PressPlayback(InputScript.Parse(script));
        var ended = false;
        gym.FullStage.RunEnded += () => ended = true;
        for (var frame = 0; !ended && frame < 60 * 60 * 3; frame++)
        {
            playback.Apply(gym.World);
            gym.Run();
        }

        Assert.True(ended, "the run never ended");
        Assert.Equal(headless.Total, Score.finalScore);
    }
}
