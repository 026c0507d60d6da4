namespace Somersault.Engine.Audio;

/// <summary>
/// One sound the game asked for, as the world's frame counter saw it: an effect, or the start of an ambience loop
/// (a null name stops the loop). Volume and pitch are the cue's own, before the player's levels.
/// </summary>
public readonly record struct PlayedSound(long Frame, string? Name, float Volume, float Pitch, bool IsAmbience)
{
    public override string ToString() => IsAmbience
        ? $"frame {Frame}: ambience {Name ?? "(none)"}"
        : FormattableString.Invariant($"frame {Frame}: {Name} volume {Volume:0.00} pitch {Pitch:0.00}");
}
