namespace Somersault.Engine.Audio;

/// <summary>The player's volume levels, each 0 to 1: the whole mix, the effects, and the music (the ambience loops).</summary>
public readonly record struct AudioLevels(float Master, float Effects, float Music)
{
    public static readonly AudioLevels Full = new(1f, 1f, 1f);

    /// <summary>The same levels held to 0..1; a level that is not a number counts as silent.</summary>
    public AudioLevels Clamped() => new(Clamp(Master), Clamp(Effects), Clamp(Music));

    public static float Clamp(float level) => float.IsNaN(level) ? 0f : Math.Clamp(level, 0f, 1f);
}
