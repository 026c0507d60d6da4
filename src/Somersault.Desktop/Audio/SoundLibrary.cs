namespace Somersault.Desktop.Audio;

/// <summary>
/// Every sound of the game, built in code when the audio device opens: the effects and the ambience loops. The
/// repository holds no recordings; a sound is its recipe, and the same recipe always gives the same samples.
/// </summary>
internal static class SoundLibrary
{
    public static IEnumerable<(string Name, Func<PcmClip> Build)> Recipes => EffectRecipes.All().Concat(AmbienceRecipes.All());

    /// <summary>The named sound, or null when no recipe has that name.</summary>
    public static PcmClip? Render(string name)
    {
        foreach (var (recipe, build) in Recipes)
        {
            if (recipe == name) return build();
        }
        return null;
    }
}
