using Somersault.Engine.Platform;
using Somersault.Game.LevelFlow;
using Somersault.Game.Play;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Play;

/// <summary>Scripted attempts on one store, as a player replaying a level: the first gold pays, the same jump again pays nothing.</summary>
public class RecordedResultTests
{
    // two flips landed clean: gold and the clean landing on the gym's first level
    private const string GoldJump = "1:down,1.4:up,1.8:down,2.6:up";

    // a plain flip, then two flips into a zone, and the same on every later spawn: gold for the whole gym
    private const string GoldRun = "1:down,1.4:up,1.8:down,1.96:up;1:down,1.4:up,1.8:down,2.6:up";

    private const int LevelCoins = Medal.BronzeCoins + Medal.SilverCoins + Medal.GoldCoins + SubLevel.SpecialCoins;
    private const int RunCoins = Medal.BronzeCoins + Medal.SilverCoins + Medal.GoldCoins;

    public static TheoryData<int, string, int, string> Results => new()
    {
        { 1, GoldJump, LevelCoins, "1-2" },
        { 7, GoldRun, RunCoins, "2-1" },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void The_first_gold_pays_into_the_store_and_the_same_jump_again_pays_nothing(int level, string script, int coins, string opened)
    {
        var store = new MemoryPreferences();

        var first = Play(level, script, store);
        var paid = store.GetInt(GameState.KeyCoinsAdded);
        var again = Play(level, script, store);

        Assert.Equal((Medal.Gold, coins, opened), first);
        Assert.Equal(coins, paid);
        Assert.Equal((Medal.Gold, 0, ""), again);
        Assert.Equal(coins, store.GetInt(GameState.KeyCoinsAdded));
        Assert.Contains($"gold:1:{level}=1", store.GetString(GameState.KeyGameState));
    }

    [Fact]
    public void A_crash_on_a_level_held_at_gold_still_reports_the_gold_and_opens_nothing()
    {
        var store = new MemoryPreferences();
        Play(1, GoldJump, store);

        var crash = new ScriptedAttempt(1, 1, 0, InputScript.Parse("1:down,1.4:up")) { Preferences = store }.Run().First;

        Assert.Equal(AttemptOutcome.Crash, crash.Landing);
        Assert.Equal((Medal.Gold, true, 0), (crash.Medal, crash.SpecialWon, crash.CoinsPaid));
        Assert.Empty(crash.Unlocked!);
    }

    // the medal, the coins paid and the levels opened, of the level's jump or of the full-stage run
    private static (int? Medal, int? Coins, string Unlocked) Play(int level, string script, IPreferences store)
    {
        var report = new ScriptedAttempt(1, level, 0, InputScript.Parse(script)) { Preferences = store }.Run();
        return report.Run is { } run
            ? (run.Medal, run.CoinsPaid, string.Join(",", run.Unlocked!))
            : (report.First.Medal, report.First.CoinsPaid, string.Join(",", report.First.Unlocked!));
    }
}
