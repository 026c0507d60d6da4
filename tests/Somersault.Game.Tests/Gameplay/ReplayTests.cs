/*
 * Plays scripted presses through the simulation and compares the results with recorded ones. Two
 * tests compare the JSON lines of ScriptedAttempt.Play as text, so a changed digit, field order or
 * line order fails them. The third uses no recording: it plays one script headless, then again
 * through PressPlayback on a loaded gym, and expects equal totals. A deliberate change to physics,
 * scoring or the JSON format means the recorded strings must be updated too.
 */
using Somersault.Game.Gameplay;
using Somersault.Game.Play;

namespace Somersault.Game.Tests.Gameplay;

/// <summary>
/// Recorded jumps in the real gym scene: the same presses must always give the same lines, to the digit, in any
/// process on any run.
/// </summary>
public class ReplayTests
{
    // squat 0.4 s, tuck 0.4 s after the release for 0.8 s: two flips, landed clean just past the last line
    private const string TwoFlips = "1:down,1.4:up,1.8:down,2.6:up";

    /// <summary>
    /// The numbers hang together: 1.417 s in the air gives 141 points at 100 a second, cut to a
    /// whole number, and the flip bonuses of 100 and 200 bring it to 441 at multiplier 1.
    /// </summary>
    private const string Recorded =
        """{"stage":1,"level":1,"stance":0,"flips":2,"tucks":1,"landing":"clean","score":441,"special":true,"apex":1.717,"airTime":1.417,"travel":-3.437,"why":"","breakdown":{"airPoints":141,"flipBonuses":[100,200],"zone":-1,"multiplier":1,"counted":true,"total":441},"medal":2,"specialWon":true,"coinsPaid":40,"unlocked":["1-2"]}""";

    [Fact]
    public void A_recorded_jump_replays_to_the_same_outcome()
    {
        // Single also fails if a summary line follows the jump on a single level.
        var line = Assert.Single(ScriptedAttempt.Play(1, 1, 0, TwoFlips).ToJsonLines());

        Assert.Equal(Recorded, line);
    }

    [Fact]
    public void A_full_stage_run_replays_line_for_line()
    {
        // clean jumps and crashes on every set piece, where a solver that orders its contacts by chance goes astray
        const string script = "1:down,1.4:up,1.8:down,2.7:up;1:down,1.6:up,1.9:down,2.3:up;1:down,1.2:up,2.0:down,2.2:up";
        // Seven jump lines, one for each spawn, then the run's summary. Fractions are cut: (141 +
        // 300) × 1.5 = 661.5 is booked as 661, and (171 + 100) × 1.5 = 406.5 as 406. Crashes score
        // 0, so the total is 661 + 406 + 568 = 1635.
        string[] recorded =
        [
            """{"stage":1,"level":7,"stance":0,"spawn":1,"flips":2,"tucks":1,"landing":"clean","zone":3,"score":661,"apex":1.717,"airTime":1.417,"travel":-3.141,"why":"","breakdown":{"airPoints":141,"flipBonuses":[100,200],"zone":3,"multiplier":1.5,"counted":true,"total":661}}""",
            """{"stage":1,"level":7,"stance":0,"spawn":2,"flips":1,"tucks":1,"landing":"crash","score":0,"apex":1.718,"airTime":1.483,"travel":-2.946,"why":"头先着地","breakdown":{"airPoints":148,"flipBonuses":[100],"zone":-1,"multiplier":1,"counted":false,"total":0}}""",
            """{"stage":1,"level":7,"stance":0,"spawn":3,"flips":1,"tucks":1,"landing":"crash","score":0,"apex":1.935,"airTime":1.15,"travel":-2.485,"why":"头先着地","breakdown":{"airPoints":114,"flipBonuses":[100],"zone":-1,"multiplier":1,"counted":false,"total":0}}""",
            """{"stage":1,"level":7,"stance":0,"spawn":4,"flips":1,"tucks":1,"landing":"crash","score":0,"apex":1.935,"airTime":1.6,"travel":-3.623,"why":"落地角度 41°，超过了 40° 的极限","breakdown":{"airPoints":160,"flipBonuses":[100],"zone":-1,"multiplier":1,"counted":false,"total":0}}""",
            """{"stage":1,"level":7,"stance":0,"spawn":5,"flips":1,"tucks":1,"landing":"crash","score":0,"apex":1.935,"airTime":1.583,"travel":-3.597,"why":"落地角度 49°，超过了 40° 的极限","breakdown":{"airPoints":158,"flipBonuses":[100],"zone":-1,"multiplier":1,"counted":false,"total":0}}""",
            """{"stage":1,"level":7,"stance":0,"spawn":6,"flips":1,"tucks":1,"landing":"clean","zone":3,"score":406,"apex":1.936,"airTime":1.717,"travel":-3.724,"why":"","breakdown":{"airPoints":171,"flipBonuses":[100],"zone":3,"multiplier":1.5,"counted":true,"total":406}}""",
            """{"stage":1,"level":7,"stance":0,"spawn":7,"flips":1,"tucks":1,"landing":"clean","zone":2,"score":568,"apex":1.936,"airTime":1.85,"travel":-3.759,"why":"","breakdown":{"airPoints":184,"flipBonuses":[100],"zone":2,"multiplier":2,"counted":true,"total":568}}""",
            """{"stage":1,"level":7,"stance":0,"jumps":7,"total":1635,"specials":[false,false,false],"completed":true,"medal":1,"specialWon":[false,false,false],"coinsPaid":15,"unlocked":["2-1"]}""",
        ];

        Assert.Equal(recorded, ScriptedAttempt.Play(1, 7, 0, script).ToJsonLines());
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
        // The cap is three minutes of 60 steps a second, so a run that never ends fails instead of
        // hanging.
        for (var frame = 0; !ended && frame < 60 * 60 * 3; frame++)
        {
            // Presses go in before the step, so that the step already sees them.
            playback.Apply(gym.World);
            gym.Run();
        }

        // Checked before the total because Score.finalScore is static: after a run cut off by the
        // cap it could still hold a value from an earlier one.
        Assert.True(ended, "the run never ended");
        Assert.Equal(headless.Total, Score.finalScore);
    }
}
