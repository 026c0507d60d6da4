/*
 * Pins the exact spelling of preference keys, since a key spelled differently would no longer find
 * what a player has saved. One theory covers the colon-separated progress keys, the other the
 * older concatenated ones.
 */
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Progress;

public sealed class PrefKeysTests
{
    /// <summary>
    /// Zero is a real sub-key and is kept, as in gold:10:0. Because skipped positions leave no
    /// trace, (1, -1, 7) and (1, 7, -1) give the same key.
    /// </summary>
    [Theory]
    [InlineData("high", 2, 5, -1, "high:2:5")]
    [InlineData("special", 3, 7, 1, "special:3:7:1")]
    [InlineData("special", 0, 1, -1, "special:0:1")]
    [InlineData("gold", 10, 0, -1, "gold:10:0")]
    [InlineData("tutorial", -1, -1, -1, "tutorial")]
    // A skipped sub-key leaves no empty component, wherever it stands.
    [InlineData("special", -1, 4, -1, "special:4")]
    [InlineData("high", 1, -1, 7, "high:1:7")]
    [InlineData("x", int.MinValue, -1, 12, "x:12")]
    public void A_progress_key_is_the_prefix_and_each_sub_key_not_below_zero(
        string prefix, int subKey1, int subKey2, int subKey3, string expected)
    {
        Assert.Equal(expected, PrefKeys.CreateKey(prefix, subKey1, subKey2, subKey3));
    }

    /// <summary>
    /// The last-level key takes stage 10 and index 2 and puts a fixed 7 before them, giving
    /// special7102.
    /// </summary>
    public static TheoryData<string, string> LegacyKeys => new()
    {
        // Level before stage, no separators.
        { PrefKeys.LegacyBest(3, 2), "best32" },
        { PrefKeys.LegacyLock(7, 11), "lock711" },
        { PrefKeys.LegacyBronze(1, 10), "bronze110" },
        { PrefKeys.LegacySilver(2, 5), "silver25" },
        { PrefKeys.LegacyGold(6, 9), "gold69" },
        { PrefKeys.LegacySpecial(4, 3), "special43" },
        { PrefKeys.LegacyLastLevelSpecial(10, 2), "special7102" },
        { PrefKeys.LegacyHatOwned(11), "hatOwned11" },
        { PrefKeys.LevelBestStar(PrefKeys.KeyGymBest, 3), "GymBest3" },
    };

    [Theory]
    [MemberData(nameof(LegacyKeys))]
    public void Concatenated_keys_follow_the_saved_layout(string key, string expected)
    {
        Assert.Equal(expected, key);
    }
}
