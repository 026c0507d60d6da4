using Somersault.Game.Play;

namespace Somersault.Desktop;

/// <summary>A stage and level to start in directly, in a stance, and for a headless run the presses to play.</summary>
internal sealed record StageStart(int Stage, int Level, int Stance, InputScript? Inputs)
{
    public bool IsHeadless => Inputs is not null;
}
