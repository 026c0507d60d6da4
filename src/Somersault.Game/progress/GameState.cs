namespace Somersault.Game.Progress;

/// <summary>
/// The player's persisted progress: unlocks, medals, special challenges, best scores, the tutorial flag,
/// coins, owned hats and the ads flag. Loaded from the preferences store on first use; written back only
/// when a caller asks for <see cref="Syncronize"/>.
/// </summary>
public sealed partial class GameState
{
    public const string Tag = "GameState";
    public const string KeyGameState = PrefKeys.KeyGameState;
    public const string KeyCoinsAdded = PrefKeys.KeyCoinsAdded;
    public const string KeyCoinsRemoved = PrefKeys.KeyCoinsRemoved;
    public const string KeyAdsDisabled = PrefKeys.KeyAdsDisabled;
    public const string KeyHats = PrefKeys.KeyHats;
    public const string KeyUnlocked = PrefKeys.KeyUnlocked;
    public const string KeyHigh = PrefKeys.KeyHigh;
    public const string KeyBronze = PrefKeys.KeyBronze;
    public const string KeySilver = PrefKeys.KeySilver;
    public const string KeyGold = PrefKeys.KeyGold;
    public const string KeySpecial = PrefKeys.KeySpecial;
    public const string KeyTutorialCompleted = PrefKeys.KeyTutorialCompleted;

    // Sub-key that CreateKey leaves out of a key.
    private const int NoSubKey = -1;

    private bool _initialized;
    private OrderedDictionary<string, int> _currentState = new(StringComparer.Ordinal);
    private readonly HashSet<string> _hats = new(StringComparer.Ordinal);
    private int _coinsAdded;
    private int _coinsRemoved;
    private int _adsDisabled;

    private GameState()
    {
    }

    public static GameState Instance { get; private set; } = new();

    /// <summary>Starts over with an unloaded instance, as a new process would.</summary>
    internal static void StartOver() => Instance = new GameState();

    public void EnsureInitialized()
    {
        if (_initialized) return;

        Info($"{Tag}: Initializing game state...");
        var preferences = GamePlatform.Preferences;
        _currentState = PropsStringToDict(preferences.GetString(KeyGameState));
        _coinsAdded = preferences.GetInt(KeyCoinsAdded);
        _coinsRemoved = preferences.GetInt(KeyCoinsRemoved);
        _adsDisabled = preferences.GetInt(KeyAdsDisabled);
        LoadHatsFromPropsString(preferences.GetString(KeyHats));

        // Set before migrating, so the migration's own calls into the store do not load a second time.
        _initialized = true;
        MirgrationUtils.MaybeMigrateToGameState();
    }

    public void Syncronize()
    {
        EnsureInitialized();
        GamePlatform.Log.Info(Tag + "Synchronizing game state...");
        var preferences = GamePlatform.Preferences;
        // a result that changed nothing (a retry below the best) builds no text
        if (!preferences.HasKey(KeyGameState) || !WrittenAs(_currentState, preferences.GetString(KeyGameState)))
            preferences.SetString(KeyGameState, DictToPropsString(_currentState));
        if (!preferences.HasKey(KeyHats) || !WrittenAs(_hats, preferences.GetString(KeyHats))) preferences.SetString(KeyHats, SetToPropsString(_hats));
        preferences.SetInt(KeyCoinsAdded, _coinsAdded);
        preferences.SetInt(KeyCoinsRemoved, _coinsRemoved);
        preferences.SetInt(KeyAdsDisabled, _adsDisabled);
    }

    /// <summary>Sets the best score unconditionally; callers compare first.</summary>
    public void SetHighScore(int stageId, int levelId, int score) => SetInt(score, KeyHigh, stageId, levelId, NoSubKey);

    public int GetHighScore(int stageId, int levelId) => GetInt(KeyHigh, stageId, levelId, NoSubKey);

    public void SetLevelUnlocked(int stageId, int levelId) => SetInt(1, KeyUnlocked, stageId, levelId, NoSubKey);

    public bool HasLevelAccess(int stageId, int levelId) => GetInt(KeyUnlocked, stageId, levelId, NoSubKey) == 1;

    /// <summary>True only for exactly 0, so a damaged value is neither accessible nor locked.</summary>
    public bool HasNoLevelAccess(int stageId, int levelId) => GetInt(KeyUnlocked, stageId, levelId, NoSubKey) == 0;

    public bool HasBronze(int stageId, int levelId) => GetInt(KeyBronze, stageId, levelId, NoSubKey) == 1;

    public bool HasSilver(int stageId, int levelId) => GetInt(KeySilver, stageId, levelId, NoSubKey) == 1;

    public bool HasGold(int stageId, int levelId) => GetInt(KeyGold, stageId, levelId, NoSubKey) == 1;

    public bool HasSpecial(int stageId, int levelId, int specialId) =>
        GetInt(KeySpecial, stageId, levelId, specialId) == 1;

    public void AwardBronze(int stageId, int levelId)
    {
        EnsureInitialized();
        Info($"{Tag}Awarded bronze for stage {stageId}, level {levelId}");
        SetInt(1, KeyBronze, stageId, levelId, NoSubKey);
    }

    public void AwardSilver(int stageId, int levelId)
    {
        EnsureInitialized();
        Info($"{Tag}Awarded silver for stage {stageId}, level {levelId}");
        SetInt(1, KeySilver, stageId, levelId, NoSubKey);
    }

    public void AwardGold(int stageId, int levelId)
    {
        EnsureInitialized();
        Info($"{Tag}Awarded gold  for stage {stageId}, level {levelId}");
        SetInt(1, KeyGold, stageId, levelId, NoSubKey);
    }

    public void AwardSpecial(int stageId, int levelId, int specialId)
    {
        EnsureInitialized();
        Info($"{Tag}Awarded special for stage {stageId}, level {levelId}");
        SetInt(1, KeySpecial, stageId, levelId, specialId);
    }

    public void MarkTutorialCompleted() => SetInt(1, KeyTutorialCompleted, NoSubKey, NoSubKey, NoSubKey);

    public bool HasCompletedTutorial() => GetInt(KeyTutorialCompleted, NoSubKey, NoSubKey, NoSubKey) == 1;

    /// <summary>The value under the progress key built from the prefix and sub-keys, 0 when absent.</summary>
    public int GetInt(string prefix, int subKey1, int subKey2, int subKey3)
    {
        EnsureInitialized();
        return _currentState.TryGetValue(PrefKeys.CreateKey(prefix, subKey1, subKey2, subKey3), out var value)
            ? value
            : 0;
    }

    private void SetInt(int value, string prefix, int subKey1, int subKey2, int subKey3)
    {
        EnsureInitialized();
        // An existing key keeps its place, so the saved lines stay in first-set order.
        _currentState[PrefKeys.CreateKey(prefix, subKey1, subKey2, subKey3)] = value;
    }

    /// <summary>Merges two progress maps keeping the larger value of every key.</summary>
    internal static OrderedDictionary<string, int> MergeGameState(
        OrderedDictionary<string, int> state1, OrderedDictionary<string, int> state2)
    {
        if (state1.Count == 0) return state2;
        if (state2.Count == 0) return state1;

        var merged = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (key, value) in state1)
        {
            merged[key] = state2.TryGetValue(key, out var other) ? Math.Max(value, other) : value;
        }
        foreach (var (key, value) in state2)
        {
            merged[key] = state1.TryGetValue(key, out var other) ? Math.Max(value, other) : value;
        }
        Info($"{Tag}: Game state merged");
        return merged;
    }

    private static void Info(FormattableString line)
    {
        var log = GamePlatform.Log;
        if (log.Enabled) log.Info(FormattableString.Invariant(line));
    }
}
