using Somersault.Game.Menus;

namespace Somersault.Game.Progress;

/// <summary>
/// Copies the per-key progress layout that came before the game state store into the store, once per
/// installation. The legacy keys are only read, never changed.
/// </summary>
public static class MirgrationUtils
{
    public const string Tag = "MirgrationUtils";
    public const string KeyStateMigratedV1 = PrefKeys.KeyStateMigratedV1;

    // The legacy layout had seven levels per stage, the seventh being the stage's full run, and hats 0 to 11.
    private const int LegacyLevelCount = 7;
    private const int LegacyHatCount = 12;

    /// <summary>Run by the store at the end of its first load; returns at once once the marker is set.</summary>
    internal static void MaybeMigrateToGameState()
    {
        var preferences = GamePlatform.Preferences;
        if (preferences.GetInt(KeyStateMigratedV1) != 0) return;

        GamePlatform.Log.Info(Tag + ": Migrating to v1...");
        var state = GameState.Instance;

        for (var stage = 1; stage <= LvlModels.lvlNum; stage++)
        {
            for (var level = 1; level <= LegacyLevelCount; level++)
            {
                var best = preferences.GetInt(PrefKeys.LegacyBest(level, stage));
                if (best != 0) state.SetHighScore(stage, level, best);
            }
        }

        for (var stage = 1; stage <= LvlModels.lvlNum; stage++)
        {
            for (var level = 1; level <= LegacyLevelCount; level++)
            {
                if (IsSet(PrefKeys.LegacyLock(level, stage))) state.SetLevelUnlocked(stage, level);
            }
        }

        for (var stage = 1; stage <= LvlModels.lvlNum; stage++)
        {
            for (var level = 1; level <= LegacyLevelCount; level++)
            {
                if (IsSet(PrefKeys.LegacyBronze(level, stage))) state.AwardBronze(stage, level);
                if (IsSet(PrefKeys.LegacySilver(level, stage))) state.AwardSilver(stage, level);
                if (IsSet(PrefKeys.LegacyGold(level, stage))) state.AwardGold(stage, level);
                if (IsSet(PrefKeys.LegacySpecial(level, stage))) state.AwardSpecial(stage, level, 0);
            }
            for (var special = 1; special <= 2; special++)
            {
                if (IsSet(PrefKeys.LegacyLastLevelSpecial(stage, special)))
                {
                    state.AwardSpecial(stage, LegacyLevelCount, special);
                }
            }
        }

        state.AddCoins(preferences.GetInt(PrefKeys.KeyLegacyCoins));

        for (var hat = 0; hat < LegacyHatCount; hat++)
        {
            if (IsSet(PrefKeys.LegacyHatOwned(hat))) state.AwardHat(hat);
        }

        if (IsSet(PrefKeys.KeyLegacyNoAds)) state.DisableAds();
        if (IsSet(PrefKeys.KeyLegacyTutorialCompleted)) state.MarkTutorialCompleted();

        state.Syncronize();
        preferences.SetInt(KeyStateMigratedV1, 1);
    }

    private static bool IsSet(string legacyKey) => GamePlatform.Preferences.GetInt(legacyKey) == 1;
}
