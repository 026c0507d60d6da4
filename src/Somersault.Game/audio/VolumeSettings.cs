using System.Globalization;
using Somersault.Engine;
using Somersault.Engine.Audio;
using Somersault.Engine.Platform;
using Somersault.Game.Progress;

namespace Somersault.Game.Audio;

/// <summary>The player's three volume levels, kept in the preferences in whole percent and restored when the game starts.</summary>
public static class VolumeSettings
{
    public const int FullPercent = 100;

    /// <summary>The levels as stored; absent levels are full, and a damaged one is held to 0..100.</summary>
    public static AudioLevels Read(IPreferences preferences) => new(
        Level(preferences, PrefKeys.KeyMasterVolume),
        Level(preferences, PrefKeys.KeyEffectsVolume),
        Level(preferences, PrefKeys.KeyMusicVolume));

    public static void Write(IPreferences preferences, AudioLevels levels)
    {
        preferences.SetInt(PrefKeys.KeyMasterVolume, Percent(levels.Master));
        preferences.SetInt(PrefKeys.KeyEffectsVolume, Percent(levels.Effects));
        preferences.SetInt(PrefKeys.KeyMusicVolume, Percent(levels.Music));
    }

    /// <summary>The stored levels onto the world's sound board, and the button click that every menu makes.</summary>
    public static void Restore(World world)
    {
        world.Sound.Levels = Read(GamePlatform.Preferences);
        world.Sound.ButtonClick = Sounds.Click;
    }

    /// <summary>A level as the settings show it: "80%".</summary>
    public static string Text(float level) => Percent(level).ToString(CultureInfo.InvariantCulture) + "%";

    public static int Percent(float level) => (int)MathF.Round(AudioLevels.Clamp(level) * FullPercent);

    private static float Level(IPreferences preferences, string key) =>
        Math.Clamp(preferences.GetInt(key, FullPercent), 0, FullPercent) / (float)FullPercent;
}
