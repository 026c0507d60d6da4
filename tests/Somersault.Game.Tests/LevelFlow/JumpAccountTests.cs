/*
 * Plays a full-stage run of seven jumps from a script, then compares the account's labels with the
 * rows JumpAccountTexts builds from the same Score. It ends by opening the replay of the last
 * jump.
 */
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Play;
using Somersault.Game.Tests.Gameplay;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>The account beside a full-stage result lists each jump as the run booked it, and the last jump replays.</summary>
public sealed class JumpAccountTests
{
    [Fact]
    public void A_full_stage_result_shows_each_jumps_total_and_the_run_total()
    {
        const string script = "1:down,1.4:up,1.8:down,2.7:up;1:down,1.6:up,1.9:down,2.3:up;1:down,1.2:up,2.0:down,2.2:up";
        var gym = GymWorld.Load(level: 7, firstFrame: false);
        var playback = new PressPlayback(InputScript.Parse(script));
        var account = gym.World.Find("AfterJump")!.GetComponent<JumpAccount>()!;
        var ended = false;
        gym.FullStage.RunEnded += () => ended = true;
        // The cap of 10,800 frames, three minutes at 60 a second, keeps a run that never ends from
        // hanging the test.
        for (var frame = 0; !ended && frame < 60 * 60 * 3; frame++)
        {
            playback.Apply(gym.World);
            gym.Run();
        }
        Assert.True(gym.RunUntil(() => account.panel.ActiveSelf, 3f), "the account never showed");

        var score = gym.World.Find(LevelObjects.Score)!.GetComponent<Score>()!;
        Assert.Equal(7, score.jumps.Count);
        // Seven jump rows and the total make eight. Left and right labels are paired by index,
        // which puts the total at index 7.
        Assert.Equal(
            JumpAccountTexts.RunRows(score.jumps, Score.finalScore).Select(r => (r.Left, r.Right)),
            account.lefts.Zip(account.rights).Take(8).Select(p => (p.First.Text, p.Second.Text)));
        Assert.Equal(Score.finalScore.ToString(), account.rights[7].Text);

        // the run's last jump can be watched again from its result
        var theatre = gym.World.Find("AfterJump")!.GetComponent<ReplayTheatre>()!;
        Assert.True(gym.RunUntil(() => theatre.CanOpen, 3f));
        theatre.Open();
        gym.Run(30);
        Assert.True(theatre.IsOpen);
        // After 30 frames Moment should be near 30, so it advances by about one a frame.
        Assert.InRange(theatre.Moment, 25f, 31f);
        theatre.Close();
    }
}
