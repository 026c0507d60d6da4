using CsCheck;
using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Game.Ads;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Progress;
using Somersault.Game.Tests.Ads;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests;

/// <summary>The one way back to a fresh process, as the window, the headless runs and the tests take it.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ProcessStateTests
{
    [Fact]
    public void A_fresh_start_forgets_the_last_run_and_reads_the_new_store()
    {
        var host = new RecordingHost();
        ProcessState.StartFresh(new Services { Preferences = new MemoryPreferences(), Log = new MemoryLog() });
        GameState.Instance.AddCoins(40);
        LvlBtnHandler.activeStage = 2;
        Challenges.mountSpecial[3] = true;
        HostBridge.Bind(host);

        var preferences = new MemoryPreferences();
        var log = new MemoryLog();
        ProcessState.StartFresh(new Services { Preferences = preferences, Log = log });
        HostBridge.Call(HostMethods.ExitGame);

        Assert.Equal(0, LvlBtnHandler.activeStage);
        Assert.False(Challenges.mountSpecial[3]);
        Assert.Empty(host.Calls);
        Assert.Same(preferences, GamePlatform.Preferences);
        Assert.Same(log, GamePlatform.Log);
        Assert.Equal(0, GameState.Instance.GetCoins());
    }

    // attempts that turn on one step: a crash whose parts touch the catwalk, the container or the ground together
    private static readonly BotRequest[] Touchy =
    [
        new(5, 5, 0, "1:down,1.40:up,1.80:down,2.72:up"),
        new(6, 5, 0, "1:down,1.4:up,1.8:down,2.6:up"),
        new(8, 4, 0, "1:down,1.4:up,1.8:down,2.32:up"),
        new(5, 7, 1, "1:down,1.4:up,1.8:down,2.88:up") { FirstSpawn = 7 },
    ];

    // any level of any stage, either stance, a squat alone or a tuck of any length; a full-stage run from its last spot
    private static readonly Gen<BotRequest> AnyAttempt =
        Gen.Select(Gen.Int[1, 11], Gen.Int[1, 7], Gen.Int[0, 1], Gen.Int[0, 40], (stage, level, stance, tuck) =>
            new BotRequest(stage, level, stance, tuck == 0 ? "1:down,1.1:up" : Sweep.Script(0.4f, 0.4f, tuck * 0.04f)) { FirstSpawn = level == 7 ? 7 : 1 });

    [Fact]
    public void An_attempt_gives_the_same_result_in_a_fresh_copy_of_the_game_as_after_any_others()
    {
        var fresh = Lines(new BotPool(1).Reports(Touchy));
        var worn = new BotPool(1);

        AnyAttempt.Array[3, 6].Sample(others =>
        {
            worn.Play(others);
            Assert.Equal(fresh, Lines(worn.Reports(Touchy)));
        }, iter: 3);

        // the tests' own copy, after whatever ran before and with the shared variables left as a test might leave them
        Score.finalScore = 3200;
        Stages.stance = 1;
        Challenges.gallerySpecial[4] = true;
        PlayerBF.fallen = true;
        var own = Touchy.Select(r => new ScriptedAttempt(r.Stage, r.Level, r.Stance, InputScript.Parse(r.Script)) { FirstSpawn = r.FirstSpawn }.Run());
        Assert.Equal(fresh, Lines(own));
    }

    private static string[] Lines(IEnumerable<AttemptReport> reports) => [.. reports.Select(r => string.Join('\n', r.ToJsonLines()))];
}
