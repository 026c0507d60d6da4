namespace Somersault.Game.Tests.Progress;

/// <summary>
/// The game state, the platform binding and the active stage and level are process-wide, so the tests
/// that use them run one at a time and apart from every other collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "GameState";
}
