namespace Somersault.Game.Play;

/// <summary>
/// One scripted attempt for a <see cref="BotPool"/>: the level to play, the stance and the press script, as the headless
/// command line takes them; on a full-stage run, the spawn point to start from.
/// </summary>
public sealed record BotRequest(int Stage, int Level, int Stance, string Script)
{
    public int FirstSpawn { get; init; } = 1;
}
