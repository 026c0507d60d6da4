using System.Globalization;

namespace Somersault.Game.Progress;

/// <summary>
/// Every key the game keeps in the preferences store, and the keys of the progress map inside it.
/// Saved files depend on these texts, so they are spelled here and nowhere else.
/// </summary>
public static class PrefKeys
{
    // The five values of the game state store.
    public const string KeyGameState = "com.zandorquimbel.game.state";
    public const string KeyHats = "com.zandorquimbel.hats";
    public const string KeyCoinsAdded = "com.zandorquimbel.coin.added";
    public const string KeyCoinsRemoved = "com.zandorquimbel.coin.removed";
    public const string KeyAdsDisabled = "com.zandorquimbel.ads.disabled";

    // Prefixes of the keys inside the progress map. Unlocks and special challenges share one prefix
    // and differ only in their number of sub-keys.
    public const string KeyUnlocked = "special";
    public const string KeyHigh = "high";
    public const string KeyBronze = "bronze";
    public const string KeySilver = "silver";
    public const string KeyGold = "gold";
    public const string KeySpecial = "special";
    public const string KeyTutorialCompleted = "tutorial";

    public const string KeyStateMigratedV1 = "state_migrated_v1";

    // Single keys read and written directly by the screens that own them.
    public const string KeyActiveHatNum = "ActiveHatNum";
    public const int ActiveHatNumDefault = -1;
    public const string KeyNewHat = "NewHat";
    public const string KeyFinMod = "FinMod";
    public const string KeySkips = "Skips";
    public const string KeyFreeSkip = "FreeSkip";
    public const string KeyFirstSpin = "FirstSpin";
    public const string KeySound = "Sound";
    // The player's volume levels, in percent.
    public const string KeyMasterVolume = "MasterVolume";
    public const string KeyEffectsVolume = "EffectsVolume";
    public const string KeyMusicVolume = "MusicVolume";
    public const string KeyTutorialTracked = "TutorialTracked";
    public const string KeyPrivacyAgreed = "PrivacyAgreed";
    public const string KeyGDPRDone = "GDPRDone";
    public const string KeyAds = "Ads";
    public const string KeyAnalytics = "Analytics";

    // The desktop's own settings: the player's jump key by the window's key name (absent: none besides
    // Space, Enter, the mouse and a pad's A) and full screen (1) or a window (0).
    public const string KeyJumpKey = "JumpKey";
    public const string KeyFullscreen = "Fullscreen";

    // Ghosts of the best jumps beside the next attempt: shown unless this holds 1.
    public const string KeyGhostsOff = "GhostsOff";

    /// <summary>The level best prefix that the gym's lock panel uses for its star layout.</summary>
    public const string KeyGymBest = "GymBest";

    // The per-key layout that came before the game state store; only the migration and a few
    // older screens still touch it.
    public const string KeyLegacyCoins = "Coins";
    public const string KeyLegacyNoAds = "NoAds";
    public const string KeyLegacyTutorialCompleted = "TutorialCompleted";

    /// <summary>
    /// A progress-map key: the prefix, then ":" and each sub-key that is 0 or more. Negative sub-keys
    /// leave no component, so (-1, 4, -1) gives prefix:4.
    /// </summary>
    public static string CreateKey(string prefix, int subKey1, int subKey2, int subKey3)
    {
        // a level's keys are asked for at every result: each is made once
        lock (Made)
        {
            if (Made.TryGetValue((prefix, subKey1, subKey2, subKey3, -1), out var made)) return made;
            return Made[(prefix, subKey1, subKey2, subKey3, -1)] = MakeKey(prefix, subKey1, subKey2, subKey3);
        }
    }

    private static readonly Dictionary<(string Prefix, int A, int B, int C, int Count), string> Made = [];

    private static string MakeKey(string prefix, int subKey1, int subKey2, int subKey3)
    {
        var key = prefix;
        foreach (var subKey in (ReadOnlySpan<int>)[subKey1, subKey2, subKey3])
        {
            if (subKey >= 0) key += ":" + subKey.ToString(CultureInfo.InvariantCulture);
        }
        return key;
    }

    /// <summary>Star <paramref name="star"/> of a level in the star layout, under that level's best prefix.</summary>
    public static string LevelBestStar(string levelBestPrefix, int star) => Join(levelBestPrefix, star);

    // Legacy keys join level before stage without separators: level 3 of stage 2 is best32.
    public static string LegacyBest(int levelId, int stageId) => Join("best", levelId, stageId);
    public static string LegacyLock(int levelId, int stageId) => Join("lock", levelId, stageId);
    public static string LegacyBronze(int levelId, int stageId) => Join("bronze", levelId, stageId);
    public static string LegacySilver(int levelId, int stageId) => Join("silver", levelId, stageId);
    public static string LegacyGold(int levelId, int stageId) => Join("gold", levelId, stageId);
    public static string LegacySpecial(int levelId, int stageId) => Join("special", levelId, stageId);

    /// <summary>The extra challenges 1 and 2 of a stage's last level: special + 7 + stage + challenge.</summary>
    public static string LegacyLastLevelSpecial(int stageId, int specialId) => Join("special", 7, stageId, specialId);

    public static string LegacyHatOwned(int hatId) => Join("hatOwned", hatId);

    private static string Join(string prefix, params ReadOnlySpan<int> numbers)
    {
        if (numbers.Length > 3) return MakeJoined(prefix, numbers);
        var id = (prefix, numbers.Length > 0 ? numbers[0] : 0, numbers.Length > 1 ? numbers[1] : 0, numbers.Length > 2 ? numbers[2] : 0, numbers.Length);
        lock (Made)
        {
            if (Made.TryGetValue(id, out var made)) return made;
            return Made[id] = MakeJoined(prefix, numbers);
        }
    }

    private static string MakeJoined(string prefix, ReadOnlySpan<int> numbers)
    {
        var key = prefix;
        foreach (var number in numbers) key += number.ToString(CultureInfo.InvariantCulture);
        return key;
    }
}
