namespace Somersault.Game.Progress;

public static partial class StageModel
{
    /// <summary>One stage of the catalogue; levels run from 1 to <see cref="LevelCount"/>, the last is the full run.</summary>
    public sealed record Stage(int Id, string Name, string Scene, int Order, int LevelCount);
}
