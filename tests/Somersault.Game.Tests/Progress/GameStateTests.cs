using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class GameStateTests : GameStateTestBase
{
    [Fact]
    public void A_fresh_install_has_no_progress_and_migrates_nothing_once()
    {
        Assert.False(State.HasLevelAccess(1, 1));
        Assert.True(State.HasNoLevelAccess(1, 1));
        Assert.False(State.HasBronze(1, 1) || State.HasSilver(1, 1) || State.HasGold(1, 1));
        Assert.False(State.HasSpecial(1, 1, 0) || State.HasHat(0) || State.HasAdsDisabled());
        Assert.False(State.HasCompletedTutorial());
        Assert.Equal(0, State.GetHighScore(1, 1));
        Assert.Equal(0, State.GetCoins());

        Assert.Equal(
            [
                "GameState: Initializing game state...",
                "MirgrationUtils: Migrating to v1...",
                "GameStateAdded 0 coins...",
                "GameStateSynchronizing game state...",
            ],
            Log.Lines);
        Assert.Equal("", Preferences.GetString(PrefKeys.KeyGameState, "absent"));
        Assert.Equal("", Preferences.GetString(PrefKeys.KeyHats, "absent"));
        Assert.Equal(0, Preferences.GetInt(PrefKeys.KeyCoinsAdded, -1));
        Assert.Equal(0, Preferences.GetInt(PrefKeys.KeyCoinsRemoved, -1));
        Assert.Equal(0, Preferences.GetInt(PrefKeys.KeyAdsDisabled, -1));
        Assert.Equal(1, Preferences.GetInt(PrefKeys.KeyStateMigratedV1));
    }

    [Fact]
    public void The_store_loads_on_first_use_and_never_again()
    {
        Preferences.SetString(PrefKeys.KeyGameState, "high:1:1=5\n");
        Preferences.SetInt(PrefKeys.KeyCoinsAdded, 40);
        Assert.Empty(Log.Lines);

        Assert.Equal(5, State.GetHighScore(1, 1));
        Preferences.SetString(PrefKeys.KeyGameState, "high:1:1=9\n");
        Preferences.SetInt(PrefKeys.KeyCoinsAdded, 90);

        Assert.Equal(5, State.GetHighScore(1, 1));
        Assert.Equal(40, State.GetCoins());
        Assert.Single(Log.Lines, line => line == "GameState: Initializing game state...");
    }

    [Fact]
    public void A_damaged_state_text_loads_everything_still_readable()
    {
        SkipMigration();
        Preferences.SetString(
            PrefKeys.KeyGameState,
            "high:1:2=50\nhigh:1:2=90\nbronze:1:1=abc\nspecial:1:1=2\nspecial:2:1=1=1\n\ngarbage\ngold:1:1=1");

        Assert.Equal(50, State.GetHighScore(1, 2));
        Assert.False(State.HasBronze(1, 1));
        Assert.True(State.HasGold(1, 1));
        // A value of 2 is neither access nor its absence.
        Assert.False(State.HasLevelAccess(1, 1));
        Assert.False(State.HasNoLevelAccess(1, 1));
        Assert.True(State.HasNoLevelAccess(2, 1));

        State.Syncronize();
        Assert.Equal("high:1:2=50\nbronze:1:1=0\nspecial:1:1=2\ngold:1:1=1\n", StoredState);
    }

    // Each operation on stage 2, level 3 (special challenges on the stage's last level).
    private static readonly Dictionary<string, Action<GameState>> Operations = new()
    {
        ["SetHighScore"] = state => state.SetHighScore(2, 3, 450),
        ["SetLevelUnlocked"] = state => state.SetLevelUnlocked(2, 3),
        ["AwardBronze"] = state => state.AwardBronze(2, 3),
        ["AwardSilver"] = state => state.AwardSilver(2, 3),
        ["AwardGold"] = state => state.AwardGold(2, 3),
        ["AwardSpecial"] = state => state.AwardSpecial(2, 7, 1),
        ["MarkTutorialCompleted"] = state => state.MarkTutorialCompleted(),
        ["AwardHat"] = state => state.AwardHat(7),
        ["DisableAds"] = state => state.DisableAds(),
        ["AddCoins"] = state => state.AddCoins(25),
        ["RemoveCoins"] = state => state.RemoveCoins(90),
        ["Syncronize"] = state => state.Syncronize(),
    };

    [Theory]
    [InlineData("SetHighScore", null, "high:2:3=450\n")]
    [InlineData("SetLevelUnlocked", null, "special:2:3=1\n")]
    [InlineData("AwardBronze", "GameStateAwarded bronze for stage 2, level 3", "bronze:2:3=1\n")]
    [InlineData("AwardSilver", "GameStateAwarded silver for stage 2, level 3", "silver:2:3=1\n")]
    [InlineData("AwardGold", "GameStateAwarded gold  for stage 2, level 3", "gold:2:3=1\n")]
    [InlineData("AwardSpecial", "GameStateAwarded special for stage 2, level 7", "special:2:7:1=1\n")]
    [InlineData("MarkTutorialCompleted", null, "tutorial=1\n")]
    [InlineData("AwardHat", "GameStateAwarded hat 7", "")]
    [InlineData("DisableAds", null, "")]
    [InlineData("AddCoins", "GameStateAdded 25 coins...", "")]
    [InlineData("RemoveCoins", "GameStateRemoving 90 coins...", "")]
    public void Each_operation_logs_its_line_and_sets_only_its_own_key(
        string operation, string? logLine, string stateText)
    {
        SkipMigration();
        State.EnsureInitialized();
        Log.Clear();

        Operations[operation](State);

        Assert.Equal(logLine is null ? [] : [logLine], Log.Lines);
        Assert.False(Preferences.HasKey(PrefKeys.KeyGameState), "setters persist nothing by themselves");
        State.Syncronize();
        Assert.Equal(stateText, StoredState);
    }

    [Fact]
    public void Syncronize_logs_and_writes_all_five_keys_changed_or_not()
    {
        Preferences.SetString(PrefKeys.KeyGameState, "high:1:1=5\n");
        Preferences.SetString(PrefKeys.KeyHats, "3=1\n");
        Preferences.SetInt(PrefKeys.KeyCoinsAdded, 40);
        Preferences.SetInt(PrefKeys.KeyCoinsRemoved, 10);
        Preferences.SetInt(PrefKeys.KeyAdsDisabled, 1);
        SkipMigration();
        State.EnsureInitialized();
        string[] storeKeys =
            [PrefKeys.KeyGameState, PrefKeys.KeyHats, PrefKeys.KeyCoinsAdded, PrefKeys.KeyCoinsRemoved, PrefKeys.KeyAdsDisabled];
        foreach (var key in storeKeys) Preferences.DeleteKey(key);
        Log.Clear();

        State.Syncronize();

        Assert.Equal(["GameStateSynchronizing game state..."], Log.Lines);
        Assert.Equal("high:1:1=5\n", StoredState);
        Assert.Equal("3=1\n", Preferences.GetString(PrefKeys.KeyHats));
        Assert.Equal(40, Preferences.GetInt(PrefKeys.KeyCoinsAdded));
        Assert.Equal(10, Preferences.GetInt(PrefKeys.KeyCoinsRemoved));
        Assert.Equal(1, Preferences.GetInt(PrefKeys.KeyAdsDisabled));
    }

    private static readonly Dictionary<string, Func<GameState, bool>> Queries = new()
    {
        ["HasLevelAccess"] = state => state.HasLevelAccess(2, 3),
        ["HasNoLevelAccess"] = state => state.HasNoLevelAccess(2, 3),
        ["HasBronze"] = state => state.HasBronze(2, 3),
        ["HasSilver"] = state => state.HasSilver(2, 3),
        ["HasGold"] = state => state.HasGold(2, 3),
        ["HasSpecial"] = state => state.HasSpecial(2, 3, 0),
        ["HasCompletedTutorial"] = state => state.HasCompletedTutorial(),
    };

    [Theory]
    [InlineData("bronze:2:3=1\n", "HasBronze", true)]
    [InlineData("bronze:3:2=1\n", "HasBronze", false)]
    [InlineData("silver:2:3=1\n", "HasBronze", false)]
    [InlineData("silver:2:3=1\n", "HasSilver", true)]
    [InlineData("gold:2:3=1\n", "HasGold", true)]
    [InlineData("gold:2:3=2\n", "HasGold", false)]
    [InlineData("special:2:3:0=1\n", "HasSpecial", true)]
    [InlineData("special:2:3=1\n", "HasSpecial", false)]
    [InlineData("special:2:3=1\n", "HasLevelAccess", true)]
    [InlineData("special:2:3:0=1\n", "HasLevelAccess", false)]
    [InlineData("special:2:3:0=1\n", "HasNoLevelAccess", true)]
    [InlineData("special:2:3=-1\n", "HasNoLevelAccess", false)]
    [InlineData("tutorial=1\n", "HasCompletedTutorial", true)]
    [InlineData("tutorial:0=1\n", "HasCompletedTutorial", false)]
    public void Queries_read_exactly_one_under_their_own_key(string stateText, string query, bool expected)
    {
        SkipMigration();
        Preferences.SetString(PrefKeys.KeyGameState, stateText);

        Assert.Equal(expected, Queries[query](State));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unlock_and_special_keys_share_a_prefix_without_touching_each_other(bool unlockFirst)
    {
        if (unlockFirst) State.SetLevelUnlocked(3, 7);
        else State.AwardSpecial(3, 7, 0);

        Assert.Equal(unlockFirst, State.HasLevelAccess(3, 7));
        Assert.Equal(!unlockFirst, State.HasNoLevelAccess(3, 7));
        Assert.Equal(!unlockFirst, State.HasSpecial(3, 7, 0));
        State.Syncronize();
        Assert.Equal(unlockFirst ? "special:3:7=1\n" : "special:3:7:0=1\n", StoredState);
    }

    [Fact]
    public void Raw_reads_skip_negative_sub_keys()
    {
        SkipMigration();
        Preferences.SetString(PrefKeys.KeyGameState, "special:4=1\nspecial:0:1=3\n");

        Assert.Equal(1, State.GetInt("special", -1, 4, -1));
        Assert.Equal(3, State.GetInt("special", 0, 1, -1));
        Assert.Equal(0, State.GetInt("special", 4, -1, 0));
    }

    [Fact]
    public void Lines_stay_in_first_set_order_after_the_stored_ones()
    {
        SkipMigration();
        Preferences.SetString(PrefKeys.KeyGameState, "gold:9:9=1\n");

        State.SetLevelUnlocked(1, 1);
        State.SetHighScore(1, 1, 120);
        State.AwardBronze(1, 1);
        State.SetHighScore(1, 1, 150);
        State.AwardGold(9, 9);
        State.Syncronize();

        Assert.Equal("gold:9:9=1\nspecial:1:1=1\nhigh:1:1=150\nbronze:1:1=1\n", StoredState);
    }

    [Fact]
    public void Coins_are_two_counters_and_go_below_zero_only_when_a_caller_skips_its_check()
    {
        State.AddCoins(100);

        Assert.Equal(125, State.AddCoins(25));
        Assert.Equal(-55, State.RemoveCoins(180));
        Assert.Equal(-55, State.GetCoins());

        State.Syncronize();
        Assert.Equal(125, Preferences.GetInt(PrefKeys.KeyCoinsAdded));
        Assert.Equal(180, Preferences.GetInt(PrefKeys.KeyCoinsRemoved));
        Restart();
        Assert.Equal(-55, State.GetCoins());
    }

    [Fact]
    public void Stored_hats_are_kept_and_new_ones_join_them()
    {
        SkipMigration();
        Preferences.SetString(PrefKeys.KeyHats, "4=0\n");

        Assert.True(State.HasHat(4));
        Assert.False(State.HasHat(5));
        State.AwardHat(2);
        State.AwardHat(4);
        State.Syncronize();

        var stored = GameState.PropsStringToDict(Preferences.GetString(PrefKeys.KeyHats));
        Assert.Equal(["2", "4"], stored.Keys.Order(StringComparer.Ordinal));
        Assert.All(stored.Values, value => Assert.Equal(1, value));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Ads_are_disabled_only_by_exactly_one(int stored, bool expected)
    {
        SkipMigration();
        Preferences.SetInt(PrefKeys.KeyAdsDisabled, stored);

        Assert.Equal(expected, State.HasAdsDisabled());
        State.DisableAds();
        Assert.True(State.HasAdsDisabled());
    }

    [Fact]
    public void Merging_keeps_the_larger_value_and_returns_a_lone_map_itself()
    {
        var empty = new OrderedDictionary<string, int>();
        var other = new OrderedDictionary<string, int> { ["a"] = 1 };

        Assert.Same(other, GameState.MergeGameState(empty, other));
        Assert.Same(other, GameState.MergeGameState(other, empty));
        Assert.Empty(Log.Lines);

        var merged = GameState.MergeGameState(
            new OrderedDictionary<string, int> { ["a"] = 1, ["b"] = 5 },
            new OrderedDictionary<string, int> { ["b"] = 3, ["c"] = 2 });

        Assert.Equal(["a=1", "b=5", "c=2"], merged.Select(entry => $"{entry.Key}={entry.Value}"));
        Assert.Equal(["GameState: Game state merged"], Log.Lines);
    }
}
