/*
 * Checks the one-time copy of an old save, kept as separate integer preferences, into the game
 * state's text store, coin totals and hat set. A test first writes old keys, then makes the first
 * call on State, and that call initializes the state and runs the migration. Old keys must
 * therefore be in place before State is touched. Results are read back through State, through the
 * raw preferences and through the log.
 */
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class MigrationTests : GameStateTestBase
{
    /// <summary>
    /// Old keys put the level before the stage, so best32 is level 3 of stage 2 and comes out as
    /// high:2:3. The zero score and the entries holding 2 are there to be left behind.
    /// </summary>
    private void StoreLegacySave()
    {
        var legacy = new Dictionary<string, int>
        {
            ["Coins"] = 150,
            ["best11"] = 40,
            ["best21"] = 0,
            ["best32"] = 300,
            ["lock11"] = 1,
            ["lock21"] = 2,
            ["bronze11"] = 1,
            ["silver11"] = 1,
            ["gold11"] = 1,
            ["special11"] = 1,
            ["special7102"] = 1,
            ["special7112"] = 1,
            ["hatOwned3"] = 1,
            ["hatOwned5"] = 2,
            ["hatOwned11"] = 1,
            ["NoAds"] = 1,
            ["TutorialCompleted"] = 1,
        };
        foreach (var (key, value) in legacy) Preferences.SetInt(key, value);
    }

    [Fact]
    public void A_legacy_save_is_copied_into_the_store_in_the_migration_order()
    {
        StoreLegacySave();

        Assert.Equal(150, State.GetCoins());

        // The order is part of the expectation: scores come first, then the entry that lock11
        // leaves, then medals and specials, then the tutorial. Neither best21=0 nor lock21=2
        // leaves a line.
        Assert.Equal(
            "high:1:1=40\nhigh:2:3=300\nspecial:1:1=1\n"
            + "bronze:1:1=1\nsilver:1:1=1\ngold:1:1=1\nspecial:1:1:0=1\n"
            + "special:10:7:2=1\nspecial:11:7:2=1\ntutorial=1\n",
            StoredState);
        Assert.Equal(150, Preferences.GetInt(PrefKeys.KeyCoinsAdded));
        Assert.Equal(0, Preferences.GetInt(PrefKeys.KeyCoinsRemoved));
        // Hat 5 held 2, not 1, and is dropped. A set has no order to rely on, so it is sorted
        // ordinally, which puts 11 before 3.
        Assert.Equal(["11", "3"], GameState.PropsStringToSet(Preferences.GetString(PrefKeys.KeyHats)).Order(StringComparer.Ordinal));
        Assert.Equal(1, Preferences.GetInt(PrefKeys.KeyAdsDisabled));
        Assert.True(State.HasCompletedTutorial());
        Assert.Equal(1, Preferences.GetInt(PrefKeys.KeyStateMigratedV1));
        // The old key keeps its value, because the migration copies and does not move.
        Assert.Equal(150, Preferences.GetInt("Coins"));
        Assert.Equal(
            [
                "GameState: Initializing game state...",
                "MirgrationUtils: Migrating to v1...",
                "GameStateAwarded bronze for stage 1, level 1",
                "GameStateAwarded silver for stage 1, level 1",
                "GameStateAwarded gold  for stage 1, level 1",
                "GameStateAwarded special for stage 1, level 1",
                "GameStateAwarded special for stage 10, level 7",
                "GameStateAwarded special for stage 11, level 7",
                "GameStateAdded 150 coins...",
                "GameStateAwarded hat 3",
                "GameStateAwarded hat 11",
                "GameStateSynchronizing game state...",
            ],
            Log.Lines);
    }

    [Fact]
    public void The_migration_runs_once_per_installation_and_never_again()
    {
        StoreLegacySave();
        State.EnsureInitialized();
        State.RemoveCoins(90);
        State.Syncronize();
        // Clearing here leaves just the second start's lines for the check below.
        Log.Clear();

        Restart();

        // 150 migrated less 90 spent; coins copied a second time would raise this.
        Assert.Equal(60, State.GetCoins());
        Assert.DoesNotContain("MirgrationUtils: Migrating to v1...", Log.Lines);
        Assert.Equal(40, State.GetHighScore(1, 1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    public void Any_marker_but_zero_skips_the_migration(int marker)
    {
        StoreLegacySave();
        Preferences.SetInt(PrefKeys.KeyStateMigratedV1, marker);

        Assert.Equal(0, State.GetCoins());
        Assert.Equal(0, State.GetHighScore(1, 1));
        Assert.Equal(["GameState: Initializing game state..."], Log.Lines);
        Assert.False(Preferences.HasKey(PrefKeys.KeyGameState));
        Assert.Equal(marker, Preferences.GetInt(PrefKeys.KeyStateMigratedV1));
    }

    /// <summary>
    /// The test is for zero, not for a positive number, so -5 is copied.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(40, "high:1:1=40\n")]
    [InlineData(-5, "high:1:1=-5\n")]
    public void A_legacy_best_score_is_copied_unless_it_is_zero(int best, string expected)
    {
        Preferences.SetInt("best11", best);

        State.EnsureInitialized();

        Assert.Equal(expected, StoredState);
    }

    /// <summary>
    /// The old score of 40 replaces 500: the copy does not keep the higher of the two.
    /// </summary>
    [Fact]
    public void A_legacy_best_score_overwrites_one_already_in_the_store()
    {
        Preferences.SetString(PrefKeys.KeyGameState, "high:1:1=500\n");
        Preferences.SetInt("best11", 40);

        Assert.Equal(40, State.GetHighScore(1, 1));
    }
}
