namespace Somersault.Desktop.Tests.Ads;

/// <summary>Tests that run the game share its process-wide state, so they run one at a time and apart from the rest.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameProcessCollection
{
    public const string Name = "GameProcess";
}
