using Somersault.Engine;
using Somersault.Game.Progress;

namespace Somersault.Game.Scenes.StageKit;

/// <summary>
/// Everything that makes one stage's scene its own: its id in the stage catalogue (which names its scene), its sky
/// and light, the scenery around the jumps, the seven set pieces in level order (the last only for the full-stage
/// run), the camera rule, and how finely its physics steps. The stage kit builds the rest.
/// </summary>
public sealed record StageDefinition(int Id, StageLook Look, Action<World> Scenery, IReadOnlyList<SetPiece> SetPieces, CameraRule Camera)
{
    /// <summary>Physics substeps per fixed step; the rig's chain of light bodies needs at least 3 to come to rest.</summary>
    public int PhysicsSubsteps { get; init; } = 3;

    /// <summary>The free-practice scene of this stage, reached from the level chooser; null when it has none.</summary>
    public string? FreePlayScene { get; init; }

    /// <summary>The name of the stage's ambience loop, played under the effects while the stage is shown.</summary>
    public string? Ambience { get; init; }

    public string SceneName => StageModel.GetSceneName(Id);
}
