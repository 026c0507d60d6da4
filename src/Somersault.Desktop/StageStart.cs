using Somersault.Game.Play;

namespace Somersault.Desktop;

/// <summary>
/// A stage and level to start in directly, in a stance, with the presses to play: headless, or in an automated run
/// of the window.
/// </summary>
internal sealed record StageStart(int Stage, int Level, int Stance, InputScript? Inputs, bool IsHeadless = false);
